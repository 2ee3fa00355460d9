/*
 * Proves that the content loader rejects faulty content with an error an author can act on. Each
 * test makes a ContentFolder, damages one thing in that copy, calls Load and inspects the
 * ContentException for the blamed file and for fragments of its message. Most faults live in the
 * Cases table and share a single theory. Malformed JSON and a missing file have tests of their
 * own, because they need line-based editing or a deletion instead of a change to one field.
 */
using System.Text.Json.Nodes;

namespace Duskmarrow.Tests.Core.Content;

/// <summary>One field broken per case; the error must point at the file and the entry so the author finds it at once.</summary>
public class BrokenContentTests
{
    /// <summary>
    /// Returns the live array inside the parsed tree, so removing or changing an entry through it
    /// alters what Edit writes back. A wrong name fails during set-up, before the loader is
    /// reached.
    /// </summary>
    private static JsonArray Arr(JsonNode n, string name) => n[name]!.AsArray();

    /// <summary>
    /// The file in each tuple is the one the error must blame, which need not be the one edited:
    /// removing a text from lang/en.json is reported against tables/zombies.json, whose entry
    /// refers to it. Expected fragments follow from the edit; removing index 8 of nine carts leaves
    /// "8 entries", and trimming items to 20 leaves ids 0..19, so 20..30 are reported. Entries are
    /// named by id, as with the quest at position 4 that is given id 5. The EditText cases rely on
    /// the exact spacing of the shipped file; if the pattern is absent nothing breaks and the case
    /// fails.
    /// </summary>
    private static readonly Dictionary<string, (string file, Action<ContentFolder> breakIt, string[] expected)> Cases = new()
    {
        ["carts: one cart short"] = ("tables/carts.json",
            f => f.Edit("tables/carts.json", n => Arr(n, "carts").RemoveAt(8)),
            ["content/tables/carts.json", "8 entries", "exactly 9"]),
        ["materials: empty-slot id 50 missing"] = ("tables/materials.json",
            f => f.Edit("tables/materials.json", n => Arr(n, "materials").RemoveAt(50)),
            ["content/tables/materials.json", "reserved id(s) 50", "empty-slot"]),
        ["items: equipment ids missing"] = ("tables/items.json",
            f => f.Edit("tables/items.json", n => { var a = Arr(n, "items"); while (a.Count > 20) a.RemoveAt(a.Count - 1); }),
            ["content/tables/items.json", "20..30", "29 automatic attack"]),
        ["quests: ids out of order"] = ("tables/quests.json",
            f => f.Edit("tables/quests.json", n => { Arr(n, "quests")[4]!["id"] = 5; }),
            ["content/tables/quests.json", "entry 5", "position 4"]),
        ["objects: drop list shorter than drop_num"] = ("tables/objects.json",
            f => f.Edit("tables/objects.json", n => { Arr(n, "objects")[9]!["drop_num"] = 3; Arr(n, "objects")[9]!["drop_source"] = new JsonArray(4, 2, 5); }),
            ["content/tables/objects.json", "entry 9 (\"Washing machine\")", "drop_source has 3 values", "needs 6"]),
        ["objects: drop_num above 5"] = ("tables/objects.json",
            f => f.Edit("tables/objects.json", n => { Arr(n, "objects")[2]!["drop_num"] = 6; }),
            ["content/tables/objects.json", "entry 2 (\"Broken chair\")", "drop_num is 6", "0..5"]),
        ["objects: drop of the empty-slot id"] = ("tables/objects.json",
            f => f.Edit("tables/objects.json", n => { Arr(n, "objects")[0]!["drop_source"]![0] = 50; }),
            ["content/tables/objects.json", "entry 0 (\"Trash bag\")", "drop_source[0]", "is 50"]),
        ["items: unknown sprite"] = ("tables/items.json",
            f => f.Edit("tables/items.json", n => { Arr(n, "items")[4]!["sprite"] = "item_nowhere"; }),
            ["content/tables/items.json", "entry 4 (\"Energy drink\")", "unknown sprite \"item_nowhere\""]),
        ["enemies: unknown face"] = ("tables/enemies.json",
            f => f.Edit("tables/enemies.json", n => { Arr(n, "enemies")[1]!["enermy_face"] = "face_nobody"; }),
            ["content/tables/enemies.json", "entry 1 (\"Biker\")", "face_nobody"]),
        ["enemies: unknown figure"] = ("tables/enemies.json",
            f => f.Edit("tables/enemies.json", n => { Arr(n, "enemies")[3]!["figure"] = "enemy_nobody"; }),
            ["content/tables/enemies.json", "entry 3 (\"Gang boss\")", "figure", "enemy_nobody"]),
        ["materials: highlighted name not 11 characters"] = ("tables/materials.json",
            f => f.Edit("tables/materials.json", n => { Arr(n, "materials")[7]!["sprite_up"] = "mat_07"; }),
            ["content/tables/materials.json", "entry 7", "\"mat_07\" has 6 characters", "exactly 11"]),
        ["items: an item picture with 11 characters"] = ("tables/items.json",
            f => f.Edit("tables/items.json", n => { Arr(n, "items")[3]!["sprite"] = "mat_03_glow"; }),
            ["content/tables/items.json", "entry 3 (\"Fresh milk\")", "mat_03_glow", "reserved for highlighted"]),
        ["zombies: a group one form short"] = ("tables/zombies.json",
            f => f.Edit("tables/zombies.json", n => Arr(n, "groups")[3]!["forms"]!.AsArray().RemoveAt(15)),
            ["content/tables/zombies.json", "group 3", "15 forms", "exactly 16"]),
        ["zombies: name key without English text"] = ("tables/zombies.json",
            f => f.Edit("lang/en.json", n => n.AsObject().Remove("zombie_name_1_04")),
            ["content/tables/zombies.json", "group 1 entry 4", "zombie_name_1_04", "content/lang/en.json"]),
        ["quests: text missing in one language"] = ("tables/quests.json",
            f => f.Edit("lang/zh-Hant.json", n => n.AsObject().Remove("quest_text_12")),
            ["content/tables/quests.json", "entry 12", "content/lang/zh-Hant.json"]),
        ["machines: gold yield too wide for the display"] = ("tables/machines.json",
            f => f.Edit("tables/machines.json", n => { Arr(n, "machines")[0]!["num"]![9] = 1000; }),
            ["content/tables/machines.json", "entry 0", "num[9] is 1000"]),
        ["machines: a level without its output"] = ("tables/machines.json",
            f => f.Edit("tables/machines.json", n => Arr(n, "machines")[1]!["num"]!.AsArray().RemoveAt(9)),
            ["content/tables/machines.json", "entry 1", "num has 9 values"]),
        ["shops: the stall too short for the gift pack"] = ("tables/shops.json",
            f => f.Edit("tables/shops.json", n => n["stall"]!.AsArray().RemoveAt(9)),
            ["content/tables/shops.json", "stall", "positions 7 and 9"]),
        ["tutorial: repair material out of range"] = ("tables/tutorial.json",
            f => f.Edit("tables/tutorial.json", n => { Arr(n, "repair")[2]!["material_num"] = 51; }),
            ["content/tables/tutorial.json", "entry 2 (\"Generator\")", "material_num is 51"]),
        ["carts: misspelt field"] = ("tables/carts.json",
            f => f.EditText("tables/carts.json", t => t.Replace("\"weight\": 45", "\"wieght\": 45")),
            ["content/tables/carts.json", "entry 1", "wieght"]),
        ["town: a piece with an unknown picture"] = ("town/street.json",
            f => f.Edit("town/street.json", n => { Arr(n, "pieces")[0]!["sprite"] = "nothing_here"; }),
            ["content/town/street.json", "piece 0", "nothing_here"]),
        ["skills: a skill too many"] = ("tables/skills.json",
            f => f.Edit("tables/skills.json", n => Arr(n, "skills").Add(new JsonObject { ["id"] = 3, ["name"] = "Luck", ["max_skilllevel"] = 5 })),
            ["content/tables/skills.json", "4 entries", "exactly 3"]),
        ["materials: a field left out"] = ("tables/materials.json",
            f => f.Edit("tables/materials.json", n => Arr(n, "materials")[3]!.AsObject().Remove("sell_price")),
            ["content/tables/materials.json", "entry 3", "sell_price"]),
        ["zombies: a member the game does not know"] = ("tables/zombies.json",
            f => f.Edit("tables/zombies.json", n => n["colours"] = new JsonArray(1, 2)),
            ["content/tables/zombies.json", "unknown member \"colours\""]),
        ["enemies: the figure under the record's own field name"] = ("tables/enemies.json",
            f => f.EditText("tables/enemies.json", t => t.Replace("\"figure\": \"enemy_2\"", "\"enermy_figure\": \"enemy_2\"")),
            ["content/tables/enemies.json", "entry 2", "enermy_figure"]),
    };

    /// <summary>
    /// Hands over only the names, which the test runner can show and serialize, unlike the
    /// delegates. The test looks up the rest of the case by name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Broken_content_fails_naming_file_and_entry(string name)
    {
        var (file, breakIt, expected) = Cases[name];
        // A fresh copy per case keeps one fault from reaching another case, and it is deleted when
        // the test ends, even after a failed assertion.
        using var folder = new ContentFolder();
        breakIt(folder);

        // The edit only changes files on disk, so nothing is validated until Load reads the
        // folder.
        var e = Assert.Throws<ContentException>(folder.Load);

        // The reported path starts at "content/" with forward slashes, whatever temporary folder
        // the copy lives in.
        Assert.Equal("content/" + file, e.file);
        // Matches fragments and not the full message, so the wording between them may change as
        // long as the entry, the value and the limit remain.
        foreach (var part in expected) Assert.Contains(part, e.Message);
    }

    [Fact]
    public void Malformed_json_names_the_line()
    {
        using var folder = new ContentFolder();
        // Edited line by line, not through Edit, which could not write invalid JSON and would lose
        // the line layout this test depends on.
        var lines = File.ReadAllLines(folder.PathOf("tables/vaccines.json"));
        // Finds the row by its text, so entries may move within the file without breaking the
        // test. If no line matches, the index is -1 and the next statement throws.
        var at = Array.FindIndex(lines, l => l.Contains("\"id\": 2,"));
        // Dropping the comma after the id is enough to make the JSON invalid while the line count
        // stays the same.
        lines[at] = lines[at].Replace("\"id\": 2,", "\"id\": 2");
        File.WriteAllLines(folder.PathOf("tables/vaccines.json"), lines);

        var e = Assert.Throws<ContentException>(folder.Load);

        Assert.Equal("content/tables/vaccines.json", e.file);
        Assert.Contains($"line {at + 1}", e.Message);
        // The entry has to be named as well, even though the file cannot be parsed to its end.
        Assert.Contains("entry 2", e.Message);
    }

    [Fact]
    public void A_missing_table_file_is_named()
    {
        using var folder = new ContentFolder();
        // The constructor copied the file, so deleting it leaves every other table in place and
        // the loader has just this one absence to report.
        File.Delete(folder.PathOf("tables/cookies.json"));

        var e = Assert.Throws<ContentException>(folder.Load);

        // A missing file must surface as a ContentException with the file's name, not as a bare
        // file system exception.
        Assert.Equal("content/tables/cookies.json", e.file);
    }
}
