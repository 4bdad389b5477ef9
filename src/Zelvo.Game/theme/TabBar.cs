using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// A row of tabs of which one is selected: the selected tab is an accent pill with white text, the others plain
/// with muted text. Each tab has a red dot slot (inactive until the caller shows it). <see cref="Select"/> raises
/// <see cref="OnSelect"/>; <see cref="Show"/> only marks.
/// </summary>
public sealed class TabBar : Behaviour
{
    public List<Button> Tabs { get; } = [];
    public List<Image> Faces { get; } = [];
    public List<Text> Labels { get; } = [];
    public List<GameObject> Dots { get; } = [];
    public Color Accent = Palette.Accent;

    public int Selected { get; private set; } = -1;

    public UiEvent<int> OnSelect { get; } = new();

    public void Select(int index)
    {
        Show(index);
        OnSelect.Invoke(index);
    }

    public void Show(int index)
    {
        Selected = index;
        for (var i = 0; i < Faces.Count; i++)
        {
            var on = i == index;
            Faces[i].Color = on ? Accent : Color.Clear;
            Labels[i].Color = on ? Color.White : Palette.Muted;
        }
    }
}
