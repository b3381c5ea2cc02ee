using System.Text.Json;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Game.Ads;

/// <summary>
/// Build settings of the ad layer: the document pass phrase, the built-in ids and the download limits.
/// Read from the shipped "ads.settings.json" in the read-only folder; LIFELINE_ADS_SETTINGS names another
/// file and LIFELINE_ADS_PASSPHRASE replaces the pass phrase alone.
/// </summary>
public sealed record AdSettings
{
    /// <summary>Name of the shipped settings file in the read-only folder.</summary>
    public const string FileName = "ads.settings.json";

    /// <summary>Environment variable naming a settings file to read instead of the shipped one.</summary>
    public const string FileVariable = "LIFELINE_ADS_SETTINGS";

    /// <summary>Environment variable that replaces the pass phrase.</summary>
    public const string PassPhraseVariable = "LIFELINE_ADS_PASSPHRASE";

    private static AdSettings? _current;

    /// <summary>The pass phrase of every ad configuration document.</summary>
    public string PassPhrase { get; init; } = "";

    /// <summary>Values that absent id attributes fall back to.</summary>
    public AdBuiltInIds BuiltInIds { get; init; } = new();

    /// <summary>Time allowed for one document download.</summary>
    public double FetchTimeoutSeconds { get; init; } = 10;

    /// <summary>Largest document body accepted.</summary>
    public int MaxDocumentBytes { get; init; } = 1024 * 1024;

    /// <summary>Redirects followed for one document.</summary>
    public int MaxRedirects { get; init; } = 3;

    /// <summary>The settings in force, read on first use.</summary>
    public static AdSettings Current
    {
        get => _current ??= Load();
        internal set => _current = value;
    }

    /// <summary>Reads the settings file the environment chooses (or the shipped one) and applies the overrides.</summary>
    public static AdSettings Load()
    {
        var path = Environment.GetEnvironmentVariable(FileVariable);
        if (string.IsNullOrEmpty(path)) path = Path.Combine(AppFolders.ReadOnly, FileName);
        var settings = Read(path);
        var phrase = Environment.GetEnvironmentVariable(PassPhraseVariable);
        return string.IsNullOrEmpty(phrase) ? settings : settings with { PassPhrase = phrase };
    }

    /// <summary>Reads one settings file; an unreadable file is logged and gives empty settings, so the ad layer stays off.</summary>
    public static AdSettings Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<AdSettings>(stream, JsonOptions) ?? new AdSettings();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error($"ad settings unreadable ({path}): {ex.Message}");
            return new AdSettings();
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    [ResetStatics]
    private static void ResetStatics() => _current = null;
}
