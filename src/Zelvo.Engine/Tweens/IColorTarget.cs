using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.Tweens;

/// <summary>A component with a tint colour that colour and fade tweens can drive; its object owns the tweens.</summary>
public interface IColorTarget
{
    Color Color { get; set; }

    GameObject GameObject { get; }
}
