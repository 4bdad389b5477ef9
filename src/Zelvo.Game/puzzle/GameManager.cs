using System.Globalization;
using System.Text.Json;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Game.App;

namespace Zelvo.Game.Puzzle;

/// <summary>The puzzle's state (the current host's <see cref="PuzzleState"/>): current game, pack and level, the game state, saved progress and level loading.</summary>
public static class GameManager
{
    private static readonly JsonSerializerOptions ProgressJson = new() { IncludeFields = true };

    private static PuzzleState State => PerHost.State<PuzzleState>();

    public static string currentGameName { get => State.CurrentGameName; set => State.CurrentGameName = value; }

    public static PackType currentPackType { get => State.CurrentPackType; set => State.CurrentPackType = value; }

    public static int currentLevel { get => State.CurrentLevel; set => State.CurrentLevel = value; }

    public static Dictionary<string, DataSaveModule>? dataSaveDict { get => State.DataSaveDict; set => State.DataSaveDict = value; }

    public static GameState gameState { get => State.GameState; set => State.GameState = value; }

    /// <summary>The level file's text, or the empty string when there is none.</summary>
    public static string LoadLevel(int level) =>
        GameHost.Current.Resources.LoadText("Data/Zelvo/Beginner/Level_" + level.ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>Reads the progress record of <see cref="currentGameName"/>, creating and saving a fresh one when there is none.</summary>
    public static void LoadDataSave()
    {
        dataSaveDict ??= [];
        var host = GameHost.Current;
        var stored = host.Settings.GetString(currentGameName, "");
        if (stored.Length == 0)
        {
            dataSaveDict.TryAdd(currentGameName, new DataSaveModule());
            SaveData();
            return;
        }
        DataSaveModule? record = null;
        try
        {
            record = JsonSerializer.Deserialize<DataSaveModule>(stored, ProgressJson);
        }
        catch (JsonException e)
        {
            host.Logger.LogGameWarning("GameManager: progress of " + currentGameName + " is damaged (" + e.Message + "); starting a fresh record");
        }
        if (record is null)
        {
            // A damaged record must not leave the game without one: the next win would have nowhere to go.
            dataSaveDict.TryAdd(currentGameName, new DataSaveModule());
            SaveData();
            return;
        }
        record.beginner ??= [];
        record.medium ??= [];
        record.expert ??= [];
        record.master ??= [];
        dataSaveDict.TryAdd(currentGameName, record);
    }

    /// <summary>Writes the record of <see cref="currentGameName"/> and flushes the settings.</summary>
    public static void SaveData()
    {
        if (dataSaveDict is null || !dataSaveDict.TryGetValue(currentGameName, out var record)) return;
        var settings = GameHost.Current.Settings;
        settings.SetString(currentGameName, JsonSerializer.Serialize(record, ProgressJson));
        settings.Flush();
    }

    /// <summary>Records <see cref="currentLevel"/> as passed in the current pack (once), then saves.</summary>
    public static void RecordLevelPassed()
    {
        if (dataSaveDict is not null && dataSaveDict.TryGetValue(currentGameName, out var record))
        {
            var list = record.ListOf(currentPackType);
            if (list is not null && !list.Contains(currentLevel)) list.Add(currentLevel);
        }
        SaveData();
    }

    /// <summary>Gives the passed levels of the current pack; leaves <paramref name="list"/> as it is for a pack outside the four.</summary>
    public static void GetListLevelPassed(PackType packType, ref List<int>? list)
    {
        _ = packType; // The current pack decides, as the level grid expects.
        if (dataSaveDict is null || !dataSaveDict.TryGetValue(currentGameName, out var record)) return;
        var found = record.ListOf(currentPackType);
        if (found is not null) list = found;
    }

    public static GameTypeModule? GetGameConfigByName(string gameName)
    {
        var games = GameDefine.instance?.gameTypeConfig.listGames;
        return games?.Find(g => g.gameName == gameName);
    }

    /// <summary>Each colour channel minus 20 of 255, clamped at 0; alpha unchanged.</summary>
    public static Color GetDarkColor(Color color) => Theme.Shade.Darker(color);
}
