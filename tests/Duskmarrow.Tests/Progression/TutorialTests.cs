/*
 * Plays the tutorial in a headless game by performing the action of each step, and checks
 * progress, rewards and pointers. Complete is the shared driver: steps must be completed in order
 * from 0, and the step reached is read from singletone.Instance.On_tutorial. Restarts are played
 * by quitting and booting again on the same preference store, so whatever the second game knows
 * came from the save. The finger tests reuse Complete to reach a given step.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Xunit;

namespace Duskmarrow.Tests;

/// <summary>The tutorial through the real main scene from a fresh store: each step on its own event, across restarts.</summary>
public class TutorialTests
{
    /// <summary>
    /// A new store gives a new player; passing a used one again continues that player's save.
    /// </summary>
    private static HeadlessGame Start(IPreferenceStore prefs) =>
        HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();

    /// <summary>
    /// Read from the singleton and not from a particular game, so it must be read while the game in
    /// question is the latest one started.
    /// </summary>
    private static int Current => singletone.Instance.On_tutorial;

    /// <summary>The ordinary game action each step teaches.</summary>
    internal static void Complete(HeadlessGame g, int step)
    {
        var r = g.registry;
        var w = g.world;
        // Actions with a price or a need get it supplied first, so that a step cannot fail for
        // lack of means. A number outside 0 to 7 does nothing.
        switch (step)
        {
            case 0: w.AddDrinkTuto(); break;
            case 1: case 2: case 3:
                // The machines are repaired from the last to the first: step 1 takes machine 2,
                // step 2 machine 1 and step 3 machine 0. Each needs one unit of its own material.
                int machine = 3 - step;
                w.AddMaterial(r._tuto.machine_onoff_arr[machine].material_num, 1, false, 0);
                r._tuto.btn_repair_machine(machine);
                break;
            case 4: r._tuto.VaccineBrewed(); break;
            case 5: w.ui_enter_with_sound(Panels.Diary); break;
            case 6:
                // Gives the junk shop something to sell.
                w.AddMaterial(0, 1, false, 0);
                r._store_stats.sellall_junkshop();
                break;
            case 7:
                w.playerGPS = 0;
                // Adds the fare, so the trip home can be paid whatever gold the player has.
                w.gold += store_stats.HomeTeleportPrice;
                r._store_stats.home_teleport();
                break;
        }
    }

    /// <summary>Another step's event, which must not complete the current one.</summary>
    private static void Other(HeadlessGame g, int step) => Complete(g, step == 5 ? 6 : 5);

    /// <summary>
    /// The welcome panel belongs to the first start only, while the unfinished first step, with its
    /// frame, is shown again after the restart.
    /// </summary>
    [Fact]
    public void A_new_player_is_welcomed_once_and_shown_the_first_step()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Start(prefs);
        Assert.True(g.world.ui_arr[Panels.TutorialOpening].activeSelf);
        var tuto = g.registry._tuto;
        Assert.Equal(0, Current);
        Assert.True(tuto.tutorial_frame_object!.activeSelf);
        Assert.True(tuto.tutorial_arr[0].tuto_object!.activeSelf);
        Assert.True(tuto.tutorial_arr[0].sign_object!.activeSelf);
        Assert.True(GameObject.FindAny(ObjectsBuilder.TutorialCrateName)!.activeSelf);
        g.Quit();

        var again = Start(prefs);
        Assert.False(again.world.ui_arr[Panels.TutorialOpening].activeSelf);
        Assert.Equal(0, Current);
        Assert.True(again.registry._tuto.tutorial_frame_object!.activeSelf);
    }

    public static TheoryData<int> AllSteps => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(AllSteps))]
    public void Each_step_resumes_after_a_restart_and_completes_on_its_own_event(int step)
    {
        var prefs = new MemoryPreferenceStore();
        var g = Start(prefs);
        // Earlier steps are played through their own events, so the save is one that ordinary play
        // would leave.
        for (int s = 0; s < step; s++) Complete(g, s);
        Assert.Equal(step, Current);
        g.Quit();

        var resumed = Start(prefs);
        var tuto = resumed.registry._tuto;
        Assert.Equal(step, Current);
        Assert.True(tuto.tutorial_arr[step].tuto_object!.activeSelf);
        Assert.True(tuto.tutorial_arr[step].sign_object!.activeSelf);
        // The bars of finished steps must be restored from the save as well.
        for (int s = 0; s < step; s++) Assert.True(tuto.tutorial_arr[s].complete_bar!.activeSelf);
        // The map's finger points at the home button in the travel step only.
        Assert.Equal(step == Tutorial_script.TravelStep, GameObject.FindAny("tuto_finger_tuto_7_sign_sub")!.activeSelf);

        // Steps 1-3 are marked by any repair; the others wait for their own event.
        if (step is not (1 or 2 or 3)) Other(resumed, step);
        // The foreign event must neither advance the tutorial nor mark the step as done.
        Assert.Equal(step, Current);
        Assert.Equal(0, tuto.tutorial_arr[step].tuto_completed);

        Complete(resumed, step);
        Assert.Equal(step + 1, Current);
        // Completing a step before the travel step also leaves zombie_food at its full value.
        if (step < Tutorial_script.TravelStep) Assert.Equal(Tutorial_script.FullNeed, resumed.world.zombie_food);
    }

    [Fact]
    public void Finishing_stores_the_end_and_a_later_start_skips_the_tutorial()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Start(prefs);
        for (int s = 0; s < Tutorial_script.Steps; s++) Complete(g, s);
        Assert.Equal(Tutorial_script.Finished, Current);
        Assert.Equal(1, singletone.Instance.first_time);
        Assert.True(g.world.ui_arr[Panels.TutorialEnd].activeSelf);
        Assert.False(g.registry._tuto.tutorial_frame_object!.activeSelf);
        g.Quit();

        var later = Start(prefs);
        Assert.Equal(1, singletone.Instance.first_time);
        Assert.False(later.world.ui_arr[Panels.TutorialOpening].activeSelf);
        Assert.False(later.registry._tuto.tutorial_frame_object!.activeSelf);
        Assert.All(later.registry._tuto.repair_machine, f => Assert.Equal(1, f));
    }

    /// <summary>
    /// The reward is tied to completing the sale step, so neither another check_tutorial nor
    /// loading the save may pay it again.
    /// </summary>
    [Fact]
    public void The_sale_reward_is_paid_once_not_again_at_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Start(prefs);
        for (int s = 0; s < Tutorial_script.SaleStep; s++) Complete(g, s);
        long before = g.world.gold;
        Complete(g, Tutorial_script.SaleStep);
        // A lower bound, because the sold material may bring in gold on top of the reward.
        Assert.True(g.world.gold >= before + Tutorial_script.SaleReward);
        long afterSale = g.world.gold;
        g.registry._tuto.check_tutorial();
        Assert.Equal(afterSale, g.world.gold);
        g.Quit();

        var resumed = Start(prefs);
        Assert.Equal(Tutorial_script.TravelStep, Current);
        Assert.Equal(afterSale, resumed.world.gold);
    }

    [Fact]
    public void A_save_from_before_the_tutorial_is_taken_as_past_it()
    {
        var prefs = new MemoryPreferenceStore();
        // This single key stands for an older save that holds no tutorial progress; it is enough
        // to skip the tutorial and count the machines as repaired.
        prefs.SetInt(world_stats.ShowDrinkKey, 1);
        var g = Start(prefs);
        Assert.Equal(1, singletone.Instance.first_time);
        Assert.Equal(Tutorial_script.Finished, Current);
        Assert.False(g.world.ui_arr[Panels.TutorialOpening].activeSelf);
        Assert.False(g.registry._tuto.tutorial_frame_object!.activeSelf);
        Assert.All(g.registry._tuto.repair_machine, f => Assert.Equal(1, f));
    }
}

/// <summary>Only the current step's fingers point: a finished tutorial or a later step leaves none of the others showing.</summary>
public class TutorialFingerTests
{
    /// <summary>
    /// A step can have a finger in the interface, found by its name, and one in the street, a child
    /// of its sign. Those that exist are returned whether shown or not, so callers must filter by
    /// activeInHierarchy.
    /// </summary>
    private static IEnumerable<(int step, GameObject finger)> Fingers(Tutorial_script tuto)
    {
        for (int i = 0; i < tuto.tutorial_arr.Count; i++)
        {
            if (GameObject.FindAny($"tuto_finger_tuto_sign_{i}") is { } ui) yield return (i, ui);
            if (tuto.tutorial_arr[i].sign_object?.transform.Find("finger") is { } world) yield return (i, world.gameObject);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(Tutorial_script.Finished)]
    public void Only_the_current_steps_fingers_show(int doneSteps)
    {
        var prefs = new MemoryPreferenceStore();
        var g = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
        // With Tutorial_script.Finished this plays the whole tutorial, and the later game must
        // then show none of these fingers.
        for (int s = 0; s < doneSteps; s++) TutorialTests.Complete(g, s);
        g.Quit();

        var later = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
        later.Seconds(1);
        int current = singletone.Instance.On_tutorial;
        // The step number goes into the text so that a failure names the finger left showing.
        var shown = Fingers(later.registry._tuto).Where(f => f.finger.activeInHierarchy && f.step != current).Select(f => $"{f.finger.name} of step {f.step}");
        Assert.Empty(shown);
        // Keeps the test from passing with no fingers at all: while a step is running, at least
        // one of its own must be visible.
        if (current < Tutorial_script.Finished)
            Assert.Contains(Fingers(later.registry._tuto), f => f.step == current && f.finger.activeInHierarchy);
    }
}
