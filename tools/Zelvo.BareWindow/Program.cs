using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zelvo.Desktop.Text;

// Usage: Zelvo.BareWindow CONTENT_FOLDER FONT_FILE
//        Zelvo.BareWindow --clear WIDTH HEIGHT FRAMES
// The first opens a window of the game's size, loads the font with the characters the game loads first, draws three
// frames and prints the time since the process started, the same way the game prints its own figure.
// The second is the frame benchmark's yardstick: a window that only clears, uncapped, after as many warm frames as
// the game leaves out, printed as the game prints its settled frames.
if (args is ["--clear", var w, var h, var n])
{
    return ClearOnly(int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture), int.Parse(n, CultureInfo.InvariantCulture));
}
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: Zelvo.BareWindow CONTENT_FOLDER FONT_FILE | --clear WIDTH HEIGHT FRAMES");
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

static int ClearOnly(int width, int height, int frames)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(width, height, "Zelvo clear-only window");
    Raylib.SetTargetFPS(0);
    var background = new Color(0xF4, 0xEF, 0xE6, 0xFF);
    long started = 0;
    for (var frame = -60; frame < frames; frame++)
    {
        if (frame == 0) started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.EndDrawing();
    }
    var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"Settled frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {frames} in {seconds:0.00} s ({frames / seconds:0.0} fps)"));
    Raylib.CloseWindow();
    return 0;
}
