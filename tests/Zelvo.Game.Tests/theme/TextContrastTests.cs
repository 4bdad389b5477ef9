/*
 * Walks the real home scene through its windows in each colour mode and audits the contrast of the
 * texts in the drawn frame. Ways lists the routes, Settle waits until a window stands, and
 * TextContrastAudit reads the last frame back. Each route starts from a settled Main with the
 * listed overlays put away, so the shortfalls found belong to the window named in the message. A
 * second test turns one caption faint and back again, to prove that the audit can both fail and
 * pass.
 */
using Zelvo.Engine.UI;
using Zelvo.Game.App;
using Zelvo.Game.Cashout;
using Zelvo.Game.Profile;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Home;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Theme;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Theme;

/// <summary>
/// Every text that the windows draw meets WCAG 2.2 AA on what is actually painted under it (4.5:1, 3:1 for the
/// titles), read back from the drawn frame of the real scene, in every colour mode.
/// </summary>
public sealed class TextContrastTests : IClassFixture<RealServer>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each mode gets its own scene, while the
    /// class fixture shares one server among them.
    /// </summary>
    private readonly HomeScene _scene;

    public TextContrastTests(RealServer server)
    {
        _scene = HomeScene.StartedOn(server.BaseUrl);
        // Windows stand in place at once, so each frame shows a window whole and not half faded in.
        Motion.SetReduced(_scene.Net.Host, true);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// One case per palette: a mode added to ModePalette.All is audited without a change here.
    /// </summary>
    public static TheoryData<string> Modes => [.. ModePalette.All.Select(p => p.Name)];

    /// <summary>Each window and how a player gets to it; null opens it straight through the window manager.</summary>
    private (WindowName Name, Action? Via)[] Ways() =>
    [
        (WindowName.Main, null),
        (WindowName.Setting, () => _scene.Main.OpenSetting()),
        (WindowName.Store, () => _scene.Main.OpenStore()),
        (WindowName.DailyTask, () => _scene.Main.OpenDailyTask()),
        (WindowName.Account, () => _scene.Main.OpenAccount()),
        (WindowName.LevelSelect, () => _scene.Main.OpenLevelList()),
        (WindowName.ExchangeHistory, () => WindowManager.instance!.OpenObj(WindowName.ExchangeHistory)),
        (WindowName.Turntable, () => _scene.Fund.OpenTurntable()),
        (WindowName.TreasureChest, () => _scene.Fund.OpenTreasureChest()),
        (WindowName.Wallet, () => { _scene.Main.OpenAccount(); Settle(WindowName.Account); Account().OpenWallet(); }),
        (WindowName.Invite, () => { _scene.Main.OpenAccount(); Settle(WindowName.Account); Account().OpenInvite(); }),
        (WindowName.ContactUs, () => { _scene.Main.OpenAccount(); Settle(WindowName.Account); Account().OpenContactUs(); }),
        (WindowName.NotEnoughLightning, () => WindowManager.instance!.OpenObj(WindowName.NotEnoughLightning)),
        (WindowName.Withdraw, () => { OpenWallet(); Wallet().OpenWithdraw(); }),
        (WindowName.PayPal, () => { OpenWallet(); Wallet().OpenWithdraw(); Settle(WindowName.Withdraw); WindowManager.OpenWindow(WindowName.PayPal); }),
        (WindowName.EMS, () => { OpenWallet(); Wallet().OpenWithdraw(); Settle(WindowName.Withdraw); WindowManager.OpenWindow(WindowName.EMS); }),
        (WindowName.GW_GAME_PLAY, () => _scene.Main.StartGame()),
        (WindowName.GW_GAME_PLAY, () =>
        {
            // The name in an entry is the window that must be showing when the frame is read, so
            // it may repeat: here the play window is audited again with its hint popup on top. The
            // popup is asked for only after the window has settled.
            _scene.Main.StartGame();
            Settle(WindowName.GW_GAME_PLAY);
            Game.Play.GW_GAME_PLAY.instance!.ShowHintPoupup();
        }),
        (WindowName.Setting, () => { _scene.Main.OpenSetting(); Settle(WindowName.Setting); Find<Game.Ui.Settings.Setting>(WindowName.Setting).showTutorial(); }),
        (WindowName.DailyTask, () => { _scene.Main.OpenDailyTask(); Settle(WindowName.DailyTask); Find<Game.Rewards.Daily.DailyTask>(WindowName.DailyTask).OpenSignIn(); }),
        (WindowName.Wallet, () => { OpenWallet(); Wallet().OpenGet(); }),
        (WindowName.WeChat, () => { OpenWallet(); Wallet().OpenWithdraw(); Settle(WindowName.Withdraw); WindowManager.OpenWindow(WindowName.WeChat); }),
        (WindowName.Octopus, () => { OpenWallet(); Wallet().OpenWithdraw(); Settle(WindowName.Withdraw); WindowManager.OpenWindow(WindowName.Octopus); }),
        (WindowName.CoinsExchange, () => { OpenWallet(); Wallet().OpenWithdraw(); Settle(WindowName.Withdraw); WindowManager.OpenWindow(WindowName.CoinsExchange); }),
        (WindowName.RewardBoxReward, () => WindowManager.instance!.OpenObj(WindowName.RewardBoxReward)),
        (WindowName.RewardPanel, () => WindowManager.instance!.OpenObj(WindowName.RewardPanel)),
        (WindowName.Main, () => Game.Ui.HintCanvas.Instance.ShowHint("Not enough lightning", 2)),
        (WindowName.Main, () => Game.Ui.HintCanvas.Instance.ShowRetry("Link timed out", "Tap to retry", null)),
        (WindowName.Main, () => _scene.Press(Engine.Input.Key.Escape)),
        (WindowName.Main, () => _scene.Fund.FacebookLogIn()),
        (WindowName.GW_GAME_PLAY, () =>
        {
            _scene.Main.StartGame();
            Settle(WindowName.GW_GAME_PLAY);
            // The win popup is switched on directly, so its texts can be read without playing the
            // level to its end.
            Game.Play.GW_GAME_PLAY.instance!.popupWin!.SetActive(true);
        }),
        (WindowName.GW_GAME_PLAY, () =>
        {
            _scene.Main.StartGame();
            Settle(WindowName.GW_GAME_PLAY);
            // The question about leaving is raised over the play window, hence the same name once
            // more.
            Game.Play.GW_GAME_PLAY.instance!.AskToLeave();
        }),
    ];

    /// <summary>
    /// The wallet is reached through the account window, and each step waits for the one before it,
    /// because Account() and Wallet() look their component up in a window that must already be
    /// there.
    /// </summary>
    private void OpenWallet()
    {
        _scene.Main.OpenAccount();
        Settle(WindowName.Account);
        Account().OpenWallet();
        Settle(WindowName.Wallet);
    }

    private Wallet Wallet() => _scene.Find("Canvas/Wallet").GetComponentInChildren<Wallet>()!;

    /// <summary>
    /// Inactive children are searched too; the null-forgiving mark means a missing component shows
    /// up as a NullReferenceException in the caller.
    /// </summary>
    private T Find<T>(WindowName name) where T : class => _scene.Find("Canvas/" + name).GetComponentInChildren<T>(includeInactive: true)!;

    private Account Account() => _scene.Find("Canvas/Account").GetComponentInChildren<Account>()!;

    /// <summary>
    /// Waits for both conditions: the window is shown, and the manager has no transition under way.
    /// Either one alone could let the audit read a half-changed screen.
    /// </summary>
    private void Settle(WindowName name)
    {
        var path = "Canvas/" + name;
        _scene.Settles(() => _scene.Shown(path) && WindowManager.instance!.IsSettled);
        // Lists fill from their answers over a few frames.
        _scene.Headless.RunFor(0.5);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_text_of_every_window_reads_on_what_is_under_it(string mode)
    {
        // The mode is set once, before the walk, so windows opened afterwards are read in its
        // colours.
        GameColorManager.instance!.SetMode(mode);
        // Font sizes in the frame are in drawn pixels, so the audit needs the scale to find large
        // text: at 0.5, the 72 units become 36 pixels.
        var scale = _scene.Find("Canvas").GetComponent<Canvas>()!.Scale;
        // Shortfalls are gathered and asserted at the end, so one run lists them for the whole
        // mode instead of stopping at the first.
        var weak = new List<string>();
        foreach (var (name, via) in Ways())
        {
            // Overlays shown over Main stay until closed: each window is read alone.
            foreach (var overlay in (string[])["Login", "LevelSelect", "ExchangeHistory", "Invite", "NotEnoughLightning", "RewardBoxReward", "RewardPanel"]) _scene.Find("Canvas/" + overlay).SetActive(false);
            // The retry dialog belongs to the hint canvas and not to the window manager, so going
            // back to Main would not be a sure way to close it.
            Game.Ui.HintCanvas.Instance.CloseRetry();
            // The routes press buttons of Main or its header, so each one has to begin there.
            if (_scene.OpenWindow != WindowName.Main) WindowManager.OpenWindow(WindowName.Main);
            Settle(WindowName.Main);
            if (via is null) WindowManager.OpenWindow(name);
            else via();
            Settle(name);
            if (!_scene.Shown("Canvas/" + name))
            {
                // A window that does not show counts as a failure, and its frame is not audited,
                // since the texts would belong to some other window.
                weak.Add(name + " did not open");
                continue;
            }
            // Draws one more frame, because the audit reads the last one drawn and not the live
            // widgets.
            _scene.Headless.Step();
            weak.AddRange(TextContrastAudit.Weak(_scene.Headless, scale, out var read).Select(f => name + ": " + f));
            // Each window shows its own words at least (a title, a caption): an empty read means the audit saw nothing.
            Assert.True(read >= 2, name + " showed " + read + " texts");
            Console.WriteLine(mode + " " + name + ": " + read + " texts read");
        }
        // The prompt that a guest meets on the history tile.
        WindowManager.OpenWindow(WindowName.Main);
        // The login prompt is checked apart from the list because the window asked for, the
        // history, is not the one that appears.
        Settle(WindowName.Main);
        _scene.Main.OpenExchangeHistory();
        _scene.Headless.RunFor(0.5);
        Assert.True(_scene.Shown("Canvas/Login"));
        weak.AddRange(TextContrastAudit.Weak(_scene.Headless, scale).Select(f => "Login: " + f));
        // Distinct drops equal lines, which arise when one window is visited by several routes and
        // shows the same weak text each time.
        Assert.True(weak.Count == 0, mode + ", " + weak.Count + " texts below AA:\n" + string.Join("\n", weak.Distinct()));
    }

    [Fact]
    public void The_audit_finds_a_faint_caption_and_passes_a_dark_one()
    {
        WindowManager.instance!.BackToMain();
        Settle(WindowName.Main);
        var scale = _scene.Find("Canvas").GetComponent<Canvas>()!.Scale;
        var texts = new List<Engine.UI.Widgets.Text>();
        _scene.Find("Canvas/Main").GetComponentsInChildren(texts, includeInactive: false);
        // The caption is found by its wording, so renaming the button breaks this line with an
        // exception from First.
        var title = texts.First(t => t.Value == "Start");
        var kept = title.Color;
        // The old muted grey on the green pill: the kind of pair that read at 2:1.
        title.Color = Engine.Rendering.Color.FromHex("#8D99AE");
        // A colour change reaches the audit only through a new frame; without this step it would
        // still read the old ink.
        _scene.Headless.Step();
        Assert.Contains(TextContrastAudit.Weak(_scene.Headless, scale), f => f.Text == "Start");
        title.Color = kept;
        _scene.Headless.Step();
        // With the first colour back, the same caption must pass, which shows that the finding
        // came from the ink and not from the place or size of the text.
        Assert.DoesNotContain(TextContrastAudit.Weak(_scene.Headless, scale), f => f.Text == "Start");
    }
}
