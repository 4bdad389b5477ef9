using System.Numerics;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Game.Theme;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The colour mode and the cell style picked on the game screen come back after the game is closed and started again.</summary>
public sealed class RememberedLookTests
{
    [Fact]
    public void A_colour_mode_and_cell_style_chosen_in_a_level_are_there_after_a_restart()
    {
        const int level = 3;
        var data = DesktopExecutable.TempFolder();
        var cells = GameLayout.SolutionOf(level);
        // Beside the start cell's ring, on the block itself; and the board's background left of the board.
        var block = cells[0] + ((cells[1] - cells[0]) * 0.4f);
        var background = GameLayout.CanvasPoint(-520, 0);
        var night = ModePalette.Night;
        string[] args = ["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var debug = new Dictionary<string, string?> { ["ZELVO_Logging__LogLevel__Default"] = "Debug" };

        using (var first = DesktopGame.Start(settings: debug, data: data, args: args))
        {
            var screen = new ScreenWatch(first.Process, "remembered-look");
            var keys = new Keyboard(first.Environment);
            screen.WaitForCount("Window GW_GAME_PLAY ready", 1);
            // L: the next colour mode, Night; B: the other cell style, drawn in the mode's second path colour.
            keys.Press("l");
            screen.WaitForColour(background, ScreenWatch.Rgb(night.Background), "the Night background");
            keys.Press("b");
            screen.WaitForColour(block, ScreenWatch.Rgb(night.Medium), "the second cell style");
            first.Stop();
        }

        using var second = DesktopGame.Start(settings: debug, data: data, args: args);
        var again = new ScreenWatch(second.Process, "remembered-look");
        again.WaitForCount("Window GW_GAME_PLAY ready", 1);
        again.WaitForColours([background], ScreenWatch.Rgb(night.Background), "Night after the restart");
        again.WaitForColour(block, ScreenWatch.Rgb(night.Medium), "the cell style after the restart");
        again.Keep("night-style-1");
        second.Stop();
    }
}
