/*
 * Checks how a task row and the sign-in page turn server records into texts, bar, icon and visible
 * buttons, without a server or a window around them. Row builds a bare row that tests fill through
 * SetData, often twice, since a reused row must drop everything its former task left behind. Page
 * instead puts the record into UserData and then shows the page, which fills itself from there.
 * Task and Calendar make the records, and Shown and Label read back what is on screen.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;
using Zelvo.Game.Rewards.Daily;

namespace Zelvo.Game.Tests.Rewards;

/// <summary>One task row and the sign-in page on the headless host, filled from records as the server sends them.</summary>
public sealed class DailyTaskCaseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// host; Dispose ends it after the case.
    /// </summary>
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private DailyTaskCase Row()
    {
        var parent = new GameObject(_f.Host, "Rows", null, true);
        return DailyTaskCaseBuilder.Build(parent.Transform).GetComponent<DailyTaskCase>()!;
    }

    /// <summary>
    /// num is the progress and count the goal; finished and received are flags of 0 or 1 that
    /// together choose the button. The defaults describe a task still under way.
    /// </summary>
    private static DailyTaskInfo Task(int num, int count, int finished = 0, int received = 0, int jumpType = 2) => new()
    {
        taskId = 7,
        taskTitle = "Win 5 levels",
        jumpType = jumpType,
        rewardNum = 60,
        taskNum = num,
        taskCount = count,
        finished = finished,
        received = received,
    };

    /// <summary>
    /// Joins the names of all active buttons, so one comparison proves both that the expected
    /// button is on and that the others are off; two active buttons would give two names with a
    /// comma between them.
    /// </summary>
    private static string Shown(DailyTaskCase row) => string.Join(",", new[] { row.OngoingButton!, row.FinishButton!, row.ReceivedButton! }.Where(b => b.ActiveSelf).Select(b => b.Name));

    [Fact]
    public void A_task_at_two_of_five_shows_its_counter_a_bar_at_four_tenths_and_only_the_go_button()
    {
        var row = Row();
        row.SetData(Task(2, 5));
        Assert.Equal("2/5", row.OngoingButtonText!.Value);
        // 2 of 5 is 2 / 5 = 0.4 of the bar.
        Assert.Equal(0.4f, row.OngoingImage!.FillAmount, 5);
        Assert.Equal(ImageType.Filled, row.OngoingImage.Type);
        Assert.Equal("OngoingButton", Shown(row));
        Assert.Equal("7", row.TaskId!.Value);
        Assert.Equal("Win 5 levels", row.RewardName!.Value);
        Assert.Equal("+60", row.RewardNum!.Value);
    }

    /// <summary>
    /// The file name in the address decides the kind: the host may be absent and a query such as
    /// "?v=2" is ignored. An unknown name or no address at all falls back to the gift.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/pictures/reward/coin.png", "coin")]
    [InlineData("http://127.0.0.1:5000/pictures/reward/bullion.png?v=2", "bullion")]
    [InlineData("/pictures/reward/lightning.png", "lightning")]
    [InlineData("http://127.0.0.1:5000/pictures/reward/mystery.png", "gift")]
    [InlineData(null, "gift")]
    public void A_row_shows_the_icon_of_its_rewards_kind_and_a_reused_row_changes_it(string? rewardIcon, string kind)
    {
        var row = Row();
        var icons = new Dictionary<string, Engine.Rendering.Sprite>
        {
            ["coin"] = Zelvo.Game.Theme.Icons.Coin,
            ["bullion"] = Zelvo.Game.Theme.Icons.GoldBar,
            ["lightning"] = Zelvo.Game.Theme.Icons.Lightning,
            ["gift"] = Zelvo.Game.Theme.Icons.Gift,
        };
        var first = Task(1, 3);
        // The first record always carries another icon than the expected one, so a row that kept
        // its old picture would fail.
        first.rewardIcon = kind == "coin" ? "/pictures/reward/bullion.png" : "/pictures/reward/coin.png";
        row.SetData(first);
        var next = Task(1, 3);
        next.rewardIcon = rewardIcon;
        row.SetData(next);
        Assert.Same(icons[kind], row.RewardIcon!.Sprite);
    }

    [Theory]
    [InlineData(1, 0, "FinishButton")]
    [InlineData(1, 1, "ReceivedButton")]
    [InlineData(0, 0, "OngoingButton")]
    public void A_reused_row_shows_only_the_button_of_its_new_task(int finished, int received, string button)
    {
        var row = Row();
        // The row starts as finished but unclaimed, with the claim button on, so the second record
        // has something to undo.
        row.SetData(Task(3, 3, finished: 1));
        row.SetData(Task(1, 3, finished, received));
        Assert.Equal(button, Shown(row));
        var go = row.OngoingButton!.GetComponent<Button>()!;
        // An ongoing task has exactly one listener on its go button, and a task in another state
        // has none, so one press cannot start two jumps.
        Assert.Equal(button == "OngoingButton" ? 1 : 0, go.OnClick.ListenerCount);
    }

    [Fact]
    public void A_goal_of_zero_leaves_the_bar_empty_instead_of_dividing_by_zero()
    {
        var row = Row();
        row.SetData(Task(2, 0));
        // A float division 2 / 0 would give infinity; the bar stays at 0 while the counter still
        // shows the numbers as they came.
        Assert.Equal(0f, row.OngoingImage!.FillAmount);
        Assert.Equal("2/0", row.OngoingButtonText!.Value);
    }

    private SignIn Page(SignInData data)
    {
        _f.Host.MakeCurrent();
        // The page gets no data as an argument, so the record must be in UserData before the page
        // is shown.
        UserData.Instance.SignInData = data;
        // Built hidden and then shown, as the window shows its page.
        var pages = new GameObject(_f.Host, "Pages", null, true);
        pages.SetActive(false);
        var page = SignInBuilder.Build(pages.Transform);
        pages.SetActive(true);
        return page;
    }

    /// <summary>
    /// signed is the number of days already signed: with 2, days 1 and 2 get status 2, the rest 0,
    /// and signDay is 3. Days 1 to 6 pay 10 to 60, and lastDay is the raw text of the seventh. The
    /// sign flag is separate and says whether today's sign-in is still due.
    /// </summary>
    private static SignInData Calendar(bool sign, string lastDay = "300#100", int signed = 0) => new()
    {
        sign = sign,
        signDay = signed + 1,
        signList = [.. Enumerable.Range(1, 7).Select(d => new signList { signDay = d, signReward = d == 7 ? lastDay : (d * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), signStatus = d <= signed ? 2 : 0 })],
    };

    /// <summary>
    /// Follows child indices down from the cell: the path 1, 0 means the first child of its second
    /// child, which must hold a Text.
    /// </summary>
    private static string Label(GameObject cell, params int[] path)
    {
        var t = cell.Transform;
        foreach (var i in path) t = t.GetChild(i);
        return t.GameObject.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void The_last_day_splits_its_two_rewards_at_the_hash_and_the_other_days_show_theirs_unchanged()
    {
        var page = Page(Calendar(sign: true, signed: 2));
        Assert.Equal(7, page.Days.Length);
        // The last cell has two reward blocks with a label inside each, hence two indices; the
        // other cells have their label as child 0 directly.
        Assert.Equal("+300", Label(page.Days[6], 0, 0));
        Assert.Equal("+100", Label(page.Days[6], 1, 0));
        for (var i = 0; i < 6; i++) Assert.Equal("+" + ((i + 1) * 10), Label(page.Days[i], 0));
        // Child 3 of a cell is its signed mark, on for the first two days only.
        Assert.Equal([true, true, false, false, false, false, false], page.Days.Select(d => d.Transform.GetChild(3).GameObject.ActiveSelf));
        Assert.True(page.Button!.ActiveSelf);
        Assert.True(page.DoubleButton!.ActiveSelf);
        Assert.False(page.Already!.ActiveSelf);
    }

    /// <summary>
    /// Without a hash the second label stays empty, and parts after the second are dropped.
    /// </summary>
    [Theory]
    [InlineData("500", "+500", "")]
    [InlineData("1#2#3", "+1", "+2")]
    public void A_last_day_without_two_parts_shows_what_it_has(string reward, string first, string second)
    {
        var page = Page(Calendar(sign: true, lastDay: reward));
        Assert.Equal(first, Label(page.Days[6], 0, 0));
        Assert.Equal(second, Label(page.Days[6], 1, 0));
    }

    [Fact]
    public void Signed_today_shows_only_the_mark_whatever_the_cells_say()
    {
        // No cell is marked as signed here, yet the buttons hide, so the sign flag alone decides.
        var page = Page(Calendar(sign: false));
        Assert.False(page.Button!.ActiveSelf);
        Assert.False(page.DoubleButton!.ActiveSelf);
        Assert.True(page.Already!.ActiveSelf);
    }
}
