/*
 * Handles the trade buttons: a press checks the price, takes it from the currencies in world_stats
 * or from an item slot, pays out, and ends in TradeDone. Pure currency swaps go through
 * CurrencyTrade, while item trades first call TakeFromBag or TakeFromPocket, which report a
 * missing item themselves and return false. The food buyer and the gold exchanger also depend on
 * their scene objects being active, and the running deal counts decide when those are hidden.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The passing characters' fixed exchanges. Every refusal shows its message and changes nothing.</summary>
public partial class store_stats
{
    public const int TradeQuest = 17;
    /// <summary>The food boy and the exchanger leave after every this many deals.</summary>
    public const int DealsBeforeLeaving = 5;
    /// <summary>
    /// These two ids are matched against pocket slots, the ones below against bag slots.
    /// </summary>
    public const int FeverFood = 9, SoldFood = 5;
    public const int DiamondChip = 47, DrugCell = 48, Plane = 49, Plane2 = 46, SaveDrug = 17;

    /// <summary>Food bought and gold exchanged since the scene started.</summary>
    public int sell_food_time, sell_gold_time;

    private static world_stats W => h.script._world;

    /// <summary>
    /// The condition is evaluated before the call and the lambda runs only if it held, so exactly
    /// 500000 gold is accepted and leaves 0.
    /// </summary>
    public void btn_npc_trade0() => CurrencyTrade(W.gold >= 500000, Messages.NoGold, () => { W.gold -= 500000; W.drug += 1000; });
    public void btn_npc_trade1() => CurrencyTrade(W.dia > 0, Messages.NoDiamonds, () => { W.dia -= 1; W.gold += 50000; });
    public void btn_npc_trade2() => CurrencyTrade(W.drug >= 500, Messages.NoDrugs, () => { W.drug -= 500; W.gold += 250000; });
    public void btn_npc_exchange_1() => CurrencyTrade(W.dia >= 5, Messages.NoDiamonds, () => { W.dia -= 5; W.drug += 1000; });

    public void btn_npc_trade3()
    {
        // Tested before the food is taken, because start_fever refuses during a running period and
        // the food would be spent for nothing.
        if (W.IsInFever)
        {
            W.effect_systemtext(Messages.FeverRunning);
            EngineHost.current?.platform.log.Line("In fever");
            return;
        }
        if (!TakeFromPocket(FeverFood)) return;
        W.start_fever(false);
        TradeDone(pocket: true, quest: true);
    }

    public void btn_npc_trade4() { if (TakeFromBag(DiamondChip)) { W.dia += 1; TradeDone(bag: true, quest: true); } }
    public void btn_npc_trade5() { if (TakeFromBag(DrugCell)) { W.drug += 2000; TradeDone(bag: true, quest: true); } }
    public void btn_npc_buyfeiji() { if (TakeFromBag(Plane)) { W.gold += 5000000; TradeDone(bag: true); } }
    public void btn_npc_buyfeiji01() { if (TakeFromBag(Plane2)) { W.gold += 5000000; TradeDone(bag: true); } }

    public void btn_npc_purchasefood()
    {
        if (W.npc_buy_food_boy is not { activeSelf: true }) { W.effect_systemtext(Messages.TraderGone); return; }
        if (!TakeFromPocket(SoldFood)) return;
        W.gold += 10000;
        sell_food_time += 1;
        // The count is never reset here, so the remainder hides him at deals 5, 10, 15; a later
        // visit carries on from the old count.
        if (sell_food_time % DealsBeforeLeaving == 0) W.npc_buy_food_boy.SetActive(false);
        TradeDone(pocket: true);
    }

    public void btn_npc_goldtodia()
    {
        // Gold is tested before presence, so a player short of gold gets that message even when
        // the exchanger has left.
        if (W.gold < 100000) { W.effect_systemtext(Messages.ExchangeNeedsGold); return; }
        if (W.npc_coin_to_gems is not { activeSelf: true }) { W.effect_systemtext(Messages.TraderGone); return; }
        sell_gold_time += 1;
        if (sell_gold_time % DealsBeforeLeaving == 0) W.npc_coin_to_gems.SetActive(false);
        W.gold -= 100000;
        W.dia += 1;
        TradeDone();
    }

    public void btn_npc_buysavedrug()
    {
        if (W.dia <= 0) { W.effect_systemtext(Messages.NoDiamonds); return; }
        var bag = h.script._inven_stats.inven_arr;
        var log = EngineHost.current?.platform.log;
        // An existing stack is preferred; a free slot (stats other than 1) is used only without
        // one. The diamond is deducted inside the branches, so a full bag costs nothing.
        if (bag.FirstOrDefault(s => s.stats == 1 && s.item == SaveDrug) is { } held)
        {
            W.dia -= 1;
            held.item_num += 1;
            log?.Line("bug drug");
        }
        else if (bag.FirstOrDefault(s => s.stats != 1) is { } empty)
        {
            W.dia -= 1;
            empty.stats = 1;
            empty.item = SaveDrug;
            empty.item_num = 1;
            log?.Line("bug drug new");
        }
        else { W.effect_systemtext(Messages.BagFull); return; }
        TradeDone(bag: true, sound: MenuSounds.Purchase);
    }

    /// <summary>Deals left today with a limited trader: none once he has gone.</summary>
    public static int DealsLeft(GameObject? trader, int done) =>
        trader is { activeSelf: true } ? DealsBeforeLeaving - done % DealsBeforeLeaving : 0;

    private void CurrencyTrade(bool affordable, int refusal, Action pay)
    {
        if (!affordable) { W.effect_systemtext(refusal); return; }
        pay();
        TradeDone(quest: true);
    }

    private static bool TakeFromBag(int material)
    {
        // Taking the last piece leaves stats at 1 with item_num 0, so the count test stops that
        // slot from being spent again.
        var slot = h.script._inven_stats.inven_arr.FirstOrDefault(s => s.stats == 1 && s.item == material && s.item_num > 0);
        if (slot == null) { W.effect_systemtext(Messages.MissingItem); return false; }
        slot.item_num -= 1;
        return true;
    }

    private static bool TakeFromPocket(int item)
    {
        var slot = h.script._inven_stats.pocket_arr.FirstOrDefault(s => s.stats == 1 && s.item == item);
        if (slot == null) { W.effect_systemtext(Messages.MissingItem); return false; }
        // Frees the whole slot, whatever its item_num, unlike the bag, which loses one piece.
        slot.stats = 0;
        return true;
    }

    /// <summary>
    /// Call only after the balances and slots have changed, since the checks work on the new
    /// values. The flags name the container touched and whether the deal counts for the quest.
    /// </summary>
    private static void TradeDone(bool bag = false, bool pocket = false, bool quest = false, int sound = MenuSounds.Trade)
    {
        var w = W;
        w.check_moneyData();
        if (bag) { w.check_inven(); w.check_weight(); }
        if (pocket) { w.check_pocket(); w.check_weight(); }
        if (quest) h.script._quest.quest_plus(TradeQuest, 1);
        w.effect_success();
        w.sound_play(sound);
    }
}

public partial class world_stats
{
    /// <summary>
    /// Showing him again leaves sell_food_time alone: at 3 deals, two more hide him.
    /// </summary>
    public void SetBuyFoodBoyState(bool _isActive) => npc_buy_food_boy?.SetActive(_isActive);
    public void SetCoinsNpcState(bool _isActive) => npc_coin_to_gems?.SetActive(_isActive);
}
