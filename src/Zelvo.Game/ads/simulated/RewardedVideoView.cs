using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using S = Zelvo.Game.Ads.Simulated.StandInStyle;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>
/// A network's full-window rewarded video: the playing picture, a progress bar with a countdown, and a close button.
/// Closing before the countdown ends is a skip. The video runs on unscaled time and holds while the app is paused.
/// </summary>
public sealed class RewardedVideoView : Behaviour
{
    private Text _countdown = null!;
    private Text _caption = null!;
    private Image _progress = null!;
    private RectTransform _redDot = null!;
    private RectTransform _blueDot = null!;
    private Action? _onCompleted;
    private Action? _onClosed;

    public Button CloseButton { get; private set; } = null!;

    public float Length { get; private set; }

    /// <summary>
    /// Seconds played, from 0 up to Length and never beyond it.
    /// </summary>
    public float Elapsed { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>
    /// Separates the two stages of an open window: false while the video plays, true once it waits
    /// to be closed. It keeps its value after the close, until the next Play.
    /// </summary>
    public bool IsCompleted { get; private set; }

    public static RewardedVideoView Create(GameHost host, string network)
    {
        var root = StandInUi.Overlay(host, "Rewarded video: " + network, S.FullWindowSortingOrder, backdrop: true);
        var panel = UiFactory.Panel(root.Transform, "Panel", new Vector2(S.PanelWidth, S.PanelHeight), Vector2.Zero, Palette.Panel).Transform;
        StandInUi.AdBadge(panel, new Vector2(S.AdBadgeX, S.TopLineY));
        UiFactory.TextBlock(panel, "Network", network, Sizes.HeadingFont, Palette.Text, S.NetworkName, new Vector2(S.NetworkNameX, S.TopLineY), Engine.UI.Layout.Alignment.MiddleLeft);

        var screen = UiFactory.Shape(panel, "Video", S.VideoScreen, new Vector2(0, S.VideoScreenY), AdPalette.Screen, Sizes.SmallRadius, raycast: true).Transform;
        var red = UiFactory.Circle(screen, "RedDot", S.VideoDot, Vector2.Zero, AdPalette.Warm);
        var blue = UiFactory.Circle(screen, "BlueDot", S.VideoDot, Vector2.Zero, AdPalette.Accent);
        UiFactory.TextBlock(screen, "Title", "Zelvo", Sizes.TitleFont, AdPalette.ScreenText, new Vector2(S.VideoScreen.X, S.VideoTitleHeight), new Vector2(0, S.VideoTitleY));
        UiFactory.TextBlock(screen, "Subtitle", "One stroke. Every cell.", Sizes.CaptionFont, AdPalette.Track, new Vector2(S.VideoScreen.X, S.VideoSubtitleHeight), new Vector2(0, S.VideoSubtitleY));

        var bar = UiFactory.ProgressBar(panel, "Progress", S.VideoScreen.X, new Vector2(0, S.ProgressY), AdPalette.Accent, AdPalette.Track, S.ProgressHeight);
        var countdown = UiFactory.TextBlock(panel, "Countdown", "", Sizes.HeadingFont, Palette.Text, new Vector2(S.VideoScreen.X, S.CountdownHeight), new Vector2(0, S.CountdownY));
        var caption = UiFactory.TextBlock(panel, "Caption", "", Sizes.CaptionFont, Palette.Muted, new Vector2(S.VideoScreen.X, S.VideoCaptionHeight), new Vector2(0, S.VideoCaptionY));
        var close = UiFactory.PillButton(panel, "CloseButton", S.CloseButton, new Vector2(0, S.CloseY), AdPalette.Track, "Close", Sizes.BodyFont, Palette.Text);

        var view = root.AddComponent<RewardedVideoView>();
        view._countdown = countdown;
        view._caption = caption;
        view._progress = bar;
        view._redDot = red.RectTransform;
        view._blueDot = blue.RectTransform;
        view.CloseButton = close;
        close.OnClick.AddListener(view.Close);
        // While it plays, Escape is the early close and nothing else reaches the game under it.
        var layer = Ui.KeyScope.On(root);
        layer.Escape = view.Close;
        layer.EscapeOnly = true;
        return view;
    }

    /// <summary>Puts the video on screen from its start. The callbacks run at once; the network turns them into its events.</summary>
    public void Play(float seconds, Action onCompleted, Action onClosed)
    {
        // A negative length counts as zero. Such a video does not finish inside Play but on the
        // next Update that is not paused, so completion is still reported after Play has returned.
        Length = MathF.Max(0, seconds);
        Elapsed = 0;
        IsCompleted = false;
        IsShowing = true;
        _onCompleted = onCompleted;
        _onClosed = onClosed;
        StandInUi.FadeIn(GameObject);
        Refresh();
        // The log line waits for the fade time, so it marks when the window should be fully
        // visible rather than when Play was called.
        Invoke("on screen", StandInStyle.FadeSeconds, () => Note("on screen"));
    }

    /// <summary>Runs the video to its end at once (tests and tools).</summary>
    public void Complete()
    {
        if (!IsShowing || IsCompleted) return;
        // Moves the time to the end first, so that the redraw in Finish shows a full bar.
        Elapsed = Length;
        Finish();
    }

    /// <summary>What the close button does: before the end this is a skip.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        // The callback is taken out and the state cleared before it runs, so a callback that
        // starts another Play does not have its new callbacks erased.
        var closed = _onClosed;
        // Without a completion callback, a video closed early can no longer report a reward.
        _onCompleted = null;
        _onClosed = null;
        StandInUi.FadeOut(GameObject);
        Note("closed");
        closed?.Invoke();
    }

    protected override void Update()
    {
        // Time stands still while the app is paused and after the end; without the completion
        // check, Finish would run again on every frame.
        if (!IsShowing || IsCompleted || GameObject.Host.IsPaused) return;
        // Capped so the last frame lands exactly on the end: with a length of 15, 14.99 plus a
        // frame of 0.03 gives 15, not 15.02, and the bar's share is exactly 1.
        Elapsed = MathF.Min(Length, Elapsed + GameObject.Host.Clock.UnscaledDeltaTime);
        if (Elapsed >= Length) Finish();
        else Refresh();
    }

    private void Finish()
    {
        // Set before Refresh, which picks the reward texts by this flag, and before the callback,
        // which may look at it.
        IsCompleted = true;
        Note("finished");
        Refresh();
        // Cleared before the call, so completion is reported at most once for each Play.
        var completed = _onCompleted;
        _onCompleted = null;
        completed?.Invoke();
    }

    private void Note(string what) => App.LogExtensions.LogGameDebug(GameObject.Host.Logger, GameObject.Name + " " + what);

    private void Refresh()
    {
        // A zero length would divide zero by zero; it counts as a full bar instead.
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
            // Rounded up so the countdown does not reach 0 while time is left: at 14.2 of 15
            // seconds it reads 1, and at the start it reads 15.
            var left = (int)MathF.Ceiling(Length - Elapsed);
            _countdown.Value = string.Create(CultureInfo.InvariantCulture, $"Reward in {left} s");
            _countdown.Color = Palette.Text;
            _caption.Value = "Closing now skips the reward";
        }
        // Two dots circling the title stand for the moving picture.
        var angle = Elapsed * S.VideoOrbitSpeed;
        // The angle, in radians, comes from the elapsed time, so the dots stop with the video.
        // Separate horizontal and vertical radii make the path an ellipse. At time 0 the red dot
        // is at the far right and the blue one, always opposite, at the far left.
        var orbit = new Vector2(MathF.Cos(angle) * S.VideoOrbit.X, MathF.Sin(angle) * S.VideoOrbit.Y);
        _redDot.AnchoredPosition = orbit;
        _blueDot.AnchoredPosition = -orbit;
    }
}
