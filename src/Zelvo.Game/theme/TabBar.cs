using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// A row of tabs of which one is selected: the selected tab has the <see cref="Look"/>'s face under its label, the
/// others lie flat on the track. Each tab has a red dot slot (inactive until the caller shows it). A press marks the
/// tab and raises <see cref="OnSelect"/>, or only raises it where the owner marks the tab itself once its page is in
/// (<see cref="MarksOnPress"/> off); <see cref="Show"/> only marks.
/// </summary>
public sealed class TabBar : Behaviour
{
    public List<Button> Tabs { get; } = [];
    public List<Image> Faces { get; } = [];
    public List<Text> Labels { get; } = [];
    public List<GameObject> Dots { get; } = [];
    public TabLook Look = TabLook.Accent;

    public bool MarksOnPress = true;

    public int Selected { get; private set; } = -1;

    public UiEvent<int> OnSelect { get; } = new();

    public void Select(int index)
    {
        if (MarksOnPress) Show(index);
        OnSelect.Invoke(index);
    }

    public void Show(int index)
    {
        Selected = index;
        for (var i = 0; i < Faces.Count; i++)
        {
            var on = i == index;
            Faces[i].Color = on ? Look.Face : Color.Clear;
            Faces[i].Enabled = on;
            Labels[i].Color = on ? Look.Selected : Look.Other;
        }
    }
}
