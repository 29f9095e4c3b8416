/*
 * Checks that preferences, secrets and log lines survive on disk from one run to the next. xUnit
 * builds a new instance for each test case, so each gets its own temporary folder, which Dispose
 * deletes. Boot starts a headless host on that folder, and App.Prefs then works on prefs.json in
 * it; disposing the host and booting again plays a restart. Tests that must see the disk rather
 * than live state open a second KeyValueStore or ProtectedStorage on the same path.
 */
using System.Text;

namespace Quiddlet.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quiddlet-").FullName;

    private string PrefsFile => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_keep_their_types_from_one_run_to_the_next()
    {
        // No frame runs and nothing calls Save here, so disposing the host has to be enough to
        // bring the values to disk.
        using (Boot())
        {
            App.Prefs.SetString("text", "2027-01-11T12:00:00 \"ñ\"\n");
            App.Prefs.SetInt("int", -7);
            App.Prefs.SetFloat("whole float", 1);
            App.Prefs.SetFloat("infinite", float.PositiveInfinity);
            App.Prefs.SetInt("deleted", 1);
            App.Prefs.DeleteKey("deleted");
        }

        using var host = Boot();
        Assert.Equal("2027-01-11T12:00:00 \"ñ\"\n", App.Prefs.GetString("text"));
        Assert.Equal(-7, App.Prefs.GetInt("int"));
        Assert.Equal(1f, App.Prefs.GetFloat("whole float"));
        Assert.Equal(float.PositiveInfinity, App.Prefs.GetFloat("infinite"));
        // The stored 1 must come back as a float only: an int read of it yields the default 5, so
        // the file has to tell 1f from 1.
        Assert.Equal(5, App.Prefs.GetInt("whole float", 5));
        Assert.False(App.Prefs.HasKey("deleted"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PrefsFile));
    }

    [Fact]
    public void A_change_is_written_soon_and_at_once_on_pause()
    {
        using var host = Boot();

        App.Prefs.SetInt("coins", 1);
        host.Run(1.5);
        Assert.Equal(1, new KeyValueStore(PrefsFile).GetInt("coins"));

        // The handler changes the value during the pause itself and no frame follows, so the write
        // has to come after the handlers have run.
        App.PauseChanged += _ => App.Prefs.SetInt("coins", 2);
        host.SetPaused(true);
        Assert.Equal(2, new KeyValueStore(PrefsFile).GetInt("coins"));
    }

    [Fact]
    public void A_failed_write_is_tried_again()
    {
        using var host = Boot();
        // A directory that sits on the temporary file's path makes the write fail until it is
        // deleted below.
        var obstacle = Directory.CreateDirectory(PrefsFile + ".tmp");
        App.Prefs.SetInt("coins", 1);
        App.Prefs.Save();
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Error);

        obstacle.Delete();
        host.Run(1.5);

        Assert.Equal(1, new KeyValueStore(PrefsFile).GetInt("coins"));
    }

    /// <summary>
    /// In three of the cases "a" is readable before the bad part, yet HasKey must be false: a
    /// damaged file is not loaded by halves.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"a": 1, "b": "cut o""")]
    [InlineData("[1]")]
    [InlineData("""{"a": 1, "b": 1.5}""")]
    [InlineData("""{"a": 1, "b": {}}""")]
    public void A_damaged_file_is_set_aside_and_never_overwritten(string content)
    {
        // The name ending in 1 is taken, so the damaged content has to go to 2 and leave the
        // earlier copy alone.
        File.WriteAllText(PrefsFile + ".damaged-1", "earlier");
        File.WriteAllText(PrefsFile, content);

        using (Boot())
        {
            Assert.False(App.Prefs.HasKey("a"));
            App.Prefs.SetInt("new", 1);
        }

        Assert.Equal("earlier", File.ReadAllText(PrefsFile + ".damaged-1"));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".damaged-2"));
    }

    [Fact]
    public void A_secret_outlives_the_run_but_not_its_keys_and_is_never_on_disk_in_the_clear()
    {
        var storage = new ProtectedStorage(_folder);
        storage.Set("token", "open sesame");
        storage.Set("gone", "x");
        storage.Delete("gone");

        var reopened = new ProtectedStorage(_folder);
        Assert.Equal("open sesame", reopened.Get("token"));
        Assert.Null(reopened.Get("gone"));
        Assert.All(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));

        Directory.Delete(Path.Combine(_folder, "keys"), recursive: true);
        Assert.Null(new ProtectedStorage(_folder).Get("token"));
    }

    [Fact]
    public void A_rolling_file_stays_within_its_bound_across_runs_and_keeps_the_latest_lines()
    {
        var path = Path.Combine(_folder, "log");
        // Each line takes 8 bytes with its newline, so 24 bytes hold three. Twenty lines fill six
        // files and leave two lines: 28 and 29 are current, 25 to 27 are in the old file. A new
        // RollingFile per line forces the size to be taken from what is on disk.
        for (var line = 10; line < 30; line++)
        {
            using var file = new RollingFile(path, maxBytes: 24);
            file.WriteLine($"line {line}");
        }

        Assert.Equal("line 28\nline 29\n", File.ReadAllText(path, Encoding.UTF8));
        Assert.Equal("line 25\nline 26\nline 27\n", File.ReadAllText(path + ".old"));
    }

    private HeadlessHost Boot() => new(new EngineOptions { DataFolder = _folder });
}
