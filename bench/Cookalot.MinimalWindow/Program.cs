using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The floor for the game's start-up and memory: the same library opening the same window,
// drawing one frame, saving it as a screenshot and closing. Like the game, it reads the frame
// back before showing it and encodes the picture after, so the first frame's time leaves out
// the encoding in both. It prints the two lines of the
// game's --stats that the render bench compares.
//   Cookalot.MinimalWindow SHOT.png
string shot = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "cookalot-minimal.png");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Cookalot minimal window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(0xFF, 0xF4, 0xDC, 0xFF));
Raylib.DrawRectangle(100, 100, 200, 100, new Color(0xF7, 0x9D, 0x4A, 0xFF));
Rlgl.DrawRenderBatchActive();
var image = Raylib.LoadImageFromScreen();
Raylib.EndDrawing();
using var self = Process.GetCurrentProcess();
double first = (DateTime.Now - self.StartTime).TotalMilliseconds;
Raylib.ExportImage(image, shot);
Raylib.UnloadImage(image);
Raylib.CloseWindow();
self.Refresh();
var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(inv, "stats: first frame presented {0:0} ms after process start", first));
Console.WriteLine(string.Format(inv, "stats: peak memory (working set) {0:0.0} MiB", self.PeakWorkingSet64 / (1024.0 * 1024.0)));
return 0;
