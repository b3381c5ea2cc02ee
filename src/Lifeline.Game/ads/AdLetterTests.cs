namespace Lifeline.Game.Ads;

/// <summary>The document's switch tests: values are never parsed, only searched for single letters (case-sensitive).</summary>
public static class AdLetterTests
{
    /// <summary>True when the value contains "t" or "T".</summary>
    public static bool On(string value) => value.Contains('t') || value.Contains('T');

    /// <summary>False when the value contains "f" or "F", else true.</summary>
    public static bool Off(string value) => !(value.Contains('f') || value.Contains('F'));

    /// <summary>Passes when the value contains "n" or "N".</summary>
    public static bool Clear(string value) => value.Contains('n') || value.Contains('N');
}
