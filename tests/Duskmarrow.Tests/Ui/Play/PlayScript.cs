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
    ];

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
