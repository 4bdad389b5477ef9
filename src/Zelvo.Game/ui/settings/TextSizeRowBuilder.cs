/*
 * Builds one tab per entry of TextSize.Choices and leaves marking and storing to the
 * TextSizeChoice component on the bar.
 */
using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.SettingLayout;

namespace Zelvo.Game.Ui.Settings;

/// <summary>The settings window's "Text size" caption and its tabs "TextSize" (100 %, 125 %, 150 %), the stored one marked.</summary>
public static class TextSizeRowBuilder
{
    public static TabBar Build(Transform panel)
    {
        UiFactory.Label(panel, "TextSizeCaption", SizeAndKeyTexts.TextSizeCaption, Sizes.CaptionFont, Palette.Muted, L.Caption, new Vector2(0, L.TextSizeCaptionY), Alignment.MiddleLeft);
        // Tabs keep the order of Choices, because TextSizeChoice uses the tab index to look up the
        // percent: index 1 is "125 %" and stores 125.
        var tabs = TextSize.Choices.Select(static p => (UiText)(p.ToString(CultureInfo.InvariantCulture) + " %")).ToArray();
        var bar = UiFactory.TabBar(panel, "TextSize", L.Row.X, new Vector2(0, L.TextSizeY), tabs);
        bar.GameObject.AddComponent<TextSizeChoice>().Tabs = bar;
        return bar;
    }
}
