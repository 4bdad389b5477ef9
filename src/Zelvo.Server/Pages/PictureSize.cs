namespace Zelvo.Server.Pages;

/// <summary>What a picture's header says: its type by signature and its size in pixels.</summary>
public readonly record struct PictureSize(string ContentType, int Width, int Height);
