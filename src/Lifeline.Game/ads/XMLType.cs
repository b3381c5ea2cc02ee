namespace Lifeline.Game.Ads;

/// <summary>The configuration stage a document is applied in: the shipped copy, the account document, the global document.</summary>
public enum XMLType
{
    local = 0,
    Acount = 1,
    Global = 2,
}
