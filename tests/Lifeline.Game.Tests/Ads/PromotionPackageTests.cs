using Lifeline.Game.Ads;

namespace Lifeline.Game.Tests.Ads;

public class PromotionPackageTests
{
    [Theory]
    [InlineData("https://cdn.example/promo/com.lifeline.rescue.png", "com.lifeline.rescue")]
    [InlineData("https://files.example/s/abc/com.game.one.png?dl=1", "com.game.one")]
    [InlineData("https://host/img/com.game_two.v2.jpg", "com.game_two.v2")]
    [InlineData("http://a/b/Pkg9.", "Pkg9")]
    [InlineData("x/y/com.a.b.c.png", "com.a.b.c")]
    // The ".." belongs to the address, not to the id: what is left after the last "/" is a plain id.
    [InlineData("../x.png", "x")]
    public void The_package_id_is_the_last_path_part_cut_before_its_last_dot(string entry, string expected) =>
        Assert.Equal(expected, PromotionPackage.Get(entry, "."));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("com.example.app.png")]        // no "/"
    [InlineData("https://host/path/noextension")] // no "." in the last part
    [InlineData("https://host.example/dir/")]   // nothing after the last "/"
    [InlineData("/.png")]                       // empty id
    [InlineData("a/..\\b.png")]                 // a backslash and a leading dot
    [InlineData("a/.hidden.png")]               // leading dot
    [InlineData("a/..png")]                     // "."
    [InlineData("a/com.évil.png")]              // not ASCII
    [InlineData("a/com example.png")]           // a blank
    [InlineData("a/com:evil.png")]              // a drive or stream separator
    [InlineData("a/com%2F..%2Fx.png")]          // an escaped separator
    public void Entries_without_a_plain_package_id_have_none(string? entry) =>
        Assert.Null(PromotionPackage.Get(entry, "."));

    [Theory]
    [InlineData("https://h/a/com.app.png", ".png", "com.app")]
    [InlineData("https://h/a/com.app.png", "#", null)]
    [InlineData("https://h/a#b/com.app#icon", "#", "com.app")]
    public void The_end_key_is_searched_from_the_end_of_the_last_part(string entry, string endkey, string? expected) =>
        Assert.Equal(expected, PromotionPackage.Get(entry, endkey));
}
