using Zelvo.IconGen;

// Writes the desktop icons (the turtle mascot, painted by the game's own code) as a hicolor icon theme tree.
if (args.Length != 1 || args[0] is "--help" or "-h")
{
    Console.Error.WriteLine("Usage: Zelvo.IconGen OUTPUT_DIR   (writes OUTPUT_DIR/hicolor/NxN/apps/zelvo.png)");
    return args.Length == 1 ? 0 : 2;
}
try
{
    foreach (var file in IconSet.Write(args[0])) Console.WriteLine(file);
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Could not write the icons: {e.Message}");
    return 1;
}
