namespace Lifeline.Game.Ads;

/// <summary>The package id carried by a promotion entry, admitted only in the plain form that is safe in a file name.</summary>
public static class PromotionPackage
{
    /// <summary>
    /// The part of the entry after its last "/", cut just before the last <paramref name="endkey"/> in that part;
    /// null when there is none or when the result is not a plain package id.
    /// </summary>
    public static string? Get(string? entry, string endkey)
    {
        if (entry is null || endkey is null) return null;
        if (!entry.Contains('/') || !entry.Contains(endkey, StringComparison.Ordinal)) return null;
        var last = entry[(entry.LastIndexOf('/') + 1)..];
        var end = last.LastIndexOf(endkey, StringComparison.Ordinal);
        if (end < 0) return null;
        var id = last[..end];
        // Downloaded documents name these ids and the cache files are named after them: no separators, no "..".
        return IsPlain(id) ? id : null;
    }

    /// <summary>True for a non-empty id of ASCII letters, digits, underscores and dots that does not start with a dot.</summary>
    public static bool IsPlain(string id)
    {
        if (id.Length == 0 || id[0] == '.') return false;
        foreach (var c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '.')) return false;
        return true;
    }
}
