using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Levels;

/// <summary>
/// One level of the level list: its number on a raised tile whose body is the darker shade of its top. A passed level
/// opens for practice; the current level starts as from the Main screen; later levels stay locked.
/// </summary>
public sealed class SelectLevelButton : Behaviour
{
    private int _level;
    private bool _passed;

    public TweenAnimation? aniShow;
    public TweenAnimation? aniHide;
    public Image? iSurface;
    public Image? iDark;
    public Color surfaceColor;
    public Color darkColor;
    public Text? tLevel;

    /// <summary>What a press on a level that is not passed does (the level list starts the current level the usual way).</summary>
    public Action<int>? StartCurrent;

    public int level
    {
        get => _level;
        set
        {
            _level = value;
            if (tLevel is not null) tLevel.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool passed
    {
        get => _passed;
        set
        {
            _passed = value;
            PaintDark();
        }
    }

    protected override void OnEnable() => PaintDark();

    public void OnClick()
    {
        AudioManager.instance?.PlaySound(AudioClipType.LevelStart);
        GameManager.currentLevel = level;
        WindowManager.instance?.CloseObj(WindowName.LevelSelect);
        if (!passed)
        {
            StartCurrent?.Invoke(level);
            return;
        }
        PracticeRun.Begin(level);
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
    }

    private void PaintDark()
    {
        if (iDark is not null && iSurface is not null) iDark.Color = GameManager.GetDarkColor(iSurface.Color);
    }
}
