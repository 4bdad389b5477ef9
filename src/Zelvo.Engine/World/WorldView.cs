/*
 * Converts between world units and window pixels for a camera centred in the window, with Y
 * flipped because window Y grows downward.
 */
using System.Numerics;

namespace Zelvo.Engine.World;

/// <summary>How world units map to window pixels for one frame.</summary>
public readonly record struct WorldView(Vector2 CameraPosition, float PixelsPerUnit, float Width, float Height)
{
    public Vector2 ToScreen(Vector3 world) =>
        new((Width / 2f) + ((world.X - CameraPosition.X) * PixelsPerUnit), (Height / 2f) - ((world.Y - CameraPosition.Y) * PixelsPerUnit));

    /// <summary>
    /// Inverts ToScreen on the Z = 0 plane; PixelsPerUnit must not be zero.
    /// </summary>
    public Vector3 ToWorld(Vector2 screen) =>
        new(CameraPosition.X + ((screen.X - (Width / 2f)) / PixelsPerUnit), CameraPosition.Y - ((screen.Y - (Height / 2f)) / PixelsPerUnit), 0);
}
