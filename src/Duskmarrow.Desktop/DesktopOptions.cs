/*
 * Turns the argument list into a set of plain fields that DesktopApp reads while it opens the
 * window and runs its loop. Parse walks the arguments once from left to right, and its local
 * function Value takes the following argument for an option that needs one. The first argument
 * that is not understood ends the walk with a message and no options, so a caller gets either
 * options or an error, never both. Options that depend on each other are settled after the walk,
 * which keeps their order on the command line free.
 */
using System.Globalization;

namespace Duskmarrow.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class DesktopOptions
{
    public string? dataDir;
    /// <summary>
    /// Null lets the loop run until the window closes. A number also makes DesktopApp step exactly
    /// 1/30 s a frame and ignore the remembered window placement.
    /// </summary>
    public int? frames;
    public string? screenshot;
    /// <summary>
    /// When null, DesktopApp seeds from Environment.TickCount, so only a given seed repeats from
    /// run to run.
    /// </summary>
    public int? seed;
    public bool fullscreen;
    /// <summary>True when --size or --fullscreen chose the window: then the remembered place is not used.</summary>
    public bool windowGiven;
    /// <summary>
    /// DesktopApp.Run compares these with the same constants to tell whether a shape was asked for,
    /// so both must keep using them.
    /// </summary>
    public int width = DesktopApp.DefaultWidth, height = DesktopApp.DefaultHeight;
    public string? language;
    public string? inputFile;
    public bool help;
    /// <summary>Open the street straight away, past the title (reviews and replays of the main scene).</summary>
    public bool skipTitle;
    /// <summary>Draw the interface straight onto the screen every frame, without its layer (a driver whose render textures misbehave).</summary>
    public bool noUiLayer;
    /// <summary>Draw every texture through raylib's own shader (a driver that gets the plainer one wrong).</summary>
    public bool noTexelShader;
    /// <summary>Draw every world picture's parts whole, even where a later opaque picture hides them.</summary>
    public bool noWorldCells;
    /// <summary>Check a content folder and report every problem instead of playing.</summary>
    public bool checkContent;
    /// <summary>The folder <see cref="checkContent"/> checks; the shipped content when not given.</summary>
    public string? checkContentDir;

    /// <summary>
    /// The default size, the ten frames and the option names are written out by hand here, so a
    /// change in Parse or in DesktopApp's constants has to be repeated in this text.
    /// </summary>
    public const string Usage =
        "Usage: Duskmarrow [options]\n" +
        "  --data-dir DIR      where saves, settings, logs and the art cache live\n" +
        "  --frames N          run N frames, then quit\n" +
        "  --screenshot FILE   write a PNG of the last frame to FILE, then quit (after 10 frames unless --frames)\n" +
        "  --seed N            seed of the game's random numbers\n" +
        "  --fullscreen        start in a borderless full-screen window (F11 toggles)\n" +
        "  --size WxH          the window's size in pixels (default 1280x720)\n" +
        "  --language CODE     en, zh-Hans or zh-Hant\n" +
        "  --input FILE        replay a script of timed inputs (see InputScript for the format)\n" +
        "  --skip-title        open the street straight away, past the title\n" +
        "  --no-ui-layer       draw the interface anew every frame instead of from a layer kept while it\n" +
        "                      stays the same (for a graphics driver that draws it wrongly)\n" +
        "  --no-texel-shader   draw pictures through raylib's own shader even where they need no tint\n" +
        "                      (for a graphics driver that draws the plainer one wrongly)\n" +
        "  --no-world-cells    draw world pictures in full where later opaque ones hide them\n" +
        "                      (to compare the picture, or for a driver that joins pieces badly)\n" +
        "  --check-content [DIR]  check every table, text and town file of DIR (default: the shipped content)\n" +
        "                      against the shipped art, print every problem and exit 1 if there is any\n" +
        "  --help              show this text";

    /// <summary>Reads the arguments; null with a reason when they are not understood.</summary>
    public static (DesktopOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // Value also moves i, so an option's value is skipped and not read as an option itself.
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                // A following option is left for the loop: in "--data-dir --seed 5" the folder
                // counts as missing. A single dash passes, which lets "--seed -5" work.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                // The walk goes on after this, so an unknown option later still returns an error
                // instead of the help.
                case "--help" or "-h": o.help = true; break;
                case "--fullscreen": o.fullscreen = true; o.windowGiven = true; break;
                case "--skip-title": o.skipTitle = true; break;
                case "--no-ui-layer": o.noUiLayer = true; break;
                case "--no-texel-shader": o.noTexelShader = true; break;
                case "--no-world-cells": o.noWorldCells = true; break;
                case "--check-content":
                    o.checkContent = true;
                    o.checkContentDir = Value();
                    // Null (nothing followed) is accepted here; only an argument that is present
                    // but empty is refused.
                    if (o.checkContentDir is { Length: 0 }) return (null, "--check-content needs a folder, or nothing for the shipped content");
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } d) return (null, "--data-dir needs a folder");
                    o.dataDir = d; break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } s) return (null, "--screenshot needs a file name");
                    o.screenshot = s; break;
                case "--input":
                    if (Value() is not { Length: > 0 } f) return (null, "--input needs a file name");
                    o.inputFile = f; break;
                case "--language":
                    if (Value() is not { Length: > 0 } l) return (null, "--language needs a code");
                    o.language = l; break;
                case "--size":
                    o.windowGiven = true;
                    if (!TrySize(Value(), out o.width, out o.height))
                        return (null, "--size needs WIDTHxHEIGHT, from 320x180 to 7680x4320, like 1920x1080");
                    break;
                case "--frames":
                    // NumberStyles.None takes digits alone, so "+5", "-5" and " 5" fail, as do a
                    // missing value and one too large for an int.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return (null, "--frames needs a positive whole number");
                    o.frames = n; break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return (null, "--seed needs a whole number");
                    o.seed = seed; break;
                default: return (null, $"unknown option '{a}'");
            }
        }
        // Done after the loop so that "--frames 3" wins whether it stands before or after
        // --screenshot. The ten frames also turn a plain screenshot run into a fixed run.
        if (o.screenshot != null && o.frames == null) o.frames = 10;
        return (o, null);
    }

    private static bool TrySize(string? text, out int width, out int height)
    {
        // Both need a value before the && chain, which can stop before either TryParse has run.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        // "1920x1080" gives two parts and passes; "1920" gives one, "1920x" an empty second part,
        // and a null text no parts, so each of them fails.
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 180 and <= 4320;
    }
}
