/*
 * Feeds random records to one running game, case after case, and fails on the first exception that
 * loading them lets out. A case writes six records, encrypted ones through SecurityPlayerPrefs and
 * plain ones straight into the store, then runs the clock check, the loaders, the refreshes and
 * two frames in turn. Store and game are made once and not reset between cases, so a case can also
 * meet what earlier ones left; repeating a failure may take the whole run from its seed.
 */
using System.Globalization;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

/// <summary>
/// Seeded random stores: every record the loaders read, several at a time, with hostile texts; the whole load of a
/// start-up or a resume and the refreshes after it run on them, then a few frames. Nothing may throw out of the game.
/// </summary>
public class RecordsFuzzTests
{
    /// <summary>
    /// Names written through SecurityPlayerPrefs. A name has to stand in the list that matches how
    /// the game reads it, or the hostile value goes where no loader looks.
    /// </summary>
    private static readonly string[] Encrypted =
    [
        "PlayerGold", "PlayerDia", "PlayerDrug", "MaxGold", "Day", "Skilllevel", "Skillexp", "Cartget", "Use_cart",
        "Player_levelpoint", "Player_level", "Player_exp", "Inven_stats", "Inven_item", "Inven_item_num", "Poket_stats",
        "Poket_item", "Poket_buy_sheet", "Quest_stats", "Quest_achievement_ing", "Machine_item00", "Machine_item01",
        "Machine_level", "Repair_machine", "Tuto_completed", "On_tutorial_v2", "first_time", "Zombie0_open", "Zombie1_open",
        "Zombie2_open", "Zombie3_open", "Zombie4_open", "Player_HP", "Generator", "Zombie_food", "Zombie_water",
        "Zombie_changing", "Zombie_changing_time", "Zombie_changing_group", "Zombie_stats0", "Zombie_stats1",
        "Atkplus_onoff", "Atk_plustime", "Vaccine_playAD", "Ad_delay", "Ad_delay_onoff", "Savings", "Guem_ri",
        "Last_playtime_GM", "lang_num", "BGM_onoff", "Effect_sound_onoff", "Bgm_num", "Ending_complete", "ShowAppInPurchase",
    ];

    private static readonly string[] Plain =
    [
        "FirstFocus", "ZeroTime", "daily", "RefreshTime", "RefreshCount", "adcode", "giftcode", "SixDollarPurchaseCount",
        "PurchaseAll", "showdrink", "unlock", "tujian", "language", "rateEvent", "rateNeverShow",
    ];

    private const int SuiteCases = 1500;
    private const int RecordsPerCase = 6;
    private const int FramesPerCase = 2;

    [Fact]
    public void Hostile_records_never_throw_out_of_the_loaders_or_the_frames_after_them()
    {
        var random = new Random(FuzzBudget.Seed);
        var store = new MemoryPreferenceStore();
        var game = Games.Still(new HeadlessOptions { prefs = store });
        var w = game.world;
        int cases = FuzzBudget.Cases(SuiteCases);
        for (int c = 0; c < cases; c++)
        {
            var written = new List<string>();
            for (int k = 0; k < RecordsPerCase; k++)
            {
                // Every choice comes from the one seeded generator, so adding or reordering draws
                // changes the cases a seed stands for.
                var value = HostileText.Next(random);
                // One write in four is plain, about 1.5 of a case's six. A name may be drawn twice
                // in a case, and then the later value stands.
                if (random.Next(4) == 0)
                {
                    var name = Plain[random.Next(Plain.Length)];
                    if (random.Next(2) == 0) store.SetInt(name, random.Next(int.MinValue, int.MaxValue));
                    else store.SetString(name, value);
                    written.Add($"plain {name}={Cut(value)}");
                }
                else
                {
                    var name = Encrypted[random.Next(Encrypted.Length)];
                    SecurityPlayerPrefs.SetString(name, value);
                    written.Add($"{name}={Cut(value)}");
                }
            }
            try
            {
                // The loaders keep the order of Records.LoadAll, and the refreshes come after them
                // because they work on what was just loaded: a value may load quietly and only do
                // harm there or in a frame.
                singletone.Instance.Check_time_GM();
                w.Load_playerdata();
                w.Load_invendata();
                w.Load_poketdata();
                w.Load_questdata();
                w.Load_machinedata();
                w.Load_zombiedata();
                w.Load_playerhelthdata();
                game.registry._tuto.Load_tuto_completed();
                w.Load_systemdata();
                w.Load_zombie_stats();
                game.registry._player_stats.check_player_level();
                game.registry._player_stats.check_player_stats();
                w.check_pocket();
                w.check_inven();
                w.check_cart();
                w.check_moneyData();
                w.check_PlayerhelthData();
                w.check_machine();
                game.Frames(FramesPerCase);
            }
            catch (Exception e)
            {
                // The first exception of whatever type ends the run, and the message carries the
                // case, the seed and the records written in that case.
                Assert.Fail($"case {c} (seed {FuzzBudget.Seed}) threw with {string.Join("; ", written)}:\n{e}");
            }
        }
    }

    private static string Cut(string s) => LogText.Cut(s, 60).ToString(CultureInfo.InvariantCulture);
}
