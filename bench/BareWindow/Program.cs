using System.Globalization;
using Decant.Host.Hosting;
using Raylib_cs;

// A minimal Raylib-cs window of the game's size and frame-rate policy, drawing nothing but its clear colour,
// with the same --frame-log FILE --frames N --fps N measuring options as the game.
string? logPath = null;
int frames = 300;
int? fps = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frame-log": logPath = args[i + 1]; break;
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--fps": fps = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default: throw new ArgumentException($"unknown option {args[i]}");
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Bare");
int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
Raylib.SetTargetFPS(fps ?? (refresh > 0 ? refresh : 60));
var log = logPath is null ? null : new FrameLog(logPath, frames);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(40, 30, 90, 255));
    Raylib.EndDrawing();
    if (log is null) continue;
    log.AfterFrame();
    if (log.Done) break;
}
log?.Write();
Raylib.CloseWindow();
