using Duskmarrow.Engine;

namespace Duskmarrow.BalanceBot;

/// <summary>
/// A sensible first-week player on the real headless game: walks the street breaking junk, sells a full
/// sack at the junk shop, keeps the wife fed, buys the next gold cart when it leaves a cushion, and is
/// home before the day ends so the night heals him.
/// </summary>
internal sealed partial class Player
{
    // The places he uses, where the town's layout puts them, so moving a shop never strands the bot.
    private float JunkShopX => At("01_buyer_h2");
    private float CartShopX => At("02_sot_h2");
    private float StoreX => At("10_store_h");
    private float HomeDoorX => At("door_home");

    private static float At(string place) =>
        (GameObject.FindAny(place) ?? throw new InvalidOperationException($"the town has no \"{place}\"")).transform.position.X;
    // Store positions of tap water and bread.
    private const int WaterPosition = 0, BreadPosition = 2;
    // Gold he keeps in hand after buying a cart, so food never runs out.
    private const long Cushion = 1500;
    // He stops work with time and health left for the last sale and the walk home.
    private const float WorkUntil = 0.82f, GoHomeHealth = 22;

    private readonly HeadlessGame game;
    private readonly HashSet<GameObject> skipped = new();
    private readonly Dictionary<int, long> gathered = new();
    private long earnedToday, soldToday, spentToday;
    private int brokenToday;

    private world_stats W => game.world;
    private store_stats Store => game.registry._store_stats;
    private float X => game.registry._player.player_object_one.transform.position.X;

    public Player(int seed)
    {
        game = HeadlessGame.Boot(new HeadlessOptions { seed = seed });
        game.Frames(6);
        game.Seconds(3);
        W.ui_clear();
        game.Frames(1);
    }

    public int Play(int days)
    {
        Console.WriteLine(DayLine.Header);
        for (int d = 0; d < days; d++)
        {
            int day = W.day;
            long goldAtStart = W.gold;
            earnedToday = soldToday = spentToday = 0;
            brokenToday = 0;
            skipped.Clear();
            PlayDay();
            earnedToday = W.gold - goldAtStart + spentToday;
            Console.WriteLine(Line(day));
            if (W.zombie_stats[0] == 7) Console.WriteLine("    the wife died");
        }
        return 0;
    }

    private DayLine Line(int day)
    {
        var t = game.registry._all_stats;
        var up = t.machine_upgrade_arr[0];
        bool upgrade = Gathered(up.item0) >= up.item0_max && Gathered(up.item1) >= up.item1_max;
        var v = t.vaccine_arr[0];
        bool vaccine = W.gold >= v.gold && W.drug >= v.drug;
        return new DayLine(day, W.gold, W.dia, W.drug, game.registry._player_stats.player_level, W.use_cart,
            brokenToday, earnedToday, soldToday, upgrade, vaccine, W.player_HP, W.zombie_food, W.zombie_water);
    }

    private long Gathered(int material) => gathered.TryGetValue(material, out var n) ? n : 0;

    /// <summary>Fraction of the day bar the dot has crossed.</summary>
    private float DayDone()
    {
        float start = W.time_dot[1].transform.position.X, end = W.time_dot[2].transform.position.X;
        return (W.time_dot[0].transform.position.X - start) / Math.Max(0.0001f, end - start);
    }

    private void PlayDay()
    {
        int day = W.day;
        int guard = 0;
        LeaveHome();
        while (W.day == day && DayDone() < WorkUntil && W.time_onoff && W.player_HP >= GoHomeHealth && guard++ < 2000)
        {
            if (W.player_weight >= W.CartCapacity * 0.85f) { SellAndShop(); continue; }
            var target = NextTarget();
            if (target == null) { game.Seconds(5); continue; }
            Break(target);
        }
        if (W.day == day && W.time_onoff) SellAndShop();
        GoHomeAndSleep(day);
    }

    private void SellAndShop()
    {
        WalkTo(JunkShopX);
        Count(gathered);
        long before = W.gold;
        Store.sellall_junkshop();
        soldToday += W.gold - before;
        W.ui_clear();
        BuyCart();
        FeedWife();
    }

    private void Count(Dictionary<int, long> into)
    {
        foreach (var slot in game.registry._inven_stats.inven_arr)
            if (slot.stats == 1) into[slot.item] = (into.TryGetValue(slot.item, out var n) ? n : 0) + slot.item_num;
    }

    private void BuyCart()
    {
        var carts = game.registry._all_stats.cart_arr;
        int next = W.use_cart + 1;
        if (next >= carts.Count || carts[next].gold_price <= 0 || carts[next].get == 1) return;
        if (W.gold < carts[next].gold_price + Cushion) return;
        WalkTo(CartShopX);
        Store.click_target_sot(next);
        long before = W.gold;
        Store.buy_sot_item();
        spentToday += before - W.gold;
        W.ui_clear();
    }

    private void FeedWife()
    {
        while (W.zombie_water < 75 && Buy(WaterPosition, 0)) Feed(0);
        while (W.zombie_food < 75 && Buy(BreadPosition, 5)) Feed(5);
    }

    private bool Buy(int position, int item)
    {
        if (W.gold < game.registry._all_stats.item_arr[item].buy_price + 200) return false;
        WalkTo(StoreX);
        long before = W.gold;
        Store.click_target_store(position);
        Store.buy_store_item();
        spentToday += before - W.gold;
        W.ui_clear();
        return before != W.gold;
    }

    private void Feed(int item)
    {
        var pocket = game.registry._inven_stats.pocket_arr;
        for (int i = 0; i < pocket.Count; i++)
        {
            if (pocket[i].stats != 1 || pocket[i].item != item) continue;
            Store.target_num_inven = 30 + i;
            Store.btn_feed_pocket();
            W.ui_clear();
            return;
        }
    }
}
