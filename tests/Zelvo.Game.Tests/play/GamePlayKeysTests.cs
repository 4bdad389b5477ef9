/*
 * Plays the board with key presses and checks which cells are filled afterwards. BoardFixture
 * loads a small board whose solution is known, Arrow works out the key for a step between two
 * cells, and Press sends it and runs one frame so that the game reads it. The tests cover drawing,
 * backing out, taking back, the pause under a popup and a changed key map. Cell 0 is the start and
 * is filled from the beginning, so a path is drawn from its second cell on.
 */
using System.Numerics;
using Zelvo.Engine.Input;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Play;

/// <summary>The stroke from the keyboard on the real game screen: arrows, Backspace and Ctrl+Z.</summary>
public sealed class GamePlayKeysTests
{
    // A 4 x 2 snake: 0 1 2 3 along the first row, then 7 6 5 4 back along the second.
    private const string Snake = "4,2,0,1,2,3,7,6,5,4";

    /// <summary>The arrow that points from one cell to its neighbour as the board shows them.</summary>
    private static Key Arrow(BoardFixture f, int from, int to)
    {
        // Uses the positions on the board, not the cell ids, so it holds however the board is laid
        // out. The longer axis decides: 0 to 1 lies along a row and gives Left or Right, 3 to 7
        // changes rows and gives Up or Down. Y grows upwards.
        var d = f.Cell(to).Transform.Position - f.Cell(from).Transform.Position;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) return d.X > 0 ? Key.Right : Key.Left;
        return d.Y > 0 ? Key.Up : Key.Down;
    }

    private static void Press(BoardFixture f, Key key)
    {
        f.Headless.Backend.PressKey(key);
        f.Headless.Step();
    }

    [Fact]
    public void Arrows_alone_draw_the_whole_path_and_win_the_level()
    {
        using var f = new BoardFixture(level: 7, levelText: Snake).Ready();
        int[] path = [0, 1, 2, 3, 7, 6, 5, 4];
        // Starts at 1 because each press needs the cell before it; the 8 cells take 7 presses.
        for (var i = 1; i < path.Length; i++) Press(f, Arrow(f, path[i - 1], path[i]));

        // Both sides are sorted, so this compares which cells are filled and not the order they
        // were filled in.
        Assert.Equal(path.Order(), f.FilledIds().Order());
        Assert.True(f.Headless.RunUntil(() => GW_GAME_PLAY.instance?.popupWin is { ActiveSelf: true }, 5), "no win popup");
    }

    [Fact]
    public void An_arrow_back_onto_the_cell_before_the_head_backs_out_and_walls_or_the_edge_stop_the_head()
    {
        using var f = new BoardFixture(level: 7, levelText: Snake).Ready();
        Press(f, Arrow(f, 0, 1));
        Press(f, Arrow(f, 1, 2));
        Assert.Equal([0, 1, 2], f.FilledIds());

        Press(f, Arrow(f, 2, 1));
        Assert.Equal([0, 1], f.FilledIds());
        Assert.Same(f.Cell(1), f.Board.currentBlock);

        // Left of cell 0 is the board's edge; the way back from 1 onto 0 is the path, which the head may not cross.
        Press(f, Arrow(f, 1, 0));
        Assert.Equal([0], f.FilledIds());
        // The same key as before, but the head now stands on 0, so it points off the board and
        // must change nothing.
        Press(f, Arrow(f, 1, 0));
        Assert.Equal([0], f.FilledIds());
        Assert.Same(f.Cell(0), f.Board.currentBlock);
    }

    [Theory]
    [InlineData(Key.Undo)]
    [InlineData(Key.Backspace)]
    public void Ctrl_z_and_backspace_take_back_the_last_cell_down_to_the_start(Key key)
    {
        using var f = new BoardFixture(level: 7, levelText: Snake).Ready();
        f.Stroke([0, 1, 2, 3, 7]);
        Assert.Equal(5, f.FilledIds().Length);

        Press(f, key);
        Assert.Equal([0, 1, 2, 3], f.FilledIds());
        Assert.Same(f.Cell(3), f.Board.currentBlock);
        // Four cells are filled but the list holds three names, one fewer than the cells on the
        // line.
        Assert.Equal(3, f.Board.FillBlocksName.Count);

        // Three cells can still be taken back from 0 1 2 3; the last two presses meet the start
        // cell, which must stay.
        for (var i = 0; i < 5; i++) Press(f, key);
        Assert.Equal([0], f.FilledIds());
        Assert.Same(f.Cell(0), f.Board.currentBlock);

        // The line grows again from the start after it was taken back.
        Press(f, Arrow(f, 0, 1));
        Assert.Equal([0, 1], f.FilledIds());
    }

    [Fact]
    public void The_stroke_keys_wait_while_a_popup_covers_the_board()
    {
        using var f = new BoardFixture(level: 7, levelText: Snake).Ready();
        f.Headless.Backend.Type("h");
        f.Headless.Step(2);
        Assert.True(GW_GAME_PLAY.instance!.popupHint!.ActiveSelf);

        // This key would fill cell 1 if the board were listening.
        Press(f, Arrow(f, 0, 1));
        Assert.Equal([0], f.FilledIds());
        Assert.Equal(WindowName.GW_GAME_PLAY, WindowManager.instance!.openingWindow!.name);
    }

    [Fact]
    public void Remapped_keys_draw_and_take_back_the_old_ones_no_longer_do_and_the_tool_caps_show_the_new_letters()
    {
        using var f = new BoardFixture(level: 7, levelText: Snake);
        // Ready comes first because Arrow reads the positions of cells that must already be on the
        // board.
        var toRight = Arrow(f.Ready(), 0, 1);
        // Arrow returns one of four keys, so the last arm stands for Down alone.
        var moveAction = toRight switch { Key.Right => GameAction.MoveRight, Key.Left => GameAction.MoveLeft, Key.Up => GameAction.MoveUp, _ => GameAction.MoveDown };
        KeyMap.Defaults.With(moveAction, KeyBinding.Of('d')).With(GameAction.TakeBack, KeyBinding.Of(Key.Delete)).With(GameAction.Hint, KeyBinding.Of('q')).Save(f.Host.Settings);
        // The caps follow the map when the screen opens.
        f.Headless.Find("Canvas/GW_GAME_PLAY")!.SetActive(false);
        f.Headless.Find("Canvas/GW_GAME_PLAY")!.SetActive(true);
        f.Headless.Step();

        // The arrow has lost its action to "d", so the head stays on 0.
        Press(f, toRight);
        Assert.Equal([0], f.FilledIds());
        f.Headless.Backend.Type("d");
        f.Headless.Step();
        Assert.Equal([0, 1], f.FilledIds());
        Press(f, Key.Backspace);
        Assert.Equal([0, 1], f.FilledIds());
        Press(f, Key.Delete);
        Assert.Equal([0], f.FilledIds());

        Assert.Equal("Q", f.Headless.Find("Canvas/GW_GAME_PLAY/Column/bHint/Look/KeyText")!.GetComponent<Engine.UI.Widgets.Text>()!.Value);
        // The old hint letter gets the same two frames as the new one below, so a popup that stays
        // shut is not just late.
        f.Headless.Backend.Type("h");
        f.Headless.Step(2);
        Assert.False(GW_GAME_PLAY.instance!.popupHint!.ActiveSelf);
        f.Headless.Backend.Type("q");
        f.Headless.Step(2);
        Assert.True(GW_GAME_PLAY.instance!.popupHint!.ActiveSelf);
    }
}
