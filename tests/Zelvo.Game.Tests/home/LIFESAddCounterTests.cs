/*
 * Checks the lightning refill countdown in the header without loading the game scene. Open puts a
 * player record into the shared UserData.Instance, builds the header under a bare canvas and keeps
 * the counter found inside it. The tests then set the counter's time or change the record, advance
 * the headless host themselves, and read back the label and heartNum. The _counter and _fund
 * fields stay null until Open has run, so each test calls it first.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.App;

namespace Zelvo.Game.Tests.Home;

/// <summary>The header's countdown on a headless host with the fixed 0.02 s step.</summary>
public sealed class LIFESAddCounterTests : IDisposable
{
    private readonly GameFixture _f = new();
    private LIFESAddCounter _counter = null!;
    private PlayerFund _fund = null!;

    public void Dispose() => _f.Dispose();

    private UserInfo Info => UserData.Instance.userInfo!;

    /// <summary>
    /// The defaults leave the player below the maximum (3 of 5), so the countdown runs. A countdown
    /// of 0 makes the counter begin at recoverTime.
    /// </summary>
    private void Open(int lightning = 3, int container = 5, int recoverTime = 300, int countdown = 0)
    {
        UserData.Instance.userInfo = new UserInfo { heartNum = lightning, heartContainer = container, recoverTime = recoverTime, tlCountDown = countdown };
        var canvas = GameObject.Ui("Canvas");
        canvas.AddComponent<Canvas>();
        _fund = PlayerFundBuilder.Build(_f.Host, canvas.Transform);
        _fund.GameObject.SetActive(true);
        _counter = _fund.GameObject.GetComponentInChildren<LIFESAddCounter>()!;
        // Past the first frame (starts) and into the first fixed steps.
        _f.Headless.Step(3);
    }

    private string Shown => _counter.TimeText!.Value;

    [Fact]
    public void A_record_without_a_countdown_starts_a_full_period_and_counts_down()
    {
        Open(countdown: 0, recoverTime: 300);
        // 300 s is 5 minutes and 0 seconds, and the seconds are not padded. The few hundredths
        // used up by the steps in Open vanish in the rounding.
        Assert.Equal("5: 0", Shown);
        Assert.True(_counter.TimeText!.GameObject.ActiveSelf);
        Assert.False(_counter.FullText!.GameObject.ActiveSelf);

        _f.Headless.RunFor(1);
        Assert.Equal("4: 59", Shown);
    }

    [Fact]
    public void The_record_countdown_is_where_counting_starts()
    {
        Open(countdown: 125);
        Assert.Equal("2: 5", Shown);
    }

    /// <summary>
    /// Rounding comes before the choice of format: 59.62 becomes 60 and so reads "1: 0", not "60s".
    /// 0.42 becomes 0, and 247.02 becomes 247, which is 4 * 60 + 7.
    /// </summary>
    [Theory]
    [InlineData(59.62f, "1: 0")]
    [InlineData(0.42f, "0s")]
    [InlineData(37.2f, "37s")]
    [InlineData(247.02f, "4: 7")]
    public void The_time_left_is_shown_rounded_to_the_second(float left, string text)
    {
        Open();
        _counter.time = left;
        _f.Headless.Step();
        Assert.Equal(text, Shown);
    }

    [Fact]
    public void Reaching_zero_adds_one_lightning_refreshes_the_header_and_restarts()
    {
        Open(lightning: 3);
        // 0.03 s outlasts one 0.02 s step but not two, so three steps cross zero and leave the
        // restarted period just under 300.
        _counter.time = 0.03f;
        _f.Headless.Step(3);

        Assert.Equal(4, Info.heartNum);
        Assert.Equal("4", _fund.Life!.Value);
        Assert.InRange(_counter.time, 299.9f, 300f);
    }

    [Fact]
    public void At_the_maximum_the_full_label_replaces_the_countdown_until_lightning_is_spent()
    {
        Open(lightning: 5, container: 5);
        _counter.time = 100;
        _f.Headless.RunFor(1);
        Assert.True(_counter.FullText!.GameObject.ActiveSelf);
        Assert.False(_counter.TimeText!.GameObject.ActiveSelf);
        // The time is exactly 100 after a full second because a full player's countdown stands
        // still. It resumes from there once lightning is spent, hence "1: 40" below.
        Assert.Equal(100f, _counter.time);

        Info.heartNum = 0;
        _f.Headless.Step();
        Assert.False(_counter.FullText.GameObject.ActiveSelf);
        Assert.Equal("1: 40", Shown);
    }

    [Fact]
    public void A_long_pause_adds_one_lightning_on_resume_and_restarts_the_period()
    {
        Open(lightning: 3);
        _counter.time = 120;
        _f.Host.SetPaused(true);
        // 600 s covers the 120 s left and another whole 300 s period, yet just one lightning is
        // added and the countdown begins again near 300.
        _f.Headless.Jump(600);
        _f.Host.SetPaused(false);
        _f.Headless.Step();

        Assert.Equal(4, Info.heartNum);
        Assert.InRange(_counter.time, 299, 300);
    }

    [Fact]
    public void A_short_pause_takes_its_length_off_the_countdown()
    {
        Open(lightning: 3);
        _counter.time = 120;
        _f.Host.SetPaused(true);
        // 30 s is less than the 120 s left, so the pause is only subtracted: 120 - 30 = 90, shown
        // as "1: 30".
        _f.Headless.Jump(30);
        _f.Host.SetPaused(false);
        _f.Headless.Step();

        Assert.Equal(3, Info.heartNum);
        Assert.InRange(_counter.time, 89, 90);
        Assert.Equal("1: 30", Shown);
    }

    [Fact]
    public void Without_a_refill_period_nothing_is_added()
    {
        Open(lightning: 3, recoverTime: 0);
        _f.Headless.RunFor(1);
        Assert.Equal(3, Info.heartNum);

        // The period is changed on the live record, and the counter picks it up without being
        // reopened: 60 s less the one second run gives "59s".
        Info.recoverTime = 60;
        _f.Headless.RunFor(1);
        Assert.Equal(3, Info.heartNum);
        Assert.Equal("59s", Shown);
    }
}
