using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// A vertical scroll list: rows of one size stacked in <see cref="Content"/>, which the list windows fill from their
/// <see cref="Ui.RowPool"/>.
/// </summary>
public sealed class ScrollList : Behaviour
{
    public Transform? Content;
    public ScrollRect? Scroll;
    public GridLayoutGroup? Layout;
}
