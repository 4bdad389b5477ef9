using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;

namespace Zelvo.Game.Windows;

/// <summary>
/// Shows and hides the full-screen windows under "Canvas": plays a window's opening animations when it opens,
/// rewinds them when it closes, and tracks the current window and the windows it was opened over. Closing a menu
/// window makes the one below current again; opening Main or the game screen closes every open window first, so
/// exactly one of the two screens is ever left active.
/// </summary>
public sealed class WindowManager : Behaviour
{
    /// <summary>The current host's one WindowManager (each host keeps its own).</summary>
    public static WindowManager? instance
    {
        get => PerHost.Find<WindowManager>();
        set => PerHost.Put(value);
    }

    private readonly List<TweenAnimation> _animations = [];

    // Tickets of the open requests: the last one issued, and the one whose window is current.
    private long _issued;
    private long _currentTicket;

    // Open and close routines still running, the opening animations included.
    private int _moving;

    /// <summary>A window is current and no window is opening, animating in or closing.</summary>
    public bool IsSettled => openingWindow is not null && _moving == 0;

    // The windows shown with OpenWindow and still open, bottom first; the last is openingWindow once its open finished.
    private readonly List<WindowModule> _stack = [];

    public List<WindowModule> listWindows = [];
    public WindowModule? openingWindow;
    public bool ShowGuide;
    public bool ShowAccountGuide;
    public GameObject? Guide;
    public float maxDuration;

    protected override void Awake()
    {
        GameObject.Host.Services.Set(this);
        openingWindow = null;
    }

    public static void OpenWindow(WindowName name)
    {
        var wm = instance;
        if (wm is null || !wm.IsAlive) return;
        var current = wm.openingWindow;
        if (current is not null && CloseFirst(name, current.name))
        {
            // A screen replaces everything that is open; Account, Wallet and Withdraw replace only the current window.
            wm.StartRoutine(IsScreen(name) ? wm.CloseAllCrt(name) : wm.CloseWindowCrt());
            wm.StartRoutine(wm.OpenWindowCrt(name, wm.maxDuration, ++wm._issued));
        }
        else
        {
            wm.StartRoutine(wm.OpenWindowCrt(name, 0, ++wm._issued));
        }
    }

    // Account, Wallet and Withdraw replace another menu window, never the screen below them.
    private static bool CloseFirst(WindowName next, WindowName current) => next switch
    {
        WindowName.GW_GAME_PLAY or WindowName.Main => true,
        WindowName.Account => !IsScreen(current),
        WindowName.Wallet => current != WindowName.Account && !IsScreen(current),
        WindowName.Withdraw => current != WindowName.Wallet && !IsScreen(current),
        _ => false,
    };

    private static bool IsScreen(WindowName name) => name is WindowName.Main or WindowName.GW_GAME_PLAY;

    /// <summary>Closes the current window; the window it was opened over becomes current again.</summary>
    public void CloseMenu()
    {
        StartRoutine(CloseWindowCrt());
        Uncover(openingWindow);
    }

    /// <summary>The "back" action: to the game screen while a level is in progress, else to the Main screen.</summary>
    public void BackToMain()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        if (GameManager.gameState != GameState.SELECT_GAME)
        {
            GameManager.gameState = GameState.PLAYING;
            OpenWindow(WindowName.GW_GAME_PLAY);
            return;
        }
        GameManager.gameState = GameState.SELECT_GAME;
        OpenWindow(WindowName.Main);
    }

    public void OpenObj(WindowName name) => ShowObj(name, true);

    /// <summary>Hides a window at once; when it is the current one, the window it was opened over becomes current.</summary>
    public void CloseObj(WindowName name)
    {
        ShowObj(name, false);
        if (GetWindowByName(name) is { } window && ReferenceEquals(window, openingWindow)) Uncover(window);
    }

    // The current window leaves the stack; the one below, still open, is current again.
    private void Uncover(WindowModule? window)
    {
        if (window is null || !ReferenceEquals(window, openingWindow) || _stack.Count < 2) return;
        _stack.Remove(window);
        openingWindow = _stack[^1];
        // No open still under way is older than the window that is current now.
        _currentTicket = 0;
        WindowOpener.FollowCurrentWindow(GameObject.Host, openingWindow.name);
    }

    private void ShowObj(WindowName name, bool show)
    {
        if (GetWindowByName(name)?.obj is not { } window) return;
        window.SetActive(show);
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Information)) log.LogInformation("Window {Window} {State}", name, show ? "shown" : "hidden");
    }

    public WindowModule? GetWindowByName(WindowName name) => listWindows.Find(w => w.name == name);

    public IEnumerator<Wait> OpenWindowCrt(WindowName name, float wait) => OpenWindowCrt(name, wait, ++_issued);

    // The ticket orders the requests: an open that finishes after a later request's window is up goes in below it.
    private IEnumerator<Wait> OpenWindowCrt(WindowName name, float wait, long ticket)
    {
        _moving++;
        try
        {
            yield return Wait.Seconds(wait);
            var window = GetWindowByName(name);
            if (window is null) yield break;
            var longest = Open(window, ticket);
            yield return Wait.Seconds(longest);
            GameObject.Host.Logger.LogGameDebug("Window " + name + " ready");
        }
        finally
        {
            _moving--;
        }
    }

    // Shows the window and starts its animations; gives the longest of them.
    private float Open(WindowModule window, long ticket)
    {
        window.obj.SetActive(true);
        Closing(window.obj, false);
        var longest = 0f;
        var still = Theme.Motion.IsReduced(GameObject.Host);
        foreach (var anim in CollectAnimations(window.obj))
        {
            if (still)
            {
                anim.Finish();
                continue;
            }
            longest = Math.Max(longest, anim.Duration);
            anim.PlayForward();
        }
        // Whatever is no longer open leaves the stack; the new window goes on top, or under a window asked for later.
        _stack.RemoveAll(w => ReferenceEquals(w, window) || !w.obj.ActiveSelf);
        if (ticket < _currentTicket && openingWindow is { } later && _stack.Count > 0 && ReferenceEquals(_stack[^1], later))
        {
            _stack.Insert(_stack.Count - 1, window);
            return longest;
        }
        _stack.Add(window);
        openingWindow = window;
        _currentTicket = ticket;
        WindowOpener.FollowCurrentWindow(GameObject.Host, window.name);
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Information)) log.LogInformation("Window {Window} open", window.name);
        return longest;
    }

    public IEnumerator<Wait> CloseWindowCrt()
    {
        _moving++;
        using var done = new Done(this);
        var root = openingWindow?.obj;
        maxDuration = 0;
        if (root is not null)
        {
            Closing(root, true);
            Rewind(root);
        }
        yield return Wait.Seconds(maxDuration);
        if (root is null) yield break;
        root.SetActive(false);
        Closing(root, false);
    }

    /// <summary>
    /// Rewinds every open window at once and hides them all after the longest rewind; the screen about to open stays
    /// when it lies under them, so it does not flicker, and closes and reopens when it is the current window itself.
    /// </summary>
    public IEnumerator<Wait> CloseAllCrt(WindowName opening)
    {
        _moving++;
        using var done = new Done(this);
        var roots = new List<GameObject>();
        foreach (var window in _stack)
        {
            var stays = window.name == opening && !ReferenceEquals(window, openingWindow);
            if (window.obj.ActiveSelf && !stays) roots.Add(window.obj);
        }
        if (openingWindow is { } current && !roots.Contains(current.obj)) roots.Add(current.obj);
        maxDuration = 0;
        foreach (var root in roots)
        {
            Closing(root, true);
            Rewind(root);
        }
        yield return Wait.Seconds(maxDuration);
        foreach (var root in roots)
        {
            root.SetActive(false);
            Closing(root, false);
        }
    }

    // A window that rewinds to close takes no keys; the layer below it does.
    private static void Closing(GameObject root, bool closing)
    {
        if (root.GetComponent<KeyScope>() is { } layer) layer.Closing = closing;
    }

    // Counts a close routine as over however it ends (finished, or cut short with its owner).
    private readonly struct Done(WindowManager owner) : IDisposable
    {
        public void Dispose() => owner._moving--;
    }

    // Plays a closing window's animations back to their start, at once when motion is reduced; maxDuration keeps the longest.
    private void Rewind(GameObject root)
    {
        var still = Theme.Motion.IsReduced(GameObject.Host);
        foreach (var anim in CollectAnimations(root))
        {
            if (still)
            {
                anim.Rewind();
                continue;
            }
            maxDuration = Math.Max(maxDuration, anim.Duration);
            anim.PlayBackwards();
        }
    }

    /// <summary>The auto-playing animations on the root and its active descendants.</summary>
    private List<TweenAnimation> CollectAnimations(GameObject root)
    {
        _animations.Clear();
        if (!root.ActiveInHierarchy) return _animations;
        root.GetComponentsInChildren(_animations, includeInactive: false);
        _animations.RemoveAll(a => !a.AutoPlay);
        return [.. _animations];
    }
}
