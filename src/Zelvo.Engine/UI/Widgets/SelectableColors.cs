using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>Tints a control puts on its target graphic in each state.</summary>
public readonly record struct SelectableColors(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly SelectableColors Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
