/*
 * Checks that the header strip repaints itself when the colour mode changes. The mode is switched
 * on a ready board, one frame is drawn, and the colours of the plates and labels are compared with
 * the palette of that name.
 */
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Tests.Theme;

public sealed class ThemedHeaderTests
{
    [Theory]
    [InlineData("Night")]
    [InlineData("Mint")]
    [InlineData("Paper")]
    public void The_header_strip_its_pills_and_numbers_take_the_modes_colours(string mode)
    {
        using var f = new BoardFixture(level: 3).Ready();
        // Starting from Night makes Mint and Paper a real switch on a header that already exists,
        // not just its first painting.
        GameColorManager.instance!.SetMode("Night");
        GameColorManager.instance.SetMode(mode);
        f.Headless.Step();
        var p = ModePalette.Named(mode);
        Image Plate(string path) => f.Headless.Find("Canvas/PlayerFund/" + path)!.GetComponent<Image>()!;
        Text Label(string path) => f.Headless.Find("Canvas/PlayerFund/" + path)!.GetComponent<Text>()!;

        Assert.True(f.Headless.Find("Canvas/PlayerFund")!.ActiveInHierarchy);
        // The strip is slightly see-through, so the expected colour carries the alpha as well.
        Assert.Equal(p.Bar.WithAlpha(0.94f), Plate("Bar").Color);
        foreach (var pill in (string[])["LifePill", "GoldBarPill", "CoinPill"])
        {
            Assert.Equal(p.Background, Plate("Bar/Pills/" + pill).Color);
            Assert.Equal(p.Text, Label("Bar/Pills/" + pill + "/Number").Color);
        }
        Assert.Equal(p.Good, Label("Bar/Pills/LifePill/FullText").Color);
        Assert.Equal(p.Muted, Label("Bar/Pills/LifePill/TimeText").Color);
    }
}
