using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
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
        // Catches the pointer: nothing below is pressed while a request is out.
        var loading = UiFactory.Stretched(parent, "Loading");
        loading.AddComponent<Image>().Color = Palette.LoadingVeil;
        // A dark rounded plate keeps the spinner readable over any screen, the loading logo included.
        var plate = UiFactory.Shape(loading.Transform, "Plate", new Vector2(HintCanvasLayout.PlateSize, HintCanvasLayout.PlateSize), Vector2.Zero, Palette.Ink, Sizes.PanelRadius + Sizes.Step);
        var spinner = UiFactory.Ring(plate.Transform, "Spinner", new Vector2(HintCanvasLayout.SpinnerSize, HintCanvasLayout.SpinnerSize), Vector2.Zero, Palette.OnColour, HintCanvasLayout.SpinnerThickness);
        spinner.RaycastTarget = true;
        var dot = UiFactory.Circle(spinner.Transform, "Dot", HintCanvasLayout.SpinnerDot, new Vector2(0, -HintCanvasLayout.SpinnerDotDrop), Palette.Accent);
        dot.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(HintCanvasLayout.SpinnerDot, HintCanvasLayout.SpinnerDot), new Vector2(0, -HintCanvasLayout.SpinnerDotDrop), new Vector2(0.5f, 0.5f));
        spinner.GameObject.AddComponent<LoadingSpinner>();
        loading.SetActive(false);
        return loading;
    }

    private static GameObject BuildRetry(Transform parent, HintCanvas owner)
    {
        // The backdrop keeps the windows below from being pressed while the dialog is up.
        var retry = UiFactory.Backdrop(parent, layer: false);
        retry.Name = "Retry";
        KeyScope.On(retry);
        var body = UiFactory.PopupPanel(retry.Transform, "Body", HintCanvasLayout.DialogSize, Vector2.Zero);
        UiFactory.TextBlock(body.Transform, "Message", "", Sizes.BodyFont, Palette.Text, new Vector2(HintCanvasLayout.DialogSize.X - (2 * Sizes.Margin), HintCanvasLayout.MessageHeight), new Vector2(0, HintCanvasLayout.MessageY));
        var button = UiFactory.PillButton(body.Transform, "Button", HintCanvasLayout.DialogButtonSize, new Vector2(0, HintCanvasLayout.DialogButtonY), Palette.Accent, "");
        button.OnClick.AddListener(owner.Btn);
        retry.SetActive(false);
        return retry;
    }

    private static GameObject BuildToast(Transform parent)
    {
        // Held to the lower edge, below every popup and page, whatever the window's shape.
        var hint = UiFactory.Node(parent, "Hint", HintCanvasLayout.ToastSize, new Vector2(0, HintCanvasLayout.ToastAboveBottom), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        UiFactory.Rounded(hint, Palette.Ink, Sizes.PanelRadius).RaycastTarget = false;
        UiFactory.TextBlock(hint.Transform, "Text", "", Sizes.BodyFont, Palette.OnColour, HintCanvasLayout.ToastSize - new Vector2(2 * Sizes.Gap, 0), Vector2.Zero);
        hint.SetActive(false);
        return hint;
    }
}
