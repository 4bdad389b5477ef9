/*
 * Decides which drawing command Sprite.Draw adds for a sprite.
 */
namespace Zelvo.Engine.Rendering;

public enum SpriteShape
{
    RoundedRect,
    Ellipse,
    Ring,
    Texture,
}
