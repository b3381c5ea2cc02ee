/*
 * Runs the ad document reader from start to end in a headless game host, against an encrypted
 * local copy on disk and a small HTTP server for the account and global documents. A test first
 * prepares the copy, the routes and any failure, then calls StartReader, and RunUntil steps frames
 * until the reader is gone or has logged what is awaited. The results are read from the log, the
 * ad id store, the placement table, the server's request list and the objects created. Settings,
 * reachability, log and store are shared by the process, so each test ends with a full reset.
 */
using System.Diagnostics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Ads;
using static Lifeline.Game.Tests.Ads.AdDocs;

namespace Lifeline.Game.Tests.Ads;

public sealed class ReaderXMLControllerTests : IDisposable
{
    private const string Pass = "Reader4Test5Key";
    /// <summary>
    /// These are compared as whole log lines. Error lines carry varying text after "ex-", so Chain
    /// matches those by prefix instead.
    /// </summary>
    private static readonly string[] ChainLines = ["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader", "filenotfound", "xml path is null"];

    private readonly GameHost _host = GameHost.Create();
    private readonly LocalDocumentServer _server = new();
    private readonly string _content = Directory.CreateTempSubdirectory("ads-content-").FullName;
    private readonly SceneObject _readerTemplate;
    private StartImagecontroller? _startImages;

    public ReaderXMLControllerTests()
    {
        AppFolders.UseReadOnly(_content);
        // The settings are in place before the reader template is built, because a reader takes
        // its pass phrase from them unless its scene data sets one.
        AdSettings.Current = new AdSettings { PassPhrase = Pass, BuiltInIds = BuiltIns, FetchTimeoutSeconds = 5 };
        Reachability.Override = true;
        _host.LoadScene("MainMenu", () =>
        {
            // The reader looks for the start images by this tag, so the scene has to hold them
            // before the reader runs.
            var images = new SceneObject("StartImages") { Tag = "Player" };
            _startImages = images.AddComponent<StartImagecontroller>();
        });

        _readerTemplate = SceneObject.CreateTemplate("XmlReader");
        var reader = _readerTemplate.AddComponent<ReaderXMLController>();
        // Templates are given their own names so that Created can count the clones made from them.
        reader.AdsCaller = SceneObject.CreateTemplate("AdsCaller");
        reader.AdIcon_Loader = SceneObject.CreateTemplate("AdIcon_Loader");
    }

    public void Dispose()
    {
        // Stopping the server first ends routes that are still waiting, such as the silent one,
        // before the shared state and the content folder go.
        _server.Dispose();
        ProcessState.ResetAll();
        Directory.Delete(_content, recursive: true);
    }

    // ---- documents ------------------------------------------------------------------------------------

    private void LocalCopy(params (string, string)[] attributes) =>
        File.WriteAllText(Path.Combine(_content, "Data.xml"), StringCipher.Encrypt(Doc(attributes), Pass));

    /// <summary>The local copy naming both documents of the test server; <paramref name="replaced"/> attributes win.</summary>
    private void StandardLocalCopy(params (string Name, string Value)[] replaced)
    {
        // A dictionary lets a replaced attribute take the place of the default without appearing
        // twice. A test that needs an attribute to be absent has to call LocalCopy itself.
        var attributes = new Dictionary<string, string>
        {
            ["AO_UR"] = _server.Url("/account.xml"), ["GO_UR"] = _server.Url("/global.xml"), ["AdmbBan_ID"] = "local-ban",
            ["AO_N"] = "LocalPub", ["Inster_StartAdOrder"] = "local0",
        };
        foreach (var (name, value) in replaced) attributes[name] = value;
        LocalCopy(attributes.Select(kv => (kv.Key, kv.Value)).ToArray());
    }

    /// <summary>
    /// The values differ from those of the other two documents, so an assertion can tell which
    /// stage wrote last. Another pass phrase gives a document the reader cannot decrypt.
    /// </summary>
    private static string AccountDoc(string pass = Pass) => StringCipher.Encrypt(Doc(A(
        ("Inster_StartAdOrder", "account0"), ("AdmbBan_ID", "ignored"), ("PakgeA", "https://h/i/com.acct.png"), ("CheckAdIcon", "true"))), pass);

    /// <summary>
    /// It leaves out AO_N and Inster_StartAdOrder on purpose of the online test, which checks what
    /// the last stage puts there when the document is silent.
    /// </summary>
    private static string GlobalDoc() => StringCipher.Encrypt(Doc(A(
        ("CheckAdmb", "true"), ("AdmbBan_ID", "global-ban"), ("Inster_GPAdOrder", "global1"), ("CheckAdIcon", "true"),
        ("PakgeA", "https://h/i/com.glob.png"), ("FULAdB", "https://h/f/com.glob.full.png"))), Pass);

    private void ServeBoth()
    {
        _server.Ok("/account.xml", AccountDoc());
        _server.Ok("/global.xml", GlobalDoc());
    }

    // ---- running --------------------------------------------------------------------------------------

    private ReaderXMLController StartReader()
    {
        var reader = SceneObject.Instantiate(_readerTemplate).GetComponent<ReaderXMLController>()!;
        // One frame is enough for the local stage, so on return the local values are applied and
        // the account fetch may be under way. Changes to the template or the local copy must come
        // before this call.
        _host.Frame();
        return reader;
    }

    /// <summary>Runs frames while the downloads finish in the background, until the condition holds.</summary>
    private void RunUntil(Func<bool> condition)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            // Downloads take real time, so the limit is on the clock and not on a number of
            // frames. It stops a stuck chain from hanging the test run.
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(20), "the reader's chain did not settle");
            _host.Frame();
            Thread.Sleep(1);
        }
        // The extra frames give late work a chance to show, so that a later count of 0 or 1
        // created objects means something.
        _host.RunFrames(5);
    }

    private static bool Logged(string prefix) => Log.Lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private static string[] Chain() => Log.Lines.Where(l => ChainLines.Contains(l) || l.StartsWith("ex-", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Clones carry the template's name plus "(Clone)", so "AdsCaller" counts objects named
    /// "AdsCaller(Clone)" and not the template.
    /// </summary>
    private int Created(string template) => _host.AllObjects().Count(o => o.Name == template + "(Clone)");

    // ---- the chain ------------------------------------------------------------------------------------

    [Fact]
    public void Online_the_chain_applies_local_account_and_global_then_creates_adapter_and_loader_and_removes_itself()
    {
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader"], Chain());
        Assert.Equal(["/account.xml", "/global.xml"], _server.Requests);
        Assert.True(AdIDs.is_ParsingDone);
        Assert.Equal("global-ban", AdIDs.Admobbanner);
        // The global document has no AO_N, and its stage clears the name "LocalPub" set by the
        // local copy.
        Assert.Equal("", AdIDs.Account_Name);
        // Placement 0 falls back to the built-in global list rather than keeping "account0", since
        // the global document gives no order for it.
        Assert.Equal(PlacementLists.GlobalBuiltIn[0].Split(','), Names(ReaderXMLController.adorderhandler, 0));
        Assert.Equal(["global1"], Names(ReaderXMLController.adorderhandler, 1));
        // The global stage replaces the account's icon instead of adding to it.
        Assert.Equal(["https://h/i/com.glob.png"], AdIDs.Iconlist);
        Assert.Equal(["https://h/f/com.glob.full.png"], AdIDs.FullInst_list);
        Assert.Equal("#icon", AdIDs.icon_linkKey);
        Assert.Equal("%fulladd", AdIDs.fullinters_linkKey);
        Assert.Equal(1, Created("AdsCaller"));
        Assert.Equal(1, Created("AdIcon_Loader"));
        Assert.Equal(1, _startImages!.Shown);
        // The static instance still answers after the reader has removed itself; the level
        // selection screen relies on that.
        Assert.Same(reader, ReaderXMLController.instance);
        Assert.True(ReaderXMLController.instance!.is_Available_adscallerobj);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Offline_from_the_start_only_the_local_copy_is_applied_and_the_adapter_is_created()
    {
        // Reachability is set before the start, because the first frame already decides whether to
        // go on to the network.
        Reachability.Override = false;
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        // Even "localcomplete" is missing here: that line belongs to the online path, though the
        // local values are applied.
        Assert.Empty(Chain());
        Assert.Empty(_server.Requests);
        Assert.False(AdIDs.is_ParsingDone);
        Assert.Equal("local-ban", AdIDs.Admobbanner);
        Assert.Equal(["local0"], Names(ReaderXMLController.adorderhandler, 0));
        Assert.Equal(1, Created("AdsCaller"));
        Assert.Equal(0, Created("AdIcon_Loader"));
        Assert.True(reader.is_Available_adscallerobj);
    }

    [Fact]
    public void Going_offline_after_the_local_stage_applies_the_account_document_and_creates_nothing()
    {
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        Reachability.Override = false; // the account document is on its way; its stage step finds the device offline
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete"], Chain());
        // The document was applied before its stage step found the device offline, so its order
        // counts although "Accountcomplete" was never logged.
        Assert.Equal(["account0"], Names(ReaderXMLController.adorderhandler, 0));
        Assert.False(AdIDs.is_ParsingDone);
        Assert.Equal(0, Created("AdsCaller"));
        Assert.Equal(0, Created("AdIcon_Loader"));
        Assert.False(reader.is_Available_adscallerobj);

        // The level-selection screen then creates the adapter through the record that outlived the reader.
        ReaderXMLController.instance!.is_Available_adscallerobj = true;
        // The flag is raised before the call, in the same order as in the test where level
        // selection comes first.
        ReaderXMLController.instance.start_adscallerobj();
        Assert.Equal(1, Created("AdsCaller"));
    }

    public enum Failure { NotFound, ServerError, Refused, Timeout, Truncated, Oversize, TooManyRedirects, NotHttp }

    [Theory]
    [InlineData(Failure.NotFound)]
    [InlineData(Failure.ServerError)]
    [InlineData(Failure.Refused)]
    [InlineData(Failure.Timeout)]
    [InlineData(Failure.Truncated)]
    [InlineData(Failure.Oversize)]
    [InlineData(Failure.TooManyRedirects)]
    [InlineData(Failure.NotHttp)]
    public void A_failed_account_fetch_creates_the_adapter_keeps_the_local_values_and_removes_the_reader(Failure failure)
    {
        var account = _server.Url("/account.xml");
        switch (failure)
        {
            case Failure.NotFound: break; // nothing is served there
            case Failure.ServerError: _server.Status("/account.xml", 500, "Internal Server Error"); break;
            case Failure.Refused: account = LocalDocumentServer.RefusedUrl("/account.xml"); break;
            case Failure.Timeout:
                // Shortens the wait from 5 seconds to 0.3, so that the silent route times out well
                // within the limit of RunUntil.
                AdSettings.Current = AdSettings.Current with { FetchTimeoutSeconds = 0.3 };
                _server.Silent("/account.xml");
                break;
            // The header announces the full length but 40 bytes follow, so the connection closes
            // in the middle of the body.
            case Failure.Truncated: _server.Truncated("/account.xml", AccountDoc(), 40); break;
            // The padding alone is as long as the limit, so the body exceeds it by the length of
            // the document. The document in front is a good one, which leaves size as the reason
            // for failure.
            case Failure.Oversize: _server.Ok("/account.xml", AccountDoc() + new string(' ', AdSettings.Current.MaxDocumentBytes)); break;
            case Failure.TooManyRedirects:
                // Four redirects, one more than the limit of three: hop0 leads to hop1 and so on
                // until hop3 leads to hop4. A good document waits at the end, so following them
                // all would show up as success.
                for (var i = 0; i < 4; i++) _server.Redirect($"/hop{i}", _server.Url($"/hop{i + 1}"));
                _server.Ok("/hop4", AccountDoc());
                account = _server.Url("/hop0");
                break;
            // The address points to the local copy, which exists and could be decrypted, so the
            // scheme is what has to stop it.
            case Failure.NotHttp: account = "file://" + Path.Combine(_content, "Data.xml"); break;
        }
        // Written after the switch, since several cases change the account address.
        StandardLocalCopy(("AO_UR", account));
        _server.Ok("/global.xml", GlobalDoc());

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "filenotfound"], Chain());
        Assert.Equal(1, Created("AdsCaller"));
        Assert.Equal(0, Created("AdIcon_Loader"));
        Assert.False(AdIDs.is_ParsingDone);
        Assert.Equal("local-ban", AdIDs.Admobbanner);
        Assert.Equal(["local0"], Names(ReaderXMLController.adorderhandler, 0));
        // The global document is served, yet a failed account stage ends the chain without asking
        // for it.
        Assert.DoesNotContain("/global.xml", _server.Requests);
    }

    [Fact]
    public void A_failed_global_fetch_keeps_the_account_values_and_creates_only_the_adapter()
    {
        StandardLocalCopy();
        _server.Ok("/account.xml", AccountDoc());
        _server.Status("/global.xml", 404, "Not Found");

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "Accountcomplete", "filenotfound"], Chain());
        // The local order was "local0", so this shows that a completed account stage is not rolled
        // back when the next fetch fails.
        Assert.Equal(["account0"], Names(ReaderXMLController.adorderhandler, 0));
        Assert.Equal(["https://h/i/com.acct.png"], AdIDs.Iconlist);
        Assert.Equal(1, Created("AdsCaller"));
        Assert.Equal(0, Created("AdIcon_Loader"));
        Assert.False(AdIDs.is_ParsingDone);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Up_to_three_redirects_are_followed(int hops)
    {
        // With 3 hops, hop0 leads to hop1, hop1 to hop2, and hop2 to the account document. That
        // last address is relative, so it has to be resolved against the one before.
        for (var i = 0; i < hops; i++) _server.Redirect($"/hop{i}", i + 1 < hops ? _server.Url($"/hop{i + 1}") : "/account.xml");
        StandardLocalCopy(("AO_UR", _server.Url("/hop0")));
        ServeBoth();

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader"], Chain());
        // Each redirect is one request, and the two documents add two more: 3 hops make 5
        // requests.
        Assert.Equal(hops + 2, _server.Requests.Count);
    }

    [Fact]
    public void A_body_with_a_byte_order_mark_is_read_like_any_other()
    {
        StandardLocalCopy();
        // Three extra bytes come before the encrypted text and must be dropped before decryption.
        _server.Ok("/account.xml", AccountDoc(), byteOrderMark: true);
        _server.Ok("/global.xml", GlobalDoc(), byteOrderMark: true);

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader"], Chain());
        Assert.True(AdIDs.is_ParsingDone);
    }

    public enum Unreadable { OtherPassPhrase, NotBase64, EmptyBody, NotXml }

    [Theory]
    [InlineData(Unreadable.OtherPassPhrase)]
    [InlineData(Unreadable.NotBase64)]
    [InlineData(Unreadable.EmptyBody)]
    [InlineData(Unreadable.NotXml)]
    public void An_unreadable_fetched_document_stops_the_chain_with_the_reader_alive_and_nothing_created(Unreadable kind)
    {
        StandardLocalCopy();
        // The last arm is for NotXml: it decrypts under the right pass phrase and fails later,
        // when the text is parsed. The others do not get as far as usable plain text.
        _server.Ok("/account.xml", kind switch
        {
            Unreadable.OtherPassPhrase => AccountDoc("Another1Phrase2"),
            Unreadable.NotBase64 => "<ADDIDs AdmbBan_ID=\"plain\" />",
            Unreadable.EmptyBody => "",
            _ => StringCipher.Encrypt("just some text", Pass),
        });
        _server.Ok("/global.xml", GlobalDoc());

        var reader = StartReader();
        // The reader stays alive in this case, so the error line is the sign to wait for.
        RunUntil(() => Logged("ex-"));

        var chain = Chain();
        Assert.Equal(["localcomplete"], chain[..^1]);
        Assert.StartsWith("ex-", chain[^1]);
        Assert.True(reader.IsAlive);
        // Unlike a failed fetch, which still creates the adapter, a document that arrives but
        // cannot be read creates nothing.
        Assert.Equal(0, Created("AdsCaller"));
        Assert.Equal(0, Created("AdIcon_Loader"));
        Assert.Equal(["local0"], Names(ReaderXMLController.adorderhandler, 0));
        Assert.Equal(["/account.xml"], _server.Requests);
        Assert.False(reader.is_Available_adscallerobj);
    }

    [Fact]
    public void A_local_copy_without_an_account_address_stops_the_chain_with_the_reader_alive()
    {
        // Built with LocalCopy because StandardLocalCopy would put the account address in.
        LocalCopy(("GO_UR", _server.Url("/global.xml")), ("AdmbBan_ID", "local-ban"));
        ServeBoth();

        var reader = StartReader();
        RunUntil(() => Logged("xml path is null"));

        Assert.Equal(["localcomplete", "xml path is null"], Chain());
        Assert.True(reader.IsAlive);
        Assert.Empty(_server.Requests);
        Assert.Equal(0, Created("AdsCaller"));
        Assert.Equal("local-ban", AdIDs.Admobbanner);
        // The stage has already moved on from local when the missing address is noticed.
        Assert.Equal(XMLType.Acount, reader.type_xml);
    }

    [Fact]
    public void A_missing_local_copy_is_logged_and_leaves_everything_unset()
    {
        ServeBoth();

        var reader = StartReader();
        // No download starts and the reader does not go away, so there is no condition to wait
        // for; a fixed number of frames gives any further step time to appear.
        _host.RunFrames(10);

        var chain = Chain();
        Assert.Single(chain);
        Assert.StartsWith("ex-", chain[0]);
        Assert.Contains("Data.xml", chain[0]);
        Assert.True(reader.IsAlive);
        Assert.Equal(0, Created("AdsCaller"));
        // Null means no stage has written the store, not even with an empty text.
        Assert.Null(AdIDs.Admobbanner);
        Assert.Empty(ReaderXMLController.adorderhandler.instance.ad_list);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_local_copy_under_another_pass_phrase_stops_the_chain_at_once()
    {
        File.WriteAllText(Path.Combine(_content, "Data.xml"), StringCipher.Encrypt(Doc(A(("AO_UR", _server.Url("/account.xml")))), "Another1Phrase2"));

        var reader = StartReader();
        _host.RunFrames(10);

        // Single also returns the one line, so this checks both that nothing else was logged by
        // the chain and that the line is an error.
        Assert.StartsWith("ex-", Assert.Single(Chain()));
        Assert.True(reader.IsAlive);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void When_level_selection_created_the_adapter_first_the_chain_end_creates_neither_adapter_nor_loader()
    {
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        // This happens between the first frame and the end of the chain, while the account
        // document is still being fetched or waiting to be applied.
        ReaderXMLController.instance!.is_Available_adscallerobj = true;
        ReaderXMLController.instance.start_adscallerobj();
        RunUntil(() => !reader.IsAlive);

        // The global document is still applied, as the parsing flag below shows, but the last step
        // finds the adapter present and skips its two log lines along with the loader.
        Assert.Equal(["localcomplete", "Accountcomplete"], Chain());
        Assert.True(AdIDs.is_ParsingDone);
        Assert.Equal(1, Created("AdsCaller"));
        Assert.Equal(0, Created("AdIcon_Loader"));
    }

    [Fact]
    public void The_chain_survives_leaving_the_main_menu()
    {
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        // The scene changes while the chain is running, so the reader has to outlive the scene it
        // was started in.
        _host.LoadScene("LevelSelection", () => new SceneObject("Panel"));
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader"], Chain());
        Assert.Equal(1, Created("AdsCaller"));
        Assert.Equal(0, _startImages!.Shown); // the start images went with the main menu
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_failing_native_banner_call_does_not_stop_the_stage_step()
    {
        // Set before the start, so the first call to the start images already throws.
        _startImages!.Fail = true;
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        RunUntil(() => !reader.IsAlive);

        Assert.Equal(["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader"], Chain());
        Assert.Equal(1, Created("AdIcon_Loader"));
    }

    [Fact]
    public void An_error_inside_the_stage_step_is_logged_and_skips_the_rest_of_that_step()
    {
        // Cleared on the template, since the reader is a clone and takes its references from
        // there.
        _readerTemplate.GetComponent<ReaderXMLController>()!.AdIcon_Loader = null;
        StandardLocalCopy();
        ServeBoth();

        var reader = StartReader();
        RunUntil(() => Logged("ex-"));

        var chain = Chain();
        // All four lines come before the error, so "adiconloader" is logged ahead of creating the
        // loader and does not prove that it exists.
        Assert.Equal(["localcomplete", "Accountcomplete", "globalcomplete", "adiconloader"], chain[..^1]);
        Assert.StartsWith("ex-", chain[^1]);
        Assert.Equal(1, Created("AdsCaller"));
        // Removing the reader comes after creating the loader in the same step, so the error
        // leaves it alive.
        Assert.True(reader.IsAlive);
    }

    [Fact]
    public void The_pass_phrase_comes_from_the_settings_unless_the_scene_data_sets_one()
    {
        var reader = SceneObject.Instantiate(_readerTemplate).GetComponent<ReaderXMLController>()!;
        // No frame has run yet, so the pass phrase must be there as soon as the clone exists.
        Assert.Equal(Pass, reader.encryption_password);

        _readerTemplate.GetComponent<ReaderXMLController>()!.encryption_password = "SceneData12345X";
        Assert.Equal("SceneData12345X", SceneObject.Instantiate(_readerTemplate).GetComponent<ReaderXMLController>()!.encryption_password);
    }

    /// <summary>Stands in for the menus' start images, which the reader finds by the "Player" tag and reaches by name.</summary>
    private sealed class StartImagecontroller : Component
    {
        public int Shown;
        public bool Fail;

        public void On_NativeBanRun()
        {
            // Throws before counting, so Shown tells how many calls succeeded.
            if (Fail) throw new InvalidOperationException("no native banner");
            Shown++;
        }
    }
}
