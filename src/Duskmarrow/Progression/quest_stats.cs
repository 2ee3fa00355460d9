using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The thirty quests. Other parts of the game only ever call <see cref="quest_plus"/>.</summary>
public partial class quest_stats : MonoBehaviour
{
    /// <summary>Shown on the HUD's quest button while a reward waits.</summary>
    public GameObject? quest_alarm;
    /// <summary>Button pictures; [1] is a rewarded quest's button.</summary>
    public List<Sprite> button_arr = new();

    public void check_all_quest()
    {
        for (int a = 0; a < quest_arr.Count; a++)
        {
            if (quest_arr[a].stats <= 1) check_quest(a);
            else check_quest_rewarded(a);
        }
        check_quest_alarm();
    }

    /// <summary>Advances quest <paramref name="a"/> by <paramref name="b"/> while it runs; the lists are saved in every case.</summary>
    public void quest_plus(int a, int b)
    {
        var q = quest_arr[a];
        if (q.stats == 0)
        {
            q.achievement_ing += b;
            check_quest(a);
        }
        h.script._world.Save_questdata();
    }

    public void check_quest(int a)
    {
        var q = quest_arr[a];
        if (q.stats > 1) return;
        if (q.gage != null) q.gage.fillAmount = (float)q.achievement_ing / q.achievement;
        if (q.achievement_ing < q.achievement)
        {
            if (q.text_ing != null) q.text_ing.text = $"{Currency.currency(q.achievement_ing)}/{Currency.currency(q.achievement)}";
            return;
        }
        q.stats = 1;
        q.icon_complete?.SetActive(true);
        if (q.text_ing != null) q.text_ing.text = "";
        quest_alarm?.SetActive(true);
    }

    public void check_quest_rewarded(int a)
    {
        var q = quest_arr[a];
        if (q.button?.GetComponent<Image>() is { } img && button_arr.Count > 1)
        {
            img.sprite = button_arr[1];
            img.color = Color.white;
        }
        // A paid quest was full when it was paid; after a restart its gauge has not been drawn yet.
        if (q.gage != null) q.gage.fillAmount = 1f;
        q.icon_complete?.SetActive(true);
        if (q.text_ing != null) q.text_ing.text = "";
        q.icon_reward?.SetActive(false);
        q.icon_good?.SetActive(true);
    }

    public void check_quest_alarm()
    {
        quest_alarm?.SetActive(false);
        if (quest_arr.Any(q => q.stats == 1)) quest_alarm?.SetActive(true);
    }

    /// <summary>The reward button of quest <paramref name="a"/>; it pays only a quest that waits for its reward.</summary>
    public void btn_quest_reward(int a)
    {
        if (a < 0 || a >= quest_arr.Count || quest_arr[a].stats != 1) return;
        var reward = Rewards[a];
        if (reward.isItem) quest_item_reward(a, reward.amount);
        else quest_dia_reward(a, reward.amount);
        check_all_quest();
        h.script._world.Save_questdata();
    }

    public void quest_dia_reward(int a, int b)
    {
        var world = h.script._world;
        world.dia += b;
        world.check_moneyData();
        quest_arr[a].stats = 2;
        check_quest_rewarded(a);
        world.effect(Effects.Diamond);
        world.effect_complete();
    }

    /// <summary>Puts item <paramref name="b"/> into the first empty unlocked pocket slot; with none the quest keeps waiting.</summary>
    public void quest_item_reward(int a, int b)
    {
        var world = h.script._world;
        var slot = FirstEmptyPocketSlot();
        if (slot == null)
        {
            world.effect_systemtext(Messages.PocketFull);
            return;
        }
        slot.item = b;
        slot.stats = 1;
        world.check_pocket();
        world.check_weight();
        // The pocket's own refresh saves it too; an item reward must survive a quit straight after.
        world.Save_poketdata();
        quest_arr[a].stats = 2;
        check_quest_rewarded(a);
        world.effect(Effects.Celebration);
        world.effect_complete();
    }

    /// <summary>The first empty slot of the unlocked sheets (10, 20 or 30 slots), in pocket order.</summary>
    public static pocket? FirstEmptyPocketSlot()
    {
        var slots = h.script._inven_stats.pocket_arr;
        int unlocked = Math.Min(slots.Count, 10 * (Math.Clamp(h.script._world.buy_pocket_sheet_data, 0, 2) + 1));
        for (int i = 0; i < unlocked; i++)
            if (slots[i].stats == 0) return slots[i];
        return null;
    }
}
