using System.Diagnostics;
using Raylib_cs;
using Zelvo.Desktop.Text;

// Usage: Zelvo.BareWindow CONTENT_FOLDER FONT_FILE
// Opens a window of the game's size, loads the font with the characters the game loads first, draws three frames
// and prints the time since the process started, the same way the game prints its own figure.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: Zelvo.BareWindow CONTENT_FOLDER FONT_FILE");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Zelvo bare window");
var codepoints = CodepointSeed.Build(args[0]).Order().ToArray();
var file = TrueTypeCollection.FirstFace(File.ReadAllBytes(args[1]));
var font = Raylib.LoadFontFromMemory(".ttf", file, 64, codepoints, codepoints.Length);
for (var frame = 0; frame < 3; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(0xF4, 0xEF, 0xE6, 0xFF));
    Raylib.DrawTextEx(font, "Zelvo 一笔画", new System.Numerics.Vector2(40, 440), 64, 0, Color.Black);
    Raylib.EndDrawing();
}
using (var self = Process.GetCurrentProcess())
{
    Console.WriteLine($"Bare window ready after {(long)(DateTime.Now - self.StartTime).TotalMilliseconds} ms");
}
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;
