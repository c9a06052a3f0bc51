using System.Text.Json;

namespace TileTrio.Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void Saved_values_survive_a_reload_and_absent_or_wrongly_typed_keys_read_as_the_default()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Assert.False(File.Exists(folder.profilePath));
        Assert.Equal(100, Preferences.GetInt("coin", 100));

        Preferences.SetInt("coin", 250);
        Preferences.SetString("levelStar", "[\"1_3\"]");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        Assert.True(Preferences.Save());
        Preferences.Reload();

        Assert.Equal(250, Preferences.GetInt("coin", 100));
        Assert.Equal("[\"1_3\"]", Preferences.GetString("levelStar"));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Equal(-1, Preferences.GetInt("levelStar", -1));
        Assert.Equal("none", Preferences.GetString("coin", "none"));
        Assert.Equal((true, 250), (Preferences.TryGetInt("coin", out int coin), coin));
        Assert.False(Preferences.TryGetInt("levelStar", out _));
        Assert.False(Preferences.TryGetInt("gone", out _));
        string text = File.ReadAllText(folder.profilePath);
        // Quotes inside a stored string stay readable for a player editing the file by hand.
        Assert.Contains("\"levelStar\": \"[\\\"1_3\\\"]\"", text);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("coin").ValueKind);
    }

    [Fact]
    public void A_file_without_a_format_reads_as_the_first_and_every_save_records_the_format_first()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        File.WriteAllText(folder.profilePath, """{"coin": 250}""");
        Preferences.Reload();
        Assert.Equal(250, Preferences.GetInt("coin"));
        Assert.Null(Preferences.saveProblem);

        Assert.True(Preferences.Save());
        Assert.True(Preferences.Flush());
        using var doc = JsonDocument.Parse(File.ReadAllText(folder.profilePath));
        Assert.Equal(new[] { Preferences.FormatKey, "coin" }, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Preferences.Format, doc.RootElement.GetProperty(Preferences.FormatKey).GetInt32());
        Preferences.Reload();
        Assert.False(Preferences.HasKey(Preferences.FormatKey));
    }

    [Fact]
    public void A_file_of_a_newer_format_is_read_kept_as_it_is_with_a_copy_and_never_saved_over()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        string newer = $$$"""{"{{{Preferences.FormatKey}}}": {{{Preferences.Format + 1}}}, "coin": 250, "gems": {"red": 3}}""";
        File.WriteAllText(folder.profilePath, newer);
        var lines = new List<string>();
        void Record(string level, string line) => lines.Add($"{level} {line}");
        Log.written += Record;
        try
        {
            Preferences.Reload();
            Assert.Equal(250, Preferences.GetInt("coin"));
            Preferences.SetInt("coin", 1);
            Assert.False(Preferences.Save());
        }
        finally
        {
            Log.written -= Record;
        }

        Assert.Equal(newer, File.ReadAllText(folder.profilePath));
        Assert.Equal(newer, File.ReadAllText($"{folder.profilePath}.format-{Preferences.Format + 1}"));
        Assert.Equal("it is from a newer TileTrio", Preferences.saveProblem);
        var line = Assert.Single(lines);
        Assert.StartsWith("WARN", line);
        Assert.Contains("newer version of TileTrio", line);
    }

    [Fact]
    public void A_profile_read_in_the_background_is_the_one_the_first_use_sees()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Preferences.SetInt("coin", 250);
        Assert.True(Preferences.Save());
        host.Relaunch();

        // Waited for on this thread: the world is this thread's, and an await may resume on another.
#pragma warning disable xUnit1031
        Preferences.LoadInBackground().Wait();
#pragma warning restore xUnit1031
        File.Delete(folder.profilePath);

        Assert.Equal(250, Preferences.GetInt("coin"));
    }

    [Fact]
    public void Values_set_but_never_saved_are_gone_after_an_engine_reset()
    {
        using var folder = new TempProfile();
        using (new HeadlessHost(options: folder.options))
        {
            Preferences.SetInt("kept", 1);
            Preferences.Save();
            Preferences.SetInt("lost", 1);
        }
        using var host = new HeadlessHost(options: folder.options);
        Assert.True(Preferences.HasKey("kept"));
        Assert.False(Preferences.HasKey("lost"));
    }

    [Fact]
    public void Delete_all_empties_the_file_on_the_next_save()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Reload();
        Assert.False(Preferences.HasKey("a"));
    }

    [Fact]
    public void Values_of_a_foreign_type_are_kept_verbatim_through_a_save()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        File.WriteAllText(folder.profilePath, """{"coin": 12, "ratio": 0.5, "big": 99999999999, "list": [1, 2]}""");
        Preferences.Reload();
        Assert.Equal(7, Preferences.GetInt("ratio", 7));
        Assert.Equal(7, Preferences.GetInt("big", 7));
        Assert.True(Preferences.HasKey("list"));

        Preferences.SetInt("coin", 13);
        Preferences.Save();
        Preferences.Flush();
        using var doc = JsonDocument.Parse(File.ReadAllText(folder.profilePath));
        Assert.Equal(13, doc.RootElement.GetProperty("coin").GetInt32());
        Assert.Equal(0.5, doc.RootElement.GetProperty("ratio").GetDouble());
        Assert.Equal(99999999999L, doc.RootElement.GetProperty("big").GetInt64());
        Assert.Equal(2, doc.RootElement.GetProperty("list").GetArrayLength());
    }

    [Theory]
    [InlineData("{\"coin\": 5,")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_damaged_file_is_moved_aside_with_one_error_line_and_the_store_starts_empty(string content)
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        File.WriteAllText(folder.profilePath, content);
        var errors = new List<string>();
        void Record(string level, string message)
        {
            if (level == "ERROR") errors.Add(message);
        }
        Log.written += Record;
        try
        {
            Preferences.Reload();
            Assert.Equal(100, Preferences.GetInt("coin", 100));
        }
        finally
        {
            Log.written -= Record;
        }

        Assert.Single(errors);
        Assert.False(File.Exists(folder.profilePath));
        var aside = Assert.Single(Directory.GetFiles(folder.path, Preferences.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        Preferences.SetInt("coin", 3);
        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal(3, Preferences.GetInt("coin"));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Clock.Set(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        File.WriteAllText(folder.profilePath, "first");
        Preferences.Reload();
        File.WriteAllText(folder.profilePath, "second");
        Preferences.Reload();
        var kept = Directory.GetFiles(folder.path, Preferences.FileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void A_write_the_disk_refuses_is_reported_and_told_and_keeps_the_values_in_memory()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Preferences.SetInt("coin", 1);
        Preferences.Save();
        Preferences.Flush();
        // A folder in the file's place makes every save fail, even for root.
        File.Delete(folder.profilePath);
        Directory.CreateDirectory(folder.profilePath);

        var lines = new List<string>();
        void Record(string level, string line) => lines.Add($"{level} {line}");
        Log.written += Record;
        int told = 0;
        void Tell() => told++;
        Preferences.saveProblemChanged += Tell;
        Preferences.SetInt("coin", 2);
        // The write is the writer thread's: its failure is known once it is waited for, and told on the next frame.
        Assert.True(Preferences.Save());
        Assert.False(Preferences.Flush());
        Assert.Equal("profile.json is a folder", Preferences.saveProblem);
        Assert.Equal(0, told);
        host.Step();
        Log.written -= Record;
        Assert.Equal(1, told);
        var line = Assert.Single(lines);
        Assert.StartsWith($"ERROR Could not save the profile to {folder.profilePath}", line);
        Assert.Equal(2, Preferences.GetInt("coin"));
        Assert.Equal(new[] { folder.profilePath }, Directory.GetFileSystemEntries(folder.path, Preferences.FileName + "*"));
        // Known now, so the next save says so at once, and still tries.
        Assert.False(Preferences.Save());

        Directory.Delete(folder.profilePath);
        Assert.False(Preferences.Save());
        Assert.True(Preferences.Flush());
        Assert.Null(Preferences.saveProblem);
        host.Step();
        Assert.Equal(2, told);
        Preferences.Reload();
        Assert.Equal(2, Preferences.GetInt("coin"));
    }

    // Two writers on one folder once shared "profile.json.tmp": one could rename the other's half-written file.
    [Fact]
    public void A_save_writes_a_temporary_file_of_its_own_and_leaves_no_other()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        string another = folder.profilePath + ".tmp";
        Directory.CreateDirectory(another);
        Preferences.SetInt("coin", 3);

        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal(3, Preferences.GetInt("coin"));
        Assert.Equal(new[] { folder.profilePath, another }, Directory.GetFileSystemEntries(folder.path, Preferences.FileName + "*").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_holder_of_the_folder_clears_what_killed_writers_left_and_nothing_else()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Preferences.SetInt("coin", 4);
        Preferences.Save();
        Preferences.Flush();
        File.WriteAllText(folder.profilePath + ".4711-0badf00d.tmp", "{\"coin\": 9");
        File.WriteAllText(Path.Combine(folder.path, "notes.tmp"), "mine");

        Preferences.RemoveLeftoverTemporaryFiles();

        Assert.Equal(new[] { "notes.tmp", Preferences.FileName },
            Directory.GetFiles(folder.path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_profile_that_could_not_be_read_is_never_overwritten_and_its_values_come_back()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        File.WriteAllText(folder.profilePath, """{"coin": 250, "CURR_LEVEL": 7}""");
        using (new FileStream(folder.profilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Another program holds the file while the game starts.
            Preferences.Reload();
            Assert.Equal(100, Preferences.GetInt("coin", 100));
            Preferences.SetInt("sound", 0);
            Assert.False(Preferences.Save());
        }
        Assert.Contains("\"coin\": 250", File.ReadAllText(folder.profilePath));

        // Once the file can be read, the next save keeps what it held alongside this session's changes.
        Preferences.SetInt("music", 0);
        Preferences.Save();
        Assert.True(Preferences.Flush());
        Preferences.Reload();
        Assert.Equal(250, Preferences.GetInt("coin"));
        Assert.Equal(7, Preferences.GetInt("CURR_LEVEL"));
        Assert.Equal(0, Preferences.GetInt("sound", 1));
        Assert.Equal(0, Preferences.GetInt("music", 1));
    }
}
