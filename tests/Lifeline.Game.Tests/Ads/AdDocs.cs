using System.Security;
using Lifeline.Engine.Core;
using Lifeline.Game.Ads;

namespace Lifeline.Game.Tests.Ads;

/// <summary>Builds documents and records for the ad tests.</summary>
internal static class AdDocs
{
    public static readonly AdBuiltInIds BuiltIns = new()
    {
        Admobbanner = "bi-ban-1", Admobbanner2 = "bi-ban-2", Admobbanner3 = "bi-ban-3",
        AdmobRec = "bi-rec-1", AdmobRec2 = "bi-rec-2", AdmobRec3 = "bi-rec-3",
        AdmobInter = "bi-int-1", AdmobInter2 = "bi-int-2", AdmobInter3 = "bi-int-3",
        AdmobInterReward = "bi-rwi-1", AdmobInterReward2 = "bi-rwi-2", AdmobInterReward3 = "bi-rwi-3",
        AdmobVideo = "bi-video", ZelvaId = "bi-zelva",
    };

    /// <summary>Every start value back, as at the start of a run.</summary>
    public static void FreshRun() => ProcessState.ResetAll();

    public static AdReaderRecord Record(AdOrderHandler table, Func<string, bool>? installed = null) =>
        new(table, BuiltIns, installed ?? (_ => false));

    /// <summary>A document with one "ADDIDs" element per attribute list.</summary>
    public static string Doc(params (string Name, string Value)[][] elements) =>
        "<Root>" + string.Concat(elements.Select(Element)) + "</Root>";

    public static string Element((string Name, string Value)[] attributes) =>
        "<ADDIDs" + string.Concat(attributes.Select(a => $" {a.Name}=\"{SecurityElement.Escape(a.Value)}\"")) + " />";

    public static (string, string)[] A(params (string, string)[] attributes) => attributes;

    public static void Apply(AdReaderRecord record, XMLType stage, string xml)
    {
        record.type_xml = stage;
        record.Parsing_Xml(xml);
    }

    /// <summary>The names of one placement's rows, in table order.</summary>
    public static string[] Names(AdOrderHandler table, int placement) =>
        table.instance.ad_list.Where(r => r.AdOrder == placement).Select(r => r.AdOrderName).ToArray();

    /// <summary>Reads the table the way the placement manager does: the first matching row, "null" when there is none.</summary>
    public static string NameAt(AdOrderHandler table, int placement, int position) =>
        table.instance.ad_list.FirstOrDefault(r => r.AdOrder == placement && r.AdNumber == position)?.AdOrderName ?? "null";
}
