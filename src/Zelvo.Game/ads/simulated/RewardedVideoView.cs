using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>
/// A network's full-window rewarded video: the playing picture, a progress bar with a countdown, and a close button.
/// Closing before the countdown ends is a skip. The video runs on unscaled time and holds while the app is paused.
/// </summary>
public sealed class RewardedVideoView : Behaviour
{
    private const float ScreenWidth = 864;
    private const float ScreenHeight = 486;

    private Text _countdown = null!;
    private Text _caption = null!;
    private Image _progress = null!;
    private RectTransform _redDot = null!;
    private RectTransform _blueDot = null!;
    private Action? _onCompleted;
    private Action? _onClosed;

    public Button CloseButton { get; private set; } = null!;

    public float Length { get; private set; }

    public float Elapsed { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsCompleted { get; private set; }

    public static RewardedVideoView Create(GameHost host, string network)
    {
        var root = StandInUi.Overlay(host, "Rewarded video: " + network, StandInStyle.FullWindowSortingOrder, backdrop: true);
        var panel = StandInUi.Panel(root.Transform, "Panel", new Vector2(StandInStyle.PanelWidth, StandInStyle.PanelHeight), Vector2.Zero, Palette.Panel, Sizes.PanelRadius).Transform;
        StandInUi.AdBadge(panel, new Vector2(-380, 530));
        StandInUi.Label(panel, "Network", network, Sizes.HeadingFont, Palette.Text, new Vector2(640, 80), new Vector2(-8, 530), Engine.UI.Layout.Alignment.MiddleLeft);

        var screen = StandInUi.Panel(panel, "Video", new Vector2(ScreenWidth, ScreenHeight), new Vector2(0, 220), StandInStyle.Screen, 24).Transform;
        var red = StandInUi.Panel(screen, "RedDot", new Vector2(72, 72), Vector2.Zero, StandInStyle.Warm, 36);
        var blue = StandInUi.Panel(screen, "BlueDot", new Vector2(72, 72), Vector2.Zero, StandInStyle.Accent, 36);
        StandInUi.Label(screen, "Title", "Zelvo", Sizes.TitleFont, StandInStyle.ScreenText, new Vector2(ScreenWidth, 100), new Vector2(0, 20));
        StandInUi.Label(screen, "Subtitle", "One stroke. Every cell.", Sizes.CaptionFont, StandInStyle.Track, new Vector2(ScreenWidth, 60), new Vector2(0, -60));

        StandInUi.Panel(panel, "Track", new Vector2(ScreenWidth, 24), new Vector2(0, -60), StandInStyle.Track, 12).RaycastTarget = false;
        var bar = StandInUi.Panel(panel, "Progress", new Vector2(ScreenWidth, 24), new Vector2(0, -60), StandInStyle.Accent, 12);
        bar.Type = ImageType.Filled;
        bar.RaycastTarget = false;
        var countdown = StandInUi.Label(panel, "Countdown", "", Sizes.HeadingFont, Palette.Text, new Vector2(ScreenWidth, 80), new Vector2(0, -160));
        var caption = StandInUi.Label(panel, "Caption", "", Sizes.CaptionFont, Palette.Muted, new Vector2(ScreenWidth, 60), new Vector2(0, -240));
        var close = StandInUi.PillButton(panel, "CloseButton", "Close", StandInStyle.Track, Palette.Text, 480, new Vector2(0, -480));

        var view = root.AddComponent<RewardedVideoView>();
        view._countdown = countdown;
        view._caption = caption;
        view._progress = bar;
        view._redDot = red.RectTransform;
        view._blueDot = blue.RectTransform;
        view.CloseButton = close;
        close.OnClick.AddListener(view.Close);
        return view;
    }

    /// <summary>Puts the video on screen from its start. The callbacks run at once; the network turns them into its events.</summary>
    public void Play(float seconds, Action onCompleted, Action onClosed)
    {
        Length = MathF.Max(0, seconds);
        Elapsed = 0;
        IsCompleted = false;
        IsShowing = true;
        _onCompleted = onCompleted;
        _onClosed = onClosed;
        StandInUi.FadeIn(GameObject);
        Refresh();
        Invoke("on screen", StandInStyle.FadeSeconds, () => Note("on screen"));
    }

    /// <summary>Runs the video to its end at once (tests and tools).</summary>
    public void Complete()
    {
        if (!IsShowing || IsCompleted) return;
        Elapsed = Length;
        Finish();
    }

    /// <summary>What the close button does: before the end this is a skip.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        var closed = _onClosed;
        _onCompleted = null;
        _onClosed = null;
        StandInUi.FadeOut(GameObject);
        Note("closed");
        closed?.Invoke();
    }

    protected override void Update()
    {
        if (!IsShowing || IsCompleted || GameObject.Host.IsPaused) return;
        Elapsed = MathF.Min(Length, Elapsed + GameObject.Host.Clock.UnscaledDeltaTime);
        if (Elapsed >= Length) Finish();
        else Refresh();
    }

    private void Finish()
    {
        IsCompleted = true;
        Note("finished");
        Refresh();
        var completed = _onCompleted;
        _onCompleted = null;
        completed?.Invoke();
    }

    private void Note(string what) => App.LogExtensions.LogGameDebug(GameObject.Host.Logger, GameObject.Name + " " + what);

    private void Refresh()
    {
        var share = Length <= 0 ? 1 : Elapsed / Length;
        _progress.FillAmount = share;
        if (IsCompleted)
        {
            _countdown.Value = "Reward earned";
            _countdown.Color = Palette.Success;
            _caption.Value = "You can close the ad now";
        }
        else
        {
            var left = (int)MathF.Ceiling(Length - Elapsed);
            _countdown.Value = string.Create(CultureInfo.InvariantCulture, $"Reward in {left} s");
            _countdown.Color = Palette.Text;
            _caption.Value = "Closing now skips the reward";
        }
        // Two dots circling the title stand for the moving picture.
        var angle = Elapsed * 2.4f;
        var orbit = new Vector2(MathF.Cos(angle) * 330, MathF.Sin(angle) * 150);
        _redDot.AnchoredPosition = orbit;
        _blueDot.AnchoredPosition = -orbit;
    }
}
