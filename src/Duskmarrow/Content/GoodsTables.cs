/*
 * Validates the parsed goods tables and, on the way, resolves the picture names of objects,
 * materials and items into sprite lists. Each check gets the TableCheck of its own file and throws
 * through it at the first fault, so the order of the checks decides which fault is reported. Where
 * ids are checked, they must equal positions, which lets later code index by id. The returned
 * lists keep entry order, and the loader stores them beside the tables.
 */
using Duskmarrow.Engine;
using static Duskmarrow.TableSizes;

namespace Duskmarrow;

/// <summary>Checks of the goods tables: objects and their drops, materials, items, carts, shops.</summary>
internal static class GoodsTables
{
    /// <summary>
    /// materialCount bounds the material ids in the drops, so the materials table has to be read
    /// first. The returned frames are indexed by object grade.
    /// </summary>
    public static List<Sprite> CheckObjects(TableCheck c, ObjectsFile f, int materialCount)
    {
        if (f.hpbar_frames.Count == 0) throw c.Fail(null, "hpbar_frames is empty; every grade needs a frame picture");
        var frames = new List<Sprite>();
        // These pictures have no id of their own, so the index stands in for the entry in an
        // error, as in hpbar_frames[2].
        for (var g = 0; g < f.hpbar_frames.Count; g++)
            frames.Add(c.Sprite($"hpbar_frames[{g}]", "sprite", f.hpbar_frames[g]));

        c.Ids(f.objects, "object");
        c.AtLeast(f.objects.Count, MinObjects, "objects", "kinds up to 46 are placed in the town (39 safe, 44 fever monster, 45 final monster)");
        foreach (var o in f.objects)
        {
            var e = TableCheck.Entry(o);
            c.Named(e, "name", o.name);
            // The frame count sets the legal grades: three frames allow grades 0 to 2.
            c.Range(e, "grade", o.grade, 0, frames.Count - 1);
            c.NotNegative(e, "exp", o.exp);
            c.Positive(e, "max_hp", o.max_hp);
            // Must precede the length test below, which relies on drop_num not being negative or
            // huge when it is doubled.
            c.Range(e, "drop_num", o.drop_num, 0, MaxDropKinds);
            if (o.drop_source.Count < 2 * o.drop_num)
                throw c.Fail(e, $"drop_source has {o.drop_source.Count} values; drop_num {o.drop_num} needs {2 * o.drop_num} (material id and maximum count per drop kind)");
            // Values come in pairs. With drop_num 2, indexes 0 and 2 hold material ids and 1 and 3
            // their maximum counts; values after the last used pair are not looked at.
            for (var k = 0; k < o.drop_num; k++)
            {
                // Material 50 is the empty-slot picture, never a drop.
                c.Range(e, $"drop_source[{2 * k}] (material of drop kind {k})", o.drop_source[2 * k], 0, Math.Min(materialCount, EmptySlotMaterial) - 1);
                c.Range(e, $"drop_source[{2 * k + 1}] (maximum count of drop kind {k})", o.drop_source[2 * k + 1], 1, 999);
            }
        }
        return frames;
    }

    /// <summary>
    /// Returns the normal and the highlighted pictures as two parallel lists, both indexed by
    /// material id.
    /// </summary>
    public static (List<Sprite> sprite, List<Sprite> up) CheckMaterials(TableCheck c, MaterialsFile f)
    {
        c.Ids(f.materials, "material");
        c.AtLeast(f.materials.Count, MinMaterials, "materials", "50 is the empty-slot picture");
        var sprite = new List<Sprite>();
        var up = new List<Sprite>();
        foreach (var m in f.materials)
        {
            var e = TableCheck.Entry(m);
            c.Named(e, "name", m.name);
            c.NotNegative(e, "weight", m.weight);
            c.NotNegative(e, "sell_price", m.sell_price);
            sprite.Add(c.Sprite(e, "sprite", m.sprite));
            up.Add(c.Sprite(e, "sprite_up", m.sprite_up));
            // A picture's kind is told by the length of its name: the normal one must not have the
            // 11 characters that mark a highlighted one.
            NotHighlightLength(c, e, "sprite", m.sprite);
            if (m.id != EmptySlotMaterial && m.sprite_up.Length != TableCheck.HighlightNameLength)
                throw c.Fail(e, $"sprite_up \"{m.sprite_up}\" has {m.sprite_up.Length} characters; a highlighted picture's name must have exactly {TableCheck.HighlightNameLength}");
            // The empty slot is the exception: neither of its pictures may look highlighted, so
            // its sprite_up is held to the opposite rule.
            if (m.id == EmptySlotMaterial) NotHighlightLength(c, e, "sprite_up", m.sprite_up);
        }
        return (sprite, up);
    }

    public static List<Sprite> CheckItems(TableCheck c, ItemsFile f)
    {
        c.Ids(f.items, "item");
        c.AtLeast(f.items.Count, MinItems, "items", "13..30 are equipment, 28 the pub's item, 29 automatic attack");
        var sprites = new List<Sprite>();
        foreach (var i in f.items)
        {
            var e = TableCheck.Entry(i);
            c.Named(e, "name", i.name);
            c.NotNegative(e, "weight", i.weight);
            c.NotNegative(e, "buy_price", i.buy_price);
            c.NotNegative(e, "effect", i.effect);
            sprites.Add(c.Sprite(e, "sprite", i.sprite));
            NotHighlightLength(c, e, "sprite", i.sprite);
        }
        return sprites;
    }

    public static void CheckCarts(TableCheck c, CartsFile f)
    {
        c.Ids(f.carts, "cart");
        c.Exactly(f.carts.Count, Carts, "carts");
        foreach (var k in f.carts)
        {
            var e = TableCheck.Entry(k);
            c.Named(e, "name", k.name);
            c.Range(e, "get", k.get, 0, 1);
            c.Positive(e, "weight", k.weight);
            // A price of 0 or less counts as no price. A cart with get 0, gold_price 0 and
            // open_price 500 passes; with both at 0 it could not be bought.
            if (k.gold_price <= 0 && k.open_price <= 0 && k.get == 0)
                throw c.Fail(e, "a cart not owned from the start needs a gold_price or an open_price above 0");
        }
        // Indexing by 0 is enough because Ids has already tied each id to its position.
        if (f.carts[0].get != 1) throw c.Fail(TableCheck.Entry(f.carts[0]), "cart 0 is the one a new game uses; its get must be 1");
    }

    public static void CheckShops(TableCheck c, ShopsFile f, int itemCount)
    {
        (string name, List<int> list)[] shops = [("store", f.store), ("store2", f.store2), ("stall", f.stall), ("magicstore", f.magicstore)];
        // A shop list is plain item ids, so errors name the shop and position instead of an entry,
        // for example "stall position 3". The same id may appear twice.
        foreach (var (name, list) in shops)
        {
            if (list.Count == 0) throw c.Fail(name, "the shop sells nothing");
            for (var p = 0; p < list.Count; p++)
                c.Range($"{name} position {p}", "item id", list[p], 0, itemCount - 1);
        }
        if (f.stall.Count < MinStallPositions)
            throw c.Fail("stall", $"has {f.stall.Count} positions; the gift pack hands out positions 7 and 9, so it needs at least {MinStallPositions}");
    }

    /// <summary>
    /// Keeps the reserved name length free for highlighted pictures; item pictures are held to it
    /// as well as material ones.
    /// </summary>
    private static void NotHighlightLength(TableCheck c, string entry, string field, string name)
    {
        if (name.Length == TableCheck.HighlightNameLength)
            throw c.Fail(entry, $"{field} \"{name}\" has {TableCheck.HighlightNameLength} characters, the length reserved for highlighted material pictures");
    }
}
