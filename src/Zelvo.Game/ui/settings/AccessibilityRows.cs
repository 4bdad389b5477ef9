using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.SettingLayout;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// The settings window's "ColourBlind" and "ReduceMotion" rows: the colour-blind-safe colour mode on and off, and
/// the reduce-motion choice. Both are kept in the settings file.
/// </summary>
public static class AccessibilityRows
{
    public const int ColourBlindText = 400;
    public const int ReduceMotionText = 401;

    /// <summary>The colour mode of the colour-blind row, and the one it goes back to when switched off.</summary>
    public const string SafeMode = "Clear";
    public const string PlainMode = "Paper";

    public static void Build(Transform panel, Setting setting)
    {
        var host = panel.GameObject.Host;
        setting.ColourBlind = SettingWindowBuilder.SwitchRow(panel, "ColourBlind", ColourBlindText, "Colour-blind colours", L.ColourBlindY,
            () =>
            {
                SetColourBlind(!IsColourBlind());
                Show(setting, host);
            });
        setting.ReduceMotion = SettingWindowBuilder.SwitchRow(panel, "ReduceMotion", ReduceMotionText, "Reduce motion", L.ReduceMotionY,
            () =>
            {
                Motion.SetReduced(host, !Motion.IsReduced(host));
                Show(setting, host);
            });
    }

    public static bool IsColourBlind() => GameColorManager.instance?.CurrentModeName == SafeMode;

    public static void SetColourBlind(bool on) => GameColorManager.instance?.SetMode(on ? SafeMode : PlainMode);

    /// <summary>Shows what is stored, whoever changed it last (the game screen's colour button included).</summary>
    public static void Show(Setting setting, GameHost host)
    {
        setting.ColourBlind?.SetIsOn(IsColourBlind());
        setting.ReduceMotion?.SetIsOn(Motion.IsReduced(host));
    }
}
