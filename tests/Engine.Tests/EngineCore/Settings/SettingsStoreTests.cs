/*
 * Checks the settings file, the choice of data folder and the stored device id. Setters write to
 * disk without a separate save call, which the tests prove by opening a second store on the same
 * path and reading from that. A file that cannot be read is set aside as a backup, and the store
 * starts from defaults. Files live in a temporary folder made per test instance and removed in
 * Dispose.
 */
using System.Globalization;
using Tolvar.Engine.Diagnostics;
using Tolvar.Engine.Settings;

namespace Tolvar.Engine.Tests.EngineCore;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases never see each other's files.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("tolvar-settings-").FullName;
    private readonly MemoryLogSink sink = new();
    private string PathOf => System.IO.Path.Combine(dir, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Each call loads from disk again, so a value read through a new store must have been written
    /// by the earlier one.
    /// </summary>
    private SettingsStore Open() => SettingsStore.Open(PathOf, new Log(sink));

    [Fact]
    public void Values_survive_a_reopen_by_kind_and_defaults_fill_the_gaps()
    {
        var s = Open();
        s.SetInt("account_play_count", 3);
        s.SetFloat("game-setting-volume", 0.35f);
        s.SetString("name", "유저 \"one\"");
        var again = Open();
        Assert.Equal(3, again.GetInt("account_play_count"));
        Assert.Equal(0.35f, again.GetFloat("game-setting-volume"));
        Assert.Equal("유저 \"one\"", again.GetString("name"));
        Assert.Equal(1f, again.GetFloat("missing", 1f));
        Assert.Equal(7, again.GetInt("game-setting-volume", 7)); // another kind reads as absent
        // No temporary file may be left beside the settings after a write.
        Assert.False(File.Exists(PathOf + ".tmp"));
    }

    [Fact]
    public void Floats_are_written_the_same_under_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, so a culture-dependent write would store
            // "1,5", which the invariant read could not take as 1.5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Open().SetFloat("v", 1.5f);
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(1.5f, Open().GetFloat("v"));
            Assert.Contains("\"1.5\"", File.ReadAllText(PathOf));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    /// <summary>
    /// Three depths of damage: text that does not parse, valid JSON with an array as its root, and
    /// the right shape around a number that cannot be read. Each one sends the whole file to the
    /// backup.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"prologue\": {\"float\": \"abc\"}}")]
    public void A_corrupt_file_is_kept_as_bak_and_defaults_are_used(string content)
    {
        File.WriteAllText(PathOf, content);
        var s = Open();
        Assert.Equal(0, s.GetInt("prologue"));
        Assert.Equal(content, File.ReadAllText(PathOf + ".bak"));
        Assert.Contains(sink.Of(LogLevel.Error), e => e.Contains(PathOf));
        // After the recovery the store must still be writable, and the new file must load
        // normally.
        s.SetInt("prologue", 1);
        Assert.Equal(1, Open().GetInt("prologue"));
    }

    [Fact]
    public void Deleting_keys_is_saved()
    {
        var s = Open();
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.DeleteKey("a");
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));
    }

    /// <summary>
    /// An override is used as given, while the XDG and home cases append the application folder. A
    /// relative XDG path is passed over, so the third row falls through to the home folder just as
    /// the fourth does with none set.
    /// </summary>
    [Theory]
    [InlineData("/custom/dir", null, null, "/custom/dir")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/tolvar")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/tolvar")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/tolvar")]
    public void Data_folder_follows_override_then_xdg_then_home(string? over, string? xdg, string? home, string expected)
    {
        // The expected paths are Linux ones; on other systems the test returns early and checks
        // nothing.
        if (!OperatingSystem.IsLinux()) return;
        // Variables come from this dictionary through a lookup, which leaves the process
        // environment untouched.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(over, k => env.GetValueOrDefault(k)));
    }
}

/// <summary>
/// Checks that the same folder gives the same id on each load, and that a file with unusable
/// content yields a new id of 32 characters instead of an error.
/// </summary>
public sealed class DeviceIdentityTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tolvar-device-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_id_is_made_once_and_a_malformed_one_is_replaced()
    {
        var log = new Log(new MemoryLogSink());
        var first = DeviceIdentity.LoadOrCreate(dir, log);
        Assert.Equal(first, DeviceIdentity.LoadOrCreate(dir, log));
        File.WriteAllText(Path.Combine(dir, DeviceIdentity.FileName), "garbage");
        var replaced = DeviceIdentity.LoadOrCreate(dir, log);
        Assert.NotEqual(first, replaced);
        Assert.Equal(32, replaced.Length);
    }
}
