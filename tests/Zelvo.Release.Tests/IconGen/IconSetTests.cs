/*
 * Tests the icon files and the PNG code beneath them. One test writes the whole icon set to a
 * temporary folder and inspects chosen pixels of each size; the others send raw pixels through
 * PngWriter and PngImage, or offer it a buffer of the wrong length. Pixels are four bytes each,
 * red, green, blue, alpha, stored row by row from the top left.
 */
using Zelvo.IconGen;

namespace Zelvo.Release.Tests.IconGen;

public sealed class IconSetTests
{
    [Fact]
    public void Every_size_from_16_to_512_is_a_square_png_of_the_turtle_on_a_clear_ground()
    {
        // The random name keeps parallel or repeated runs apart.
        var root = Path.Combine(Path.GetTempPath(), "zelvo-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = IconSet.Write(root);

            Assert.Equal(IconSet.Sizes.Length, written.Count);
            Assert.Contains(16, IconSet.Sizes);
            Assert.Contains(512, IconSet.Sizes);
            foreach (var size in IconSet.Sizes)
            {
                var png = PngImage.Load(Path.Combine(root, IconSet.RelativePath(size)));
                Assert.Equal((size, size), (png.Width, png.Height));
                // The corners are see-through; the middle is the turtle, opaque and green.
                Assert.Equal(0, png.Rgba[3]);
                // Byte offset of the middle pixel. For size 16 it is (8 * 16 + 8) * 4 = 544, with
                // its alpha at 547.
                var centre = (((size / 2 * size) + (size / 2)) * 4);
                Assert.Equal(255, png.Rgba[centre + 3]);
                var (r, g, b) = png.Pixel(size / 2, size / 2);
                Assert.True(g > r && g > b, $"{size} px: the centre is ({r}, {g}, {b}), not the turtle's green");
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 64)]
    public void A_written_png_reads_back_pixel_for_pixel(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // The seed comes from the size, 220 for 7 x 3, so a failure repeats with the same bytes.
        new Random(width * 31 + height).NextBytes(rgba);
        using var stream = new MemoryStream();
        PngWriter.Write(stream, width, height, rgba);
        var path = Path.Combine(Path.GetTempPath(), "zelvo-png-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, stream.ToArray());
        try
        {
            var png = PngImage.Load(path);
            Assert.Equal((width, height), (png.Width, png.Height));
            Assert.Equal(rgba, png.Rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A 2 x 2 image needs 16 bytes, so 15 is one short.
    /// </summary>
    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Write(Stream.Null, 2, 2, new byte[15]));
}
