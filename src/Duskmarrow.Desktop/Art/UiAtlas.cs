using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// One texture for the interface's pictures and its plain boxes: every change of texture ends raylib's
/// batch, and a panel of slots alternates a box and a picture dozens of times. Pictures are packed on
/// shelves with their edge texels repeated around them, so filtering at an edge reads what a picture
/// of its own would have read; a 3×3 white block in the corner draws the boxes.
/// </summary>
public sealed class UiAtlas : IDisposable
{
    public const int Side = 4096;
    /// <summary>The biggest picture that is packed; larger ones keep a texture of their own.</summary>
    public const int MaxPicture = 512;
    /// <summary>Repeated edge texels around each picture, as far as the filter reaches.</summary>
    private const int Pad = 2;
    private const int WhiteBlock = 3;

    private readonly Texture2D _texture;
    // Pictures fill shelves from the top down; glyph atlases from the bottom up, so forgetting the
    // pictures (after a change of scale) keeps the glyphs.
    private int _x, _y, _shelf;
    private int _bottomX, _bottom = Side, _bottomShelf;

    public Texture2D texture => _texture;

    public UiAtlas()
    {
        var img = Rl.GenImageColor(Side, Side, new Color(0, 0, 0, 0));
        Rl.ImageDrawRectangle(ref img, 0, 0, WhiteBlock, WhiteBlock, Color.White);
        _texture = Rl.LoadTextureFromImage(img);
        Rl.UnloadImage(img);
        Rl.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Rl.SetShapesTexture(_texture, new Rectangle(1, 1, 1, 1));
        ForgetPictures();
    }

    /// <summary>Frees the pictures' shelves; what was packed there is overwritten by later pictures.</summary>
    public void ForgetPictures() => (_x, _y, _shelf) = (WhiteBlock + Pad, 0, WhiteBlock);

    /// <summary>Packs a glyph atlas (RGBA) from the bottom; its place, or null when it does not fit.</summary>
    public Rectangle? AddGlyphs(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + 2 * Pad, h = height + 2 * Pad;
        if (w > Side) return null;
        if (_bottomX + w > Side) { _bottom -= _bottomShelf; _bottomX = 0; _bottomShelf = 0; }
        int shelf = Math.Max(_bottomShelf, h);
        if (_bottom - shelf < _y + _shelf) return null;
        var place = Put(rgba, width, height, _bottomX, _bottom - h);
        _bottomX += w;
        _bottomShelf = shelf;
        return place;
    }

    /// <summary>Packs an RGBA picture; its place in the atlas, or null when it is too big or the atlas is full.</summary>
    public Rectangle? Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width > MaxPicture || height > MaxPicture || width <= 0 || height <= 0) return null;
        int w = width + 2 * Pad, h = height + 2 * Pad;
        if (_x + w > Side) { _y += _shelf; _x = 0; _shelf = 0; }
        if (_y + h > _bottom - _bottomShelf) return null;
        var place = Put(rgba, width, height, _x, _y);
        _x += w;
        _shelf = Math.Max(_shelf, h);
        return place;
    }

    private Rectangle Put(ReadOnlySpan<byte> rgba, int width, int height, int atX, int atY)
    {
        int w = width + 2 * Pad, h = height + 2 * Pad;
        // A big picture's padded copy is a large object; a rented buffer spares the collector a full
        // collection for each new panel's art.
        var rented = System.Buffers.ArrayPool<byte>.Shared.Rent(w * h * 4);
        var padded = rented.AsSpan(0, w * h * 4);
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Pad, 0, height - 1);
            var from = rgba.Slice(sy * width * 4, width * 4);
            var to = padded.Slice(y * w * 4, w * 4);
            from.CopyTo(to[(Pad * 4)..]);
            for (int p = 0; p < Pad; p++)
            {
                from[..4].CopyTo(to[(p * 4)..]);
                from[^4..].CopyTo(to[((Pad + width + p) * 4)..]);
            }
        }
        Rl.UpdateTextureRec(_texture, new Rectangle(atX, atY, w, h), (ReadOnlySpan<byte>)padded);
        System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        return new Rectangle(atX + Pad, atY + Pad, width, height);
    }

    public void Dispose()
    {
        Rl.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        Rl.UnloadTexture(_texture);
    }
}
