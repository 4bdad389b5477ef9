using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;

namespace Zelvo.Game.Ui;

/// <summary>
/// The overlay above every window: the toast, the retry dialog, the loading indicator, and two small animations
/// (a counting number and a downloaded picture). Created once and kept for the whole run.
/// </summary>
public sealed partial class HintCanvas : MonoSingleton<HintCanvas>
{
    /// <summary>The current host's one HintCanvas (each host keeps its own).</summary>
    public static HintCanvas? THIS
    {
        get => PerHost.Find<HintCanvas>();
        set => PerHost.Put(value);
    }

    /// <summary>The toast; its first child carries the text.</summary>
    public GameObject? Hint;

    /// <summary>The retry dialog: body first, whose children are the message and the button (its first child the label).</summary>
    public GameObject? Retry;

    public GameObject? Loading;

    public Action? btnAction;

    private Routine? _hideRoutine;

    /// <summary>True while something covers the whole window (a full-screen ad): toasts then wait until it has gone.</summary>
    public Func<bool>? IsCovered { get; set; }

    protected override void Awake()
    {
        if (THIS is not null && THIS.IsAlive && !ReferenceEquals(THIS, this) && ReferenceEquals(THIS.GameObject.Host, GameObject.Host))
        {
            GameObject.Destroy();
            return;
        }
        base.Awake();
        GameObject.Host.Services.Set(this);
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad();
        if (Hint is null) HintCanvasBuilder.BuildTree(this);
    }

    public void ShowHint(string? str, float time)
    {
        if (Hint is null) return;
        if (IsCovered?.Invoke() == true)
        {
            StartRoutine(ShowHintWhenUncovered(str, time));
            return;
        }
        Hint.SetActive(true);
        SetLabel(Hint.Transform.Find(ToastText), str ?? "");
        FitToast(Hint);
        // The newest toast owns the panel: an earlier toast's timer must not cut it short.
        RestartRoutine(ref _hideRoutine, HideHintAfter(time));
    }

    public void ShowRetry(string? msg, string? ButtonText, Action? callback)
    {
        if (Retry is null) return;
        btnAction = callback;
        Retry.SetActive(true);
        SetLabel(Retry.Transform.Find(RetryMessagePath), msg ?? "");
        SetLabel(Retry.Transform.Find(RetryLabelPath), ButtonText ?? "");
    }

    /// <summary>The retry button: runs the stored action, then hides the dialog (so an action that shows it again still ends hidden).</summary>
    public void Btn()
    {
        btnAction?.Invoke();
        Retry?.SetActive(false);
    }

    public void CloseRetry() => Retry?.SetActive(false);

    /// <summary>The text the toast shows (for screens and checks).</summary>
    public string HintText => Hint is null ? "" : LabelOf(Hint.Transform.Find(ToastText));

    public string RetryMessage => Retry is null ? "" : LabelOf(Retry.Transform.Find(RetryMessagePath));

    public string RetryButtonLabel => Retry is null ? "" : LabelOf(Retry.Transform.Find(RetryLabelPath));

    private IEnumerator<Wait> ShowHintWhenUncovered(string? str, float time)
    {
        var covered = IsCovered;
        yield return Wait.Until(() => covered?.Invoke() != true);
        ShowHint(str, time);
    }

    private IEnumerator<Wait> HideHintAfter(float time)
    {
        yield return Wait.Seconds(time);
        _hideRoutine = null;
        Hint?.SetActive(false);
    }

    // Where the builder puts the texts.
    internal const string ToastText = "Text";
    internal const string RetryMessagePath = "Body/Message";
    internal const string RetryLabelPath = "Body/Button/Face/Label";

    private static void SetLabel(Transform? label, string text)
    {
        var widget = label?.GameObject.GetComponent<Text>();
        if (widget is not null) widget.Value = text;
    }

    // A longer text (a server's message, an address) wraps: the plate grows upwards, its lower edge kept, to hold every line.
    private static void FitToast(GameObject toast)
    {
        if (toast.Transform.Find(ToastText)?.GameObject.GetComponent<Text>() is not { } label) return;
        var width = HintCanvasLayout.ToastSize.X;
        var height = MathF.Max(HintCanvasLayout.ToastSize.Y, label.PreferredHeight + (2 * Theme.Sizes.Step));
        toast.RectTransform.SetSize(width, height);
        toast.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, HintCanvasLayout.ToastAboveBottom + ((height - HintCanvasLayout.ToastSize.Y) / 2));
        label.RectTransform.SetSize(width - (2 * Theme.Sizes.Gap), height);
    }

    private static string LabelOf(Transform? label) => label?.GameObject.GetComponent<Text>()?.Value ?? "";
}
