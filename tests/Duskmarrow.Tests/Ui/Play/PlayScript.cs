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

    public static readonly PlayStep[] Steps =
    [
        new("the title's start button", p => p.player.Press("btn_game_start")),
        new("the story, page by page", ReadStory),
        new("the welcome answered", p =>
        {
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

    private static void VisitStreet(Play p)
    {
        foreach (var (place, panel) in StreetPlaces)
        {
            var who = p.Thing(place);
            p.player.Log($"{place}: shown {who.activeInHierarchy}");
            if (!who.activeInHierarchy) { p.missed.TryAdd(place, "not out today"); continue; }
            try { p.Outdoors(() => p.Visit(place, panel)); }
            catch (Unoffered) { p.missed.TryAdd(place, "junk that starts fights lies in its zone; stepping off it puts the action out"); }
        }
    }

    private static void ReadStory(Play p)
    {
        var title = p.game.title!;
        Assert.True(title.pop_intro.activeSelf, "the start button opened no story");
        for (int page = 0; page < StoryPages.Count; page++)
        {
            p.game.Seconds(PageSeconds);
            Assert.Equal(page, title.intro_num);
            p.player.Press("btn_intro_next");
        }
        p.game.Frames(2);
        Assert.Equal(GameBoot.MainSceneIndex, p.game.scene.buildIndex);
        p.game.RunUntilStarted();
    }
}
