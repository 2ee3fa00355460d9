using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// The fonts and the glyphs baked into them. raylib bakes only the code points it is given and does not
/// fall back between fonts, so Latin text comes from DejaVu Sans (regular and bold) and CJK from Droid
/// Sans Fallback; each font is baked with the code points seen so far and re-baked, at most once a
/// frame, when a text brings new ones.
/// </summary>
public sealed class FontBook : IDisposable
{
    /// <summary>The pixel size glyphs are baked at; smaller and larger text is scaled from it.</summary>
    public const int BakeSize = 64;

    private sealed class Face(string path)
    {
        public readonly string path = path;
        public readonly HashSet<int> codepoints = new();
        /// <summary>The font as loaded (unloaded with it), and the same glyphs as drawn: from the interface's atlas when they fit there.</summary>
        public Font loadedFont, font;
        public IntPtr atlasRecs;
        public bool loaded, dirty = true;
    }

    private readonly Face _latin, _bold, _cjk;
    private readonly Face[] _faces;
    private readonly HashSet<string> _scanned = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    private readonly UiAtlas? _atlas;

    public FontBook(string fontDir, Action<string> log, IEnumerable<string> knownTexts, UiAtlas? atlas = null)
    {
        _log = log;
        _atlas = atlas;
        _latin = new Face(Path.Combine(fontDir, "DejaVuSans.ttf"));
        _bold = new Face(Path.Combine(fontDir, "DejaVuSans-Bold.ttf"));
        _cjk = new Face(Path.Combine(fontDir, "DroidSansFallbackFull.ttf"));
        _faces = [_latin, _bold, _cjk];
        foreach (var f in _faces)
            if (!File.Exists(f.path)) log($"[font] missing {f.path}; text falls back to raylib's built-in font");
        for (int c = 32; c <= 255; c++) { _latin.codepoints.Add(c); _bold.codepoints.Add(c); }
        _cjk.codepoints.Add(0x3000);
        foreach (var t in knownTexts) Require(t);
        Rebake();
    }

    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;

    /// <summary>Notes the code points of a text; new ones are baked at the next <see cref="Rebake"/>.</summary>
    public void Require(string text)
    {
        if (text.Length == 0 || !_scanned.Add(text)) return;
        if (_scanned.Count > 20000) _scanned.Clear();
        foreach (var r in text.EnumerateRunes())
        {
            int cp = r.Value;
            if (cp < 32) continue;
            if (IsCjk(cp)) { if (_cjk.codepoints.Add(cp)) _cjk.dirty = true; }
            else
            {
                if (_latin.codepoints.Add(cp)) _latin.dirty = true;
                if (_bold.codepoints.Add(cp)) _bold.dirty = true;
            }
        }
    }

    /// <summary>Bakes again every font that has new code points.</summary>
    public void Rebake()
    {
        foreach (var f in _faces)
        {
            if (!f.dirty) continue;
            f.dirty = false;
            if (!File.Exists(f.path)) continue;
            var cps = f.codepoints.ToArray();
            var font = Rl.LoadFontEx(f.path, BakeSize, cps, cps.Length);
            // raylib answers a file it cannot read with its own built-in font instead of an empty one.
            if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
            {
                _log($"[font] cannot load {f.path} (damaged?); text falls back to raylib's built-in font");
                continue;
            }
            Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            Release(f);
            f.loadedFont = font;
            f.font = font;
            f.loaded = true;
            MoveIntoAtlas(f);
        }
    }

    /// <summary>The font that draws this code point, and whether it must be thickened to look bold.</summary>
    public (Font font, bool fakeBold) For(int cp, bool bold)
    {
        if (IsCjk(cp) && _cjk.loaded) return (_cjk.font, bold);
        if (bold && _bold.loaded) return (_bold.font, false);
        if (_latin.loaded) return (_latin.font, bold);
        return (Rl.GetFontDefault(), bold);
    }

    /// <summary>
    /// Copies a font's glyphs into the interface's atlas and draws them from there, so a label and the
    /// box behind it need no change of texture. The glyph rectangles move by where the copy landed.
    /// </summary>
    private unsafe void MoveIntoAtlas(Face f)
    {
        if (_atlas == null) return;
        var img = Rl.LoadImageFromTexture(f.loadedFont.Texture);
        if (img.Width <= 0) return;
        Rl.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        var place = _atlas.AddGlyphs(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4), img.Width, img.Height);
        Rl.UnloadImage(img);
        if (place is not Rectangle at) return;
        int n = f.loadedFont.GlyphCount;
        var recs = (Rectangle*)System.Runtime.InteropServices.Marshal.AllocHGlobal(n * sizeof(Rectangle));
        for (int i = 0; i < n; i++)
        {
            var r = f.loadedFont.Recs[i];
            recs[i] = new Rectangle(r.X + at.X, r.Y + at.Y, r.Width, r.Height);
        }
        var moved = f.loadedFont;
        moved.Texture = _atlas.texture;
        moved.Recs = recs;
        f.font = moved;
        f.atlasRecs = (IntPtr)recs;
    }

    private static void Release(Face f)
    {
        if (f.atlasRecs != IntPtr.Zero) System.Runtime.InteropServices.Marshal.FreeHGlobal(f.atlasRecs);
        f.atlasRecs = IntPtr.Zero;
        if (f.loaded) Rl.UnloadFont(f.loadedFont);
        f.loaded = false;
    }

    public void Dispose()
    {
        foreach (var f in _faces) Release(f);
    }
}
