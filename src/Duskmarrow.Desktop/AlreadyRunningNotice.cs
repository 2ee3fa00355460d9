using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// The small window a second copy shows instead of the game: a player who double-clicked twice sees why
/// nothing opened. It closes on any key or click, or by itself after a few seconds.
/// </summary>
public static class AlreadyRunningNotice
{
    public const int Width = 640, Height = 140, FontSize = 20, Margin = 24, LineGap = 30;
    public const int ShownFrames = 6 * DesktopApp.FrameRate;

    public static void Show(string[] lines, int? frames)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "Duskmarrow");
        if (!Rl.IsWindowReady()) return;
        Rl.SetTargetFPS(DesktopApp.FrameRate);
        int limit = frames ?? ShownFrames;
        for (int frame = 0; frame < limit && !Rl.WindowShouldClose(); frame++)
        {
            if (frame > 0 && (Rl.GetKeyPressed() != 0 || Rl.IsMouseButtonPressed(MouseButton.Left))) break;
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.Black);
            for (int i = 0; i < lines.Length; i++)
                Rl.DrawText(lines[i], Margin, Margin + i * LineGap, FontSize, Color.RayWhite);
            Rl.EndDrawing();
        }
        Rl.CloseWindow();
    }
}
