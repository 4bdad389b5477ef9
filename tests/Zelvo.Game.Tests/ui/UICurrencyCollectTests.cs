/*
 * Checks the burst of currency icons that flies from a popup to a coin. Build lays out the canvas,
 * the coin as target and the popup as source, StartPlay starts a burst, and the fixture's headless
 * clock advances it. The icons are counted as children of parentOfCurrency.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui;

public sealed class UICurrencyCollectTests : IDisposable
{
    private readonly NetFixture _game = new("http://127.0.0.1:9");

    public void Dispose() => _game.Dispose();

    private (UICurrencyCollect Effect, GameObject From, GameObject Coin) Build()
    {
        var canvas = GameObject.Ui("Canvas");
        canvas.AddComponent<Canvas>();
        var coin = GameObject.Ui("Coin", canvas.Transform);
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(80, 80), new Vector2(300, 800));
        var from = GameObject.Ui("Popup", canvas.Transform);
        return (UICurrencyCollectBuilder.Build(canvas.Transform, coin, GameObject.Ui("Bar", canvas.Transform)), from, coin);
    }

    [Fact]
    public void One_burst_of_25_icons_flies_to_the_target_and_a_second_request_is_dropped()
    {
        var (effect, from, coin) = Build();
        effect.StartPlay(from, 1);
        _game.Headless.RunFor(0.5);
        effect.StartPlay(from, 1);
        // 0.7 seconds into the first burst there are still 25 icons; an accepted second request
        // would have changed the count.
        _game.Headless.RunFor(0.2);
        Assert.True(effect.isPlaying);
        Assert.Equal(25, effect.parentOfCurrency!.Transform.ChildCount);

        _game.Headless.RunFor(1.3);
        Assert.False(effect.isPlaying);
        // The burst ends by 2.0 seconds, and two more frames let its objects leave the effect.
        _game.Headless.Step(2);
        Assert.Equal(0, effect.Transform.ChildCount);
        _ = coin;
    }

    [Fact]
    public void With_motion_reduced_no_icons_fly()
    {
        var (effect, from, _) = Build();
        // Must be set before StartPlay, the call whose result is tested.
        Game.Theme.Motion.SetReduced(_game.Host, true);
        effect.StartPlay(from, 1);
        _game.Headless.RunFor(0.3);
        Assert.False(effect.isPlaying);
        Assert.Equal(0, effect.Transform.ChildCount);
    }

    [Theory]
    [InlineData(20, 15)]
    [InlineData(3, 25)]
    public void Icon_count_is_clamped(int maxCurrency, int icons)
    {
        var (effect, from, _) = Build();
        // With 2 passed to StartPlay, a larger maxCurrency gives fewer icons: 3 gives 25 and 20
        // gives 15.
        effect.maxCurrency = maxCurrency;
        effect.StartPlay(from, 2);
        _game.Headless.RunFor(0.2);
        Assert.Equal(icons, effect.parentOfCurrency!.Transform.ChildCount);
    }

    [Fact]
    public void Icons_end_on_the_target()
    {
        var (effect, from, coin) = Build();
        effect.StartPlay(from, 1);
        // Adds up to 1.65 seconds: late enough for the icons to arrive, yet before the 2.0 seconds
        // by which a burst is over.
        _game.Headless.RunFor(0.1 + 0.5 + 0.3 + 0.75);
        var icons = effect.parentOfCurrency!.Transform;
        _game.Headless.Step(4);
        Assert.All(Enumerable.Range(0, icons.ChildCount), i => Assert.True(Vector3.Distance(icons.GetChild(i).Position, coin.Transform.Position) < 1f));
    }
}
