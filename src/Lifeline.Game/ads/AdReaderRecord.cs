using System.Xml;
using System.Xml.Linq;

namespace Lifeline.Game.Ads;

/// <summary>
/// What the configuration reader knows of the documents it applies: the stage, the two addresses, the global
/// placement switch and the promotion entries of the element being applied, with the rules that write a
/// document into <see cref="AdIDs"/> and the placement table.
/// </summary>
public sealed class AdReaderRecord
{
    private static readonly (string Attribute, Func<string, bool> Test, Action<bool> Set)[] SwitchRows =
    [
        ("CheckFull_Exit", AdLetterTests.On, b => AdIDs.checkFull_Exit = b),
        ("CheckFull_Pause", AdLetterTests.On, b => AdIDs.checkFull_Pause = b),
        ("CheckFull_LevelMain", AdLetterTests.On, b => AdIDs.checkFull_LevelMain = b),
        ("CheckFull_SFail", AdLetterTests.On, b => AdIDs.checkFull_SuccessFail = b),
        ("CheckBanner", AdLetterTests.Off, b => AdIDs.checkbanner = b),
        ("CheckB_Banner", AdLetterTests.Off, b => AdIDs.checkbig_banner = b),
        ("CheckTwo_Banner", AdLetterTests.On, b => AdIDs.checkinter_connect = b),
    ];

    private static readonly (string Attribute, Action<string> Set, Func<AdBuiltInIds, string> BuiltIn)[] IdRows =
    [
        ("AdmbBan_ID", v => AdIDs.Admobbanner = v, b => b.Admobbanner),
        ("AdmbBan_2ID", v => AdIDs.Admobbanner2 = v, b => b.Admobbanner2),
        ("AdmbBan_3ID", v => AdIDs.Admobbanner3 = v, b => b.Admobbanner3),
        ("AdmbRec_ID", v => AdIDs.AdmobRec = v, b => b.AdmobRec),
        ("AdmbRec_2ID", v => AdIDs.AdmobRec2 = v, b => b.AdmobRec2),
        ("AdmbRec_3ID", v => AdIDs.AdmobRec3 = v, b => b.AdmobRec3),
        ("AdmbInter_ID", v => AdIDs.AdmobInter = v, b => b.AdmobInter),
        ("AdmbInter_2ID", v => AdIDs.AdmobInter2 = v, b => b.AdmobInter2),
        ("AdmbInter_3ID", v => AdIDs.AdmobInter3 = v, b => b.AdmobInter3),
        ("AdmbInter_4ID", v => AdIDs.AdmobInter4 = v, b => b.AdmobInter3),
        ("AdmbRewardInter_ID", v => AdIDs.AdmobInterReward = v, b => b.AdmobInterReward),
        ("AdmbRewardInter_2ID", v => AdIDs.AdmobInterReward2 = v, b => b.AdmobInterReward2),
        ("AdmbRewardInter_3ID", v => AdIDs.AdmobInterReward3 = v, b => b.AdmobInterReward3),
        ("AdmbVideo_ID", v => AdIDs.AdmobVideo = v, b => b.AdmobVideo),
        ("Zelva_ID", v => AdIDs.ZelvaId = v, b => b.ZelvaId),
    ];

    private readonly AdOrderHandler _table;
    private readonly AdBuiltInIds _builtIns;
    private readonly Func<string, bool> _isInstalled;
    private readonly string?[] _fullscreen = new string?[6];
    private readonly string?[] _icons = new string?[10];

    /// <summary>A record that writes into the given placement table, with the given built-in ids and installed-app query.</summary>
    public AdReaderRecord(AdOrderHandler table, AdBuiltInIds builtIns, Func<string, bool> isInstalled)
    {
        _table = table;
        _builtIns = builtIns;
        _isInstalled = isInstalled;
    }

    /// <summary>The current configuration stage.</summary>
    public XMLType type_xml;

    /// <summary>The path or address being read.</summary>
    public string? xmlpath;

    /// <summary>Root element of the document being applied.</summary>
    public XElement? xmlObj;

    /// <summary>The global document may set placement lists.</summary>
    public bool checkAdmob;

    /// <summary>Address of the global document.</summary>
    public string? Game_UR;

    /// <summary>Address of the account document.</summary>
    public string? Account_UR;

    /// <summary>Full-screen promotion entries A to F of the element being applied.</summary>
    public string? Fullscreen_AdA { get => _fullscreen[0]; set => _fullscreen[0] = value; }
    public string? Fullscreen_AdB { get => _fullscreen[1]; set => _fullscreen[1] = value; }
    public string? Fullscreen_AdC { get => _fullscreen[2]; set => _fullscreen[2] = value; }
    public string? Fullscreen_AdD { get => _fullscreen[3]; set => _fullscreen[3] = value; }
    public string? Fullscreen_AdE { get => _fullscreen[4]; set => _fullscreen[4] = value; }
    public string? Fullscreen_AdF { get => _fullscreen[5]; set => _fullscreen[5] = value; }

    /// <summary>Icon promotion entries A to J of the element being applied.</summary>
    public string? ICON_AdA { get => _icons[0]; set => _icons[0] = value; }
    public string? ICON_AdB { get => _icons[1]; set => _icons[1] = value; }
    public string? ICON_AdC { get => _icons[2]; set => _icons[2] = value; }
    public string? ICON_AdD { get => _icons[3]; set => _icons[3] = value; }
    public string? ICON_AdE { get => _icons[4]; set => _icons[4] = value; }
    public string? ICON_AdF { get => _icons[5]; set => _icons[5] = value; }
    public string? ICON_AdG { get => _icons[6]; set => _icons[6] = value; }
    public string? ICON_AdH { get => _icons[7]; set => _icons[7] = value; }
    public string? ICON_AdI { get => _icons[8]; set => _icons[8] = value; }
    public string? ICON_AdJ { get => _icons[9]; set => _icons[9] = value; }

    /// <summary>Parses a deciphered document, keeps its root in <see cref="xmlObj"/> and applies it; a text that is not a document throws.</summary>
    public void Parsing_Xml(string xmldata)
    {
        xmlObj = Parse(xmldata);
        getAdValues();
    }

    /// <summary>Parses one document with DTDs prohibited and nothing resolved; throws <see cref="XmlException"/> when it has no root.</summary>
    public static XElement Parse(string xmldata)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(xmldata), settings);
        return XDocument.Load(reader).Root ?? throw new XmlException("the document has no root element");
    }

    /// <summary>Applies every "ADDIDs" child of <see cref="xmlObj"/>, in document order, by the rules of the current stage.</summary>
    public void getAdValues()
    {
        var root = xmlObj ?? throw new InvalidOperationException("no document has been parsed");
        foreach (var element in root.Elements(XName.Get("ADDIDs", "")))
            Apply(element, type_xml);
    }

    private void Apply(XElement element, XMLType stage)
    {
        var local = stage == XMLType.local;
        var account = stage == XMLType.Acount;
        var global = stage == XMLType.Global;

        var admob = Value(element, "CheckAdmb");
        if (admob != null)
        {
            if (local) checkAdmob = false;
            else if (global) checkAdmob = AdLetterTests.On(admob);
        }

        if (local || global)
        {
            foreach (var (attribute, test, set) in SwitchRows)
                if (Value(element, attribute) is { } value) set(test(value));
            foreach (var (attribute, set, builtIn) in IdRows)
                set(Value(element, attribute) ?? builtIn(_builtIns));
        }

        if (global && checkAdmob)
            ApplyPlacementLists(element, PlacementLists.GlobalBuiltIn);

        if (local || global)
        {
            Game_UR = Value(element, "GO_UR") ?? "";
            Account_UR = Value(element, "AO_UR") ?? "";
            AdIDs.Account_Name = Value(element, "AO_N") ?? "";
        }

        if (local || account)
            ApplyPlacementLists(element, PlacementLists.LocalBuiltIn);

        for (var i = 0; i < _fullscreen.Length; i++)
            _fullscreen[i] = Value(element, "FULAd" + (char)('A' + i)) ?? "";
        for (var i = 0; i < _icons.Length; i++)
            _icons[i] = Value(element, "Pakge" + (char)('A' + i)) ?? "";

        var icon = Value(element, "CheckAdIcon");
        if (icon != null)
        {
            if (local)
            {
                AdIDs.checkAdIcon = false;
            }
            else if (AdLetterTests.On(icon))
            {
                AdIDs.checkAdIcon = true;
                add_icon_inList();
            }
            else if (global && AdLetterTests.Clear(icon))
            {
                AdIDs.Iconlist.Clear();
                AdIDs.checkAdIcon = false;
            }
        }
    }

    private void ApplyPlacementLists(XElement element, IReadOnlyList<string> builtIn)
    {
        for (var placement = 0; placement < PlacementLists.Attributes.Count; placement++)
            add_adorderHandler(placement, Value(element, PlacementLists.Attributes[placement]) ?? builtIn[placement]);
    }

    private static string? Value(XElement element, string attribute) => element.Attribute(XName.Get(attribute, ""))?.Value;

    /// <summary>Replaces one placement's rows by the parts of a comma-separated list (untrimmed, empty parts kept).</summary>
    public void add_adorderHandler(int set_adorder, string set_adnetworkname)
    {
        _table.instance.ad_list.RemoveAll(row => row.AdOrder == set_adorder);
        var names = set_adnetworkname.Split(',');
        for (var i = 0; i < names.Length; i++)
            _table.add_data(set_adorder, names[i], i);
    }

    /// <summary>Rebuilds the icon and full-screen promotion lists from the entries of apps that are not installed.</summary>
    public void add_icon_inList()
    {
        AdIDs.Iconlist.Clear();
        AdIDs.FullInst_list.Clear();
        foreach (var entry in _icons.Append(_fullscreen[0]))
            if (Promotable(entry)) AdIDs.Iconlist.Add(entry!);
        foreach (var entry in _fullscreen.Skip(1))
            if (Promotable(entry)) AdIDs.FullInst_list.Add(entry!);
    }

    private bool Promotable(string? entry) => Get_package(entry, ".") is { } id && !isapppresent(id);

    /// <summary>The package id of a promotion entry, or null when it has none (or none that is a plain package id).</summary>
    public string? Get_package(string? getstring, string endkey) => PromotionPackage.Get(getstring, endkey);

    /// <summary>True when the app is installed; any failure of the query counts as not installed.</summary>
    public bool isapppresent(string app_packagename)
    {
        try
        {
            return _isInstalled(app_packagename);
        }
        catch (Exception)
        {
            return false;
        }
    }
}
