/*
 * Holds the ordered script of the first play and the helpers its longer steps share. The test runs
 * the steps one after another over one Play, so each starts from whatever place, gold, day and
 * tutorial count the last one left; nothing is reset between them. Play and its player do the
 * pressing and walking, while the steps check the game's own state after it. A failed check or a
 * stuck player ends the play, whereas a street place that can't be visited is only noted in the
 * play's missed list, and the working days try again those that were not out.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>One step of the play: what it is for, and what the player does.</summary>
internal sealed record PlayStep(string what, Action<Play> run);

/// <summary>
/// A new player's first days without a mouse, from the title through the tutorial and a full day, as one
/// list of steps that the keyboard and the gamepad both play. Each step says what it does in the player's
/// terms; the device decides which keys those are.
/// </summary>
internal static class PlayScript
{
    /// <summary>Longer than the story's cover takes to bring the next page and its button in.</summary>
    private const double PageSeconds = 2.5;

    /// <summary>
    /// The order matters: Door checks where the man arrives, so a step moved elsewhere would look
    /// for a door he can't walk to. StreetPlaces is initialised after this array, which works
    /// because the steps read it only when they run.
    /// </summary>
    public static readonly PlayStep[] Steps =
    [
        new("the title's start button", p => p.player.Press("btn_game_start")),
        new("the story, page by page", ReadStory),
        new("the welcome answered", p =>
        {
            // Opened both checks that the panel is up and records it as reached, so it has to come
            // before the press that closes it.
            p.Opened(Panels.TutorialOpening, "the first start");
            p.player.Press($"ui_panel_{Panels.TutorialOpening}_close");
            Assert.Empty(p.player.OpenPanels());
        }),
        new("step 0: the crate broken", p =>
        {
            Assert.True(p.Break(p.Thing(ObjectsBuilder.TutorialCrateName)), "the crate stands");
            Assert.Equal(1, singletone.Instance.On_tutorial);
        }),
        new("home through its door", p => p.Door("door_home", Locations.InsideHome)),
        new("the yard", p => p.Door("door_living_yard", Locations.Yard)),
        new("steps 1-3: the three machines repaired", p =>
        {
            // The machine numbers run 2, 1, 0. Each one names both the button to press and the
            // entry of repair_machine that must then be 1, so a place and its number have to stay
            // paired.
            foreach (var (place, machine) in new[] { ("repair_ZHP_col", 2), ("repair_drug_col", 1), ("repair_gold_col", 0) })
            {
                p.OpenAt(place, Panels.Repair);
                p.player.Press($"btn_repair_machine_{machine}");
                Assert.Equal(1, p.game.registry._tuto.repair_machine[machine]);
            }
            Assert.Equal(Tutorial_script.VaccineStep, singletone.Instance.On_tutorial);
        }),
        new("back in the living room", p => p.Door("door_yard_living", Locations.InsideHome)),
        new("the vaccine machine", p => p.Visit("box_machine_vaccine", Panels.VaccineMachine)),
        new("the wife's cage", p => p.Visit("box_machine_zombie", Panels.Pocket)),
        new("out to the street", p => p.Door("door_living_out", Locations.FirstOutdoor)),
        new("every place of the street", VisitStreet),
        new("junk broken on the way home", p => p.Outdoors(() => BreakHomeward(p))),
        new("the scrap sold at the junk shop", p => p.Outdoors(() =>
        {
            // Read inside the lambda: if a collapse makes Outdoors run it a second time, the sale
            // is compared with the gold he has then, not with an older sum.
            long gold = p.world.gold;
            p.OpenAt("01_buyer_h2", Panels.JunkShop);
            p.player.Press("btn_sellall_junkshop");
            Assert.True(p.world.gold > gold, "selling the scrap paid nothing");
            p.Back();
        })),
        new("water and food bought at the store", p => p.Outdoors(() =>
        {
            p.OpenAt("10_store_h", Panels.Store);
            foreach (var position in new[] { StoreWater, StoreFood })
            {
                // Counted anew for each item, so the food has to fill a further pocket entry of
                // its own; the water bought before it can't satisfy the check.
                int before = Carried(p);
                p.player.Press($"store_item_{position}");
                p.player.Press("btn_buy_store");
                Assert.True(Carried(p) > before, $"buying store item {position} put nothing in the pocket");
            }
            p.Back();
        })),
        new("home", p => p.Outdoors(() => p.Door("door_home", Locations.InsideHome))),
        new("the wife fed at her cage", p =>
        {
            p.OpenAt("box_machine_zombie", Panels.Pocket);
            // Both levels are taken before feeding, and a rise in either one passes the check
            // below. The two slots fed from match the two items bought at the store.
            float water = p.world.zombie_water, food = p.world.zombie_food;
            for (int slot = 0; slot < 2; slot++)
            {
                p.player.Press($"ui_panel_15_well_{slot}_tap");
                p.player.Press("btn_feed");
            }
            Assert.True(p.world.zombie_water > water || p.world.zombie_food > food, "feeding changed nothing");
            p.Back();
        }),
        new("every panel of the heads-up display", HudPanels),
        new("to bed once the evening comes", Sleep),
        new("days of work until the first vaccine is paid for", WorkUntilTheVaccine),
        new("step 4: the first vaccine brewed", p =>
        {
            // Sleep left him in the bedroom. From there GoHome takes him through the living room
            // out to the street and in again by the front door, so this short line is a real walk.
            p.GoHome();
            p.OpenAt("box_machine_vaccine", Panels.VaccineMachine);
            p.player.Press("vaccine_0_face");
            p.player.Press("btn_make_vaccine");
            p.game.Frames(3);
            // Looks at the tutorial once per game second. A panel that opens meanwhile is answered
            // at once, since a collapse or a night out holds the day up until its button is
            // pressed.
            for (double waited = 0; singletone.Instance.On_tutorial == Tutorial_script.VaccineStep; waited += 1)
            {
                Assert.True(waited < LongestWaitSeconds, "the vaccine never finished");
                p.game.Seconds(1);
                if (p.player.OpenPanels().Length > 0) p.AnswerWhatOpened("the brew's end");
            }
            // The loop ends as soon as the tutorial moves on, perhaps with a panel just opened.
            // With no panel and no fight this call presses nothing.
            p.AnswerWhatOpened("the brew's end");
            Assert.Equal(Tutorial_script.DiaryStep, singletone.Instance.On_tutorial);
        }),
        new("the working machines in the yard", p =>
        {
            p.Door("door_living_yard", Locations.Yard);
            p.Visit("box_machine_gold", Panels.GoldMachine);
            p.Visit("box_machine_drug", Panels.DrugMachine);
            p.Visit("box_machine_help", Panels.MachineHelp);
            p.Door("door_yard_living", Locations.InsideHome);
        }),
        new("step 5: the diary from the heads-up display", p =>
        {
            p.VisitFromHud("btn_hud_diary", Panels.Diary);
            Assert.Equal(Tutorial_script.SaleStep, singletone.Instance.On_tutorial);
        }),
        new("step 6: scrap sold at the junk shop", p => p.Outdoors(() =>
        {
            // Every earlier sale was made with the sell-all button, so he breaks fresh junk first
            // to have something to sell for this step.
            BreakHomeward(p);
            p.OpenAt("01_buyer_h2", Panels.JunkShop);
            p.player.Press("btn_sellall_junkshop");
            p.Back();
            Assert.Equal(Tutorial_script.TravelStep, singletone.Instance.On_tutorial);
        })),
        new("step 7: home by the map", p => p.Outdoors(() =>
        {
            // Outdoors has already brought him to the street, so arriving in the living room shows
            // that the map moved him.
            p.OpenFromHud("btn_hud_map", Panels.Map);
            p.player.Press("btn_map_home");
            p.game.Frames(3);
            Assert.Equal(Locations.InsideHome, p.world.playerGPS);
            Assert.Equal(Tutorial_script.Finished, singletone.Instance.On_tutorial);
            p.Opened(Panels.TutorialEnd, "the tutorial's end");
            p.player.Press($"ui_panel_{Panels.TutorialEnd}_close");
            Assert.Empty(p.player.OpenPanels());
        })),
    ];

    /// <summary>The street's places from the home to its far end, and the panel each opens.</summary>
    private static readonly (string place, int panel)[] StreetPlaces =
    [
        ("01_buyer_h2", Panels.JunkShop), ("02_sot_h2", Panels.CartShop), ("10_store_h", Panels.Store), ("07_stall_h2", Panels.Stall),
        ("06_pub_h", Panels.Pub), ("04_bank_h", Panels.Bank), ("05_gamble_h", Panels.CookieStand), ("09_masic_h2", Panels.MagicStore),
        ("12_store2_h", Panels.Store2), ("01_exchanger", Panels.Talk), ("11_trade_quest", Panels.Talk), ("npc_20_quest", Panels.Talk),
        ("npc_21_quest", Panels.Talk), ("npc_26_quest", Panels.Talk), ("npc_29_quest", Panels.Talk), ("npc_33_buyfood", Panels.Talk),
        ("npc_59_quest", Panels.Talk), ("npc_60_quest", Panels.Talk), ("npc_34_buydrug", Panels.Talk), ("npc_35_battle", Panels.Talk),
        ("npc_36_buyfeiji", Panels.Talk), ("npc_37_buyfeiji01", Panels.Talk),
    ];

    /// <summary>Positions of the store's list: tap water, then bread.</summary>
    private const int StoreWater = 0, StoreFood = 2;
    /// <summary>Junk broken in a day's walk home: a sack's worth, before the sack is full.</summary>
    private const int JunkPerDay = 8;
    /// <summary>Where the walk home starts breaking and stops: the street short of its home end.</summary>
    private const float HomewardUntil = 2f;
    /// <summary>Longer than a day takes to reach the evening.</summary>
    private const double LongestWaitSeconds = 900;

    /// <summary>
    /// Counts pocket entries whose stats is 1, not amounts: a purchase that only enlarged an
    /// existing entry would not raise it.
    /// </summary>
    private static int Carried(Play p) => p.game.registry._inven_stats.pocket_arr.Count(s => s.stats == 1);

    private static void BreakHomeward(Play p)
    {
        int broken = 0;
        // The order is fixed from where he stands now and not sorted again as he moves. With the
        // man at 10 and junk at 9, 12, 4 and 1.5, he tries 9, 12, then 4; 1.5 is left out by
        // HomewardUntil.
        var junk = p.game.scene.FindAll<object_script>().Select(o => o.gameObject)
            .Where(o => o.activeInHierarchy && o.transform.position.X > HomewardUntil)
            .OrderBy(o => Math.Abs(o.transform.position.X - p.player.manX)).ToList();
        foreach (var o in junk)
        {
            if (broken == JunkPerDay) break;
            // Junk may have gone since the list was made, so it is looked at again. A piece that
            // Break gives up on doesn't count towards JunkPerDay; he just goes on to the next.
            if (o.activeInHierarchy && p.Break(o)) broken++;
        }
        Assert.True(broken > 0, "no junk broke on the way home");
    }

    private static void HudPanels(Play p)
    {
        foreach (var (button, panel) in new[] { ("btn_hud_bag", Panels.Bag), ("btn_hud_status", Panels.Status), ("btn_hud_quest", Panels.Quests),
                     ("btn_hud_map", Panels.Map), ("btn_hud_setup", Panels.Settings), ("btn_hud_store", Panels.DiamondShop) })
            p.VisitFromHud(button, panel);
        // The settings' sheets follow the shoulder keys.
        p.OpenFromHud("btn_hud_setup", Panels.Settings);
        var settings = p.game.scene.FindFirst<SettingsPanelView>()!;
        // The starting sheet is remembered rather than taken to be 0, but it must have another
        // after it, or the next-tab check fails.
        int first = settings.page;
        p.player.Do(Intent.NextTab);
        Assert.True(settings.page == first + 1, $"the next-tab key left the settings at page {settings.page}");
        p.player.Do(Intent.PreviousTab);
        Assert.True(settings.page == first, $"the previous-tab key left the settings at page {settings.page}");
        Assert.True(p.world.ui_arr[Panels.Settings].activeSelf, "the tab keys closed the settings");
        p.Back();
        // The back key with nothing open asks whether to leave; the back key again stays.
        p.player.Do(Intent.Back);
        p.Opened(Panels.QuitPrompt, "the back key");
        p.Back();
        // The free coins, once their wait is over.
        if (GameObject.Find("watchadbtn_2") != null) p.VisitFromHud("watchadbtn_2", Panels.FreeCoins);
        // The arrow folds the menu away and the other arrow brings it back.
        p.player.Do(Intent.Hud);
        p.player.Press("btn_menu_fold");
        p.player.Press("btn_menu_open");
        Assert.True(p.world.interface_arr[2].activeSelf, "the menu did not come back");
        p.player.Do(Intent.Back);
    }

    /// <summary>Most working days the first vaccine may take.</summary>
    private const int MostWorkingDays = 6;

    private static void WorkUntilTheVaccine(Play p)
    {
        long price = p.game.registry._all_stats.vaccine_arr[0].gold;
        // Gold is compared only between days, after the sale and the night. With a limit of 6 he
        // may work six full days; still short after the sixth, the check fails. If he can already
        // pay, no day is worked.
        for (int day = 0; p.world.gold < price; day++)
        {
            Assert.True(day < MostWorkingDays, $"after {day} days the man has {p.world.gold} of the {price} gold");
            p.Outdoors(() =>
            {
                // Goes before the breaking and selling, so each working day also gives the places
                // that were not out another chance.
                VisitMissed(p);
                BreakHomeward(p);
                p.OpenAt("01_buyer_h2", Panels.JunkShop);
                p.player.Press("btn_sellall_junkshop");
                p.Back();
            });
            p.GoHome();
            Sleep(p);
        }
    }

    private static void Sleep(Play p)
    {
        p.GoHome();
        p.Door("door_living_bed", Locations.Bedroom);
        int day = p.world.day;
        // Waits in the bedroom, a game second at a time, until the phase allows sleep; if the
        // evening is already here it doesn't wait at all.
        for (double waited = 0; p.world.time_stats < world_stats.FirstSleepPhase; waited += 1)
        {
            Assert.True(waited < LongestWaitSeconds, "the evening never came");
            p.game.Seconds(1);
        }
        p.OpenAt("icon_in_sleep", Panels.Talk);
        p.player.Press("btn_sleep");
        p.game.Frames(3);
        Assert.True(p.world.day > day, "sleeping did not bring the next day");
        // Clears whatever the new day opened, so the next step doesn't start with a panel in the
        // way of his walk.
        p.AnswerWhatOpened("the morning");
    }

    private static void VisitStreet(Play p) => VisitStreet(p, StreetPlaces);

    /// <summary>The places not out on an earlier day, visited if they are out today.</summary>
    private static void VisitMissed(Play p) =>
        VisitStreet(p, StreetPlaces.Where(s => p.missed.TryGetValue(s.place, out var why) && why == NotOut).ToArray());

    /// <summary>
    /// Serves as the logged reason and as the mark VisitMissed picks places by. A place missed for
    /// another reason carries different text and is not tried again.
    /// </summary>
    private const string NotOut = "not out on the days played";

    private static void VisitStreet(Play p, (string place, int panel)[] places)
    {
        foreach (var (place, panel) in places)
        {
            // A name that is nowhere in the town throws here and stops the play; only a place that
            // exists but isn't shown counts as missed.
            var who = p.Thing(place);
            p.player.Log($"{place}: shown {who.activeInHierarchy}");
            if (!who.activeInHierarchy) { p.missed.TryAdd(place, NotOut); continue; }
            p.missed.Remove(place);
            // An overlay of -1 tells Visit to press the button without expecting a panel: the
            // cookie is picked first, then the buy button must open the choice.
            var inside = place switch
            {
                "04_bank_h" => new[] { ("btn_bank_deposit", Panels.BankKeypad) },
                "05_gamble_h" => new[] { ("cookie_0", -1), ("btn_buy_cookie", Panels.CookieChoice) },
                _ => [],
            };
            // Each place has its own Outdoors, so one collapse repeats only this visit; a second
            // one on the same visit goes up to the caller. A place never offered is noted and the
            // tour goes on, so the test fails only if a panel it requires was opened nowhere else.
            try { p.Outdoors(() => p.Visit(place, panel, inside)); }
            catch (Unoffered) { p.missed.TryAdd(place, "junk too tough for a first days' man lies in its zone, and stepping off it puts the action out"); }
        }
    }

    private static void ReadStory(Play p)
    {
        var title = p.game.title!;
        Assert.True(title.pop_intro.activeSelf, "the start button opened no story");
        for (int page = 0; page < StoryPages.Count; page++)
        {
            // The wait has to come before the press, as the page's button is not there at once.
            // For three pages intro_num must read 0, 1, 2, and the third press leaves the title
            // for the main scene.
            p.game.Seconds(PageSeconds);
            Assert.Equal(page, title.intro_num);
            p.player.Press("btn_intro_next");
        }
        p.game.Frames(2);
        Assert.Equal(GameBoot.MainSceneIndex, p.game.scene.buildIndex);
        p.game.RunUntilStarted();
    }
}
