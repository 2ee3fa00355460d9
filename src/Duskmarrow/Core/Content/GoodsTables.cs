/*
 * Describes the five goods tables (materials, items, objects, carts and shops) as ContentTable
 * classes. ReadFrom calls a table's Read, which stores rows or lists in the instance; Check then
 * tests them, and Fill copies them into the game's components on a boot. Read has to come first,
 * since the rows are null and the shop lists absent until then. Checks that cross tables go
 * through TablesBundle: object drops need the last material id and shops need the item count.
 * Materials and items also share a rule on the length of picture names, kept in GoodsChecks.
 */
using Duskmarrow.Engine;
using static Duskmarrow.TableSizes;

namespace Duskmarrow;

/// <summary>materials.json: the scrap kinds, read into <c>all_stats.source_arr</c>; id 50 is the empty-slot picture.</summary>
internal sealed class MaterialsTable : ContentTable
{
    /// <summary>
    /// The name is a side column: it is not among the record's fields, so Check fetches it with
    /// Side instead of reading it from source_stats.
    /// </summary>
    private static readonly RowShape<source_stats> Shape = new()
    {
        fields = [nameof(source_stats.grade), nameof(source_stats.weight), nameof(source_stats.sprite), nameof(source_stats.sprite_up), nameof(source_stats.sell_price)],
        side = ["name"], label = "name",
    };

    public Rows<source_stats> materials { get; private set; } = null!;

    public override string name => "materials.json";
    public override IEnumerable<RowShape> shapes => [Shape];
    protected override void Read(TableReader r) => materials = r.Rows("materials", Shape);
    /// <summary>
    /// Fresh is asked for on each Fill, so a boot works on its own records and the rows kept here
    /// stay as they were read.
    /// </summary>
    public override void Fill(TableTargets into) => into.all.source_arr = materials.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(materials, "material");
        c.AtLeast(materials.Count, MinMaterials, "materials", "50 is the empty-slot picture");
        for (var i = 0; i < materials.Count; i++)
        {
            var (m, e) = (materials[i], materials.Entry(i));
            // The empty-slot row follows a different rule for sprite_up than the real materials,
            // so it is singled out by id before the picture names are checked.
            var empty = materials.id(i) == EmptySlotMaterial;
            c.Named(e, "name", materials.Side(i, "name"));
            c.NotNegative(e, "weight", m.weight);
            c.NotNegative(e, "sell_price", m.sell_price);
            c.Sprite(e, "sprite", m.sprite);
            c.Sprite(e, "sprite_up", m.sprite_up);
            GoodsChecks.NotHighlightLength(c, e, "sprite", m.sprite);
            // The name length marks a picture as highlighted. A real material's sprite_up must
            // have exactly that length, its plain sprite must not, and for the empty slot neither
            // picture may have it.
            if (empty) GoodsChecks.NotHighlightLength(c, e, "sprite_up", m.sprite_up);
            else
            {
                var up = m.sprite_up!.name;
                c.That(up.Length == TableCheck.HighlightNameLength, e,
                    $"sprite_up \"{up}\" has {up.Length} characters; a highlighted picture's name must have exactly {TableCheck.HighlightNameLength}");
            }
        }
    }
}

/// <summary>items.json: the shop items, read into <c>all_stats.item_arr</c>.</summary>
internal sealed class ItemsTable : ContentTable
{
    /// <summary>
    /// nameof ties these strings to the members of item_stats, so renaming a member also changes
    /// the column name listed here.
    /// </summary>
    private static readonly RowShape<item_stats> Shape = new()
    {
        fields = [nameof(item_stats.name), nameof(item_stats.weight), nameof(item_stats.sprite), nameof(item_stats.buy_price), nameof(item_stats.effect)],
        label = "name",
    };

    public Rows<item_stats> items { get; private set; } = null!;

    public override string name => "items.json";
    public override IEnumerable<RowShape> shapes => [Shape];
    protected override void Read(TableReader r) => items = r.Rows("items", Shape);
    public override void Fill(TableTargets into) => into.all.item_arr = items.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(items, "item");
        c.AtLeast(items.Count, MinItems, "items", "13..30 are equipment, 28 the pub's item, 29 automatic attack");
        for (var i = 0; i < items.Count; i++)
        {
            var (t, e) = (items[i], items.Entry(i));
            c.Named(e, "name", t.name);
            c.NotNegative(e, "weight", t.weight);
            c.NotNegative(e, "buy_price", t.buy_price);
            c.NotNegative(e, "effect", t.effect);
            c.Sprite(e, "sprite", t.sprite);
            // Items have no highlighted picture, so their one sprite must stay clear of the length
            // reserved for highlighted materials.
            GoodsChecks.NotHighlightLength(c, e, "sprite", t.sprite);
        }
    }
}

/// <summary>objects.json: the breakable kinds and their drops, read into <c>all_stats.object_arr</c>, and the hit-point frame of each grade.</summary>
internal sealed class ObjectsTable : ContentTable
{
    private static readonly RowShape<object_stats> Shape = new()
    {
        fields = [nameof(object_stats.name), nameof(object_stats.grade), nameof(object_stats.exp), nameof(object_stats.max_hp), nameof(object_stats.drop_num), nameof(object_stats.drop_source)],
        label = "name",
    };

    /// <summary>The most of one drop kind an object may name.</summary>
    private const int MaxDropCount = 999;

    public Rows<object_stats> objects { get; private set; } = null!;
    public List<Sprite> hpbar_frames { get; private set; } = [];

    public override string name => "objects.json";
    public override IEnumerable<RowShape> shapes => [Shape];

    protected override void Read(TableReader r)
    {
        // A null result becomes an empty list, so Check can count the frames and report that there
        // are none.
        hpbar_frames = r.Value<List<Sprite>>("hpbar_frames") ?? [];
        objects = r.Rows("objects", Shape);
    }

    public override void Fill(TableTargets into) => into.all.object_arr = objects.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.That(hpbar_frames.Count > 0, null, "hpbar_frames is empty; every grade needs a frame picture");
        // Frames have no id, so the list position, which is also the grade they serve, names the
        // faulty one.
        for (var g = 0; g < hpbar_frames.Count; g++) c.Sprite($"hpbar_frames[{g}]", "sprite", hpbar_frames[g]);

        c.Ids(objects, "object");
        c.AtLeast(objects.Count, MinObjects, "objects", "kinds up to 46 are placed in the town (39 safe, 44 fever monster, 45 final monster)");
        for (var i = 0; i < objects.Count; i++)
        {
            var (o, e) = (objects[i], objects.Entry(i));
            c.Named(e, "name", o.name);
            // The grade is an index into hpbar_frames: with 5 frames, grades 0 to 4 pass. Removing
            // a frame therefore invalidates objects of the highest grade.
            c.Range(e, "grade", o.grade, 0, hpbar_frames.Count - 1);
            c.NotNegative(e, "exp", o.exp);
            c.Positive(e, "max_hp", o.max_hp);
            // The length test and the loop below both depend on drop_num, so a bad value skips the
            // rest of this object only; the next objects are still checked.
            if (!c.Range(e, "drop_num", o.drop_num, 0, MaxDropKinds)) continue;
            // A list shorter than the pairs it promises would make the loop read past its end. A
            // longer one passes, and values beyond the last pair are not looked at.
            if (!c.That(o.drop_source.Count >= 2 * o.drop_num, e,
                    $"drop_source has {o.drop_source.Count} values; drop_num {o.drop_num} needs {2 * o.drop_num} (material id and maximum count per drop kind)"))
                continue;
            // Drop kind k takes the pair at 2k and 2k + 1. With drop_num 2, the values 12, 3, 7, 1
            // mean material 12 up to 3 times and material 7 up to once.
            for (var k = 0; k < o.drop_num; k++)
            {
                // Material 50 is the empty-slot picture, never a drop.
                c.Range(e, $"drop_source[{2 * k}] (material of drop kind {k})", o.drop_source[2 * k], 0, tables.lastMaterial);
                // The maximum starts at 1, so a kind that should not drop has to be left out, not
                // given a count of 0.
                c.Range(e, $"drop_source[{2 * k + 1}] (maximum count of drop kind {k})", o.drop_source[2 * k + 1], 1, MaxDropCount);
            }
        }
    }
}

/// <summary>carts.json: the carts, read into <c>all_stats.cart_arr</c>; <c>get</c> is the new game's ownership.</summary>
internal sealed class CartsTable : ContentTable
{
    private static readonly RowShape<cart_stats> Shape = new()
    {
        fields = [nameof(cart_stats.name), nameof(cart_stats.open_price), nameof(cart_stats.gold_price), nameof(cart_stats.get), nameof(cart_stats.weight)],
        label = "name",
    };

    public Rows<cart_stats> carts { get; private set; } = null!;

    public override string name => "carts.json";
    public override IEnumerable<RowShape> shapes => [Shape];
    protected override void Read(TableReader r) => carts = r.Rows("carts", Shape);
    public override void Fill(TableTargets into) => into.all.cart_arr = carts.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(carts, "cart");
        c.Exactly(carts.Count, Carts, "carts");
        for (var i = 0; i < carts.Count; i++)
        {
            var (k, e) = (carts[i], carts.Entry(i));
            c.Named(e, "name", k.name);
            // get is an integer used as a flag, so only 0 and 1 are accepted.
            c.Range(e, "get", k.get, 0, 1);
            c.Positive(e, "weight", k.weight);
            // One price is enough. A cart with get 0 and both prices 0 fails, because nothing
            // would make it obtainable; with get 1 the same prices pass.
            c.That(k.gold_price > 0 || k.open_price > 0 || k.get != 0, e, "a cart not owned from the start needs a gold_price or an open_price above 0");
        }
        // The count guard keeps an empty table from throwing here; the row count itself is tested
        // by Exactly above.
        if (carts.Count > 0) c.That(carts[0].get == 1, carts.Entry(0), "cart 0 is the one a new game uses; its get must be 1");
    }
}

/// <summary>shops.json: the item id at each position of the four shops, read into the lists of <c>store_stats</c>.</summary>
internal sealed class ShopsTable : ContentTable
{
    /// <summary>
    /// These names serve as the fields read from the file, the keys of lists and the entry names in
    /// problems. A name added here is read and checked, but it reaches the game only if Fill gets a
    /// line for it too.
    /// </summary>
    private static readonly string[] Shops = ["store", "store2", "stall", "magicstore"];
    private readonly Dictionary<string, List<int>> lists = new(StringComparer.Ordinal);

    public override string name => "shops.json";

    protected override void Read(TableReader r)
    {
        // Every shop gets a key even when its value is null, so the lookups in Check and Fill find
        // a list, perhaps an empty one.
        foreach (var shop in Shops) lists[shop] = r.Value<List<int>>(shop) ?? [];
    }

    public override void Fill(TableTargets into)
    {
        into.store.list_store_arr = Shop("store");
        into.store.list_store2_arr = Shop("store2");
        into.store.list_stall_arr = Shop("stall");
        into.store.list_magicstore_arr = Shop("magicstore");
    }

    /// <summary>
    /// Builds new list_store objects on each call, so boots share none. File order is kept, because
    /// a shop position is simply the index in the list.
    /// </summary>
    private List<list_store> Shop(string shop) => lists[shop].Select(id => new list_store { item_num = id }).ToList();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        foreach (var shop in Shops)
        {
            var list = lists[shop];
            c.That(list.Count > 0, shop, "the shop sells nothing");
            // Without a known item count there is no upper limit to test against, so only the ids
            // are skipped. With 31 items, ids 0 to 30 pass.
            if (tables.itemCount is not { } items) continue;
            for (var p = 0; p < list.Count; p++) c.Range($"{shop} position {p}", "item id", list[p], 0, items - 1);
        }
        // Stands outside the loop, so it runs even when the item ids could not be checked.
        c.That(lists["stall"].Count >= MinStallPositions, "stall",
            $"has {lists["stall"].Count} positions; the gift pack hands out positions 7 and 9, so it needs at least {MinStallPositions}");
    }
}

/// <summary>
/// Holds the name-length rule for pictures that are not highlighted, so that materials and items
/// refuse the same names with the same message.
/// </summary>
internal static class GoodsChecks
{
    public static void NotHighlightLength(TableCheck c, string entry, string field, Sprite? sprite)
    {
        // The null-conditional keeps a missing sprite from throwing here. Callers run c.Sprite on
        // the same field first, and that check deals with the picture itself.
        var name = sprite?.name ?? "";
        c.That(name.Length != TableCheck.HighlightNameLength, entry,
            $"{field} \"{name}\" has {TableCheck.HighlightNameLength} characters, the length reserved for highlighted material pictures");
    }
}
