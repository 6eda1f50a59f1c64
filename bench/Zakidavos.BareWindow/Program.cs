using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a bare 540x960 window, clears and shows one frame, and prints the milliseconds from process start to
// that frame shown ("first-frame-ms N"), as the start-up bench reads its children.
var started = Process.GetCurrentProcess().StartTime;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
var ms = (DateTime.Now - started).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {ms:0.0}"));
Raylib.CloseWindow();
