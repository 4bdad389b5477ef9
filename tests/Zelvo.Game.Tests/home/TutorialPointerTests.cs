/*
 * Follows the tutorial hand through a real first level: sign in, win, return to Main, visit
 * another window and press once. Two states matter: the guide object stays active for as long as
 * the hint is unanswered, while the hand inside it is visible only over Main.
 */
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

public sealed class TutorialPointerTests
{
    [Fact]
    public async Task After_the_first_level_the_hand_points_at_the_account_tile_only_over_Main_and_goes_with_the_first_press()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        var guide = WindowManager.instance!.Guide!;
        var pointer = guide.GetComponent<TutorialPointer>()!;
        Assert.False(guide.ActiveSelf);
        f.StartLevel();
        f.PlayToWin();
        f.TapUi(f.Win.nextButton!.GameObject);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && pointer.IsShowing), "no hand after level 1");

        var tile = f.Headless.Find("Canvas/Main/ButtonGroup/AccountButton")!;
        // Equal screen points prove that the hand sits on the tile, although the two have
        // different parents.
        Assert.Equal(f.Headless.ScreenPointOf(tile), f.Headless.ScreenPointOf(pointer.Hand!));
        Assert.True(pointer.Hand!.Transform.Find("Finger/Hand/Palm")!.GameObject.ActiveInHierarchy);

        // Over another window the hand waits; back on Main it shows again.
        WindowManager.OpenWindow(WindowName.DailyTask);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.DailyTask && !pointer.Hand.ActiveSelf));
        // Only the hand is hidden here; the guide must stay active to bring it back over Main.
        Assert.True(guide.ActiveSelf);
        WindowManager.instance.BackToMain();
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && pointer.IsShowing));

        // The first press anywhere answers it.
        f.TapUi(f.Headless.Find("Canvas/Main/Stage")!);
        Assert.False(guide.ActiveSelf);
        // Further frames on Main must not bring the answered hint back.
        f.Headless.Step(3);
        Assert.False(guide.ActiveSelf);
    }
}
