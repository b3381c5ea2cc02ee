/*
 * Checks a key-value store of whole numbers and texts that lives in memory and is saved as
 * settings.json when flushed. Each test gets its own temporary folder, registered as the
 * persistent data folder after a reset of the process-wide state. Tests imitate a restart by
 * flushing, resetting and opening the folder again, so what they then read must come from disk.
 * The remaining tests cover damaged files, the replace-by-temporary-file write, failed writes and
 * the avoidance of needless ones.
 */
using System.Text.Json;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Engine.Tests.Platform;

[Collection("Platform")]
public sealed class SavedSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SavedSettingsTests()
    {
        ProcessState.ResetAll();
        // The folder must be set after the reset and before the first read or write, because the
        // store finds its file through it on first use.
        AppFolders.UsePersistent(_folder.Path);
    }

    public void Dispose()
    {
        // The state is reset before the folder goes away, so the store no longer refers to it when
        // it is deleted.
        ProcessState.ResetAll();
        _folder.Dispose();
    }

    private string StorePath => _folder.File("settings.json");

    /// <summary>
    /// Covers warnings and errors, so an empty result means the store complained about nothing.
    /// </summary>
    private static IReadOnlyList<LogEntry> Problems => Log.AtLeast(LogLevel.Warning);

    [Fact]
    public void Values_survive_a_flush_and_reopening_the_folder()
    {
        SavedSettings.SetInt("level", 7);
        SavedSettings.SetInt("lowest", int.MinValue);
        SavedSettings.SetInt("highest", int.MaxValue);
        SavedSettings.SetString("name", "Ärztin \"Ana\"\nline two");
        SavedSettings.SetString("blank", "");
        SavedSettings.FlushIfChanged();

        // Drops the values held in memory. Without this the reads below could succeed even if
        // nothing had reached the file.
        ProcessState.ResetAll();
        SavedSettings.Open(_folder.Path);

        Assert.Equal(7, SavedSettings.GetInt("level"));
        Assert.Equal(int.MinValue, SavedSettings.GetInt("lowest"));
        Assert.Equal(int.MaxValue, SavedSettings.GetInt("highest"));
        Assert.Equal("Ärztin \"Ana\"\nline two", SavedSettings.GetString("name"));
        // Read through the snapshot because GetString also returns empty text for an absent key
        // and could not show that the entry was saved.
        Assert.Equal("", SavedSettings.Snapshot()["blank"]);
        Assert.Equal(5, SavedSettings.Snapshot().Count);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Absent_keys_read_as_zero_or_the_given_default_and_as_empty_text()
    {
        Assert.Equal(0, SavedSettings.GetInt("missing"));
        Assert.Equal(42, SavedSettings.GetInt("missing", 42));
        Assert.Equal("", SavedSettings.GetString("missing"));
    }

    [Fact]
    public void Whole_numbers_and_texts_are_kept_apart_in_memory_and_in_the_file()
    {
        SavedSettings.SetInt("coins", 3);
        SavedSettings.SetString("car", "red");
        SavedSettings.SetInt("swapped", 1);
        // A key holds one value of one type: writing the text replaces the number 1, so GetInt
        // falls back to 0 afterwards.
        SavedSettings.SetString("swapped", "now a text");

        Assert.Equal("", SavedSettings.GetString("coins"));
        Assert.Equal(0, SavedSettings.GetInt("car"));
        // A key holding the other type behaves like an absent one, so the caller's default of 9 is
        // returned.
        Assert.Equal(9, SavedSettings.GetInt("car", 9));
        Assert.Equal(0, SavedSettings.GetInt("swapped"));

        SavedSettings.FlushIfChanged();
        using var file = JsonDocument.Parse(File.ReadAllText(StorePath));
        Assert.Equal(JsonValueKind.Number, file.RootElement.GetProperty("coins").ValueKind);
        Assert.Equal(JsonValueKind.String, file.RootElement.GetProperty("car").ValueKind);
        Assert.Equal("now a text", file.RootElement.GetProperty("swapped").GetString());
    }

    [Fact]
    public void The_store_is_loaded_from_the_data_folder_on_first_use()
    {
        File.WriteAllText(StorePath, """{ "coins": 12, "car": "blue" }""");

        // No Open call comes first, so this read itself has to locate and load the file.
        Assert.Equal(12, SavedSettings.GetInt("coins"));
        Assert.Equal("blue", SavedSettings.GetString("car"));
        Assert.Equal(_folder.Path, SavedSettings.Folder);
    }

    /// <summary>
    /// Each row leaves nothing usable. In the last one the JSON is valid, but 3000000000 is above
    /// int.MaxValue (2147483647), 0.5 is not whole, and the other values are neither numbers nor
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("empty file", "")]
    [InlineData("half-written", """{ "level": 3, "na""")]
    [InlineData("array", "[1, 2, 3]")]
    [InlineData("wrong value types", """{ "level": true, "name": null, "car": { "id": 1 }, "big": 3000000000, "ratio": 0.5 }""")]
    public void A_corrupt_file_is_kept_aside_logged_once_and_all_keys_start_absent(string _, string content)
    {
        File.WriteAllText(StorePath, content);

        SavedSettings.Open(_folder.Path);

        Assert.Empty(SavedSettings.Snapshot());
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(Problems);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(Path.GetFileName(aside), line.Text);

        // Saving after the damage must create a fresh store and leave the copy set aside
        // untouched.
        SavedSettings.SetInt("level", 1);
        SavedSettings.FlushIfChanged();
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains("\"level\": 1", File.ReadAllText(StorePath));
    }

    [Fact]
    public void Entries_of_an_unexpected_type_are_skipped_with_one_log_line_and_the_others_kept()
    {
        // Two entries are usable. `car` is an array and `huge` is a number beyond the int range,
        // so both are skipped.
        const string content = """{ "level": 4, "car": [1, 2], "name": "Ana", "huge": 1e12 }""";
        File.WriteAllText(StorePath, content);

        SavedSettings.Open(_folder.Path);

        Assert.Equal(4, SavedSettings.GetInt("level"));
        Assert.Equal("Ana", SavedSettings.GetString("name"));
        Assert.Equal(2, SavedSettings.Snapshot().Count);
        // Both skipped keys must share one log line.
        var line = Assert.Single(Problems);
        Assert.Contains("car", line.Text);
        Assert.Contains("huge", line.Text);
        // The next write drops the skipped entries, so the original must be kept in full.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // Opening alone does not rewrite the store; the skipped entries leave it only at the next
        // flush.
        Assert.Equal(content, File.ReadAllText(StorePath));

        // No value was set since opening, yet this flush must write the two kept entries.
        // Otherwise the reopening below would meet the bad entries again, log another problem and
        // set aside a second copy.
        SavedSettings.FlushIfChanged();
        ProcessState.ResetAll();
        SavedSettings.Open(_folder.Path);
        Assert.Equal(2, SavedSettings.Snapshot().Count);
        Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_write_goes_through_a_temporary_file_in_the_same_folder_and_then_replaces_the_store()
    {
        SavedSettings.SetInt("level", 1);
        SavedSettings.FlushIfChanged();
        SavedSettings.SetInt("level", 2);
        string? tempFolder = null, tempContent = null, storeDuringWrite = null;
        // The hook runs when the temporary file is complete but the store has not been replaced,
        // so it can compare both: level 2 in the new file, level 1 still in the old.
        SavedSettings.BeforeReplace = temp =>
        {
            tempFolder = Path.GetDirectoryName(temp);
            tempContent = File.ReadAllText(temp);
            storeDuringWrite = File.ReadAllText(StorePath);
        };

        SavedSettings.FlushIfChanged();

        Assert.Equal(_folder.Path, tempFolder);
        Assert.Contains("\"level\": 2", tempContent);
        Assert.Contains("\"level\": 1", storeDuringWrite);
        Assert.Equal(tempContent, File.ReadAllText(StorePath));
        // Only the store remains, so the temporary file was moved over it and not merely copied.
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_values_leaves_no_temporary_file_and_is_retried()
    {
        SavedSettings.SetInt("level", 1);
        SavedSettings.FlushIfChanged();
        var before = File.ReadAllText(StorePath);
        SavedSettings.SetInt("level", 2);
        // Throwing from the hook imitates a disk error at the last moment before the replacement.
        SavedSettings.BeforeReplace = _ => throw new IOException("disk full");

        SavedSettings.FlushIfChanged();
        // The second flush meets the same failure and must not add a second log line.
        SavedSettings.FlushIfChanged();

        Assert.Equal(before, File.ReadAllText(StorePath));
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Equal(2, SavedSettings.GetInt("level"));
        var line = Assert.Single(Problems);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("disk full", line.Text);

        // With the hook gone, a flush without any new SetInt must still write, so the failed
        // attempts have to leave the store marked as changed.
        SavedSettings.BeforeReplace = null;
        SavedSettings.FlushIfChanged();
        ProcessState.ResetAll();
        SavedSettings.Open(_folder.Path);
        Assert.Equal(2, SavedSettings.GetInt("level"));
    }

    [Fact]
    public void Nothing_is_written_when_nothing_changed_since_the_last_write()
    {
        var writes = 0;
        // The hook runs once per write, which makes it a write counter.
        SavedSettings.BeforeReplace = _ => writes++;

        SavedSettings.FlushIfChanged();
        Assert.Equal(0, writes);
        Assert.False(File.Exists(StorePath));

        SavedSettings.SetInt("level", 3);
        SavedSettings.FlushIfChanged();
        SavedSettings.FlushIfChanged();
        // Setting the value already held does not count as a change, and neither does reading an
        // absent key, so the count stays at 1.
        SavedSettings.SetInt("level", 3);
        SavedSettings.GetString("name");
        SavedSettings.FlushIfChanged();
        Assert.Equal(1, writes);

        // Empty text reads the same as an absent key, but storing it adds an entry and therefore
        // causes a write.
        SavedSettings.SetString("name", "");
        SavedSettings.FlushIfChanged();
        Assert.Equal(2, writes);
    }
}
