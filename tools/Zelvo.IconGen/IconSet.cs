using Zelvo.Game.Theme;

namespace Zelvo.IconGen;

/// <summary>The application icon at the sizes desktops look for, each painted at its own size rather than scaled.</summary>
public static class IconSet
{
    public const string Name = "zelvo";

    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon's path inside an icon theme folder, e.g. "hicolor/48x48/apps/zelvo.png".</summary>
    public static string RelativePath(int size) => Path.Combine("hicolor", $"{size}x{size}", "apps", Name + ".png");

    /// <summary>Writes every size under <paramref name="root"/> and returns the files written.</summary>
    public static IReadOnlyList<string> Write(string root)
    {
        var written = new List<string>();
        foreach (var size in Sizes)
        {
            var path = Path.Combine(root, RelativePath(size));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var texture = MascotArt.Paint(size);
            using (var file = File.Create(path)) PngWriter.Write(file, texture.Width, texture.Height, texture.Pixels);
            written.Add(path);
        }
        return written;
    }
}
