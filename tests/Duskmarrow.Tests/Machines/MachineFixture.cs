using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Machines;

/// <summary>A still game with an empty bag, and helpers to fill slots and read what the machines show.</summary>
internal static class MachineFixture
{
    public static HeadlessGame Still(HeadlessOptions? options = null)
    {
        var game = Games.Still(options ?? new HeadlessOptions());
        foreach (var slot in game.registry._inven_stats.inven_arr) { slot.stats = 0; slot.item_num = 0; }
        foreach (var fx in game.world.effect_object_arr) fx.GetComponent<FeedbackEffect>()!.lastPlayed = null;
        return game;
    }

    public static inven Slot(HeadlessGame game, int index, int material, int count)
    {
        var slot = game.registry._inven_stats.inven_arr[index];
        slot.stats = 1; slot.item = material; slot.item_num = count;
        return slot;
    }

    /// <summary>Sets the price of leaving <paramref name="level"/> to two materials no other level asks for.</summary>
    public static machine_upgrade Price(HeadlessGame game, int level, int item0, int max0, int item1, int max1)
    {
        var p = game.registry._all_stats.machine_upgrade_arr[level];
        p.item0 = item0; p.item0_max = max0; p.item1 = item1; p.item1_max = max1;
        return p;
    }

    public static string? Celebration(HeadlessGame game) =>
        game.world.effect_object_arr[0].GetComponent<FeedbackEffect>()!.lastPlayed;
}
