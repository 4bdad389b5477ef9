/*
 * Runs the board fixture against a settings file in a temporary folder and checks which choices a
 * start reads back. The tests hand the same SettingsPath to BoardFixture, so the file is what
 * carries a choice from one fixture to the next. Choices are made through buttons and switches, or
 * written into the file by hand, and then read from the colour manager, the board's surfaces and
 * the settings window.
 */
using Zelvo.Engine.World;
using Zelvo.Game.Play;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Tests.Ui.Settings;

/// <summary>The colour mode, the cell style and reduce motion come back after a restart, read from the settings file.</summary>
public sealed class RememberedChoicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zelvo-restart-").FullName;

    private string SettingsPath => Path.Combine(_dir, "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Setting Settings(BoardFixture f) => f.Headless.Find("Canvas/Setting")!.GetComponent<Setting>()!;

    [Fact]
    public void Colour_mode_cell_style_and_reduce_motion_survive_a_restart()
    {
        // The block ends the first fixture before the second is built, so the second start stands
        // for a new run of the game. The static instances are read again after it.
        using (var first = new BoardFixture(level: 3, settingsPath: SettingsPath).Ready())
        {
            var screen = GW_GAME_PLAY.instance!;
            // Two taps on the light button end in Mint, and one tap on the image button takes the
            // style from 0 to 1.
            first.Headless.TapUi(screen.bLight!.GameObject);
            first.Headless.TapUi(screen.bLight.GameObject);
            first.Headless.TapUi(screen.bChangeImage!.GameObject);
            first.Headless.Step();
            Settings(first).ReduceMotion!.Flip();
            Assert.Equal("Mint", GameColorManager.instance!.CurrentModeName);
        }

        using var second = new BoardFixture(level: 3, settingsPath: SettingsPath).Ready();
        var mint = ModePalette.Mint;
        Assert.Equal("Mint", GameColorManager.instance!.CurrentModeName);
        Assert.Equal(mint.Background, Camera.Main!.Background);
        Assert.Equal(1, GW_GAME_PLAY.image);
        Assert.Equal(mint.Medium, second.Board.FirstBlock!.blockSurface.Color);
        // Walls are passed over because the cell colour is compared on an ordinary block.
        Assert.Equal(mint.Cell, second.Board.listBlocks.First(b => !b.isWall).cellSurface.Color);
        Assert.True(Motion.IsReduced(second.Host));
        // The header and the switches show what came back.
        second.Headless.Step();
        Assert.True(Settings(second).ReduceMotion!.IsOn);
        Assert.False(Settings(second).ColourBlind!.IsOn);
    }

    [Theory]
    [InlineData("{\"colorMode\":\"Sepia\",\"blockStyle\":7}")]
    [InlineData("{\"colorMode\":3,\"blockStyle\":\"x\"}")]
    [InlineData("not json")]
    public void A_stored_choice_the_game_does_not_know_starts_in_paper_with_the_first_style(string stored)
    {
        // The file has to be there before the fixture starts, because the choices are read at the
        // start.
        File.WriteAllText(SettingsPath, stored);
        using var f = new BoardFixture(level: 3, settingsPath: SettingsPath).Ready();
        Assert.Equal("Paper", GameColorManager.instance!.CurrentModeName);
        Assert.Equal(0, GW_GAME_PLAY.image);
        Assert.Equal(ModePalette.Paper.Beginner, f.Board.FirstBlock!.blockSurface.Color);
    }

    [Fact]
    public void The_colour_blind_switch_turns_the_safe_mode_on_and_off_and_follows_the_colour_button()
    {
        using var f = new BoardFixture(level: 3, settingsPath: SettingsPath).Ready();
        var setting = Settings(f);
        setting.ColourBlind!.Flip();
        Assert.Equal(AccessibilityRows.SafeMode, GameColorManager.instance!.CurrentModeName);
        Assert.Equal(ModePalette.Clear.Beginner, f.Board.FirstBlock!.blockSurface.Color);
        // Read while the fixture is still running, so the flip itself must have written the mode.
        Assert.Contains("\"Clear\"", File.ReadAllText(SettingsPath));

        setting.ColourBlind.Flip();
        Assert.Equal(AccessibilityRows.PlainMode, GameColorManager.instance.CurrentModeName);
        Assert.False(setting.ColourBlind.IsOn);

        // The game screen's colour button walks through every mode, the safe one included; the switch shows it.
        for (var i = 0; i < ModePalette.All.Count - 1; i++) GameColorManager.instance.ChangeColor();
        // The mode was changed through the manager, not the switch, so the window is refreshed
        // before the switch is read. With n modes, n - 1 steps from the plain mode stop one short
        // of a full round.
        setting.Refresh();
        Assert.True(setting.ColourBlind.IsOn);
    }
}
