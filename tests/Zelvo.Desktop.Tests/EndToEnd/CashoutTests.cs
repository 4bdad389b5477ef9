using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Game.Cashout;
using Zelvo.Server.Operator;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>
/// Cash-out in the real window with the embedded server: a new player links Facebook in the sign-in dialog, is granted
/// gold bars, withdraws through PayPal, the operator approves one withdrawal and rejects another, a coin exchange
/// runs, and the history shows every outcome. Every cash-out, account and level-list window is kept as a screenshot.
/// </summary>
public sealed class CashoutTests
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_linked_player_withdraws_through_PayPal_and_the_history_shows_the_operators_approval_and_rejection()
    {
        var at = new Points();
        // The engine's debug lines name what each press landed on.
        using var run = DesktopGame.Start(settings: new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Engine"] = "Debug" });
        var game = run.Process;
        var player = new Player(game, Mouse.Find(run.Environment), new ScreenWatch(game, "cashout"));
        var database = run.Database;

        Execute(database, "UPDATE players SET balance = 20000");

        // Facebook from the header: the stand-in's dialog asks a new player for a name, its field already selected.
        player.ClickUntil(at.FacebookButton, "Pointer down on Face");
        player.Mouse.Type("Ann");
        player.ClickUntil(at.SignIn, "FacebookLogIn:{");

        player.ClickUntil(at.LevelPlate, "Window LevelSelect shown");
        player.Shots.KeepSettled("level-list");
        player.ClickUntil(at.LevelListClose, "Window LevelSelect hidden");

        player.ClickUntil(at.AccountTile, "Window Account open");
        player.Shots.KeepSettled("account");
        player.ClickUntil(at.InviteRow, "Window Invite shown");
        player.ClickUntil(at.InviteCopy, "复制");
        player.Shots.KeepSettled("invite");
        player.ClickUntil(at.InviteClose, "Window Invite hidden");
        player.ClickUntil(at.ContactRow, "Window ContactUs open");
        player.Shots.KeepSettled("contact");
        player.ClickUntil(at.Back("ContactUs"), "Window Account open");

        player.ClickUntil(at.WalletRow, "Window Wallet open");
        player.Shots.KeepSettled("wallet-info");
        player.ClickUntil(at.GetTab, "Pointer down on Tab1");
        player.Shots.KeepSettled("wallet-get");
        // Reopened, the wallet starts on its Info tab again.
        player.ClickUntil(at.Back("Wallet"), "Window Account open");
        player.ClickUntil(at.WalletRow, "Window Wallet open");
        player.ClickUntil(at.OpenWithdraw, "Window Withdraw open");
        player.Shots.KeepSettled("withdraw");

        // Every channel screen once; EMS through its notice.
        player.ClickUntil(at.Way(0), "Window WeChat open");
        player.Shots.KeepSettled("channel-wechat");
        player.ClickUntil(at.Back("WeChat"), "Window Withdraw open");
        player.ClickUntil(at.Way(3), "Window Octopus open");
        player.Shots.KeepSettled("channel-octopus");
        player.ClickUntil(at.Back("Octopus"), "Window Withdraw open");
        player.ClickUntil(at.Way(2), "Pointer down on ExchangeWay");
        player.Shots.KeepSettled("ems-notice");
        player.ClickUntil(at.NoticeEms, "Window EMS open");
        player.Shots.KeepSettled("channel-ems");
        player.ClickUntil(at.Back("EMS"), "Window Withdraw open");

        // The first PayPal withdrawal, approved by the operator.
        WithdrawByPaypal(player, at, "ann@example.com", "channel-paypal");
        var first = Withdrawals(database).Single();
        Assert.Equal(("ann@example.com", "pp-1", 0), (first.Account, first.Item, first.Status));
        Assert.Equal(0, Operator(database, "approve", first.Id.ToString(CultureInfo.InvariantCulture)));

        // A second one, rejected with a reason: the bars come back. A third stays under review.
        WithdrawByPaypal(player, at, "ann@example.com");
        var second = Withdrawals(database).OrderBy(w => w.Id).Last();
        Assert.Equal(0, Operator(database, "reject", second.Id.ToString(CultureInfo.InvariantCulture), "wrong", "account"));
        Assert.Equal(19000, Balance(database));
        WithdrawByPaypal(player, at, "ann@example.com");
        Assert.Equal(18000, Balance(database));

        // The coin exchange: its bars reach the channel, withdrawal and wallet screens.
        player.ClickUntil(at.Way(4), "Window CoinsExchange open");
        player.ClickUntil(at.Confirm("CoinsExchange"), "Exchange:{");
        player.WaitForAnswerAfter("Exchange:{", "UserInfo:{");
        Assert.Equal(17900, Balance(database));
        player.Shots.KeepSettled("channel-coins");
        player.ClickUntil(at.Back("CoinsExchange"), "Window Withdraw open");
        player.Shots.KeepSettled("withdraw-after-coins");
        player.ClickUntil(at.Back("Withdraw"), "Window Wallet open");
        player.Shots.KeepSettled("wallet-after-coins");
        Assert.Contains("\"balance\":17900", game.Output, StringComparison.Ordinal);

        // Back home, the history: newest first, with the red note of the rejected one.
        player.ClickUntil(at.Back("Wallet"), "Window Account open");
        player.ClickUntil(at.Back("Account"), "Window Main open");
        player.ClickUntil(at.HistoryTile, "Window ExchangeHistory shown");
        player.Shots.KeepSettled("history");
        var answer = game.Output[game.Output.LastIndexOf("ExchangeReward:{", StringComparison.Ordinal)..];
        var end = answer.IndexOf('\n', StringComparison.Ordinal);
        if (end > 0) answer = answer[..end];
        Assert.Equal(["1", "0", "2", "1"], Regex.Matches(answer, "\"exchangeStatus\":(\\d)").Select(m => m.Groups[1].Value));
        Assert.Contains("wrong account", answer, StringComparison.Ordinal);

        run.Stop();
    }

    // From the withdrawal list: open PayPal, type the account, confirm, wait for the reload, back to the list.
    private static void WithdrawByPaypal(Player player, Points at, string account, string? shot = null)
    {
        player.ClickUntil(at.Way(1), "Window PayPal open");
        player.ClickUntil(at.PaypalField, "Pointer down on userinput");
        player.Mouse.Type(account);
        if (shot is not null) player.Shots.KeepSettled(shot);
        player.ClickUntil(at.Confirm("PayPal"), "Exchange:{");
        player.WaitForAnswerAfter("Exchange:{", "UserInfo:{");
        player.ClickUntil(at.Back("PayPal"), "Window Withdraw open");
    }

    private static int Operator(string database, params string[] words) =>
        WithdrawalCommand.RunAsync([WithdrawalCommand.Name, .. words], new StringWriter(), new Dictionary<string, string?> { ["Storage:Database"] = database }).GetAwaiter().GetResult();

    private static SqliteConnection Open(string database)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false, DefaultTimeout = 10 }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(string database, string sql)
    {
        using var connection = Open(database);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private static int Balance(string database)
    {
        using var connection = Open(database);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT balance FROM players";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static List<(long Id, string Account, string Item, int Status)> Withdrawals(string database)
    {
        using var connection = Open(database);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, receive_accounts, item_id, status FROM withdrawals ORDER BY id";
        using var row = command.ExecuteReader();
        var list = new List<(long, string, string, int)>();
        while (row.Read()) list.Add((row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt32(3)));
        return list;
    }

    /// <summary>Where the player presses: the scene's own layout on a headless host of the window's size.</summary>
    private sealed class Points
    {
        public Vector2 FacebookButton { get; } = GameLayout.PointOf("PlayerFund", "FaceBookButton");
        public Vector2 SignIn { get; } = GameLayout.CanvasPoint(200, -240);
        public Vector2 LevelPlate { get; } = GameLayout.PointOf("Main", "LevelPlate");
        public Vector2 LevelListClose { get; } = GameLayout.PointOf("LevelSelect", "CloseButton");
        public Vector2 AccountTile { get; } = GameLayout.PointOf("Main", "AccountButton");
        public Vector2 HistoryTile { get; } = GameLayout.PointOf("Main", "ExchangeHistoryButton");
        public Vector2 WalletRow { get; } = GameLayout.PointOf("Account", "WalletButton");
        public Vector2 InviteRow { get; } = GameLayout.PointOf("Account", "InviteButton");
        public Vector2 ContactRow { get; } = GameLayout.PointOf("Account", "ContactButton");
        public Vector2 InviteCopy { get; } = GameLayout.PointOf("Invite", "CopyButton");
        public Vector2 InviteClose { get; } = GameLayout.PointOf("Invite", "CloseButton");
        public Vector2 GetTab { get; } = GameLayout.PointOf("Wallet", "Tab1");
        public Vector2 OpenWithdraw { get; } = GameLayout.PointOf("Wallet", "OpenWithdrawButton");
        public Vector2 NoticeEms { get; } = GameLayout.PointOf("Withdraw", "EMSButton");
        public Vector2 PaypalField { get; } = GameLayout.PointOf("PayPal", "userinput");

        private readonly Dictionary<string, Vector2> _found = [];

        public Vector2 Back(string window) => Named(window, "BackButton");

        public Vector2 Confirm(string window) => Named(window, "ConfirmButton");

        /// <summary>Channel row <paramref name="index"/> of the shipped economy: WeChat, PayPal, EMS, Octopus, coins.</summary>
        public Vector2 Way(int index) => GameLayout.CanvasPoint(0, WithdrawBuilder.RowY(index));

        private Vector2 Named(string window, string name)
        {
            var key = window + "/" + name;
            if (!_found.TryGetValue(key, out var point)) _found[key] = point = GameLayout.PointOf(window, name);
            return point;
        }
    }

    /// <summary>The player's hand and what the game says back.</summary>
    private sealed class Player(ProcessRun game, Mouse mouse, ScreenWatch shots)
    {
        public ProcessRun Game { get; } = game;

        public Mouse Mouse { get; } = mouse;

        public ScreenWatch Shots { get; } = shots;

        public int Count(string text) => Shots.Count(text);

        public void ClickUntil(Vector2 point, string text) => Shots.ClickUntil(Mouse, point, text);

        /// <summary>Waits until <paramref name="then"/> shows after the last <paramref name="first"/>.</summary>
        public void WaitForAnswerAfter(string first, string then)
        {
            var until = DateTime.UtcNow + Step;
            while (DateTime.UtcNow < until)
            {
                var output = Game.Output;
                var last = output.LastIndexOf(first, StringComparison.Ordinal);
                if (last >= 0 && output.IndexOf(then, last, StringComparison.Ordinal) > last) return;
                Thread.Yield();
            }
            Assert.Fail($"No '{then}' after '{first}':\n{Game.Output[^Math.Min(Game.Output.Length, 4000)..]}");
        }
    }
}
