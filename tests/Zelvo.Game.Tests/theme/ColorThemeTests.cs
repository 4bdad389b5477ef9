/*
 * Checks the colour modes, the manager that switches between them and the objects that repaint on
 * a switch. Most tests build a small scene through Manager, with a camera, sound and a chosen
 * number of modes, then call ChangeColor and compare the result with the default mode table. A
 * switch selects the next mode, calls the subscribers in order and only then changes the camera
 * background. The last test runs the same switch on a whole puzzle board with a fixture of its
 * own.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;

namespace Zelvo.Game.Tests.Theme;

public sealed class ColorThemeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the scene is not shared
    /// between cases and Dispose ends it after each one.
    /// </summary>
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private GameColorManager Manager(int modes, int startId)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var audio = new GameObject("Audio");
        // Both objects are inactive while their fields are filled, so the components start only
        // once the clips, the modes and the start id are in place.
        audio.SetActive(false);
        var am = audio.AddComponent<AudioManager>();
        am.AS_SOUND = audio.AddComponent<Engine.Audio.AudioSource>();
        am.listAudioStruct = [.. GameSounds.ClipTable];
        audio.SetActive(true);
        // Cleared after the audio object starts and before the manager does, so Sounds begins
        // empty at that point.
        _f.Headless.Backend.OneShots.Clear();

        var go = new GameObject("Colors");
        go.SetActive(false);
        var m = go.AddComponent<GameColorManager>();
        m.listColorModeDefine = [.. ColorModes.CreateDefault().Take(modes)];
        m.colorModeID = startId;
        go.SetActive(true);
        return m;
    }

    private List<string> Sounds => [.. _f.Headless.Backend.OneShots.Select(s => s.Clip.Name)];

    /// <summary>
    /// With two modes, the step from 1 reaches the end of the list and wraps to 0, playing
    /// LightsOff before LightsOn; the step from 0 to 1 plays LightsOn alone. A single mode wraps to
    /// itself and still plays both.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, new[] { "LightsOff", "LightsOn" })]
    [InlineData(2, 0, 1, new[] { "LightsOn" })]
    [InlineData(1, 0, 0, new[] { "LightsOff", "LightsOn" })]
    [InlineData(3, 2, 0, new[] { "LightsOff", "LightsOn" })]
    public void Changing_the_colour_goes_to_the_next_mode_and_wraps_with_the_off_sound(int modes, int from, int to, string[] sounds)
    {
        var m = Manager(modes, from);
        m.ChangeColor();

        Assert.Equal(to, m.colorModeID);
        Assert.Same(m.listColorModeDefine[to], m.currentColorModeDefine);
        Assert.Equal(sounds, Sounds);
        Assert.Equal(GameColorManager.GetColor(GameElementColorType.BACKGROUND), Camera.Main!.Background);
    }

    [Fact]
    public void Subscribers_repaint_in_order_before_the_camera_changes()
    {
        var m = Manager(3, 0);
        var seen = new List<string>();
        // The comparison runs inside the callback, so "first False" means the camera did not yet
        // have the new mode's background when the subscriber was called.
        m.onColorChange += () => seen.Add("first " + (Camera.Main!.Background == ColorOf(1, GameElementColorType.BACKGROUND)));
        m.onColorChange += () => seen.Add("second");
        m.ChangeColor();
        Assert.Equal(["first False", "second"], seen);
    }

    [Fact]
    public void A_type_missing_from_the_mode_is_white()
    {
        var m = Manager(1, 0);
        m.currentColorModeDefine!.listColorModule.RemoveAll(e => e.type == GameElementColorType.GP_CELL);
        Assert.Equal(Color.White, GameColorManager.GetColor(GameElementColorType.GP_CELL));
    }

    [Fact]
    public void ColorUI_paints_its_renderer_and_repaints_on_every_switch_and_needs_no_renderer()
    {
        var m = Manager(3, 0);
        var painted = new GameObject("Painted");
        var sprite = painted.AddComponent<SpriteRenderer>();
        painted.AddComponent<ColorUI>().type = GameElementColorType.GP_CELL;
        // Has no renderer to paint, but goes through the same frame and the same switch as the
        // painted object.
        new GameObject("Bare").AddComponent<ColorUI>();
        _f.Headless.Step();
        Assert.Equal(ColorOf(0, GameElementColorType.GP_CELL), sprite.Color);

        m.ChangeColor();
        Assert.Equal(ColorOf(1, GameElementColorType.GP_CELL), sprite.Color);
    }

    [Fact]
    public void The_shipped_modes_cover_every_type_and_include_a_dark_mode_with_readable_paths()
    {
        var modes = ColorModes.CreateDefault();
        Assert.True(modes.Count >= 3);
        // Compares the sorted types with the full enum, so a type listed twice fails just as a
        // missing one does.
        Assert.All(modes, mode => Assert.Equal(Enum.GetValues<GameElementColorType>(), mode.listColorModule.Select(e => e.type).Order()));
        Assert.Contains(modes, mode => Luminance(mode, GameElementColorType.BACKGROUND) < 0.1);
        Assert.All(modes, mode =>
        {
            var cell = Luminance(mode, GameElementColorType.GP_CELL);
            foreach (var path in new[] { GameElementColorType.BEGINNER_COLOR, GameElementColorType.MEDIUM_COLOR })
            {
                var p = Luminance(mode, path);
                // The contrast ratio puts the lighter colour on top, whichever of the two it is.
                // Luminances of 0.5 and 0.1 give 0.55 / 0.15, about 3.7, well over the 1.5 asked
                // for.
                Assert.True((Math.Max(p, cell) + 0.05) / (Math.Min(p, cell) + 0.05) > 1.5, mode.colorModeName + " " + path);
            }
        });
    }

    [Fact]
    public void A_colour_switch_repaints_the_cells_and_the_path_in_the_new_modes_colours()
    {
        using var f = new Puzzle.BoardFixture(level: 3).Ready();
        var block = f.Board.FirstBlock!;
        GameColorManager.instance!.ChangeColor();

        Assert.Equal(ColorOf(1, GameElementColorType.BEGINNER_COLOR), block.blockSurface.Color);
        // The darker shades are derived from the new mode's colours, so each has to be worked out
        // again on a switch and not only the base colour.
        Assert.Equal(GameManager.GetDarkColor(ColorOf(1, GameElementColorType.BEGINNER_COLOR)), block.bodyLine.StartColor);
        Assert.Equal(GameManager.GetDarkColor(ColorOf(1, GameElementColorType.GP_CELL)), block.cellDark.Color);
        Assert.Equal(GameManager.GetDarkColor(ColorOf(1, GameElementColorType.BACKGROUND)), block.blockShadow.Color);

        // The block style switch repaints the path.
        GW_GAME_PLAY.instance!.ChangeBlockImage();
        // The style switch moves the path from the beginner to the medium colour within the same
        // mode; the second switch below brings it back to beginner.
        Assert.Equal(ColorOf(1, GameElementColorType.MEDIUM_COLOR), block.blockSurface.Color);
        f.Headless.Step();
        Assert.Same(CellLook.HeadSprites[1], block.FirstImage.Sprite);
        GW_GAME_PLAY.instance.ChangeBlockImage();
        Assert.Equal(GameElementColorType.BEGINNER_COLOR, f.Board.currentBlockColorType);
    }

    /// <summary>
    /// Reads the expected colour from a separate call to CreateDefault, not from the manager under
    /// test.
    /// </summary>
    private static Color ColorOf(int mode, GameElementColorType type) =>
        ColorModes.CreateDefault()[mode].listColorModule.First(e => e.type == type).color;

    /// <summary>
    /// Relative luminance, from 0 for black to 1 for white: each channel is made linear, then
    /// weighted, and the weights add up to 1. A channel of 0.5 becomes about 0.214, so mid grey
    /// counts as much darker than half.
    /// </summary>
    private static double Luminance(GameElementColorModeDefine mode, GameElementColorType type)
    {
        var c = mode.listColorModule.First(e => e.type == type).color;
        static double Lin(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Lin(c.R)) + (0.7152 * Lin(c.G)) + (0.0722 * Lin(c.B));
    }
}
