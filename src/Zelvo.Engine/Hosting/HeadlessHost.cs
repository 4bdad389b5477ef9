using System.Numerics;
using Zelvo.Engine.Backend;
using Zelvo.Engine.Core;
using Zelvo.Engine.Time;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Hosting;

/// <summary>
/// The engine without a window, on a manual clock: fixed frames of 1/60 s, time jumps, and pointer input
/// injected at window, canvas or world points. Tests step it and read the object tree.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(int width = 540, int height = 960, HostOptions? options = null)
    {
        Backend = new RecordingBackend(width, height);
        Time = new ManualTimeSource();
        Host = new GameHost(new Platform(Backend, Backend, Backend, Backend), Time, options);
    }

    public GameHost Host { get; }

    public RecordingBackend Backend { get; }

    public ManualTimeSource Time { get; }

    /// <summary>Advances the clock by one frame's time and runs the frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameSeconds);
            Host.Frame();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds - 1e-9) / FrameSeconds);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Moves real time and the local date-time forward without running frames (a stall or a sleep).</summary>
    public void Jump(double seconds) => Time.Advance(seconds);

    // Pointer injection. Each call delivers its edge on the next frame, which it runs.
    public void PointerDown(Vector2 screen)
    {
        Backend.MoveTo(screen);
        Backend.Press();
        Step();
    }

    public void PointerMove(Vector2 screen)
    {
        Backend.MoveTo(screen);
        Step();
    }

    public void PointerUp()
    {
        Backend.Release();
        Step();
    }

    /// <summary>Press and release in one frame, as a fast click.</summary>
    public void Click(Vector2 screen)
    {
        Backend.MoveTo(screen);
        Backend.Press();
        Backend.Release();
        Step();
    }

    /// <summary>Press, a frame held, release: a click as a finger makes it.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var c = FirstCanvas();
        c.Fit(Backend.Width, Backend.Height);
        return c.CanvasToScreen(new Vector3(canvas, 0));
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Host.MainCamera ?? throw new InvalidOperationException("No active camera.");
        return camera.WorldToScreen(world, Backend.Width, Backend.Height);
    }

    /// <summary>The window point at the centre of a UI object.</summary>
    public Vector2 ScreenPointOf(GameObject ui)
    {
        var c = FirstCanvas();
        c.Fit(Backend.Width, Backend.Height);
        var rt = ui.RectTransform;
        var centre = rt.TransformPoint(new Vector3(rt.LocalRect.Center, 0));
        return c.CanvasToScreen(centre);
    }

    /// <summary>Taps the centre of a UI object.</summary>
    public void TapUi(GameObject ui) => Tap(ScreenPointOf(ui));

    public GameObject? Find(string path) => Host.Scenes.Find(path);

    private Canvas FirstCanvas() =>
        Host.Canvases.Count > 0 ? Host.Canvases.Items[0] : throw new InvalidOperationException("No active canvas.");

    public void Dispose() => Host.Dispose();
}
