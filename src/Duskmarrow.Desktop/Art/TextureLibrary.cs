using System.Collections.Concurrent;
using System.Numerics;
using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// Textures of the sprites by name, made on first use from assets/art/**/NAME.svg at the window's
/// scale. When the window grows or shrinks a lot the textures are dropped and made again at the new
/// scale, so art stays sharp without being re-rendered on every small resize.
/// </summary>
/// <summary>
/// A picture to draw: a texture, the part of it that holds the picture, and the part of that with any
/// texel not clear (the whole picture when that is not known).
/// </summary>
public readonly record struct UiPicture(Texture2D texture, Rectangle source, Rectangle content)
{
    public UiPicture(Texture2D texture, Rectangle source) : this(texture, source, source) { }
}

public sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Texture2D?> _small = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<uint, ArtCoverage> _coverage = new();
    // Bumped whenever the textures are dropped, so a measurement finished late is not filed under a reused id.
    private int _generation;
    private readonly Dictionary<(string, int), UiPicture?> _ui = new();
    private readonly UiAtlas _atlas;
    private readonly HashSet<string> _reportedMissing = new();
    private readonly ConcurrentDictionary<(string, float), byte[]?> _prepared = new();
    private readonly SvgRasterizer _rasterizer;
    private readonly Action<string> _log;

    /// <summary>Pixels per SVG unit the current textures were made at.</summary>
    public float scale { get; private set; }

    /// <summary>Screen pixels per layout pixel (see DisplayScale): the interface's pictures are asked for in layout pixels and made at the screen's.</summary>
    public float displayScale { get; set; } = 1f;

    public TextureLibrary(string artDir, string? cacheDir, Action<string> log, float initialScale, UiAtlas atlas)
    {
        _atlas = atlas;
        _log = log;
        _rasterizer = new SvgRasterizer(cacheDir, log);
        scale = Quantize(initialScale);
        if (Directory.Exists(artDir))
            foreach (var f in Directory.EnumerateFiles(artDir, "*.svg", SearchOption.AllDirectories))
                _files.TryAdd(Path.GetFileNameWithoutExtension(f), f);
        else log($"[art] no art folder at {artDir}");
    }

    public int count => _files.Count;

    private CancellationTokenSource? _warming;

    /// <summary>
    /// Draws every picture at the current scale into the disk cache on one background thread, so the
    /// first visit of a place or a panel reads its art instead of rendering it on the window's thread.
    /// Started again after a change of scale.
    /// </summary>
    public void WarmUp()
    {
        _warming?.Cancel();
        var stop = new CancellationTokenSource();
        _warming = stop;
        float at = scale;
        var files = _files.Values.ToArray();
        var worker = new Thread(() =>
        {
            // The world's size first, then the smaller sizes the interface asks for (see GetUi).
            var took = System.Diagnostics.Stopwatch.StartNew();
            var heights = new int?[files.Length];
            for (int i = 0; i < files.Length && !stop.IsCancellationRequested; i++) heights[i] = _rasterizer.Cache(files[i], at);
            foreach (int bucket in InterfaceBuckets)
                for (int i = 0; i < files.Length && !stop.IsCancellationRequested; i++)
                    if (heights[i] is int h && h > bucket * SmallestShare) _rasterizer.Cache(files[i], bucket / (h / at));
            if (!stop.IsCancellationRequested) _log($"[art] every picture is ready at scale {at:0.000} ({took.ElapsedMilliseconds} ms)");
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art warm-up" };
        worker.Start();
    }

    /// <summary>
    /// Art is made at the scale it is drawn (to the thousandth the disk cache names), so the world's
    /// pictures land texel for pixel and can be sampled without filtering.
    /// </summary>
    private static float Quantize(float s) => Math.Clamp(MathF.Round(s * 1000) / 1000, 0.25f, 16f);

    private readonly Dictionary<uint, bool> _sharp = new();

    /// <summary>
    /// Samples a world texture without filtering when it is drawn at its own size (within a pixel) and
    /// with bilinear filtering otherwise; the filter is switched only when that changes.
    /// </summary>
    public void FilterFor(Texture2D t, float drawnWidth, float drawnHeight)
    {
        bool sharp = Math.Abs(drawnWidth - t.Width) <= 1 && Math.Abs(drawnHeight - t.Height) <= 1;
        if (_sharp.TryGetValue(t.Id, out var was) && was == sharp) return;
        Rlgl.DrawRenderBatchActive();
        Rl.SetTextureFilter(t, sharp ? TextureFilter.Point : TextureFilter.Bilinear);
        _sharp[t.Id] = sharp;
    }

    /// <summary>Follows a new window scale; re-makes the textures only when it moved by a quarter or more.</summary>
    public void SetScale(float wanted)
    {
        var q = Quantize(wanted);
        if (Math.Abs(q - scale) / scale < 0.25f) return;
        Clear();
        scale = q;
        if (_warming != null) WarmUp();
    }

    /// <summary>The texture of a sprite at the world scale, or null when there is no art of that name (logged once).</summary>
    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var t)) return t;
        var tex = Load(name, scale, withCoverage: true);
        Keep(name, tex);
        return tex;
    }

    private void Keep(string name, Texture2D? tex)
    {
        if (tex == null && _reportedMissing.Add(name)) _log($"[art] no picture for sprite '{name}'; drawing a placeholder");
        _textures[name] = tex;
    }

    private readonly System.Collections.Concurrent.ConcurrentQueue<(string name, float scale, int generation, Raylib_cs.Image image, ArtCoverage cover)> _ahead = new();
    private readonly HashSet<string> _askedAhead = new(StringComparer.Ordinal);

    /// <summary>
    /// Gets the world's pictures of <paramref name="names"/> ready before they are drawn: read and
    /// decoded and measured off the window's thread, then made into textures a few at a time by
    /// <see cref="TakeAhead"/>. A room of the home first seen then costs a frame nothing.
    /// </summary>
    public void LoadAhead(IEnumerable<string> names)
    {
        var todo = new List<string>();
        foreach (var n in names)
            if (_files.ContainsKey(n) && !_textures.ContainsKey(n) && _askedAhead.Add(n)) todo.Add(n);
        if (todo.Count == 0) return;
        float at = scale;
        int generation = Volatile.Read(ref _generation);
        Task.Run(() =>
        {
            foreach (var name in todo)
            {
                if (generation != Volatile.Read(ref _generation)) return;
                if (_rasterizer.Rasterize(_files[name], at) is not byte[] png || Decode(png) is not Raylib_cs.Image img) continue;
                _ahead.Enqueue((name, at, generation, img, ArtCoverage.Of(Texels(img), img.Width, img.Height)));
            }
        });
    }

    /// <summary>Makes textures of pictures <see cref="LoadAhead"/> has ready, for about <paramref name="budgetMs"/> of the frame.</summary>
    public void TakeAhead(double budgetMs)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs && _ahead.TryDequeue(out var ready))
        {
            var (name, at, generation, img, cover) = ready;
            // Asked for meanwhile, or made at a scale since dropped: the pixels are not needed.
            if (!_textures.ContainsKey(name) && generation == _generation && at == scale)
            {
                var tex = Upload(img);
                _coverage[tex.Id] = cover;
                Keep(name, tex);
            }
            Rl.UnloadImage(img);
        }
    }

    /// <summary>
    /// The texture of a sprite for drawing about <paramref name="pixelHeight"/> tall: icons in the UI are
    /// often far smaller than the world scale, and shrinking a big texture without mipmaps shimmers.
    /// </summary>
    public Texture2D? GetSized(string name, float pixelHeight)
    {
        if (Get(name) is not Texture2D world) return null;
        if (pixelHeight <= 0 || world.Height <= pixelHeight * 1.6f) return world;
        int bucket = Bucket(pixelHeight);
        if (_small.TryGetValue((name, bucket), out var t)) return t;
        float svgHeight = world.Height / scale;
        var tex = Load(name, bucket / svgHeight) ?? world;
        _small[(name, bucket)] = tex;
        return tex;
    }

    /// <summary>
    /// The picture of a sprite for the interface, drawn about <paramref name="pixelHeight"/> tall: from
    /// the interface's atlas when it fits there (so boxes and pictures share a texture), otherwise from
    /// a texture of its own as <see cref="GetSized"/> gives it.
    /// </summary>
    public UiPicture? GetUi(string name, float pixelHeight)
    {
        pixelHeight *= displayScale;
        if (Get(name) is not Texture2D world) return null;
        bool own = pixelHeight <= 0 || world.Height <= pixelHeight * 1.6f;
        int bucket = own ? 0 : Bucket(pixelHeight);
        if (_ui.TryGetValue((name, bucket), out var known)) return known;
        float rasterScale = own ? scale : bucket / (world.Height / scale);
        UiPicture? picture = null;
        if (_files.TryGetValue(name, out var path) && _rasterizer.Rasterize(path, rasterScale) is byte[] png && Decode(png) is Raylib_cs.Image img)
        {
            var rgba = Texels(img);
            var content = ArtCoverage.Content(rgba, img.Width, img.Height);
            if (_atlas.Add(rgba, img.Width, img.Height) is Rectangle r)
                picture = new UiPicture(_atlas.texture, r, new Rectangle(r.X + content.X, r.Y + content.Y, content.Width, content.Height));
            Rl.UnloadImage(img);
        }
        if (picture == null && GetSized(name, pixelHeight) is Texture2D alone) picture = new UiPicture(alone, new Rectangle(0, 0, alone.Width, alone.Height));
        _ui[(name, bucket)] = picture;
        return picture;
    }

    /// <summary>The interface's sizes worth drawing ahead; a bucket serves heights above half of it.</summary>
    private static readonly int[] InterfaceBuckets = [128, 64, 256, 32];
    /// <summary>A bucket is used for a picture taller than 1.6 times the drawn height, which is above half the bucket.</summary>
    private const float SmallestShare = 0.8f;

    private static int Bucket(float pixelHeight) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(8, (int)Math.Ceiling(pixelHeight)));

    /// <summary>
    /// Renders, on every core at once, the pictures a frame is about to ask for one by one. Only the
    /// rendering runs in parallel; textures are still made on the window's thread when drawn. Without
    /// this the very first start (nothing cached yet) draws its first frame a picture at a time.
    /// </summary>
    public void Prepare(DrawList list)
    {
        Collect(list);
        if (_wanted.Count < 4) return;
        Parallel.ForEach(_wanted, w => _prepared[w] = _rasterizer.Rasterize(_files[w.name], w.scale));
    }

    /// <summary>
    /// As <see cref="Prepare"/>, off the window's thread: the window goes on drawing while the pictures
    /// the frame will ask for are rendered, and the count says how many are ready.
    /// </summary>
    public LoadProgress PrepareAhead(DrawList list)
    {
        Collect(list);
        var wanted = _wanted.ToArray();
        var progress = new LoadProgress(wanted.Length);
        progress.work = Task.Run(() => Parallel.ForEach(wanted, w =>
        {
            _prepared[w] = _rasterizer.Rasterize(_files[w.name], w.scale);
            progress.Step();
        }));
        return progress;
    }

    private void Collect(DrawList list)
    {
        _wanted.Clear();
        foreach (var s in list.world) Want(s.sprite, 0);
        foreach (var c in list.ui)
            if (c.kind == UiCommandKind.Image && c.image?.sprite is Sprite sp) Want(sp, c.rect.height * displayScale);
    }

    private readonly HashSet<(string name, float scale)> _wanted = new();

    private void Want(Sprite sp, float pixelHeight)
    {
        if (!_files.ContainsKey(sp.name)) return;
        if (!_textures.ContainsKey(sp.name)) Add((sp.name, scale));
        if (pixelHeight <= 0) return;
        // The same sums GetSized does, from the picture's own size instead of its texture.
        float svgHeight = sp.size.Y * SpriteCatalog.UnitsPerWorldUnit;
        float worldHeight = MathF.Ceiling(svgHeight * scale);
        if (svgHeight <= 0 || worldHeight <= pixelHeight * 1.6f) return;
        int bucket = Bucket(pixelHeight);
        if (!_small.ContainsKey((sp.name, bucket))) Add((sp.name, bucket / (worldHeight / scale)));
    }

    private void Add((string, float) request)
    {
        if (!_prepared.ContainsKey(request)) _wanted.Add(request);
    }

    /// <summary>Where a world picture has anything to show; null for pictures that were not measured.</summary>
    public ArtCoverage? Coverage(Texture2D tex) => _coverage.GetValueOrDefault(tex.Id);

    private Texture2D? Load(string name, float rasterScale, bool withCoverage = false)
    {
        Texture2D? tex = null;
        if (!_prepared.TryRemove((name, rasterScale), out var ready) && _files.TryGetValue(name, out var path))
            ready = _rasterizer.Rasterize(path, rasterScale);
        if (ready is byte[] png && Decode(png) is Raylib_cs.Image img)
        {
            tex = Upload(img);
            if (withCoverage) Measure(img, tex.Value.Id);
            else Rl.UnloadImage(img);
        }
        return tex;
    }

    /// <summary>A picture's PNG as RGBA texels; null (and nothing to free) when it cannot be read. Safe off the window's thread.</summary>
    private static Raylib_cs.Image? Decode(byte[] png)
    {
        var img = Rl.LoadImageFromMemory(".png", png);
        if (img.Width <= 0) { Rl.UnloadImage(img); return null; }
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) Rl.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        return img;
    }

    private static unsafe ReadOnlySpan<byte> Texels(Raylib_cs.Image img) => new(img.Data, img.Width * img.Height * 4);

    private static Texture2D Upload(Raylib_cs.Image img)
    {
        var tex = Rl.LoadTextureFromImage(img);
        // Art is rendered at the size it is drawn, so plain bilinear filtering is sharp and cheap.
        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    /// <summary>
    /// Measures where a picture has anything to show off the window's thread (a room's back wall takes
    /// tens of milliseconds), then frees its pixels. Until then it is drawn whole, which looks the same.
    /// </summary>
    private void Measure(Raylib_cs.Image img, uint textureId)
    {
        int generation = Volatile.Read(ref _generation);
        Task.Run(() =>
        {
            try
            {
                var cover = ArtCoverage.Of(Texels(img), img.Width, img.Height);
                lock (_coverage) if (generation == _generation) _coverage[textureId] = cover;
            }
            finally { Rl.UnloadImage(img); }
        });
    }

    private void Clear()
    {
        var all = new HashSet<uint>();
        foreach (var t in _textures.Values.Concat(_small.Values))
            if (t is Texture2D tex && all.Add(tex.Id)) Rl.UnloadTexture(tex);
        _textures.Clear();
        _small.Clear();
        lock (_coverage)
        {
            _generation++;
            _coverage.Clear();
        }
        _askedAhead.Clear();
        while (_ahead.TryDequeue(out var stale)) Rl.UnloadImage(stale.image);
        _sharp.Clear();
        _ui.Clear();
        _atlas.ForgetPictures();
        _prepared.Clear();
    }

    public void Dispose()
    {
        _warming?.Cancel();
        Clear();
    }
}
