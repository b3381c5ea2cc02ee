using System.Collections;
using System.Reflection;
using System.Xml.Linq;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Game.Ads;

/// <summary>
/// The ad configuration reader: applies the shipped document, then (while online) the account and global
/// documents it names, creates the ad network adapter and the promotion image loader at the chain's end and
/// removes itself. One per run, kept across scene loads; its record stays reachable through <see cref="instance"/>.
/// </summary>
public sealed class ReaderXMLController : Component
{
    /// <summary>The reader of this run; still set after the reader has removed itself.</summary>
    public static ReaderXMLController? instance;

    /// <summary>The placement table, shared by every reader and kept for the life of the app.</summary>
    public static AdOrderHandler adorderhandler = new();

    /// <summary>Template of the ad network adapter's object.</summary>
    public SceneObject? AdsCaller;

    /// <summary>Template of the promotion image loader's object.</summary>
    public SceneObject? AdIcon_Loader;

    /// <summary>Pass phrase of the documents; taken from the ad settings unless the scene data sets one.</summary>
    public string encryption_password = "";

    /// <summary>The ad network adapter has been created (by this reader or by the level-selection hook).</summary>
    public bool is_Available_adscallerobj;

    private AdReaderRecord? _record;

    /// <summary>What the reader has read so far: stage, addresses, the global list switch, promotion entries.</summary>
    public AdReaderRecord Record => _record ??= NewRecord();

    /// <summary>The current configuration stage.</summary>
    public XMLType type_xml { get => Record.type_xml; set => Record.type_xml = value; }

    /// <summary>The path or address being read.</summary>
    public string? xmlpath { get => Record.xmlpath; set => Record.xmlpath = value; }

    /// <summary>Root element of the document being applied.</summary>
    public XElement? xmlObj => Record.xmlObj;

    /// <summary>The global document may set placement lists.</summary>
    public bool checkAdmob => Record.checkAdmob;

    /// <summary>Address of the global document.</summary>
    public string? Game_UR => Record.Game_UR;

    /// <summary>Address of the account document.</summary>
    public string? Account_UR => Record.Account_UR;

    protected override void Wake()
    {
        // A copy of the template must not share the template's record.
        _record = NewRecord();
        if (string.IsNullOrEmpty(encryption_password)) encryption_password = AdSettings.Current.PassPhrase;
        instance = this;
        SceneObject.KeepAcrossLoads(Object);
    }

    protected override void Start()
    {
        is_Available_adscallerobj = false;
        AdIDs.icon_linkKey = "#icon";
        AdIDs.fullinters_linkKey = "%fulladd";
        type_xml = XMLType.local;
        xmlpath = AppFolders.ReadOnly + "/Data.xml";
        try
        {
            get_localXmlPath(xmlpath);
        }
        catch (Exception ex)
        {
            Log.Warning("ex-" + ex.Message);
        }
    }

    /// <summary>Reads, deciphers and applies the shipped copy; errors go to the caller.</summary>
    public void get_localXmlPath(string xml_path) =>
        Parsing_Xml(StringCipher.Decrypt(File.ReadAllText(xml_path), encryption_password));

    /// <summary>Routine that fetches one document and applies it, or ends the chain when the fetch fails.</summary>
    public IEnumerator get_onlineXmlPath(string? xml_path)
    {
        xmlpath = xml_path;
        if (string.IsNullOrEmpty(xml_path))
        {
            Log.Warning("xml path is null");
            yield break;
        }

        var settings = AdSettings.Current;
        var request = WebRequest.GetText(
            xml_path,
            settings.FetchTimeoutSeconds > 0 ? TimeSpan.FromSeconds(settings.FetchTimeoutSeconds) : null,
            settings.MaxDocumentBytes >= 0 ? settings.MaxDocumentBytes : null,
            settings.MaxRedirects >= 0 ? settings.MaxRedirects : null);
        yield return request;

        try
        {
            if (!request.Succeeded)
            {
                Log.Warning("filenotfound");
                if (!is_Available_adscallerobj)
                {
                    is_Available_adscallerobj = true;
                    start_adscallerobj();
                }
                Destroy(Object);
                yield break;
            }
            Parsing_Xml(StringCipher.Decrypt(request.Text, encryption_password));
        }
        catch (Exception ex)
        {
            // An unreadable document stops the chain here; the reader stays and nothing is created.
            Log.Warning("ex-" + ex.Message);
        }
    }

    /// <summary>Parses and applies a deciphered document, then runs the stage step; a bad document throws before the step.</summary>
    public void Parsing_Xml(string xmldata)
    {
        Record.Parsing_Xml(xmldata);
        parsing_done();
    }

    /// <summary>Applies every "ADDIDs" element of the parsed document, then runs the stage step.</summary>
    public void getAdValues()
    {
        Record.getAdValues();
        parsing_done();
    }

    /// <summary>The stage step: go on to the next stage while online, or end the chain.</summary>
    public void parsing_done()
    {
        try
        {
            if (type_xml == XMLType.local && isNetConnected())
            {
                type_xml = XMLType.Acount;
                Log.Info("localcomplete");
                StartRoutine(get_onlineXmlPath(Account_UR));
            }
            else if (type_xml == XMLType.Acount && isNetConnected())
            {
                type_xml = XMLType.Global;
                Log.Info("Accountcomplete");
                StartRoutine(get_onlineXmlPath(Game_UR));
            }
            else if (type_xml == XMLType.Global && isNetConnected())
            {
                AdIDs.is_ParsingDone = true;
                ShowNativeBanner();
                if (!is_Available_adscallerobj)
                {
                    is_Available_adscallerobj = true;
                    start_adscallerobj();
                    Log.Info("globalcomplete");
                    Log.Info("adiconloader");
                    Instantiate(AdIcon_Loader ?? throw new InvalidOperationException("the promotion image loader template is missing"));
                }
                Destroy(Object);
            }
            else if ((type_xml is XMLType.Acount or XMLType.Global) && !isNetConnected())
            {
                AdIDs.is_ParsingDone = false;
                Destroy(Object);
            }
            else if (type_xml == XMLType.local && !isNetConnected())
            {
                AdIDs.is_ParsingDone = false;
                if (!is_Available_adscallerobj)
                {
                    is_Available_adscallerobj = true;
                    start_adscallerobj();
                }
                Destroy(Object);
            }
        }
        catch (Exception ex)
        {
            Log.Warning("ex-" + ex.Message);
        }
    }

    /// <summary>True while the platform reports a network connection; asked anew at each call.</summary>
    public bool isNetConnected() => Reachability.IsOnline;

    /// <summary>Creates the ad network adapter from its template; the caller tests and sets <see cref="is_Available_adscallerobj"/>.</summary>
    public void start_adscallerobj() =>
        Instantiate(AdsCaller ?? throw new InvalidOperationException("the ad network adapter template is missing"));

    /// <summary>Replaces one placement's rows by a placement list.</summary>
    public void add_adorderHandler(int set_adorder, string set_adnetworkname) => Record.add_adorderHandler(set_adorder, set_adnetworkname);

    /// <summary>Rebuilds the icon and full-screen promotion lists.</summary>
    public void add_icon_inList() => Record.add_icon_inList();

    /// <summary>The package id of a promotion entry, or null.</summary>
    public string? Get_package(string? getstring, string endkey) => Record.Get_package(getstring, endkey);

    /// <summary>True when the app is installed.</summary>
    public bool isapppresent(string app_packagename) => Record.isapppresent(app_packagename);

    // The start images' component belongs to the menus; it is reached by its name so that a scene without it
    // (or one whose call fails) simply shows no native banner, as the start-up sequence expects.
    private static void ShowNativeBanner()
    {
        try
        {
            var holder = SceneObject.FindWithTag("Player");
            var images = holder?.Components.FirstOrDefault(c => c.IsAlive && c.GetType().Name == "StartImagecontroller");
            images?.GetType()
                .GetMethod("On_NativeBanRun", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.Invoke(images, null);
        }
        catch (Exception)
        {
            // Nothing to show; the stage step goes on.
        }
    }

    private static AdReaderRecord NewRecord() => new(adorderhandler, AdSettings.Current.BuiltInIds, InstalledApps.IsInstalled);

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        adorderhandler = new AdOrderHandler();
    }
}
