using System.Globalization;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Desktop;

/// <summary>
/// Where the window was when the game last closed: its size, its place on the desktop and whether it
/// filled the screen, kept in "window.txt" in the data folder so the next start opens where the player
/// left it. A damaged or unreasonable file is ignored and the defaults hold.
/// </summary>
public sealed record WindowPlacement(int x, int y, int width, int height, bool fullscreen)
{
    public const string FileName = "window.txt";
    private const int MinWidth = 320, MinHeight = 180, MaxSide = 7680, MaxOffset = 100000;

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{x} {y} {width} {height} {(fullscreen ? 1 : 0)}");

    public static WindowPlacement? Parse(string? text)
    {
        var p = (text ?? "").Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (p.Length != 5) return null;
        var n = new int[5];
        for (int i = 0; i < 5; i++)
            if (!int.TryParse(p[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return null;
        if (n[2] < MinWidth || n[3] < MinHeight || n[2] > MaxSide || n[3] > MaxSide) return null;
        if (Math.Abs(n[0]) > MaxOffset || Math.Abs(n[1]) > MaxOffset || n[4] is not (0 or 1)) return null;
        return new WindowPlacement(n[0], n[1], n[2], n[3], n[4] == 1);
    }

    public static WindowPlacement? Load(string dataDir)
    {
        try { return Parse(File.ReadAllText(Path.Combine(dataDir, FileName))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public void Save(string dataDir, Action<string> log)
    {
        try { AtomicFile.WriteAllBytes(Path.Combine(dataDir, FileName), System.Text.Encoding.UTF8.GetBytes(Format())); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log($"[desktop] cannot keep the window's place: {e.Message}"); }
    }
}
