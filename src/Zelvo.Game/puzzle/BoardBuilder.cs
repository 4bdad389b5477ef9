using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Theme;

using Zelvo.Game.Net;
using Zelvo.Game.Play;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// Makes the puzzle's part of the game scene: the colour manager, the board object with its cell pool and finger
/// guide, and the game screen in its window (<see cref="GamePlayScreenBuilder"/>); wires the level to play from the build settings.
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
        // A practised level, else the server's current one. A level asked for on the command line is one of the two
        // (see DirectLevelOpener), or stands alone on a board without a player record.
        ZelvoGameplayControl.LevelSource = () => Levels.PracticeRun.Level ?? UserData.Instance.userInfo?.gameNode ?? level ?? 1;
        ZelvoGameplayControl.LevelRewardSource = static () => UserData.Instance.GameStartInfo?.levelReward ?? 1;
        ZelvoGameplayControl.BullionSource = static () => UserData.Instance.GameStartInfo?.bullion ?? 0;

        var board = new GameObject(host, "ZelvoGameplay", null, false);
        board.SetActive(false);
        var finger = FingerArt.Build(host, board.Transform);
        finger.SetActive(false);
        var pulse = new GameObject(host, "HeadPulse", board.Transform, false);
        CellAnimations.AddHeadPulse(pulse);
        var control = board.AddComponent<ZelvoGameplayControl>();
        control.headPulseDriver = pulse.Transform;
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
            host.Logger.LogGameWarning("Level editor size \"" + config.LevelEditor + "\" is not WxH with sides from 1 to 32; playing normally");
        }

        GamePlayScreenBuilder.Build(gamePlayWindow, board);

        if (level is not null || control.isLevelEditor) new GameObject(host, "DirectLevelOpener", managers, false).AddComponent<DirectLevelOpener>().level = level;
        return control;
    }
}
