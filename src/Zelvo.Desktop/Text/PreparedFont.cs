using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Text;

/// <summary>What a worker thread readies before the window exists: the font file, the first characters and their atlas.</summary>
internal sealed record PreparedFont(byte[]? FontFile, HashSet<int> Wanted, RasterisedFont? Atlas)
{
    /// <summary>Finds, reads and rasterises the font on a worker thread; nothing of it needs the window.</summary>
    public static Task<PreparedFont> StartInBackground(string? contentRoot, ILogger logger) => Task.Run(() => Prepare(contentRoot, logger));

    public static PreparedFont Prepare(string? contentRoot, ILogger logger)
    {
        var wanted = CodepointSeed.Build(contentRoot);
        var path = FontLocator.Find(logger);
        if (path is null) return new PreparedFont(null, wanted, null);
        byte[] file;
        try
        {
            file = TrueTypeCollection.FirstFace(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            logger.LogWarning("Cannot read font {Font}: {Reason}; using the built-in Latin font", path, e.Message);
            return new PreparedFont(null, wanted, null);
        }
        var atlas = RasterisedFont.Rasterise(file, GlyphFont.BaseSize, [.. wanted.Order()]);
        // Logged after the work: the loggers may still be in the making.
        logger.LogInformation("Font {Font}", path);
        return new PreparedFont(file, wanted, atlas);
    }
}
