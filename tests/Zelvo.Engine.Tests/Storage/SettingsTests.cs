/*
 * Checks that the settings store keeps values in memory, writes them to its JSON file on a flush
 * and falls back to defaults when it can't use what it reads. Tests share no files, because xUnit
 * builds a new instance, and so a new temp directory, for each case. Persistence is proved by
 * opening a second store on the same path after the first has flushed.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Engine.Storage;

namespace Zelvo.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zelvo-settings-").FullName;

    private string PathOf(string name) => Path.Combine(_dir, name);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_flush_and_a_reload()
    {
        // The folder "a" doesn't exist yet, so the flush has to create it.
        var path = PathOf("a/settings.json");
        var s = new Settings(path, NullLogger.Instance);
        s.SetString("Language", "English");
        s.SetFloat("soundVolume", 0f);
        s.SetInt("count", 3);
        s.Flush();

        var again = new Settings(path, NullLogger.Instance);
        Assert.Equal("English", again.GetString("Language"));
        // The default differs from the stored 0, so a lost zero would read as 1 and fail.
        Assert.Equal(0f, again.GetFloat("soundVolume", 1f));
        Assert.Equal(3, again.GetInt("count"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void Only_the_owner_can_read_the_file_also_one_that_was_readable_before()
    {
        // Unix file modes don't exist on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var path = PathOf("settings.json");
        File.WriteAllText(path, "{}");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var s = new Settings(path, NullLogger.Instance);
        s.SetString("token", "secret");
        s.Flush();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Nothing_reaches_the_file_before_a_flush()
    {
        var path = PathOf("b.json");
        var s = new Settings(path, NullLogger.Instance);
        s.SetString("k", "v");
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Three kinds of damage: JSON cut off in the middle, valid JSON whose root is an array, and
    /// bytes that aren't JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Language\": \"Engl")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_gives_defaults_and_the_next_flush_repairs_it(string damaged)
    {
        var path = PathOf("c.json");
        File.WriteAllText(path, damaged);
        var s = new Settings(path, NullLogger.Instance);
        Assert.Equal("zh", s.GetString("Language", "zh"));
        s.SetString("Language", "English");
        s.Flush();
        Assert.Equal("English", new Settings(path, NullLogger.Instance).GetString("Language"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default()
    {
        // A null path gives a store without a file; the values live in memory.
        var s = new Settings(null, NullLogger.Instance);
        s.SetString("x", "text");
        Assert.Equal(5f, s.GetFloat("x", 5f));
        s.SetFloat("y", 1.5f);
        Assert.Equal("d", s.GetString("y", "d"));
    }
}
