/*
 * Checks the progress record that GameManager keeps in the settings under "Zelvo", its colour
 * darkening and its level loading. The record tests call LoadDataSave first, set the static
 * currentLevel, call RecordLevelPassed and read the result back from dataSaveDict or the settings.
 * That state is static, so it outlives a host; xUnit makes a new instance, and so a new
 * GameFixture, for each test.
 */
using Zelvo.Engine.Rendering;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Tests.Puzzle;

public sealed class GameManagerTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void First_run_writes_four_empty_lists_to_the_settings_file()
    {
        GameManager.LoadDataSave();
        Assert.Equal("""{"beginner":[],"medium":[],"expert":[],"master":[]}""", _f.Host.Settings.GetString("Zelvo"));
        Assert.Contains("beginner", File.ReadAllText(_f.SettingsPath));
    }

    [Fact]
    public void A_level_recorded_twice_is_listed_once_and_survives_a_reload()
    {
        GameManager.LoadDataSave();
        GameManager.currentLevel = 7;
        GameManager.RecordLevelPassed();
        GameManager.RecordLevelPassed();
        Assert.Equal([7], GameManager.dataSaveDict!["Zelvo"].beginner);

        // Clearing the dictionary forces the next load to read the settings, since a record
        // already in memory is kept. The second host opens the same file, so the 7 can only come
        // from disk.
        GameManager.dataSaveDict = null;
        using var reopened = new Engine.Hosting.HeadlessHost(options: new Engine.Hosting.HostOptions { SettingsPath = _f.SettingsPath });
        GameManager.LoadDataSave();
        Assert.Equal([7], GameManager.dataSaveDict!["Zelvo"].beginner);
        // Makes the fixture's host current again before the second host is disposed at the end of
        // the method.
        _f.Host.MakeCurrent();
    }

    [Fact]
    public void A_record_already_loaded_is_not_replaced()
    {
        GameManager.LoadDataSave();
        var record = GameManager.dataSaveDict!["Zelvo"];
        // The stored text now differs from the record in memory, so a reload that parsed it again
        // would yield another object and fail the reference check.
        _f.Host.Settings.SetString("Zelvo", """{"beginner":[1,2],"medium":[],"expert":[],"master":[]}""");
        GameManager.LoadDataSave();
        Assert.Same(record, GameManager.dataSaveDict["Zelvo"]);
    }

    [Fact]
    public void A_damaged_record_gives_a_fresh_one_that_can_record_levels()
    {
        _f.Host.Settings.SetString("Zelvo", "{not json");
        GameManager.LoadDataSave();
        GameManager.currentLevel = 3;
        GameManager.RecordLevelPassed();
        Assert.Equal([3], GameManager.dataSaveDict!["Zelvo"].beginner);
    }

    [Fact]
    public void A_pack_outside_the_four_skips_the_add_but_still_saves()
    {
        GameManager.LoadDataSave();
        // With the key deleted after loading, HasKey below can only be true if RecordLevelPassed
        // wrote the record again.
        _f.Host.Settings.DeleteKey("Zelvo");
        GameManager.currentPackType = (PackType)9;
        GameManager.currentLevel = 4;
        GameManager.RecordLevelPassed();
        Assert.True(_f.Host.Settings.HasKey("Zelvo"));
        Assert.Empty(GameManager.dataSaveDict!["Zelvo"].beginner);
        List<int>? list = null;
        GameManager.GetListLevelPassed((PackType)9, ref list);
        Assert.Null(list);
    }

    /// <summary>
    /// Channels stop at 0 instead of going negative: 10 and 20 both give 0, 21 gives 1 and 255
    /// gives 235. Alpha stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 20, 0, 180, 0)]
    [InlineData(21, 255, 0, 1, 235, 0)]
    [InlineData(255, 20, 19, 235, 0, 0)]
    public void GetDarkColor_takes_20_of_255_from_each_channel(int r, int g, int b, int er, int eg, int eb)
    {
        var dark = GameManager.GetDarkColor(new Color(r / 255f, g / 255f, b / 255f, 0.5f));
        Assert.Equal(er / 255f, dark.R, 5);
        Assert.Equal(eg / 255f, dark.G, 5);
        Assert.Equal(eb / 255f, dark.B, 5);
        Assert.Equal(0.5f, dark.A);
    }

    [Fact]
    public void LoadLevel_reads_shipped_levels_and_gives_empty_for_missing_ones()
    {
        Assert.StartsWith("3,3,", GameManager.LoadLevel(1));
        Assert.Equal("", GameManager.LoadLevel(100000));
        Assert.Equal("", GameManager.LoadLevel(-1));
    }
}
