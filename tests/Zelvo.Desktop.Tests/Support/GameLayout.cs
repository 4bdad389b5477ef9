using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Where things are in the real window: the same scene code laid out on a headless host of the window's size,
/// so the test presses exactly what the player would see. One scene is laid out at a time: the game keeps its
/// managers and the player record process-wide, and test classes run side by side.
/// </summary>
internal static class GameLayout
{
    private static readonly Lock Gate = new();

    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The window point of a named object anywhere below a window ("Canvas/" + window).</summary>
    public static Vector2 PointOf(string window, string name) => PointOf(window, name, Width, Height);

    /// <summary>The same in a window of another size.</summary>
    public static Vector2 PointOf(string window, string name, int width, int height)
    {
        lock (Gate)
        {
            using var headless = Scene(level: null, width, height);
            var root = headless.Host.Scenes.Find("Canvas/" + window) ?? throw new InvalidOperationException($"No window {window}.");
            var found = FindDeep(root.Transform, name)
                ?? throw new InvalidOperationException($"No object named {name} in {window}.");
            return headless.ScreenPointOf(found.GameObject);
        }
    }

    /// <summary>The window point of an object by its path from "Canvas", after <paramref name="prepare"/> showed what holds it.</summary>
    public static Vector2 PointAt(string path, Action<GameHost>? prepare = null)
    {
        lock (Gate)
        {
            using var headless = Scene(level: null);
            headless.Host.MakeCurrent();
            prepare?.Invoke(headless.Host);
            headless.Step(3);
            var found = headless.Host.Scenes.Find("Canvas/" + path) ?? throw new InvalidOperationException($"No object at {path}.");
            return headless.ScreenPointOf(found);
        }
    }

    /// <summary>
    /// The window point of a named object in row <paramref name="row"/> of a window's list, with the window shown
    /// over the records that <paramref name="fill"/> stores (the rows lay out as the server's lists make them).
    /// </summary>
    public static Vector2 PointInList(string window, string list, int row, string name, Action<UserData> fill)
    {
        lock (Gate)
        {
            using var headless = Scene(level: null);
            headless.Host.MakeCurrent();
            fill(UserData.Instance);
            var root = headless.Host.Scenes.Find("Canvas/" + window) ?? throw new InvalidOperationException($"No window {window}.");
            root.SetActive(true);
            headless.Step(3);
            var parent = FindDeep(root.Transform, list) ?? throw new InvalidOperationException($"No list {list} in {window}.");
            var found = FindDeep(parent.GetChild(row), name) ?? throw new InvalidOperationException($"No object named {name} in row {row} of {window}.");
            return headless.ScreenPointOf(found.GameObject);
        }
    }

    /// <summary>The window point of a canvas point (canvas units, origin at the centre, y up).</summary>
    public static Vector2 CanvasPoint(float x, float y)
    {
        var scale = MathF.Min(Width / 1080f, Height / 1920f);
        return new Vector2((Width / 2f) + (x * scale), (Height / 2f) - (y * scale));
    }

    /// <summary>The window points of a level's solution, start cell first.</summary>
    public static IReadOnlyList<Vector2> SolutionOf(int level)
    {
        lock (Gate)
        {
            // The solution from the shipped file; the cells' resting places from the board's own layout and camera.
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Data", "Zelvo", "Beginner", $"Level_{level}.txt"));
            var fields = text.Split(',').Select(f => int.Parse(f.Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var (columns, rows) = (fields[0], fields[1]);
            using var headless = Scene(level);
            if (!headless.RunUntil(() => WindowManager.instance?.openingWindow?.name == WindowName.GW_GAME_PLAY
                    && ZelvoGameplayControl.instance is { } board && board.hintList.Count == fields.Length - 2 && board.hintList[0].id == fields[2], 10))
            {
                throw new InvalidOperationException($"Level {level} did not build.");
            }
            return [.. fields.Skip(2).Select(id => headless.WorldToScreen(ZelvoGameplayControl.CellPosition(id / columns, id % columns, columns, rows)))];
        }
    }

    private static HeadlessHost Scene(int? level, int width = Width, int height = Height)
    {
        var dir = TestTemp.NewFolder("zelvo-layout-");
        var headless = new HeadlessHost(width, height, new HostOptions { SettingsPath = Path.Combine(dir, "settings.json"), ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") });
        var config = new GameConfig { Level = level };
        headless.Host.Scenes.Register(GameEntry.GameScene, _ => Game.Scenes.GameSceneBuilder.Build(headless.Host, config));
        headless.Host.Scenes.LoadScene(GameEntry.GameScene);
        headless.Step(3);
        return headless;
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.Name == name) return t;
        foreach (var child in t.Children)
        {
            var found = FindDeep(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
