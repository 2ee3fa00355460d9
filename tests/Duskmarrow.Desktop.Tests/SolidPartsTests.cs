/*
 * Checks the two questions SolidParts answers for a picture with solid blocks in it. Outside
 * splits the rest of a part into rectangles, writes them to the caller's span and returns how
 * many, or -1 when they don't fit. TexelForPixel tells whether a destination keeps one texel to
 * each pixel, which decides whether the blocks may be drawn apart.
 */
using Raylib_cs;

namespace Duskmarrow.Desktop.Tests;

public class SolidPartsTests
{
    private static readonly Rectangle Part = new(0, 0, 64, 32);

    public static TheoryData<string, Rectangle[]> Blocks => new()
    {
        { "no block", [] },
        { "a block inside the part", [new(10, 8, 20, 12)] },
        { "a block over all of it", [new(-4, -4, 80, 40)] },
        { "a block over one edge", [new(50, -10, 40, 20)] },
        { "a block beside it", [new(64, 0, 10, 32)] },
        { "two blocks side by side and one across them", [new(4, 4, 20, 20), new(24, 4, 20, 20), new(0, 10, 64, 4)] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void The_pieces_around_the_solid_blocks_cover_every_other_texel_of_the_part_once(string what, Rectangle[] blocks)
    {
        Span<Rectangle> into = stackalloc Rectangle[SolidParts.MostPieces];
        int count = SolidParts.Outside(Part, blocks, into);
        Assert.True(count >= 0, what);
        // Counting per texel shows gaps and overlaps alike: 0 is wanted inside a block, 1
        // elsewhere.
        var seen = new int[(int)Part.Width, (int)Part.Height];
        for (int k = 0; k < count; k++)
            for (int x = (int)into[k].X; x < into[k].X + into[k].Width; x++)
                for (int y = (int)into[k].Y; y < into[k].Y + into[k].Height; y++)
                {
                    Assert.True(x >= 0 && y >= 0 && x < Part.Width && y < Part.Height, $"{what}: {x},{y} outside the part");
                    seen[x, y]++;
                }
        for (int x = 0; x < Part.Width; x++)
            for (int y = 0; y < Part.Height; y++)
            {
                // Any takes a texel under two crossing blocks once, such as (5, 10) in the last
                // case.
                bool inBlock = blocks.Any(b => x >= b.X && x < b.X + b.Width && y >= b.Y && y < b.Y + b.Height);
                Assert.True((inBlock ? 0 : 1) == seen[x, y], $"{what}: texel {x},{y} drawn {seen[x, y]} times");
            }
    }

    [Fact]
    public void A_part_that_would_need_more_pieces_than_there_is_room_for_is_left_whole()
    {
        // A row of holes: each one splits the last piece into more.
        var holes = Enumerable.Range(0, 8).Select(i => new Rectangle(2 + i * 8, 4, 4, 4)).ToArray();
        // Room for six pieces only, against eight holes 4 wide with gaps of 4 between them.
        Span<Rectangle> into = stackalloc Rectangle[6];
        Assert.Equal(-1, SolidParts.Outside(Part, holes, into));
    }

    /// <summary>
    /// Pixel centres decide. For a picture of 144 by 166 placed at 964.2, the first centre, 964.5,
    /// is 0.3 into texel 0; placed at 964.5, it falls on a texel's edge. A height of 165.6 squeezes
    /// the rows, so that is refused too.
    /// </summary>
    public static TheoryData<string, Rectangle, bool> Placings => new()
    {
        { "texel for pixel on whole pixels", new(-490, 101, 144, 166), true },
        { "texel for pixel a fifth of a pixel off", new(964.2f, 457.2f, 144, 166), true },
        { "half a pixel off: a centre falls between two texels", new(964.5f, 457, 144, 166), false },
        { "half a pixel off downwards", new(964, 457.51f, 144, 166), false },
        { "drawn a little smaller: filtered", new(964, 457, 144, 165.6f), false },
        { "drawn larger", new(964, 457, 288, 332), false },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void Solid_blocks_are_drawn_apart_only_where_each_pixel_keeps_its_texel(string what, Rectangle dest, bool apart)
    {
        Assert.True(apart == SolidParts.TexelForPixel(144, 166, dest), what);
    }
}
