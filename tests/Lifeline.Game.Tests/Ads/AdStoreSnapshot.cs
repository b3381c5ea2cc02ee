using System.Reflection;
using Lifeline.Game.Ads;

namespace Lifeline.Game.Tests.Ads;

/// <summary>Every member of <see cref="AdIDs"/> as text, for comparing the store before and after.</summary>
internal static class AdStoreSnapshot
{
    public static Dictionary<string, string> Take() =>
        typeof(AdIDs).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => f.Name, f => f.GetValue(null) switch
            {
                null => "<unset>",
                List<string> list => "[" + string.Join("|", list) + "]",
                var v => v.ToString()!,
            });
}
