/*
 * Checks how the ad settings are read: from the shipped JSON file, from another file named by an
 * environment variable, with the pass phrase replaced by a second variable, and from files that
 * cannot be parsed. Two tests go on to decrypt the shipped document with the shipped pass phrase,
 * so settings and document are held to match. The environment and the current settings belong to
 * the process, so the constructor and Dispose each start a fresh run around a test.
 */
using Lifeline.Engine.Core;
using Lifeline.Game.Ads;
using static Lifeline.Game.Tests.Ads.AdDocs;

namespace Lifeline.Game.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ads-settings-").FullName;

    public AdSettingsTests() => FreshRun();

    public void Dispose()
    {
        // A null value deletes the variable. The variables go before FreshRun, so that settings
        // read afterwards cannot come from this test's file, which is deleted last.
        Environment.SetEnvironmentVariable(AdSettings.FileVariable, null);
        Environment.SetEnvironmentVariable(AdSettings.PassPhraseVariable, null);
        FreshRun();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The content folder is looked up beside the test binaries, so these tests see the copy placed
    /// there by the build.
    /// </summary>
    private static string Shipped(string name) => Path.Combine(AppContext.BaseDirectory, "content", name);

    [Fact]
    public void The_shipped_settings_hold_a_fifteen_character_pass_phrase_and_every_built_in_id()
    {
        var settings = AdSettings.Read(Shipped(AdSettings.FileName));

        Assert.Matches("^[A-Za-z0-9]{15}$", settings.PassPhrase);
        // Reflection picks up each public property, so a newly added id is checked for blanks
        // without a change here, but the count of 14 below must then be raised. The cast throws if
        // a property is not a string.
        var ids = typeof(AdBuiltInIds).GetProperties().Select(p => (string)p.GetValue(settings.BuiltInIds)!).ToArray();
        Assert.Equal(14, ids.Length);
        Assert.All(ids, id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.Equal(10, settings.FetchTimeoutSeconds);
        Assert.Equal(1024 * 1024, settings.MaxDocumentBytes);
        Assert.Equal(3, settings.MaxRedirects);
    }

    [Fact]
    public void The_shipped_document_is_the_tool_made_copy_of_its_source_under_the_shipped_pass_phrase()
    {
        var settings = AdSettings.Read(Shipped(AdSettings.FileName));
        var plain = StringCipher.Decrypt(File.ReadAllText(Shipped("Data.xml")), settings.PassPhrase);
        var source = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Ads", "Fixtures", "Data.source.xml"));
        // The comparison is exact, down to blanks and line ends. Changing the source, the pass
        // phrase or the encrypted copy alone makes this fail; the copy has to be made again.
        Assert.Equal(source, plain);
    }

    [Fact]
    public void The_shipped_document_names_both_addresses_and_repeats_the_built_in_ids()
    {
        var settings = AdSettings.Read(Shipped(AdSettings.FileName));
        var table = new AdOrderHandler();
        var record = new AdReaderRecord(table, settings.BuiltInIds, _ => false) { type_xml = XMLType.local };

        record.Parsing_Xml(StringCipher.Decrypt(File.ReadAllText(Shipped("Data.xml")), settings.PassPhrase));

        Assert.StartsWith("http", record.Account_UR);
        Assert.StartsWith("http", record.Game_UR);
        Assert.NotEqual(record.Account_UR, record.Game_UR);
        Assert.Equal(settings.BuiltInIds.Admobbanner, AdIDs.Admobbanner);
        Assert.Equal(settings.BuiltInIds.AdmobInter3, AdIDs.AdmobInter4);
        Assert.Equal(settings.BuiltInIds.ZelvaId, AdIDs.ZelvaId);
        // Distinct keeps the order of first appearance, so the list must hold the orders 0 to 5
        // and introduce them in rising order.
        Assert.Equal(Enumerable.Range(0, 6), table.instance.ad_list.Select(r => r.AdOrder).Distinct());
        Assert.Equal("admob", NameAt(table, 0, 0));
    }

    [Fact]
    public void The_environment_can_name_another_file_and_replace_the_pass_phrase()
    {
        var file = Path.Combine(_dir, "mine.json");
        File.WriteAllText(file, """{ "passPhrase": "FromFile123456X", "builtInIds": { "admobVideo": "my-video" }, "fetchTimeoutSeconds": 2 }""");
        Environment.SetEnvironmentVariable(AdSettings.FileVariable, file);

        Assert.Equal("FromFile123456X", AdSettings.Current.PassPhrase);
        Assert.Equal("my-video", AdSettings.Current.BuiltInIds.AdmobVideo);
        Assert.Equal(2, AdSettings.Current.FetchTimeoutSeconds);

        Environment.SetEnvironmentVariable(AdSettings.PassPhraseVariable, "FromEnv9876543Z");
        // The settings were already read above, so a fresh run comes between setting the variable
        // and asking again. The file variable stays set, which is why the video id still comes
        // from mine.json.
        FreshRun();
        Assert.Equal("FromEnv9876543Z", AdSettings.Current.PassPhrase);
        Assert.Equal("my-video", AdSettings.Current.BuiltInIds.AdmobVideo);
    }

    [Fact]
    public void Without_overrides_the_shipped_file_is_read()
    {
        Assert.Equal(AdSettings.Read(Shipped(AdSettings.FileName)), AdSettings.Current);
        Assert.NotEqual("", AdSettings.Current.PassPhrase);
    }

    /// <summary>
    /// The three cases are text that is not JSON, valid JSON whose root is an array, and null, for
    /// which no file is written at all.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void An_unreadable_settings_file_is_logged_and_leaves_the_ad_layer_without_a_pass_phrase(string? content)
    {
        var file = Path.Combine(_dir, "bad.json");
        if (content != null) File.WriteAllText(file, content);

        var settings = AdSettings.Read(file);

        // Read returns settings with empty texts instead of throwing, so callers must be ready for
        // an empty pass phrase.
        Assert.Equal("", settings.PassPhrase);
        Assert.Equal("", settings.BuiltInIds.Admobbanner);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("ad settings unreadable", StringComparison.Ordinal));
    }
}
