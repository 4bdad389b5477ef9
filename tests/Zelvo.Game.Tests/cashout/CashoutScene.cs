/*
 * Starts a game through PlayFixture, writes the player's balance and login state straight into the
 * database and reloads the client so that both agree. Tests then walk from Main through Account
 * and Wallet to Withdraw and on to a channel screen, each step tapping a button and waiting for
 * its window. Results are read from the windows' components or from the withdrawals table. The
 * scene owns its fixture, so disposing the scene ends the game too.
 */
using System.Text.Json.Nodes;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Cashout;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Cashout;

/// <summary>The real game against the real server, signed in, with the walk from the Main screen to the cash-out windows.</summary>
public sealed class CashoutScene : IDisposable
{
    private CashoutScene(PlayFixture play) => Play = play;

    public PlayFixture Play { get; }

    /// <summary>Makes the scene's host current for the calling test (see <see cref="PlayFixture.MakeCurrent"/>).</summary>
    public CashoutScene MakeCurrent()
    {
        Play.MakeCurrent();
        return this;
    }

    /// <summary>
    /// The economy change goes in before the fixture starts, and the player must be signed in
    /// before the row is edited. The reload comes last because the SQL goes past the client, which
    /// would keep its sign-in figures.
    /// </summary>
    public static async Task<CashoutScene> StartAsync(int bars = 60000, bool linked = true, Action<JsonNode>? economy = null)
    {
        var play = await PlayFixture.StartAsync(economy);
        play.MakeCurrent();
        play.SignIn();
        var scene = new CashoutScene(play);
        // Login state and tp_id change together: a linked player with uid 7 gets state 1 and
        // 'fb-7', an unlinked one gets state 0 and keeps the tp_id already there.
        play.ExecuteSql("UPDATE players SET balance = $bars, login_state = $state, tp_id = CASE WHEN $state = 1 THEN 'fb-' || uid ELSE tp_id END WHERE uid = $uid",
            ("$bars", bars), ("$state", linked ? 1 : 0));
        scene.ReloadPlayer();
        return scene;
    }

    public GameObject Find(string path) => Play.Headless.Find(path) ?? throw new InvalidOperationException("No object at " + path);

    public T Window<T>(WindowName name) where T : Component => Find("Canvas/" + name).GetComponent<T>()!;

    public string? Toast => Play.Toast;

    public void ReloadPlayer()
    {
        Play.Center.GetUserInfo();
        Play.Await(() => Play.Center.UserInfoState, "user info");
    }

    public void Tap(string path) => Play.TapUi(Find(path));

    /// <summary>
    /// Needs the screen that holds the button to be open already. After the window is reported
    /// open, two more steps run before the caller looks inside it.
    /// </summary>
    public void OpenAt(string button, WindowName window)
    {
        Tap(button);
        Assert.True(Play.Pump(() => Play.OpenWindow == window), window + " did not open: " + Play.Toast + " | " + string.Join(" | ", Play.Log.Lines.TakeLast(4)));
        Play.Headless.Step(2);
    }

    public void OpenAccount() => OpenAt("Canvas/Main/ButtonGroup/AccountButton", WindowName.Account);

    public void OpenWallet()
    {
        OpenAccount();
        OpenAt("Canvas/Account/WalletButton/Button", WindowName.Wallet);
    }

    public void OpenWithdraw()
    {
        OpenWallet();
        OpenAt("Canvas/Wallet/Info/OpenWithdrawButton", WindowName.Withdraw);
    }

    /// <summary>
    /// Read afresh from the scene on each call, so a list kept by a test does not follow a later
    /// refill. Row throws when a title is missing or occurs twice.
    /// </summary>
    public IReadOnlyList<ExchangeWayCase> WayRows =>
        [.. Find("Canvas/Withdraw/List/Parent").Transform.Children.Select(c => c.GameObject.GetComponent<ExchangeWayCase>()!)];

    public ExchangeWayCase Row(string title) => WayRows.Single(r => r.Title!.Value == title);

    /// <summary>Opens a channel screen from its row of the withdrawal list.</summary>
    public void OpenChannel(string title, WindowName window)
    {
        Play.TapUi(Row(title).GameObject);
        Assert.True(Play.Pump(() => Play.OpenWindow == window), window + " did not open: " + Play.Toast);
        Play.Headless.Step(2);
    }

    public int Withdrawals => Convert.ToInt32(Play.QuerySql("SELECT COUNT(*) FROM withdrawals WHERE uid = $uid"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A parameter cannot stand for a column name, so the name is joined into the statement; the
    /// highest id marks the latest withdrawal.
    /// </summary>
    public string? LastWithdrawal(string column) => Play.QuerySql("SELECT " + column + " FROM withdrawals WHERE uid = $uid ORDER BY id DESC LIMIT 1")?.ToString();

    public void Dispose() => Play.Dispose();
}
