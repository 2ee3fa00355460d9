/*
 * Gives the JSON tables their C# shape: one file class per table, holding lists of entry classes
 * whose member names are the JSON field names. ContentJson fills them, and since the fields are
 * required and unknown ones are refused, a missing or misspelt field stops the load. Range and
 * reference rules are not expressed here; the table checks apply them afterwards. TablesBundle
 * then copies the values into the game's own records, so these objects stay as they were parsed.
 */
namespace Duskmarrow;

// The shapes of the files under content/tables/. Every entry names its own id so that an error can point at it.

internal interface IContentEntry
{
    /// <summary>
    /// TableCheck.Ids demands that this equals the entry's position in its list, starting at 0.
    /// Inserting an entry in the middle therefore means renumbering those after it, and whatever
    /// refers to them by id.
    /// </summary>
    int id { get; }
    /// <summary>
    /// Shown in brackets after the id in error messages; null or empty leaves just "entry 5".
    /// Implementers compute it from another field, so it is not a value to write in the JSON.
    /// </summary>
    string? label { get; }
}

internal sealed class ObjectsFile
{
    /// <summary>The hit-point bar frame picture of each grade.</summary>
    public required List<string> hpbar_frames { get; init; }
    /// <summary>
    /// Order matters: an object's position is its id.
    /// </summary>
    public required List<ObjectEntry> objects { get; init; }
}

internal sealed class ObjectEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    public required int grade { get; init; }
    public required float exp { get; init; }
    public required float max_hp { get; init; }
    /// <summary>
    /// The number of drop kinds, not of values: drop_source needs at least twice as many numbers.
    /// </summary>
    public required int drop_num { get; init; }
    /// <summary>
    /// Flat pairs of material id and maximum count. With drop_num 2, [3, 5, 7, 2] means up to 5 of
    /// material 3 and up to 2 of material 7.
    /// </summary>
    public required List<int> drop_source { get; init; }
    public string? label => name;
}

internal sealed class MaterialsFile
{
    public required List<MaterialEntry> materials { get; init; }
}

internal sealed class MaterialEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    public required int grade { get; init; }
    public required float weight { get; init; }
    /// <summary>
    /// A sprite name without the .svg ending, resolved when the table is checked. Its length
    /// matters too: 11 characters are refused here.
    /// </summary>
    public required string sprite { get; init; }
    /// <summary>
    /// The highlighted picture, whose name must have exactly 11 characters, except for the
    /// empty-slot material, where that length is refused.
    /// </summary>
    public required string sprite_up { get; init; }
    public required int sell_price { get; init; }
    public string? label => name;
}

internal sealed class ItemsFile
{
    public required List<ItemEntry> items { get; init; }
}

internal sealed class ItemEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    public required float weight { get; init; }
    public required string sprite { get; init; }
    public required int buy_price { get; init; }
    public required float effect { get; init; }
    public string? label => name;
}

internal sealed class CartsFile
{
    public required List<CartEntry> carts { get; init; }
}

internal sealed class CartEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    /// <summary>
    /// Either this or gold_price must be above 0 unless get is 1; one of the two is enough.
    /// </summary>
    public required int open_price { get; init; }
    public required int gold_price { get; init; }
    /// <summary>Owned at the start of a new game (1) or not (0).</summary>
    public required int get { get; init; }
    public required float weight { get; init; }
    public string? label => name;
}

internal sealed class EnemiesFile
{
    public required List<EnemyEntry> enemies { get; init; }
}

internal sealed class EnemyEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    public required int level { get; init; }
    public required int hp { get; init; }
    public required float exp { get; init; }
    public required float atk { get; init; }
    public required string enermy_face { get; init; }
    public required string figure { get; init; }
    public required float gage_decrement { get; init; }
    public string? label => name;
}

internal sealed class VaccinesFile
{
    public required List<VaccineEntry> vaccines { get; init; }
}

internal sealed class VaccineEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    public required int drug { get; init; }
    public required int gold { get; init; }
    public string? label => name;
}

internal sealed class MachinesFile
{
    /// <summary>Indexed by the level being left.</summary>
    public required List<UpgradeEntry> upgrades { get; init; }
    public required List<MachineEntry> machines { get; init; }
}

internal sealed class UpgradeEntry : IContentEntry
{
    public required int id { get; init; }
    public required int item0 { get; init; }
    public required int item0_max { get; init; }
    public required int item1 { get; init; }
    public required int item1_max { get; init; }
    /// <summary>
    /// Built from the id, so upgrade 0 reads "level 0 to 1" in an error.
    /// </summary>
    public string? label => $"level {id} to {id + 1}";
}

internal sealed class MachineEntry : IContentEntry
{
    public required int id { get; init; }
    public required string group_name { get; init; }
    public required List<int> num { get; init; }
    public string? label => group_name;
}

internal sealed class ZombiesFile
{
    public required List<ZombieGroupEntry> groups { get; init; }
}

internal sealed class ZombieGroupEntry : IContentEntry
{
    public required int id { get; init; }
    /// <summary>
    /// Each group has its own list of forms, and the resolved sprites follow the same nesting:
    /// group first, then form.
    /// </summary>
    public required List<ZombieFormEntry> forms { get; init; }
    /// <summary>
    /// A group has no name to show, so errors identify it by id alone.
    /// </summary>
    public string? label => null;
}

internal sealed class ZombieFormEntry : IContentEntry
{
    public required int id { get; init; }
    /// <summary>Localization key of the form's name.</summary>
    public required string name { get; init; }
    public required string sprite { get; init; }
    public string? label => name;
}

internal sealed class CookiesFile
{
    /// <summary>
    /// Bare numbers without ids; a price is known by its position in the list.
    /// </summary>
    public required List<int> cookie_prices { get; init; }
}

internal sealed class ShopsFile
{
    /// <summary>
    /// Each shop lists item ids from items.json, and list order becomes the order of the shop's
    /// positions.
    /// </summary>
    public required List<int> store { get; init; }
    public required List<int> store2 { get; init; }
    /// <summary>
    /// Positions carry meaning here: the gift pack hands out 7 and 9, so reordering or shortening
    /// this list changes or breaks it.
    /// </summary>
    public required List<int> stall { get; init; }
    public required List<int> magicstore { get; init; }
}

internal sealed class SkillsFile
{
    /// <summary>
    /// Passed on whole through TablesBundle.player instead of being copied into a record like the
    /// skills.
    /// </summary>
    public required PlayerSettings player { get; init; }
    public required List<SkillEntry> skills { get; init; }
}

internal sealed class SkillEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    public required int max_skilllevel { get; init; }
    public string? label => name;
}

internal sealed class TutorialFile
{
    public required List<TutorialStepEntry> steps { get; init; }
    public required List<RepairEntry> repair { get; init; }
}

internal sealed class TutorialStepEntry : IContentEntry
{
    public required int id { get; init; }
    /// <summary>Localization keys of the step's heading and instruction.</summary>
    public required string title { get; init; }
    public required string plan { get; init; }
    public string? label => title;
}

internal sealed class RepairEntry : IContentEntry
{
    public required int id { get; init; }
    public required string name { get; init; }
    /// <summary>
    /// Copied into the machine_onoff record at the same position when a scene is filled.
    /// </summary>
    public required int material_num { get; init; }
    public string? label => name;
}

internal sealed class QuestsFile
{
    public required List<QuestEntry> quests { get; init; }
}

internal sealed class QuestEntry : IContentEntry
{
    public required int id { get; init; }
    /// <summary>
    /// Copied into the scene's fresh quest record; the text stays in the bundle and is reached
    /// through quest_texts.
    /// </summary>
    public required int achievement { get; init; }
    /// <summary>Localization key of the quest's description.</summary>
    public required string text { get; init; }
    public string? label => text;
}
