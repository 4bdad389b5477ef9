/*
 * Colours the Graphic on its own object from the current colour mode, once at start and again on
 * each onColorChange until destroyed.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>Keeps a widget's colour readable on the current colour mode's background.</summary>
public sealed class ThemedText : Behaviour
{
    private GameColorManager? _source;
    private Action? _repaint;

    protected override void Start()
    {
        _repaint = Repaint;
        _source = GameColorManager.instance;
        if (_source is not null) _source.onColorChange += _repaint;
        Repaint();
    }

    protected override void OnDestroy()
    {
        // Unsubscribes from the manager stored in Start, which holds the handler even if the
        // static instance has changed since.
        if (_source is not null) _source.onColorChange -= _repaint;
    }

    private void Repaint()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is not null) graphic.Color = ColorModes.TextColor(GameColorManager.instance?.currentColorModeDefine);
    }
}
