using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ui.Hint;

namespace Zelvo.Game.Ui;

/// <summary>Makes the overlay: toast, retry dialog and loading indicator on a canvas above every window.</summary>
public static class HintCanvasBuilder
{
    /// <summary>The one hint canvas of the run (made on first call, kept across scene loads).</summary>
    public static HintCanvas Build(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        return HintCanvas.Instance;
    }

    internal static void BuildTree(HintCanvas owner)
    {
        var root = GameObject.Ui("Overlay", owner.Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = HintCanvasLayout.SortingOrder;

        owner.Loading = BuildLoading(root.Transform);
        owner.Retry = BuildRetry(root.Transform, owner);
        owner.Hint = BuildToast(root.Transform);
    }

    private static GameObject BuildLoading(Transform parent)
    {
        var loading = GameObject.Ui("Loading", parent);
        loading.RectTransform.Stretch();
        // Catches the pointer: nothing below is pressed while a request is out.
        loading.AddComponent<Image>().Color = HintCanvasLayout.Backdrop.WithAlpha(0.2f);
        // A dark rounded plate keeps the spinner readable over any screen, the loading logo included.
        var plate = GameObject.Ui("Plate", loading.Transform);
        plate.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(HintCanvasLayout.PlateSize, HintCanvasLayout.PlateSize), Vector2.Zero);
        var plateImage = plate.AddComponent<Image>();
        plateImage.Sprite = Sprite.RoundedRect(0.22f);
        plateImage.Color = HintCanvasLayout.Backdrop.WithAlpha(0.65f);
        plateImage.RaycastTarget = false;
        var spinner = GameObject.Ui("Spinner", plate.Transform);
        spinner.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(HintCanvasLayout.SpinnerSize, HintCanvasLayout.SpinnerSize), Vector2.Zero);
        var shape = spinner.AddComponent<Image>();
        shape.Sprite = Sprite.Ring(0.18f);
        shape.Color = HintCanvasLayout.Light;
        var dot = GameObject.Ui("Dot", spinner.Transform);
        dot.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(36, 36), new Vector2(0, -14), new Vector2(0.5f, 0.5f));
        dot.AddComponent<Image>().Sprite = Sprite.Circle();
        dot.GetComponent<Image>()!.Color = HintCanvasLayout.ButtonColor;
        spinner.AddComponent<LoadingSpinner>();
        loading.SetActive(false);
        return loading;
    }

    private static GameObject BuildRetry(Transform parent, HintCanvas owner)
    {
        var retry = GameObject.Ui("Retry", parent);
        retry.RectTransform.Stretch();
        var body = GameObject.Ui("Body", retry.Transform);
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), HintCanvasLayout.DialogSize, Vector2.Zero);
        Panel(body, HintCanvasLayout.PanelColor);

        var message = GameObject.Ui("Message", body.Transform);
        message.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(HintCanvasLayout.DialogSize.X - 96, 200), new Vector2(0, HintCanvasLayout.MessageY));
        Label(message, HintCanvasLayout.TextColor);

        var button = GameObject.Ui("Button", body.Transform);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), HintCanvasLayout.DialogButtonSize, new Vector2(0, HintCanvasLayout.DialogButtonY));
        Panel(button, HintCanvasLayout.ButtonColor, HintCanvasLayout.DialogButtonSize.Y / 2);
        button.AddComponent<Button>().OnClick.AddListener(owner.Btn);
        var label = GameObject.Ui("Label", button.Transform);
        label.RectTransform.Stretch();
        Label(label, HintCanvasLayout.Light);

        // A backdrop behind the body keeps the windows below from being pressed while the dialog is up.
        retry.AddComponent<Image>().Color = HintCanvasLayout.Backdrop;
        retry.SetActive(false);
        return retry;
    }

    private static GameObject BuildToast(Transform parent)
    {
        var hint = GameObject.Ui("Hint", parent);
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), HintCanvasLayout.ToastSize, new Vector2(0, HintCanvasLayout.ToastY));
        Panel(hint, HintCanvasLayout.ToastColor).RaycastTarget = false;
        var text = GameObject.Ui("Text", hint.Transform);
        text.RectTransform.Stretch(24, 0, 24, 0);
        Label(text, HintCanvasLayout.Light);
        hint.SetActive(false);
        return hint;
    }

    private static Image Panel(GameObject go, Color color, float radius = HintCanvasLayout.Radius)
    {
        var image = go.AddComponent<Image>();
        var size = go.RectTransform.Size;
        image.Sprite = Sprite.RoundedRect(radius / MathF.Max(1, MathF.Min(size.X, size.Y)));
        image.Color = color;
        return image;
    }

    private static Text Label(GameObject go, Color color)
    {
        var label = go.AddComponent<Text>();
        label.Color = color;
        label.FontSize = HintCanvasLayout.FontSize;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
