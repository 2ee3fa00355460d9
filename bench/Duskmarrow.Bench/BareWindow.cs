using System.Diagnostics;
using Raylib_cs;

namespace Duskmarrow.Bench;

/// <summary>The least a window can do: open, clear, present at 30 fps. The baseline for the game's figures.</summary>
public static class BareWindow
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 1;
        var wall = new Stopwatch();
        var startCpu = TimeSpan.Zero;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(30);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGray);
            Raylib.EndDrawing();
            if (i == 0)
            {
                Console.WriteLine($"[Bare] first frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
                // Idle cost is counted from the first frame on, as for the game.
                startCpu = Process.GetCurrentProcess().TotalProcessorTime;
                wall.Start();
            }
        }
        Raylib.CloseWindow();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - startCpu;
        Console.WriteLine($"[Bare] cpu {cpu.TotalMilliseconds:F0} ms over {wall.Elapsed.TotalMilliseconds:F0} ms");
        return 0;
    }
}
