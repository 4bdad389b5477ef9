/*
 * Checks the draw commands that images produce, using the test bed's scale of half a window pixel
 * per canvas unit. Each test changes an image's properties, steps a frame, and reads the single
 * matching command from the last frame, or its absence.
 */
using System.Numerics;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly UiTestBed _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Without_a_sprite_it_paints_its_rectangle_in_window_pixels_with_group_alpha()
    {
        var image = _ui.Image("Panel", new Vector2(100, 200), new Vector2(400, 300));
        image.Color = new Color(1, 0, 0, 0.8f);
        image.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        _ui.Headless.Step();
        // Shapes are recorded by their centre, unlike clips. The size 400 x 300 becomes 200 x 150
        // pixels, and the alpha is the image's 0.8 times the group's 0.5, which is 0.4.
        var shape = _ui.Drawn(DrawKind.RoundedRect).Single();
        var centre = _ui.Screen(new Vector2(100, 200));
        Assert.Equal((centre.X, centre.Y, 200f, 150f, 0f), (shape.X, shape.Y, shape.Width, shape.Height, shape.Radius));
        Assert.Equal(0.4f, shape.Color.A, 3);
    }

    [Fact]
    public void A_filled_image_passes_its_fill_amount_and_draws_nothing_when_empty()
    {
        var image = _ui.Image("Bar", Vector2.Zero, new Vector2(400, 40));
        image.Sprite = Sprite.RoundedRect(0.5f);
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        _ui.Headless.Step();
        Assert.Equal(0.25f, _ui.Drawn(DrawKind.RoundedRect).Single().Fill);

        // A negative amount counts as empty, so no command is recorded at all.
        image.FillAmount = -1;
        _ui.Headless.Step();
        Assert.Empty(_ui.Drawn(DrawKind.RoundedRect));

        // The fill amount is still -1 here, but a simple image ignores it and paints in full.
        image.Type = ImageType.Simple;
        _ui.Headless.Step();
        Assert.Equal(1f, _ui.Drawn(DrawKind.RoundedRect).Single().Fill);
    }

    [Fact]
    public void Native_size_and_preserve_aspect_follow_the_sprite()
    {
        // The sprite is twice as wide as high, so in a 400 x 100 box the height is the limit: 200
        // x 100 units, or 100 x 50 pixels.
        var image = _ui.Image("Icon", Vector2.Zero, new Vector2(400, 100));
        image.Sprite = new Sprite(SpriteShape.Ellipse, new Vector2(64, 32));
        image.PreserveAspect = true;
        _ui.Headless.Step();
        var shape = _ui.Drawn(DrawKind.Ellipse).Single();
        Assert.Equal((100f, 50f), (shape.Width, shape.Height));

        // The native size is set on the rectangle at once, in canvas units, so no frame is stepped
        // before the check.
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
    }
}
