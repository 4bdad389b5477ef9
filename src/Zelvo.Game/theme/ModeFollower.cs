using Zelvo.Engine.Core;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>A part of the look that paints itself in the current colour mode when it starts and at every mode switch.</summary>
public abstract class ModeFollower : Behaviour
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
        if (_source is not null) _source.onColorChange -= _repaint;
    }

    public abstract void Repaint();
}
