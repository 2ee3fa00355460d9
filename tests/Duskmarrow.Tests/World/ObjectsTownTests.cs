/*
 * Checks the objects placed along the town street, from content file to running world. The first
 * two tests work on loaded content: the shipped layout must meet the placement rules, and a
 * spoiled copy must fail to load with a message that locates the mistake. The others look at the
 * lists the running world builds from that layout, and at a machine's payout when struck.
 */
using System.Text.Json.Nodes;
using Duskmarrow.Engine;
using Duskmarrow.Tests.Core.Content;

namespace Duskmarrow.Tests.World;

public class ObjectsTownTests
{
    [Fact]
    public void Every_outdoor_area_has_junk_of_several_kinds_clear_of_the_characters()
    {
        var content = ContentLoader.Load(ContentFolder.ShippedContent, ContentFolder.ShippedArt);
        var objects = content.townObjects.objects;
        var people = content.town.pieces.Where(p => p.tag == "npc").Select(p => p.x).ToList();
        for (int k = 0; k < TownObjects.OutdoorAreas; k++)
        {
            // Area k covers three units either side of 6k, so area 2 runs from 9 to 15. Both ends
            // are included, so an object at exactly 9 counts for areas 1 and 2.
            var here = objects.Where(o => o.x >= 6 * k - 3 && o.x <= 6 * k + 3).ToList();
            Assert.True(here.Select(o => o.kind).Distinct().Count() >= 2, $"area {k} has too few kinds");
        }
        // Compares each object with each character and needs 0.6 between their centres along the
        // street.
        Assert.All(objects, o => Assert.All(people, x => Assert.True(Math.Abs(o.x - x) >= 0.6f, $"kind {o.kind} at {o.x} stands on a character at {x}")));
        Assert.Contains(objects, o => o.kind == object_script.Safe);
        Assert.Single(objects, o => o.kind == object_mob_script.FinalMonster);
        Assert.Contains(objects, o => o.kind == object_mob_script.FeverMonster);
    }

    [Theory]
    [InlineData("kind", 47, "kind is 47")]
    [InlineData("x", 70.0, "lies outside the outdoor areas")]
    public void A_misplaced_object_fails_naming_the_file_and_entry(string field, double value, string problem)
    {
        using var folder = new ContentFolder();
        // Spoils one field of the second entry. The index counts from zero, which is why the
        // message must say "object 1".
        folder.Edit(TownObjects.Relative, n => n["objects"]![1]![field] = JsonValue.Create(value));
        var e = Assert.Throws<ContentException>(() => folder.Load());
        Assert.Contains("content/town/objects.json", e.Message);
        Assert.Contains("object 1", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void The_street_gets_its_objects_sorted_by_how_they_come_back_each_day()
    {
        var game = Games.Still();
        var w = game.world;
        Assert.NotEmpty(w.tmp_object_arr);
        // Assert.All passes on an empty list, so this proves the kind of what is listed, not that
        // a safe exists.
        Assert.All(w.tmp_safe_arr, o => Assert.Equal(object_script.Safe, o.GetComponent<object_script>()!.object_num));
        Assert.All(w.object_arr, o => Assert.NotNull(o.GetComponent<object_mob_script>()));
        Assert.NotNull(w.finalboss);
        Assert.Equal(5, w.itemget_object.Count);
        Assert.Equal(5, w.itemget_text.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_swing_at_a_machine_pays_its_output_on_the_spot(int machine)
    {
        var f = new ObjectsFixture();
        var w = f.world;
        var go = new GameObject("test_machine");
        go.transform.position = new System.Numerics.Vector3(900, 0, 0);
        var m = go.AddComponent<object_machine>();
        // The number alone selects the output; this bare object has no collider or picture, and
        // the handler is called by hand.
        m.machine_num = machine;
        long gold = w.gold;
        int drug = w.drug;
        w.generator = 100;
        m.OnTriggerEnter2D(f.swing);
        var output = f.tables.machine_arr;
        // The level is read as the game left it, so the expected pay is whatever the table holds
        // for that level. Machines other than 0 must leave gold alone.
        Assert.Equal(gold + (machine == 0 ? output[0].num[w.machine_level[0]] : 0), w.gold);
        Assert.Equal(drug + (machine == 1 ? output[1].num[w.machine_level[1]] : 0), w.drug);
        Assert.Equal(machine == 2 ? 130f : 100f, w.generator);
    }
}
