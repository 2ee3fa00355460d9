using System.Numerics;
using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// Turns a frame's draw list into raylib calls: the background, the world through the camera (world
/// units to pixels: screen height over twice the orthographic size), then the UI in screen pixels.
/// </summary>
public sealed class Renderer(TextureLibrary textures, FontBook fonts, FrameFigures figures, UiLayer? layer, DrawState state, WorldCover? worldCover = null)
{
    private readonly TextLayout _text = new(fonts, figures);
    private UiRect? _scissor;

    private readonly FrameVisibility _visibility = new();
    private Func<UiCommand, PixelRect>? _uiReach;

    /// <summary>
    /// The pixels an interface command can colour: for a picture, the part of its rectangle its visible
    /// texels land on (and the filter's reach around them), since a picture's clear margins colour nothing.
    /// </summary>
    private PixelRect Reach(UiCommand c)
    {
        if (c.kind != UiCommandKind.Image || c.image?.sprite is not Sprite sp || textures.GetUi(sp.name, c.rect.height) is not UiPicture p)
            return FrameVisibility.UiBounds(c);
        var r = PictureRect(c.rect, p, c.image.preserveAspect);
        float kx = r.width / Math.Max(1, p.source.Width), ky = r.height / Math.Max(1, p.source.Height);
        float reach = MathF.Ceiling(Math.Max(kx, ky)) + 1;
        var seen = PixelRect.Around(r.x + (p.content.X - p.source.X) * kx - reach, r.y + (p.content.Y - p.source.Y) * ky - reach,
            p.content.Width * kx + 2 * reach, p.content.Height * ky + 2 * reach);
        return seen.Intersect(FrameVisibility.UiBounds(c));
    }

    /// <summary>Where a picture is drawn in its rectangle: all of it, or centred at its own shape.</summary>
    private static UiRect PictureRect(UiRect r, UiPicture p, bool preserveAspect)
    {
        if (!preserveAspect) return r;
        float k = Math.Min(r.width / p.source.Width, r.height / p.source.Height);
        return new UiRect(r.x + (r.width - p.source.Width * k) / 2, r.y + (r.height - p.source.Height * k) / 2, p.source.Width * k, p.source.Height * k);
    }

    /// <summary>Which draws of the planned frame are hidden whole; read by the frame memory before <see cref="Draw"/>.</summary>
    public FrameVisibility visibility => _visibility;

    /// <summary>
    /// Readies a frame: its glyphs and art, and what of it the opaque draws hide. Called before
    /// <see cref="Draw"/>, which draws the list planned last.
    /// </summary>
    public void Plan(DrawList list)
    {
        // New glyphs are baked before anything draws, so a new word never shows as boxes.
        foreach (var c in list.ui) if (c.text is { } t) fonts.Require(t.text);
        fonts.Rebake();
        // The list is in layout pixels; the art is made at the screen's own.
        float display = DisplayScale.Read();
        textures.displayScale = display;
        float scale = textures.scale;
        textures.SetScale(DisplayScale.ArtScale(list.pixelsPerUnit, display));
        // The layer's pictures were drawn at the old scale.
        if (textures.scale != scale) layer?.Invalidate();
        textures.Prepare(list);
        _occlusion.Begin(list);
        worldCover?.Begin(list.screenWidth, list.screenHeight);
        for (int i = 0; i < list.world.Count; i++) AddSolids(list, list.world[i], i);
        _occlusion.Ready();
        _visibility.Mark(list, _occlusion, _uiReach ??= Reach);
    }

    public void Draw(DrawList list)
    {
        figures.BeginDraw(list.screenWidth, list.screenHeight);
        // The layer is drawn blended through raylib's shader, whatever the last frame left set.
        state.Untinted(false);
        state.Blend(true);
        // A screen drawn at more pixels than its layout's is drawn straight: the layer is made in layout pixels.
        bool layerable = Rl.GetRenderWidth() == list.screenWidth && Rl.GetRenderHeight() == list.screenHeight;
        var use = layer == null ? UiLayer.Use.Direct : layer.Decide(list.ui, _visibility, list.screenWidth, list.screenHeight, layerable, _layerReach ??= LayerReach);
        if (use == UiLayer.Use.Rebuild)
        {
            // Made before the world, so the world leaves out what the layer's opaque cells will hide.
            // Cut only by its own opaque boxes, the layer stays right when the draws over it move.
            layer!.BeginRebuild(list.screenWidth, list.screenHeight);
            DrawInterface(list, _inLayer ??= layer.Holds);
            layer.EndRebuild();
        }
        if (use != UiLayer.Use.Direct && worldCover != null) layer!.HideUnder(worldCover);
        if (!CoveredByFirstSprite(list))
        {
            Rl.ClearBackground(Palette.ToRl(list.background.WithAlpha(1)));
            figures.Fill(0, 0, list.screenWidth, list.screenHeight);
        }
        for (int i = 0; i < list.world.Count; i++) DrawWorld(list, list.world[i], i);
        state.Untinted(false);
        SetClip(null);
        state.Blend(true);
        if (use == UiLayer.Use.Direct) DrawInterface(list, null);
        else
        {
            layer!.Composite(figures, state);
            DrawInterface(list, _overLayer ??= i => !layer.Holds(i));
        }
        SetClip(null);
        figures.EndDraw();
    }

    private readonly Occlusion _occlusion = new();

    private Func<int, bool>? _inLayer, _overLayer;
    private Func<UiCommand, PixelRect>? _layerReach;

    /// <summary>
    /// <see cref="Reach"/>, with a label's as its glyphs are laid out: worked out only when the layer is
    /// made, so a label beside a moving pointer does not count as lying over it.
    /// </summary>
    private PixelRect LayerReach(UiCommand c) =>
        c.kind == UiCommandKind.Text && c.text is { } t ? _text.Bounds(c, t) : Reach(c);

    /// <summary>
    /// The interface's commands in order (those <paramref name="among"/> takes, when given), each left out
    /// or cut to what the opaque boxes after it among them leave showing.
    /// </summary>
    private void DrawInterface(DrawList list, Func<int, bool>? among)
    {
        for (int i = 0; i < list.ui.Count; i++)
        {
            if (among != null && !among(i)) continue;
            var c = list.ui[i];
            Name(c);
            var cover = _occlusion.Cut(_visibility.UiReach(i), _occlusion.InterfaceOrder(i), among);
            if (cover == Cover.Hidden) continue;
            if (_occlusion.FlatPart(i) is PixelRect flat) { DrawFlattened(c, cover, flat, Palette.ToRl(list.ui[i - 1].color)); continue; }
            // Labels are small: one hidden whole is left out, one partly hidden is drawn whole.
            if (cover == Cover.Open || c.kind == UiCommandKind.Text)
            {
                SetClip(c.clip);
                DrawUi(c);
                continue;
            }
            for (int k = 0; k < _occlusion.pieceCount; k++)
            {
                var piece = _occlusion.Piece(k);
                var seen = c.clip is UiRect clip ? piece.Intersect(PixelRect.OfClip(clip)) : piece;
                if (seen.isEmpty) continue;
                SetClip(seen.ToUi());
                DrawUi(c);
            }
        }
        SetClip(null);
    }

    /// <summary>
    /// A see-through box over an opaque one: its part over the box alone in the two colours' mix, the
    /// rest blended as usual; either only where the later opaque boxes leave it showing.
    /// </summary>
    private void DrawFlattened(UiCommand c, Cover cover, PixelRect flat, Raylib_cs.Color under)
    {
        var mixed = Occlusion.Over(Palette.ToRl(c.color), under);
        var solid = c with { color = new Engine.Color(mixed.R / 255f, mixed.G / 255f, mixed.B / 255f, 1) };
        int count = cover == Cover.Open ? 1 : _occlusion.pieceCount;
        for (int k = 0; k < count; k++)
        {
            var piece = cover == Cover.Open ? FrameVisibility.UiBounds(c) : _occlusion.Piece(k);
            if (c.clip is UiRect clip) piece = piece.Intersect(PixelRect.OfClip(clip));
            if (piece.isEmpty) continue;
            var inside = piece.Intersect(flat);
            if (!inside.isEmpty) { SetClip(inside.ToUi()); DrawUi(solid); }
            // What is left of the piece around the flat part: the rows above and below it, then the columns beside it.
            if (inside.isEmpty) { Around(c, piece); continue; }
            Around(c, piece with { y1 = inside.y0 });
            Around(c, piece with { y0 = inside.y1 });
            Around(c, new PixelRect(piece.x0, inside.y0, inside.x0, inside.y1));
            Around(c, new PixelRect(inside.x1, inside.y0, piece.x1, inside.y1));
        }
    }

    private void Around(UiCommand c, PixelRect piece)
    {
        if (piece.isEmpty) return;
        SetClip(piece.ToUi());
        DrawUi(c);
    }

    private void DrawUi(UiCommand c)
    {
        if (c.kind == UiCommandKind.Image && c.image != null) DrawImage(c, c.image);
        else if (c.kind == UiCommandKind.Text && c.text != null) _text.Draw(c, c.text);
    }

    /// <summary>A world sprite, left out or cut to the pieces the interface's opaque boxes leave showing.</summary>
    private void DrawWorld(DrawList list, WorldSpriteCommand s, int order)
    {
        if (s.rotationZ != 0) { SetClip(null); DrawSprite(list, s, order); return; }
        var cover = _occlusion.Cut(FrameVisibility.WorldBounds(list, s), order);
        if (cover == Cover.Hidden) return;
        SetClip(null);
        if (cover == Cover.Open) { DrawSprite(list, s, order); return; }
        for (int k = 0; k < _occlusion.pieceCount; k++) DrawSprite(list, s, order, _occlusion.Piece(k));
    }

    /// <summary>
    /// The whole pixels an unturned world sprite surely replaces: its picture's solid blocks, where they
    /// land on the screen, a pixel in from each edge. None when it is turned or seen through.
    /// </summary>
    private void AddSolids(DrawList list, WorldSpriteCommand s, int order)
    {
        if (s.rotationZ != 0 || Palette.ToRl(s.color).A != 255) return;
        if (textures.Get(s.sprite.name) is not Texture2D t || textures.Coverage(t) is not { } cover) return;
        var topLeft = list.WorldToScreen(new Vector2(s.min.X, s.min.Y + s.size.Y));
        float ppu = list.pixelsPerUnit;
        worldCover?.Add(order, cover, t.Width, t.Height, new Rectangle(topLeft.X, topLeft.Y, s.size.X * ppu, s.size.Y * ppu), s.flipX);
        float kx = s.size.X * ppu / t.Width, ky = s.size.Y * ppu / t.Height;
        for (int i = 0; i < cover.solid.Count; i++)
        {
            var b = cover.solid[i];
            float x = s.flipX ? t.Width - b.X - b.Width : b.X;
            float x0 = topLeft.X + x * kx, y0 = topLeft.Y + b.Y * ky;
            _occlusion.Add(order, new PixelRect((int)MathF.Ceiling(x0) + 1, (int)MathF.Ceiling(y0) + 1,
                (int)MathF.Floor(x0 + b.Width * kx) - 1, (int)MathF.Floor(y0 + b.Height * ky) - 1));
        }
    }

    /// <summary>Tells the figures which element the next draws belong to (a glow plate belongs to no object).</summary>
    private void Name(UiCommand c)
    {
        string kind = c.kind == UiCommandKind.Text ? "text" : c.image?.sprite != null ? "picture" : "box";
        var go = ((Component?)c.image ?? c.text)?.gameObject;
        figures.From(kind, go?.transform.parent?.gameObject.name ?? "", go?.name ?? "glow");
    }

    /// <summary>An opaque, unturned first sprite over the whole screen (the sky) replaces every pixel the clear would have set.</summary>
    private bool CoveredByFirstSprite(DrawList list)
    {
        if (list.world.Count == 0) return false;
        var s = list.world[0];
        if (s.rotationZ != 0 || Palette.ToRl(s.color).A != 255) return false;
        if (textures.Get(s.sprite.name) is not Texture2D t || textures.Coverage(t) is not { opaque: true }) return false;
        var topLeft = list.WorldToScreen(new Vector2(s.min.X, s.min.Y + s.size.Y));
        float ppu = list.pixelsPerUnit;
        return topLeft.X <= 0 && topLeft.Y <= 0 && topLeft.X + s.size.X * ppu >= list.screenWidth && topLeft.Y + s.size.Y * ppu >= list.screenHeight;
    }

    private void SetClip(UiRect? clip)
    {
        if (clip == _scissor) return;
        figures.BatchBreak();
        figures.Scissor(clip);
        if (_scissor != null) Rl.EndScissorMode();
        _scissor = clip;
        if (clip is UiRect r) Rl.BeginScissorMode((int)r.x, (int)r.y, Math.Max(0, (int)Math.Ceiling(r.width)), Math.Max(0, (int)Math.Ceiling(r.height)));
    }

    /// <summary>A world sprite, whole or only what falls <paramref name="within"/> a piece of the screen.</summary>
    private void DrawSprite(DrawList list, WorldSpriteCommand s, int order, PixelRect? within = null)
    {
        float ppu = list.pixelsPerUnit;
        var pivotPx = list.WorldToScreen(s.pivotWorld);
        // The destination is placed by its pivot so a turned sprite turns about the object's position.
        var topLeft = list.WorldToScreen(new Vector2(s.min.X, s.min.Y + s.size.Y));
        var dest = new Rectangle(pivotPx.X, pivotPx.Y, s.size.X * ppu, s.size.Y * ppu);
        var origin = pivotPx - topLeft;
        var tex = textures.Get(s.sprite.name);
        figures.From("world", "", s.sprite.name);
        if (tex is not Texture2D t)
        {
            SetClip(within?.ToUi());
            state.Blend(true);
            state.Untinted(false);
            figures.Fill(topLeft.X, topLeft.Y, dest.Width, dest.Height);
            figures.Texture(Rl.GetShapesTexture().Id);
            Rl.DrawRectanglePro(dest, origin, -s.rotationZ, Palette.Missing);
            return;
        }
        var tint = Palette.ToRl(s.color);
        figures.Texture(t.Id);
        textures.FilterFor(t, dest.Width, dest.Height);
        if (s.rotationZ == 0 && textures.Coverage(t) is { } cover)
        {
            DrawParts(t, cover, new Rectangle(topLeft.X, topLeft.Y, dest.Width, dest.Height), s.flipX, tint, order, within);
            return;
        }
        SetClip(within?.ToUi());
        state.Blend(true);
        state.Untinted(DrawState.IsUntinted(tint));
        figures.Fill(topLeft.X, topLeft.Y, dest.Width, dest.Height);
        var src = new Rectangle(0, 0, s.flipX ? -t.Width : t.Width, t.Height);
        Rl.DrawTexturePro(t, src, dest, origin, -s.rotationZ, tint);
    }

    /// <summary>
    /// Draws an unturned sprite as the parts of its picture that show, each mapped to where it lands in
    /// the whole; an opaque picture drawn in full colour needs no blending. Cut to a piece of the screen,
    /// each part is narrowed to the texels that land in it rather than scissored, so the pieces of one
    /// picture stay in one batch. Each part leaves out the cells the world's later pictures hide.
    /// </summary>
    private void DrawParts(Texture2D t, ArtCoverage cover, Rectangle dest, bool flipX, Raylib_cs.Color tint, int order, PixelRect? within)
    {
        state.Blend(!(cover.opaque && tint.A == 255));
        state.Untinted(DrawState.IsUntinted(tint));
        float kx = dest.Width / t.Width, ky = dest.Height / t.Height;
        // Indexed: walking the parts through their interface would box an enumerator each draw.
        var parts = cover.parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            float x = flipX ? t.Width - p.X - p.Width : p.X;
            var to = new Rectangle(dest.X + x * kx, dest.Y + p.Y * ky, p.Width * kx, p.Height * ky);
            var from = new Rectangle(p.X, p.Y, flipX ? -p.Width : p.Width, p.Height);
            if (within is PixelRect w && !Narrow(ref to, ref from, w, kx, ky, flipX)) continue;
            var seen = worldCover?.Cut(PixelRect.Around(to.X, to.Y, to.Width, to.Height), order) ?? Cover.Open;
            if (seen == Cover.Open) { DrawPart(t, from, to, tint); continue; }
            for (int k = 0; k < worldCover!.pieceCount; k++)
            {
                var (pieceTo, pieceFrom) = (to, from);
                if (Narrow(ref pieceTo, ref pieceFrom, worldCover.Piece(k), kx, ky, flipX)) DrawPart(t, pieceFrom, pieceTo, tint);
            }
        }
    }

    private void DrawPart(Texture2D t, Rectangle from, Rectangle to, Raylib_cs.Color tint)
    {
        figures.Fill(to.X, to.Y, to.Width, to.Height);
        Rl.DrawTexturePro(t, from, to, Vector2.Zero, 0, tint);
    }

    /// <summary>
    /// Narrows a part drawn from <paramref name="from"/> to <paramref name="to"/> to the pixels inside
    /// <paramref name="w"/>, keeping every pixel's texel where it was; false when none are left.
    /// </summary>
    public static bool Narrow(ref Rectangle to, ref Rectangle from, PixelRect w, float kx, float ky, bool flipX)
    {
        float x0 = Math.Max(to.X, w.x0), x1 = Math.Min(to.X + to.Width, w.x1);
        float y0 = Math.Max(to.Y, w.y0), y1 = Math.Min(to.Y + to.Height, w.y1);
        if (x1 <= x0 || y1 <= y0) return false;
        float width = Math.Abs(from.Width);
        // Mirrored, the part's left edge on the screen shows its right edge in the picture.
        float u = flipX ? from.X + width - (x1 - to.X) / kx : from.X + (x0 - to.X) / kx;
        float v = from.Y + (y0 - to.Y) / ky;
        float du = (x1 - x0) / kx;
        from = new Rectangle(u, v, flipX ? -du : du, (y1 - y0) / ky);
        to = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private void DrawImage(UiCommand c, Engine.Image img)
    {
        var r = c.rect;
        var color = Palette.ToRl(c.color);
        UiPicture? pic = img.sprite is Sprite sp ? textures.GetUi(sp.name, r.height) : null;
        if (img.sprite != null && pic == null) { figures.Texture(Rl.GetShapesTexture().Id); figures.Fill(r.x, r.y, r.width, r.height, c.clip); Rl.DrawRectangleRec(new Rectangle(r.x, r.y, r.width, r.height), Palette.Missing); return; }
        if (pic is UiPicture p) r = PictureRect(r, p, img.preserveAspect);
        float amount = img.filled ? Math.Clamp(img.fillAmount, 0, 1) : 1;
        if (amount <= 0) return;
        if (img.filled && img.fillMethod == ImageFillMethod.Radial360 && amount < 1)
        {
            figures.Texture(pic is UiPicture rp ? rp.texture.Id : Rlgl.GetTextureIdDefault());
            figures.Fill(r.x, r.y, r.width, r.height, c.clip);
            Shapes.RadialFill(r, amount, pic, color);
            return;
        }
        // Horizontal and vertical fills show the part of the picture next to the fill origin.
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (img.filled && img.fillMethod == ImageFillMethod.Horizontal)
        {
            if (img.fillOrigin == 1) u0 = 1 - amount; else u1 = amount;
        }
        else if (img.filled && img.fillMethod == ImageFillMethod.Vertical)
        {
            if (img.fillOrigin == 1) v1 = amount; else v0 = 1 - amount;
        }
        var dest = new Rectangle(r.x + u0 * r.width, r.y + v0 * r.height, (u1 - u0) * r.width, (v1 - v0) * r.height);
        figures.Fill(dest.X, dest.Y, dest.Width, dest.Height, c.clip);
        figures.Texture(pic is UiPicture ft ? ft.texture.Id : Rl.GetShapesTexture().Id);
        if (pic is UiPicture tx)
        {
            var s = tx.source;
            var src = new Rectangle(s.X + u0 * s.Width, s.Y + v0 * s.Height, (u1 - u0) * s.Width, (v1 - v0) * s.Height);
            Rl.DrawTexturePro(tx.texture, src, dest, Vector2.Zero, 0, color);
            return;
        }
        float radius = img.cornerRadius * c.scale;
        if (radius > 0.5f && dest.Width > 1 && dest.Height > 1)
        {
            float roundness = Math.Clamp(2 * radius / Math.Min(dest.Width, dest.Height), 0, 1);
            Rl.DrawRectangleRounded(dest, roundness, 8, color);
        }
        else Rl.DrawRectangleRec(dest, color);
    }
}
