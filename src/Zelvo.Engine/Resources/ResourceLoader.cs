namespace Zelvo.Engine.Resources;

/// <summary>Reads content files by a relative path without extension ("Data/Zelvo/Beginner/Level_12").</summary>
public sealed class ResourceLoader(string? root)
{
    private static readonly string[] TextExtensions = [".txt", ".json", ""];
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg", ""];

    public string? Root { get; } = root is null ? null : Path.GetFullPath(root);

    /// <summary>The text of a resource, or null when there is none.</summary>
    public string? LoadText(string path)
    {
        var file = Resolve(path, TextExtensions);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>The bytes of a picture resource, or null when there is none.</summary>
    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path, PictureExtensions);
        return file is null ? null : File.ReadAllBytes(file);
    }

    private string? Resolve(string path, string[] extensions)
    {
        if (Root is null || string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return null;
        foreach (var ext in extensions)
        {
            var full = Path.GetFullPath(Path.Combine(Root, path + ext));
            // Resource paths never leave the content folder.
            if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
