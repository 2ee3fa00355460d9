using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Survival;

/// <summary>A game past its start-up with the clock routine stopped and no panel open, so a test changes the values itself.</summary>
internal static class HealthFixture
{
    public static HeadlessGame Ready(int seed = 1) => Games.Still(seed);

    public static bool Shown(GameObject? go) => go != null && go.activeSelf;

    public static bool PanelOpen(world_stats w, int n) => w.ui_arr[n].activeSelf;

    /// <summary>Fills the first <paramref name="count"/> inventory slots with one stack each.</summary>
    public static void FillInventory(HeadlessGame game, int count)
    {
        var slots = game.registry._inven_stats.inven_arr;
        for (int i = 0; i < count; i++) { slots[i].stats = 1; slots[i].item = i % 10; slots[i].item_num = 3; }
    }

    public static int Occupied(HeadlessGame game) => game.registry._inven_stats.inven_arr.Count(s => s.stats == 1);
}
