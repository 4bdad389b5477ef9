using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Scenes;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// Makes the puzzle's part of the game scene: the colour manager, the board object with its cell pool and finger
/// guide, and the game screen in its window; wires the level to play from the build settings.
/// </summary>
public static class BoardBuilder
{
    public static ZelvoGameplayControl Build(GameHost host, GameObject gamePlayWindow, Transform managers, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var colors = new GameObject(host, "GameColorManager", managers, false);
        colors.SetActive(false);
        var colorManager = colors.AddComponent<GameColorManager>();
        colorManager.listColorModeDefine = ColorModes.CreateDefault();
        colorManager.colorModeID = 0;
        colors.SetActive(true);

        var level = config.Level;
        ZelvoGameplayControl.LevelSource = () => level ?? 1;

        var board = new GameObject(host, "ZelvoGameplay", null, false);
        board.SetActive(false);
        var finger = FingerArt.Build(host, board.Transform);
        finger.SetActive(false);
        var control = board.AddComponent<ZelvoGameplayControl>();
        control.blockPrefap = BlockPrefab.Create();
        control.finger = finger;
        if (ZelvoGameplayControl.TryParseEditorSize(config.LevelEditor, out var w, out var h))
        {
            control.isLevelEditor = true;
            control.boardW = w;
            control.boardH = h;
        }
        else if (config.LevelEditor is not null)
        {
            host.Logger.LogGameError("Level editor size \"" + config.LevelEditor + "\" is not WxH with sides from 1 to 32; playing normally");
        }

        var popup = new GameObject(host, "popupWin", gamePlayWindow.Transform, true);
        popup.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(900, 420), System.Numerics.Vector2.Zero);
        popup.AddComponent<PlaceholderPanel>().Caption = "Level complete";
        popup.SetActive(false);

        var screen = gamePlayWindow.AddComponent<GW_GAME_PLAY>();
        screen.ZelvoGameplay = board;
        screen.popupWin = popup;
        gamePlayWindow.AddComponent<GamePlayKeys>().screen = screen;

        if (level is not null || control.isLevelEditor) new GameObject(host, "DirectLevelOpener", managers, false).AddComponent<DirectLevelOpener>();
        return control;
    }
}
