using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.SettingLayout;

namespace Zelvo.Game.Ui.Settings;

/// <summary>The desktop keys in "How to play": one step row per key group, after the steps of the rules.</summary>
public static class KeyListBuilder
{
    public static void Build(Transform steps)
    {
        var lines = KeyTexts.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            UiFactory.StepRow(steps, "Key" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), L.StepRow, Vector2.Zero, lines[i].Mark, lines[i].Text);
        }
    }
}
