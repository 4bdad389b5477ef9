/*
 * Drives the hint canvas through its jobs: counting a number up or down, toasts, the retry dialog
 * and pictures fetched by address. NetFixture supplies the running game and its canvas, pointed at
 * a scripted server. Timed behaviour is checked by stepping headless frames, while downloads are
 * pumped until their routine is done. The PNG helpers build the pictures that the local picture
 * servers hand out.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui;

public sealed class HintCanvasTests : IDisposable
{
    private readonly ScriptedResponder _server = new();
    /// <summary>
    /// Assigned in the constructor, because it needs the address of the server, which a field
    /// initializer cannot read from another instance field.
    /// </summary>
    private readonly NetFixture _game;

    public HintCanvasTests() => _game = new NetFixture(_server.BaseUrl);

    public void Dispose()
    {
        // The game goes first, so that it is not left running against a server that has gone.
        _game.Dispose();
        _server.Dispose();
    }

    private HintCanvas Canvas => _game.Canvas;

    private Text NewText(string value)
    {
        var text = GameObject.Ui("Number").AddComponent<Text>();
        text.Value = value;
        return text;
    }

    [Fact]
    public void Count_from_40_to_50_in_3_steps_shows_43_46_49_then_exactly_50()
    {
        var text = NewText("40");
        var seen = new List<string>();
        // The step is the whole-number quotient (50 - 40) / 3 = 3, giving 43, 46 and 49; the last
        // value is set to 50 so the remainder is not lost.
        Canvas.ShowCoin(text, 50, 3, 0.1f);
        // Recorded before any frame runs: the first step, 43, shows as soon as the count is
        // started.
        seen.Add(text.Value);
        for (var i = 0; i < 30; i++)
        {
            _game.Headless.Step();
            // Only changes are kept, since several frames pass between two steps of 0.1 seconds.
            if (seen[^1] != text.Value) seen.Add(text.Value);
        }
        Assert.Equal(["43", "46", "49", "50"], seen);
    }

    [Fact]
    public void With_motion_reduced_the_count_shows_its_target_at_once()
    {
        Game.Theme.Motion.SetReduced(_game.Host, true);
        var text = NewText("40");
        Canvas.ShowCoin(text, 50, 3, 0.1f);
        Assert.Equal("50", text.Value);
        // Runs on to make sure that no leftover count overwrites the target.
        _game.Headless.RunFor(0.5);
        Assert.Equal("50", text.Value);
    }

    /// <summary>
    /// Covers counting down, an empty or non-numeric start, and a step count of zero or less, which
    /// must neither throw nor divide by zero.
    /// </summary>
    [Theory]
    [InlineData("100", 70, 3, "70")]
    [InlineData("", 5, 0, "5")]
    [InlineData("abc", 20, -1, "20")]
    public void Count_ends_on_the_exact_target(string start, int target, int steps, string end)
    {
        var text = NewText(start);
        Canvas.ShowCoin(text, target, steps, 0);
        _game.Headless.Step(5);
        Assert.Equal(end, text.Value);
    }

    [Fact]
    public void A_new_count_stops_the_running_one_where_it_was()
    {
        var first = NewText("0");
        var second = NewText("10");
        Canvas.ShowCoin(first, 100, 10, 0.5f);
        _game.Headless.Step();
        Canvas.ShowCoin(second, 20, 2, 0);
        _game.Headless.Step(10);
        // The first count had shown 0 + 100 / 10 = 10 and stays there, because one canvas runs one
        // count at a time, whichever text it belongs to.
        Assert.Equal("10", first.Value);
        Assert.Equal("20", second.Value);
    }

    /// <summary>
    /// In the first two cases the earlier toast falls due while the later one is up, at 2 seconds
    /// against 3 and 3.9. In the third the earlier timer runs to 5 seconds, but the later toast
    /// must go at 2.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.0, 2f)]
    [InlineData(2f, 1.9, 2f)]
    [InlineData(5f, 0.5, 2f)]
    public void A_later_toast_stays_for_its_own_time_whatever_the_earlier_timer(float firstSeconds, double gap, float secondSeconds)
    {
        Canvas.ShowHint("first", firstSeconds);
        _game.Headless.RunFor(gap);
        Canvas.ShowHint("second", secondSeconds);
        Assert.Equal("second", Canvas.HintText);
        // Past the earlier toast's due time, the later one still reads.
        _game.Headless.RunFor(secondSeconds - 0.05);
        Assert.True(_game.HintShown);
        Assert.Equal("second", Canvas.HintText);
        _game.Headless.RunFor(0.1);
        Assert.False(_game.HintShown);
        // Nothing left over: a third toast later gets its full time as well.
        Canvas.ShowHint("third", 2);
        _game.Headless.RunFor(1.95);
        Assert.True(_game.HintShown);
    }

    [Fact]
    public void A_toast_that_wraps_grows_upwards_to_hold_every_line_and_a_short_one_is_its_usual_size()
    {
        var toast = Canvas.Hint!.RectTransform;
        var label = Canvas.Hint.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        Canvas.ShowHint("Short", 2);
        // The lower edge is the rectangle's own lower side plus its anchored position, so it can
        // be compared after the height changes.
        var (size, bottom) = (toast.Size, toast.LocalRect.Y + toast.AnchoredPosition.Y);

        Canvas.ShowHint(string.Join(" ", Enumerable.Repeat("support@zelvo.example is on the clipboard.", 3)), 2);
        Assert.True(label.Lines.Count > 1);
        Assert.True(toast.Size.Y >= label.PreferredHeight, $"{toast.Size.Y} < {label.PreferredHeight}");
        Assert.True(label.RectTransform.Size.Y >= label.PreferredHeight);
        // The same lower edge with a greater height means the toast grew upwards only.
        Assert.Equal(bottom, toast.LocalRect.Y + toast.AnchoredPosition.Y, 3);

        Canvas.ShowHint("Short", 2);
        // The size must fall back again, so a long message leaves no trace on the next one.
        Assert.Equal(size, toast.Size);
    }

    [Fact]
    public void Retry_shown_three_times_runs_the_last_action_once_on_one_tap()
    {
        var runs = new List<int>();
        Canvas.ShowRetry("a", "go", () => runs.Add(1));
        Canvas.ShowRetry("b", "go", () => runs.Add(2));
        Canvas.ShowRetry("c", "go", () => runs.Add(3));
        _game.Headless.Step();
        _game.Headless.TapUi(Canvas.Retry!.Transform.Find("Body/Button")!.GameObject);
        // Each call replaces the action before it, so one tap runs the last one and neither of the
        // others.
        Assert.Equal([3], runs);
        Assert.False(_game.RetryShown);
    }

    [Fact]
    public void An_action_that_shows_the_dialog_again_still_ends_hidden()
    {
        // The action reopens the dialog while the press is still being handled, yet the press must
        // end with it hidden.
        Canvas.ShowRetry("a", "go", () => Canvas.ShowRetry("again", "go", null));
        Canvas.Btn();
        Assert.False(_game.RetryShown);
        Canvas.Btn();
        Assert.False(_game.RetryShown);
    }

    /// <summary>
    /// Writes a minimal PNG: signature, header, one compressed data chunk and the end chunk. Both
    /// sizes must be positive for the picture to be valid.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        // A valid picture made outside our decoder: the System.IO.Compression deflate of raw rows, in a PNG frame.
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter byte; 0 means the pixels follow unfiltered.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++) raw.Write([200, 50, 50, 255]);
        }
        using var z = new MemoryStream();
        // The compressor is disposed before z is read, because it writes its last block and
        // checksum only then; leaveOpen keeps z usable.
        using (var deflate = new System.IO.Compression.ZLibStream(z, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(deflate);
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, and colour type 6 below is RGBA, matching the four bytes written
        // per pixel. The three bytes left at 0 stand for the standard compression and filter
        // methods and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// A chunk is the big-endian data length, the type, the data and a CRC. The CRC covers type and
    /// data but not the length, which is why those two are joined first.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(buf, data.Length);
        s.Write(buf);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(buf, System.IO.Hashing.Crc32.HashToUInt32(typed));
        s.Write(buf);
    }

    private Image NewImage(Sprite? sprite)
    {
        var go = GameObject.Ui("Picture");
        go.RectTransform.SetSize(300, 200);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    [Theory]
    [InlineData(true, 64, 48)]
    [InlineData(false, 300, 200)]
    public void Downloaded_picture_fills_the_widget_and_sizes_it_when_asked(bool isReduction, float width, float height)
    {
        var bytes = Png(64, 48);
        var image = NewImage(null);
        using var pictures = new PictureServer(bytes);
        var routine = image.StartRoutine(Canvas.GetUrlImage(pictures.Url, image, isReduction));
        // The download needs real time as well as frames, so the game is pumped until the routine
        // ends.
        Assert.True(_game.Pump(() => routine.IsDone));

        Assert.Equal(new Vector2(64, 48), image.Sprite!.NativeSize);
        // With isReduction the widget takes the picture's 64 x 48; without it, it keeps the 300 x
        // 200 from NewImage.
        Assert.Equal(new Vector2(width, height), image.RectTransform.Size);
    }

    [Fact]
    public void Unreachable_broken_or_oversized_pictures_leave_the_widget_as_it_was()
    {
        var before = Sprite.Circle();
        var image = NewImage(before);
        // Closing the server makes its address unreachable. Dispose runs once more at the end of
        // the test, so the responder has to bear a second call.
        _server.Dispose();
        var routine = image.StartRoutine(Canvas.GetUrlImage(_server.BaseUrl + "/p.png", image, true));
        Assert.True(_game.Pump(() => routine.IsDone));

        // Begins like a PNG but breaks off inside the signature, so the download succeeds and the
        // decoding fails.
        using var broken = new PictureServer([0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5, 6]);
        routine = image.StartRoutine(Canvas.GetUrlImage(broken.Url, image, true));
        Assert.True(_game.Pump(() => routine.IsDone));

        // A well-formed picture that is refused only for its width of 5000.
        using var huge = new PictureServer(Png(5000, 1));
        routine = image.StartRoutine(Canvas.GetUrlImage(huge.Url, image, true));
        Assert.True(_game.Pump(() => routine.IsDone));

        // Checked once after all three failures, since any of them would have replaced the sprite
        // or changed the size.
        Assert.Same(before, image.Sprite);
        Assert.Equal(new Vector2(300, 200), image.RectTransform.Size);
    }
}
