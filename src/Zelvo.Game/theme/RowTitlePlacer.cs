using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// Keeps a list row's title over its note, or centred on the row's middle while the note is hidden or empty,
/// so that a row without a note does not leave its title sitting high. Rows are refilled after they are made,
/// so the check runs each frame; it only compares and moves when the note's state changed.
/// </summary>
public sealed class RowTitlePlacer : Behaviour
{
    public Text? Title;
    public Text? Note;

    /// <summary>The title's y over a note.</summary>
    public float TitleY;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (Title is null || Note is null) return;
        var alone = !Note.GameObject.ActiveSelf || Note.Value.Length == 0;
        var rect = Title.GameObject.RectTransform;
        var y = alone ? 0 : TitleY;
        if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
