using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

/// <summary>A headless host (540 x 960, so half a pixel per canvas unit) with one canvas and helpers to build widgets.</summary>
public sealed class UiTestBed : IDisposable
{
    public UiTestBed(int width = 540, int height = 960)
    {
        Headless = new HeadlessHost(width, height);
        Root = GameObject.Ui("Canvas");
        Canvas = Root.AddComponent<Canvas>();
        Headless.Step();
    }

    public HeadlessHost Headless { get; }

    public GameObject Root { get; }

    public Canvas Canvas { get; }

    public RecordingBackend Backend => Headless.Backend;

    public bool IsAnyControlSelected => Headless.Host.Pointer.EventSystem.IsAnyControlSelected;

    /// <summary>A plain image centred at a canvas point.</summary>
    public Image Image(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = GameObject.Ui(name, parent ?? Root.Transform);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), size, position);
        return go.AddComponent<Image>();
    }

    /// <summary>A button with an image; <paramref name="clicks"/> counts its clicks.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, List<string> clicks, Transform? parent = null)
    {
        var image = Image(name, position, size, parent);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public Text Text(string name, string value, Vector2 size, float fontSize = 40, Transform? parent = null)
    {
        var go = GameObject.Ui(name, parent ?? Root.Transform);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    public Vector2 Screen(Vector2 canvas) => Headless.CanvasToScreen(canvas);

    public void Click(Vector2 canvas) => Headless.Click(Screen(canvas));

    public void Tap(Vector2 canvas) => Headless.Tap(Screen(canvas));

    /// <summary>Presses at one canvas point, moves to another in steps (one frame each) and holds there.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 10)
    {
        Headless.PointerDown(Screen(from));
        for (var i = 1; i <= steps; i++) Headless.PointerMove(Screen(Vector2.Lerp(from, to, i / (float)steps)));
    }

    public List<DrawCommand> Drawn(DrawKind kind) => Backend.LastFrame.Where(c => c.Kind == kind).ToList();

    public void Dispose() => Headless.Dispose();
}
