using System.Numerics;
using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// Lays out and draws a label's runs inside its rectangle: word wrap at spaces and between CJK
/// characters, explicit line breaks, the label's alignment, each glyph from the font that has it.
/// </summary>
public sealed class TextLayout(FontBook fonts, FrameFigures? figures = null)
{
    private readonly record struct Glyph(int cp, float size, Engine.Color color, bool bold, float advance);

    // Lines are kept from label to label and frame to frame, so laying out text allocates nothing
    // once the longest label has been seen.
    private readonly List<List<Glyph>> _lines = new();
    private readonly List<List<Glyph>> _spareLines = new();
    private readonly List<Glyph> _word = new();
    private readonly List<float> _heights = new();
    private List<Glyph> _line = new();
    private float _lineW, _wordW, _maxW;
    private bool _wrap;

    public void Draw(UiCommand cmd, Text text) => Place(cmd, text, draw: true);

    /// <summary>
    /// The pixels a label's glyphs can colour where <see cref="Draw"/> puts them: each glyph's box with its
    /// outline, its bold copy and a margin for strokes past the advance, inside the clip.
    /// </summary>
    public PixelRect Bounds(UiCommand cmd, Text text)
    {
        _x0 = _y0 = float.MaxValue;
        _x1 = _y1 = float.MinValue;
        Place(cmd, text, draw: false);
        if (_x1 < _x0) return default;
        var seen = PixelRect.Around(_x0, _y0, _x1 - _x0, _y1 - _y0);
        return cmd.clip is UiRect clip ? seen.Intersect(PixelRect.OfClip(clip)) : seen;
    }

    private float _x0, _y0, _x1, _y1;

    private void Place(UiCommand cmd, Text text, bool draw)
    {
        float baseSize = Math.Max(1, text.fontSize * cmd.scale);
        Layout(text, cmd, baseSize);
        float lineGap = 1.2f;
        float total = 0;
        var heights = _heights;
        heights.Clear();
        for (int i = 0; i < _lines.Count; i++)
        {
            float h = baseSize;
            foreach (var g in _lines[i]) h = Math.Max(h, g.size);
            heights.Add(h * lineGap);
            total += heights[i];
        }
        var r = cmd.rect;
        int a = (int)text.alignment;
        int col = a % 3, row = a / 3;
        float y = row == 0 ? r.y : row == 1 ? r.y + (r.height - total) / 2 : r.yMax - total;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float w = 0;
            foreach (var g in line) w += g.advance;
            float x = col == 0 ? r.x : col == 1 ? r.x + (r.width - w) / 2 : r.xMax - w;
            float lineH = heights[i];
            foreach (var g in line)
            {
                // Glyphs of one line share a baseline: a smaller run sits low, not high.
                float gy = y + (lineH - g.size * lineGap) + g.size * (lineGap - 1) / 2;
                var at = new Vector2(MathF.Round(x), MathF.Round(gy));
                if (draw) DrawGlyph(g, at, text.outline, cmd.color.a, cmd.clip);
                else Cover(g, at);
                x += g.advance;
            }
            y += lineH;
        }
    }

    private void Cover(Glyph g, Vector2 at)
    {
        if (g.cp == ' ' || g.cp == 0x3000) return;
        // The outline's reach and the bold copy's are under a sixth of the size; strokes may run a quarter past the advance.
        float m = g.size / 4 + 2;
        _x0 = Math.Min(_x0, at.X - m);
        _y0 = Math.Min(_y0, at.Y - m);
        _x1 = Math.Max(_x1, at.X + Math.Max(g.advance, g.size) + m);
        _y1 = Math.Max(_y1, at.Y + g.size * 1.2f + m);
    }

    private void DrawGlyph(Glyph g, Vector2 at, Engine.Color? outline, float alpha, UiRect? clip)
    {
        if (g.cp == ' ' || g.cp == 0x3000) return;
        var (font, fake) = fonts.For(g.cp, g.bold);
        if (figures != null)
        {
            figures.Texture(font.Texture.Id);
            int copies = (outline != null ? 4 : 0) + (fake ? 2 : 1);
            for (int i = 0; i < copies; i++) figures.Fill(at.X, at.Y, g.advance, g.size, clip);
        }
        if (outline is Engine.Color o)
        {
            var oc = Palette.ToRl(o.WithAlpha(o.a * alpha));
            float d = Math.Max(1, g.size / 18);
            Rl.DrawTextCodepoint(font, g.cp, at + new Vector2(-d, 0), g.size, oc);
            Rl.DrawTextCodepoint(font, g.cp, at + new Vector2(d, 0), g.size, oc);
            Rl.DrawTextCodepoint(font, g.cp, at + new Vector2(0, -d), g.size, oc);
            Rl.DrawTextCodepoint(font, g.cp, at + new Vector2(0, d), g.size, oc);
        }
        var c = Palette.ToRl(g.color);
        Rl.DrawTextCodepoint(font, g.cp, at, g.size, c);
        if (fake) Rl.DrawTextCodepoint(font, g.cp, at + new Vector2(Math.Max(1, g.size / 28), 0), g.size, c);
    }

    private void Layout(Text text, UiCommand cmd, float baseSize)
    {
        foreach (var l in _lines) { l.Clear(); _spareLines.Add(l); }
        _lines.Clear();
        _line = NewLine();
        _word.Clear();
        _lineW = _wordW = 0;
        _maxW = cmd.rect.width + 1;
        _wrap = text.wrap;
        var runs = text.runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = run.size is float s ? s * cmd.scale : baseSize;
            var color = run.color is Engine.Color rc ? rc.WithAlpha(rc.a * cmd.color.a) : cmd.color;
            bool bold = run.bold || text.bold;
            foreach (var rune in run.text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\n')
                {
                    EndWord();
                    BreakLine();
                    continue;
                }
                if (cp < 32) continue;
                var g = new Glyph(cp, size, color, bold, Advance(cp, size, bold));
                if (cp == ' ') { EndWord(); _line.Add(g); _lineW += g.advance; continue; }
                if (FontBook.IsCjk(cp) && !IsClosingPunctuation(cp)) EndWord();
                _word.Add(g);
                _wordW += g.advance;
                if (FontBook.IsCjk(cp)) EndWord();
            }
        }
        EndWord();
        _lines.Add(_line);
    }

    private List<Glyph> NewLine()
    {
        if (_spareLines.Count == 0) return new List<Glyph>();
        var l = _spareLines[^1];
        _spareLines.RemoveAt(_spareLines.Count - 1);
        return l;
    }

    private void BreakLine()
    {
        TrimEnd(_line);
        _lines.Add(_line);
        _line = NewLine();
        _lineW = 0;
    }

    private void EndWord()
    {
        if (_word.Count == 0) return;
        if (_wrap && _line.Count > 0 && _lineW + _wordW > _maxW) BreakLine();
        _line.AddRange(_word);
        _lineW += _wordW;
        _word.Clear();
        _wordW = 0;
    }

    /// <summary>Marks that never start a line in CJK text stay with the character before them.</summary>
    private static bool IsClosingPunctuation(int cp) => cp is 0x3001 or 0x3002 or 0xFF0C or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0x300D or 0x300F or 0xFF09;

    private static void TrimEnd(List<Glyph> line)
    {
        while (line.Count > 0 && line[^1].cp == ' ') line.RemoveAt(line.Count - 1);
    }

    private float Advance(int cp, float size, bool bold)
    {
        var (font, fake) = fonts.For(cp, bold);
        var info = Rl.GetGlyphInfo(font, cp);
        float adv = info.AdvanceX;
        if (adv <= 0)
        {
            int idx = Rl.GetGlyphIndex(font, cp);
            unsafe { adv = font.Recs[idx].Width; }
        }
        float scale = size / Math.Max(1, font.BaseSize);
        return adv * scale + (fake ? Math.Max(1, size / 28) : 0);
    }
}
