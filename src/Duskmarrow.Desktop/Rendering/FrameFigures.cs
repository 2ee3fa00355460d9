using System.Diagnostics;
using System.Globalization;

namespace Duskmarrow.Desktop;

/// <summary>
/// What the frames of a fixed run cost, for the bench to set beside a bare window: the work of a frame
/// without the limiter's wait, what it allocates, the collections, and how much the renderer asks of the
/// rasterizer (texture changes, which split raylib's batch, and pixels covered, clipped to the screen).
/// The first five seconds are left out: they rasterize art, compile code and fill the effect pool
/// (a copy a frame), once a game, so what is left is the steady frame.
/// </summary>
public sealed class FrameFigures
{
    public const int WarmUpFrames = 150;
    private const int ExpectedFrames = 9000;

    private readonly List<double> _workMs = new(ExpectedFrames);
    /// <summary>A frame over this long is a hitch a player sees; the report lists the first of them by number.</summary>
    public const double LongFrameMs = 50;
    private const int LongFramesListed = 12;
    private readonly List<(int frame, double ms)> _long = new();
    private int _frames, _drawn;
    private long _textureChanges, _batchBreaks, _quads;
    private double _pixels;
    private long _threadBytes0, _totalBytes0;
    private readonly int[] _gc0 = new int[3];
    private TimeSpan _cpu0;
    private readonly Stopwatch _wall = new();
    private uint _lastTexture;
    private int _screenWidth = 1, _screenHeight = 1;
    // Pixels by what drew them, over the drawn frames, so a report can name the biggest.
    private readonly Dictionary<(string kind, string parent, string name), double> _bySource = new();
    private readonly Dictionary<(string kind, string parent, string name), double> _frameBySource = new();
    private (string kind, string parent, string name) _source = ("clear", "", "screen");
    private const int SourcesReported = 20;

    /// <summary>Texture changes of the frame being drawn.</summary>
    public int frameTextureChanges { get; private set; }
    /// <summary>Pixels covered so far in the frame being drawn.</summary>
    public double framePixels { get; private set; }
    /// <summary>Quads drawn this frame: a software rasterizer pays for each one's edges as well as its pixels.</summary>
    public int frameQuads { get; private set; }

    private long _drawBytes, _drawStartBytes;

    /// <summary>Ends the renderer's part of a frame, so its own allocation can be told from the game's.</summary>
    public void EndDraw() => _frameDrawBytes = GC.GetAllocatedBytesForCurrentThread() - _drawStartBytes;

    private long _frameDrawBytes;

    public void BeginDraw(int screenWidth, int screenHeight)
    {
        _drawStartBytes = GC.GetAllocatedBytesForCurrentThread();
        _frameDrawBytes = 0;
        _screenWidth = Math.Max(1, screenWidth);
        _screenHeight = Math.Max(1, screenHeight);
        _lastTexture = 0;
        frameTextureChanges = 0;
        framePixels = 0;
        frameQuads = 0;
        _frameBySource.Clear();
        _scissor = null;
        _source = ("clear", "", "screen");
    }

    /// <summary>Names what the following draws belong to: a world picture, an interface picture, box or label.</summary>
    public void From(string kind, string parent, string name) => _source = (kind, parent, name);

    /// <summary>A draw with this texture; a different one from the last ends raylib's batch.</summary>
    public void Texture(uint id)
    {
        if (id == _lastTexture) return;
        _lastTexture = id;
        frameTextureChanges++;
    }

    private Engine.UiRect? _scissor;

    /// <summary>The scissor the following draws are cut to.</summary>
    public void Scissor(Engine.UiRect? clip) => _scissor = clip;

    /// <summary>A scissor change also ends raylib's batch.</summary>
    public void BatchBreak() => _batchBreaks++;

    /// <summary>Pixels a draw covers: its rectangle inside the screen (and the clip, when there is one).</summary>
    public void Fill(float x, float y, float w, float h, Engine.UiRect? clip = null)
    {
        float x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        float x1 = Math.Min(_screenWidth, x + w), y1 = Math.Min(_screenHeight, y + h);
        if (clip is Engine.UiRect c)
        {
            x0 = Math.Max(x0, c.x); y0 = Math.Max(y0, c.y);
            x1 = Math.Min(x1, c.xMax); y1 = Math.Min(y1, c.yMax);
        }
        if (_scissor is Engine.UiRect sc)
        {
            x0 = Math.Max(x0, sc.x); y0 = Math.Max(y0, sc.y);
            x1 = Math.Min(x1, sc.xMax); y1 = Math.Min(y1, sc.yMax);
        }
        if (x1 > x0 && y1 > y0)
        {
            float px = (x1 - x0) * (y1 - y0);
            framePixels += px;
            frameQuads++;
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_frameBySource, _source, out _) += px;
        }
    }

    /// <summary>Ends a frame: <paramref name="workMs"/> is its time without the wait for the next one.</summary>
    public void EndFrame(double workMs, bool drawn)
    {
        _frames++;
        if (_frames == WarmUpFrames)
        {
            _threadBytes0 = GC.GetAllocatedBytesForCurrentThread();
            _totalBytes0 = GC.GetTotalAllocatedBytes(false);
            for (int g = 0; g < 3; g++) _gc0[g] = GC.CollectionCount(g);
            _cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            _wall.Start();
            return;
        }
        if (_frames < WarmUpFrames) return;
        _workMs.Add(workMs);
        if (workMs > LongFrameMs && _long.Count < LongFramesListed) _long.Add((_frames, workMs));
        if (!drawn) return;
        _drawn++;
        _textureChanges += frameTextureChanges;
        _drawBytes += _frameDrawBytes;
        _pixels += framePixels;
        _quads += frameQuads;
        foreach (var (key, px) in _frameBySource)
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_bySource, key, out _) += px;
    }

    /// <summary>The figures as one line each, in the form the bench reads.</summary>
    public IEnumerable<string> Report()
    {
        int n = _workMs.Count;
        if (n == 0) yield break;
        var wall = _wall.Elapsed.TotalMilliseconds;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpu0).TotalMilliseconds;
        long threadBytes = GC.GetAllocatedBytesForCurrentThread() - _threadBytes0;
        long totalBytes = GC.GetTotalAllocatedBytes(false) - _totalBytes0;
        var sorted = _workMs.ToArray();
        Array.Sort(sorted);
        double drawn = Math.Max(1, _drawn);
        var inv = CultureInfo.InvariantCulture;
        yield return string.Format(inv, "[figures] frames {0} drawn {1} cpu {2:F0} ms over {3:F0} ms", n, _drawn, cpu, wall);
        yield return string.Format(inv, "[figures] work p50 {0:F2} ms p99 {1:F2} ms max {2:F2} ms", Pct(sorted, 0.50), Pct(sorted, 0.99), sorted[^1]);
        int over = _workMs.Count(ms => ms > LongFrameMs);
        yield return string.Format(inv, "[figures] frames over {0:F0} ms: {1}{2}", LongFrameMs, over,
            over == 0 ? "" : " (" + string.Join(", ", _long.Select(l => string.Format(inv, "frame {0} {1:F0} ms", l.frame, l.ms))) + ")");
        yield return string.Format(inv, "[figures] alloc {0:F0} B/frame main thread, {1:F0} B/frame process", threadBytes / (double)n, totalBytes / (double)n);
        yield return string.Format(inv, "[figures] alloc in the renderer {0:F0} B/drawn frame", _drawBytes / drawn);
        yield return string.Format(inv, "[figures] gc {0} {1} {2}", GC.CollectionCount(0) - _gc0[0], GC.CollectionCount(1) - _gc0[1], GC.CollectionCount(2) - _gc0[2]);
        yield return string.Format(inv, "[figures] textures {0:F1}/drawn frame, scissor breaks {1:F1}, pixels {2:F0}/drawn frame ({3:F2} screens)",
            _textureChanges / drawn, _batchBreaks / drawn, _pixels / drawn, _pixels / drawn / ((double)_screenWidth * _screenHeight));
        yield return string.Format(inv, "[figures] quads {0:F0}/drawn frame", _quads / drawn);
        yield return string.Format(inv, "[figures] rasterizer threads {0}", SoftwareRasterizer.RunningThreads());
        double screen = (double)_screenWidth * _screenHeight;
        foreach (var (key, px) in _bySource.OrderByDescending(kv => kv.Value).Take(SourcesReported))
            yield return string.Format(inv, "[figures] pixels of {0} {1}/{2}: {3:F3} screens/drawn frame", key.kind, key.parent, key.name, px / drawn / screen);
    }

    private static double Pct(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
