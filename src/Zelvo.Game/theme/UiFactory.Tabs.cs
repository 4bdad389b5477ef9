using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A tab bar "name" of equal tabs across <paramref name="width"/> on a light track: tab i is "Tab{i}" with a
    /// "Face", a "Label" and a red "Dot" slot, marked in <paramref name="look"/> (the accent pill unless given). Starts with
    /// <paramref name="selected"/> marked.
    /// </summary>
    public static TabBar TabBar(Transform parent, string name, float width, Vector2 position, IReadOnlyList<UiText> tabs, int selected = 0, TabLook? look = null)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        var height = Sizes.TabHeight;
        var root = Node(parent, name, new Vector2(width, height), position);
        Rounded(root, Palette.Background, height / 2).RaycastTarget = false;
        var bar = root.AddComponent<TabBar>();
        bar.Look = look ?? TabLook.Accent;
        var inner = width - Sizes.Step;
        var tabWidth = inner / Math.Max(1, tabs.Count);
        var tabSize = new Vector2(tabWidth, height - Sizes.Step);
        for (var i = 0; i < tabs.Count; i++)
        {
            var x = (-inner / 2) + (tabWidth / 2) + (i * tabWidth);
            var tab = Node(root.Transform, "Tab" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), tabSize, new Vector2(x, 0));
            tab.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
            var face = Shape(tab.Transform, "Face", tabSize, Vector2.Zero, Engine.Rendering.Color.Clear, tabSize.Y / 2);
            var label = Label(tab.Transform, "Label", tabs[i], Sizes.BodyFont, Palette.Muted);
            var dot = RedDot(tab.Transform, new Vector2((tabWidth / 2) - Sizes.Margin, (tabSize.Y / 2) - Sizes.Step));
            dot.SetActive(false);
            var button = tab.AddComponent<Button>();
            button.TargetGraphic = face;
            button.PressScale = WidgetStyle.PressScale;
            var index = i;
            button.OnClick.AddListener(() => bar.Select(index));
            bar.Tabs.Add(button);
            bar.Faces.Add(face);
            bar.Labels.Add(label);
            bar.Dots.Add(dot);
        }
        bar.Show(selected);
        return bar;
    }
}
