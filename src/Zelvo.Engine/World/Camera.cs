/*
 * Converts between world units and screen pixels around the object's position, with one
 * height-based scale for both axes, and keeps itself in the host's camera list while enabled.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.World;

/// <summary>An orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The first active camera of the host.</summary>
    public static Camera? Main => Hosting.GameHost.Current.MainCamera;

    public float PixelsPerUnit(float screenHeight) => screenHeight / (2f * OrthographicSize);

    /// <summary>
    /// Y flips because screen Y grows downward: at 1920x1080 and size 5 the scale is 108, so a
    /// point one unit right of and above the camera lands at (1068, 432).
    /// </summary>
    public Vector2 WorldToScreen(Vector3 world, float width, float height)
    {
        var ppu = PixelsPerUnit(height);
        var c = Transform.Position;
        return new Vector2((width / 2f) + ((world.X - c.X) * ppu), (height / 2f) - ((world.Y - c.Y) * ppu));
    }

    /// <summary>
    /// Inverts WorldToScreen for X and Y; depth is lost, so Z comes back as 0.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 screen, float width, float height)
    {
        var ppu = PixelsPerUnit(height);
        var c = Transform.Position;
        return new Vector3(c.X + ((screen.X - (width / 2f)) / ppu), c.Y - ((screen.Y - (height / 2f)) / ppu), 0);
    }

    protected internal override void OnEnable() => GameObject.Host.Cameras.Add(this);

    protected internal override void OnDisable() => GameObject.Host.Cameras.Remove(this);
}
