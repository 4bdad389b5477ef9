/*
 * Switches the game between full-screen windows by running coroutines that play their tween
 * animations forward to open and backward to close. OpenWindow is the static entry: it finds the
 * live manager through instance, lets CloseFirst decide whether the current window goes away, then
 * starts the routines. openingWindow holds the window opened last and maxDuration the length of
 * the latest close, which delays the next opening. OpenObj and CloseObj bypass all this and only
 * toggle a window's root.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;

namespace Zelvo.Game.App;

/// <summary>
/// Shows and hides the full-screen windows under "Canvas": plays a window's opening animations when it opens,
/// rewinds them when it closes, and tracks the current window.
/// </summary>
public sealed class WindowManager : Behaviour
{
    public static WindowManager? instance;

    /// <summary>
    /// Scratch buffer that CollectAnimations clears and refills on each scan of an active root.
    /// </summary>
    private readonly List<TweenAnimation> _animations = [];

    public List<WindowModule> listWindows = [];
    public WindowModule? openingWindow;
    public bool ShowGuide;
    public bool ShowAccountGuide;
    public GameObject? Guide;
    public float maxDuration;

    protected override void Awake()
    {
        instance = this;
        openingWindow = null;
    }

    public static void OpenWindow(WindowName name)
    {
        var wm = instance;
        if (wm is null || !wm.IsAlive) return;
        var current = wm.openingWindow;
        if (current is not null && CloseFirst(name, current.name))
        {
            wm.StartRoutine(wm.CloseWindowCrt());
            // maxDuration is passed by value as the routine is created, so later changes to the
            // field do not alter this wait.
            wm.StartRoutine(wm.OpenWindowCrt(name, wm.maxDuration));
        }
        else
        {
            wm.StartRoutine(wm.OpenWindowCrt(name, 0));
        }
    }

    /// <summary>
    /// True when the current window must close before the next one opens. Account opened from Main
    /// leaves Main showing beneath it, while Account opened from Wallet closes Wallet first. Names
    /// without a case open over whatever is there.
    /// </summary>
    private static bool CloseFirst(WindowName next, WindowName current) => next switch
    {
        WindowName.GW_GAME_PLAY or WindowName.Main => true,
        WindowName.Account => current != WindowName.Main,
        WindowName.Wallet => current != WindowName.Account,
        WindowName.Withdraw => current != WindowName.Wallet,
        _ => false,
    };

    public void CloseMenu() => StartRoutine(CloseWindowCrt());

    /// <summary>The "back" action: to the game screen while a level is in progress, else to the Main screen.</summary>
    public void BackToMain()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        // Any state other than SELECT_GAME counts as a level in progress and is set back to
        // PLAYING.
        if (GameManager.gameState != GameState.SELECT_GAME)
        {
            GameManager.gameState = GameState.PLAYING;
            OpenWindow(WindowName.GW_GAME_PLAY);
            return;
        }
        var wheel = GameObject.Host.Scenes.Find("Canvas/PlayerFund/TurntableButton");
        // Undoes WindowOpener.HideWheelFace, which deactivates this same child.
        if (wheel is not null && wheel.Transform.ChildCount > 0) wheel.Transform.GetChild(0).GameObject.SetActive(true);
        GameManager.gameState = GameState.SELECT_GAME;
        OpenWindow(WindowName.Main);
    }

    public void OpenObj(WindowName name) => ShowObj(name, true);

    public void CloseObj(WindowName name) => ShowObj(name, false);

    /// <summary>
    /// Leaves openingWindow alone, so OpenWindow and the Escape handling still go by the window
    /// opened before. A name missing from listWindows does nothing.
    /// </summary>
    private void ShowObj(WindowName name, bool show)
    {
        if (GetWindowByName(name)?.obj is not { } window) return;
        window.SetActive(show);
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Information)) log.LogInformation("Window {Window} {State}", name, show ? "shown" : "hidden");
    }

    public WindowModule? GetWindowByName(WindowName name) => listWindows.Find(w => w.name == name);

    public IEnumerator<Wait> OpenWindowCrt(WindowName name, float wait)
    {
        yield return Wait.Seconds(wait);
        var window = GetWindowByName(name);
        if (window is null) yield break;
        // Activation must come first, because CollectAnimations returns nothing for an inactive
        // root.
        window.obj.SetActive(true);
        foreach (var anim in CollectAnimations(window.obj)) anim.PlayForward();
        openingWindow = window;
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Information)) log.LogInformation("Window {Window} open", name);
    }

    public IEnumerator<Wait> CloseWindowCrt()
    {
        // Kept in a local because openingWindow may point to the next window by the time the wait
        // ends.
        var root = openingWindow?.obj;
        maxDuration = 0;
        if (root is not null)
        {
            foreach (var anim in CollectAnimations(root))
            {
                // The longest animation sets the wait: durations of 0.2 and 0.5 give 0.5, so the
                // root is not hidden midway through the rewind.
                maxDuration = Math.Max(maxDuration, anim.Duration);
                anim.PlayBackwards();
            }
        }
        yield return Wait.Seconds(maxDuration);
        root?.SetActive(false);
    }

    /// <summary>The auto-playing animations on the root and its active descendants.</summary>
    private List<TweenAnimation> CollectAnimations(GameObject root)
    {
        _animations.Clear();
        if (!root.ActiveInHierarchy) return _animations;
        root.GetComponentsInChildren(_animations, includeInactive: false);
        _animations.RemoveAll(a => !a.AutoPlay);
        // A copy, so that a later call refilling the buffer cannot change the list a caller holds.
        return [.. _animations];
    }
}
