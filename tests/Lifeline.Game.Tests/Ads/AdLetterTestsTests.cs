/*
 * Pins how a switch value from an ad document is read through three independent letter tests, each
 * row giving one text and the three answers expected for it.
 */
using Lifeline.Game.Ads;

namespace Lifeline.Game.Tests.Ads;

public class AdLetterTestsTests
{
    [Theory]
    //          value     on     off    clear
    [InlineData("true",   true,  true,  false)]
    [InlineData("True",   true,  true,  false)]
    [InlineData("TRUE",   true,  true,  false)]
    [InlineData("false",  false, false, false)]
    [InlineData("False",  false, false, false)]
    [InlineData("1",      false, true,  false)]
    [InlineData("0",      false, true,  false)]
    [InlineData("yes",    false, true,  false)]
    [InlineData("no",     false, true,  true)]
    [InlineData("NO",     false, true,  true)]
    [InlineData("not",    true,  true,  true)]
    [InlineData("off",    false, false, false)]
    [InlineData("fat",    true,  false, false)]
    [InlineData("",       false, true,  false)]
    [InlineData(" t ",    true,  true,  false)]
    public void Switch_values_are_tested_for_single_letters(string value, bool on, bool off, bool clear)
    {
        // The rows fit a search for "t" here, for a missing "f" in Off and for "n" in Clear, in
        // either case. So "not" passes all three, while "1" and the empty text pass just Off.
        Assert.Equal(on, AdLetterTests.On(value));
        Assert.Equal(off, AdLetterTests.Off(value));
        Assert.Equal(clear, AdLetterTests.Clear(value));
    }
}
