using Duskmarrow.Engine;

namespace Duskmarrow.Desktop;

/// <summary>A rectangle of whole pixels, the form a scissor takes: [x0, x1) × [y0, y1).</summary>
public readonly record struct PixelRect(int x0, int y0, int x1, int y1)
{
    public bool isEmpty => x1 <= x0 || y1 <= y0;
    public long area => isEmpty ? 0 : (long)(x1 - x0) * (y1 - y0);

    public PixelRect Intersect(PixelRect o) => new(Math.Max(x0, o.x0), Math.Max(y0, o.y0), Math.Min(x1, o.x1), Math.Min(y1, o.y1));

    public bool Contains(PixelRect o) => o.x0 >= x0 && o.y0 >= y0 && o.x1 <= x1 && o.y1 <= y1;

    public PixelRect Inset(int by) => new(x0 + by, y0 + by, x1 - by, y1 - by);

    public UiRect ToUi() => new(x0, y0, x1 - x0, y1 - y0);

    /// <summary>The pixels a rectangle can touch: its edges rounded outwards.</summary>
    public static PixelRect Around(float x, float y, float width, float height) =>
        new((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(x + width), (int)MathF.Ceiling(y + height));

    /// <summary>The pixels a scissor of this clip lets through, as the renderer sets it.</summary>
    public static PixelRect OfClip(UiRect clip) =>
        new((int)clip.x, (int)clip.y, (int)clip.x + Math.Max(0, (int)Math.Ceiling(clip.width)), (int)clip.y + Math.Max(0, (int)Math.Ceiling(clip.height)));
}

public enum Cover { Open, Hidden, Partly }

/// <summary>
/// What the interface's opaque boxes hide. A panel is a stack of boxes (shadow, edge, face, body) over
/// the world and a dim, each as large as the panel, and a software rasterizer shades every one of
/// those pixels. A draw made before an opaque box need not reach the pixels well inside that box: the
/// box replaces them. So each draw is cut to the whole-pixel pieces outside the opaque boxes drawn
/// after it, drawn under a scissor each, which leaves the picture exactly as it was.
/// </summary>
public sealed class Occlusion
{
    /// <summary>Smaller boxes hide too little to pay for the scissor changes they cause.</summary>
    public const long SmallestOccluder = 96 * 96;
    /// <summary>The most pieces a draw is cut into; a hole that would make more is passed over.</summary>
    public const int MostPieces = 16;
    /// <summary>A draw that would keep nearly all its pixels is drawn whole, without the scissor changes.</summary>
    public const float WorthCutting = 0.85f;
    /// <summary>A rounded corner keeps the square inset by (1 - 1/√2) of its radius; one pixel more is left to its edge.</summary>
    private const float CornerInset = 0.2929f;

    private readonly List<(int index, PixelRect hole)> _occluders = new();
    private readonly List<PixelRect> _pieces = new(), _next = new();

    private PixelRect _screen;

    /// <summary>How many pieces the last <see cref="Cut"/> left; they are read by <see cref="Piece"/> until the next call.</summary>
    public int pieceCount => _pieces.Count;

    public PixelRect Piece(int i) => _pieces[i];

    /// <summary>Finds the opaque boxes of a frame's interface, with the part of each that is surely covered.</summary>
    public void Find(DrawList list)
    {
        Begin(list);
        Ready();
    }

    /// <summary>
    /// Starts a frame with its interface's opaque boxes. Draws are numbered in the order they are made:
    /// the world's sprites from 0, then the interface's commands after them.
    /// </summary>
    public void Begin(DrawList list)
    {
        _occluders.Clear();
        _screen = new PixelRect(0, 0, list.screenWidth, list.screenHeight);
        _interfaceStart = list.world.Count;
        _flat.Clear();
        for (int i = 0; i < list.ui.Count; i++)
        {
            if (Hole(list.ui[i]) is PixelRect hole) Add(_interfaceStart + i, hole);
            else if (i > 0 && Flat(list.ui[i - 1], list.ui[i]) is PixelRect flat)
            {
                _flat[i] = flat;
                Add(_interfaceStart + i, flat);
            }
        }
    }

    private readonly Dictionary<int, PixelRect> _flat = new();

    /// <summary>
    /// The part of the interface's command <paramref name="i"/> that lies over an opaque box alone, to be
    /// drawn in one colour (<see cref="Over"/>) instead of blended; null when it has none.
    /// </summary>
    public PixelRect? FlatPart(int i) => _flat.TryGetValue(i, out var hole) ? hole : null;

    /// <summary>
    /// A see-through plain box drawn straight over an opaque one (a plate's tinted face inside its
    /// outline): where it lies inside the opaque box's hole, every pixel is the same mix of the two
    /// colours whatever was under them, so the face can be drawn there in that mix and the box under it
    /// left out, as if the face were opaque. The whole pixels of that part, or null.
    /// </summary>
    public static PixelRect? Flat(UiCommand under, UiCommand over)
    {
        if (Hole(under) is not PixelRect below) return null;
        var a = Palette.ToRl(over.color).A;
        if (a == 0 || a == 255 || Hole(over, anyAlpha: true) is not PixelRect face) return null;
        return below.Contains(face) ? face : null;
    }

    /// <summary>
    /// The colour a see-through colour leaves over an opaque one: each channel's two products rounded
    /// apart and summed, as an 8-bit blend unit works them out, so the mix matches the blend to the bit.
    /// </summary>
    public static Raylib_cs.Color Over(Raylib_cs.Color over, Raylib_cs.Color under)
    {
        int a = over.A;
        return new Raylib_cs.Color(Mix(over.R, under.R, a), Mix(over.G, under.G, a), Mix(over.B, under.B, a), (byte)255);
    }

    private static byte Mix(byte s, byte d, int a) => (byte)Math.Min(255, Scale(s, a) + Scale(d, 255 - a));

    /// <summary>x·y/255 rounded to the nearest, in the integers.</summary>
    private static int Scale(int x, int y)
    {
        int t = x * y + 128;
        return (t + (t >> 8)) >> 8;
    }

    private int _interfaceStart;

    /// <summary>The place in the drawing order of the interface's command <paramref name="i"/>.</summary>
    public int InterfaceOrder(int i) => _interfaceStart + i;

    /// <summary>An occluder of any kind: the whole pixels the draw numbered <paramref name="order"/> surely replaces.</summary>
    public void Add(int order, PixelRect hole)
    {
        hole = hole.Intersect(_screen);
        if (!hole.isEmpty && hole.area >= SmallestOccluder) _occluders.Add((order, hole));
    }

    /// <summary>Ends <see cref="Begin"/> and <see cref="Add"/>.</summary>
    public void Ready()
    {
        // The biggest first: the boxes inside a panel then fall in the hole it already made instead of
        // cutting the draw into many pieces.
        _occluders.Sort(ByAreaDescending);
    }

    private static readonly Comparison<(int index, PixelRect hole)> ByAreaDescending = (a, b) => b.hole.area.CompareTo(a.hole.area);

    /// <summary>
    /// The whole pixels an opaque box surely covers: a plain box of full alpha, not partly filled, inset
    /// past its rounded corners and inside its clip. Null for anything else.
    /// </summary>
    public static PixelRect? Hole(UiCommand c) => Hole(c, anyAlpha: false);

    private static PixelRect? Hole(UiCommand c, bool anyAlpha)
    {
        if (c.kind != UiCommandKind.Image || c.image is not Image img || img.sprite != null) return null;
        if (img.filled && img.fillAmount < 1) return null;
        if (!anyAlpha && Palette.ToRl(c.color).A != 255) return null;
        var r = c.rect;
        if (r.width < 1 || r.height < 1) return null;
        // The radius as the rounded-rectangle draw takes it: at most half the shorter side.
        float radius = Math.Min(Math.Max(0, img.cornerRadius * c.scale), Math.Min(r.width, r.height) / 2);
        float inset = radius > 0.5f ? radius * CornerInset + 1 : 1;
        var hole = new PixelRect((int)MathF.Ceiling(r.x + inset), (int)MathF.Ceiling(r.y + inset), (int)MathF.Floor(r.xMax - inset), (int)MathF.Floor(r.yMax - inset));
        if (c.clip is UiRect clip) hole = hole.Intersect(PixelRect.OfClip(clip).Inset(1));
        return hole.isEmpty ? null : hole;
    }

    /// <summary>
    /// How much of a draw covering <paramref name="bounds"/> the occluders drawn after the draw numbered
    /// <paramref name="after"/> leave to be seen; of the interface's, only those <paramref name="among"/>
    /// takes by their index when it is given (the draws made together with this one).
    /// <see cref="Cover.Partly"/> leaves the pieces in <see cref="pieces"/>: they do not overlap, so a
    /// translucent draw blends each pixel once.
    /// </summary>
    public Cover Cut(PixelRect bounds, int after, Func<int, bool>? among = null)
    {
        _pieces.Clear();
        // Only the pixels on the screen count: a sky far wider than the view is mostly hidden all the same.
        bounds = bounds.Intersect(_screen);
        if (bounds.isEmpty) return Cover.Open;
        _pieces.Add(bounds);
        bool touched = false;
        foreach (var (index, hole) in _occluders)
        {
            if (index <= after || (among != null && index >= _interfaceStart && !among(index - _interfaceStart))) continue;
            _next.Clear();
            bool cuts = false;
            foreach (var p in _pieces)
            {
                var overlap = p.Intersect(hole);
                if (overlap.isEmpty) { _next.Add(p); continue; }
                cuts = true;
                if (overlap == p) continue;
                // What is left of the piece: the rows above and below the hole, then the columns beside it.
                if (p.y0 < overlap.y0) _next.Add(p with { y1 = overlap.y0 });
                if (overlap.y1 < p.y1) _next.Add(p with { y0 = overlap.y1 });
                if (p.x0 < overlap.x0) _next.Add(new PixelRect(p.x0, overlap.y0, overlap.x0, overlap.y1));
                if (overlap.x1 < p.x1) _next.Add(new PixelRect(overlap.x1, overlap.y0, p.x1, overlap.y1));
            }
            // A hole that would cut the draw into too many pieces is passed over: drawing there is only wasted, not wrong.
            if (!cuts || _next.Count > MostPieces) continue;
            touched = true;
            _pieces.Clear();
            _pieces.AddRange(_next);
            if (_pieces.Count == 0) return Cover.Hidden;
        }
        if (!touched) { _pieces.Clear(); return Cover.Open; }
        long kept = 0;
        foreach (var p in _pieces) kept += p.area;
        if (kept >= WorthCutting * bounds.area) { _pieces.Clear(); return Cover.Open; }
        return Cover.Partly;
    }
}
