/*
 * Checks that what the player does adds a one-shot to the game's audio record. Heard is the shared
 * probe: it counts the one-shots before and after an action, and the tests hand it panel openings,
 * button clicks and street actions. Buttons lists the focusable buttons of the current screen, so
 * the panel and HUD tests press what the focus can reach. Those two tests collect the names of
 * silent buttons and assert once at the end, so a single run reports them all.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>Every action is heard: swings, pick-ups, refusals, every panel opening and every button of every panel and of the HUD.</summary>
public class ActionSoundTests
{
    public static TheoryData<int> MainPanels()
    {
        var data = new TheoryData<int>();
        // The end number is exclusive, and NoPanel is left out because opening it is not a panel
        // to be heard.
        for (int n = Panels.FirstClosingOthers; n < PanelLayout.MainPanelCount; n++) if (n != Panels.NoPanel) data.Add(n);
        return data;
    }

    private static bool Heard(HeadlessGame game, Action act, int frames = 0)
    {
        // One frame runs before counting, so a sound still due from an earlier step is not
        // credited to this action.
        game.Frames(1);
        int before = game.Audio().oneShots.Count;
        act();
        if (frames > 0) game.Frames(frames);
        return game.Audio().oneShots.Count > before;
    }

    [Theory]
    [MemberData(nameof(MainPanels))]
    public void Opening_a_panel_and_pressing_each_of_its_buttons_is_heard(int panel)
    {
        var game = UiTestGame.Ready();
        Assert.True(Heard(game, () => game.world.ui_enter(panel)), $"panel {panel} opened silently");
        var names = Buttons(game).Select(b => b.name).ToList();
        var silent = new List<string>();
        foreach (var name in names)
        {
            // Every press starts from a newly opened panel, because the click before it may have
            // closed the panel or changed its buttons. That is also why names are kept and the
            // button is looked up again.
            game.world.ui_clear();
            game.world.ui_enter(panel);
            game.Frames(1);
            // A button that is missing or not interactable after the reopening is skipped and does
            // not count as silent.
            if (Buttons(game).FirstOrDefault(b => b.name == name) is not Button button || !button.IsInteractable()) continue;
            if (!Heard(game, button.Click)) silent.Add(name);
        }
        Assert.True(silent.Count == 0, $"panel {panel}: silent buttons: {string.Join(", ", silent)}");
    }

    [Fact]
    public void Every_hud_button_is_heard()
    {
        var game = UiTestGame.Ready();
        game.Tap(KeyCode.Tab);
        game.Frames(1);
        var silent = new List<string>();
        foreach (var name in Buttons(game).Select(b => b.name).ToList())
        {
            game.world.ui_clear();
            game.Frames(1);
            if (GameObject.Find(name)?.GetComponent<Button>() is not { } b || !b.IsInteractable()) continue;
            if (!Heard(game, b.Click)) silent.Add(name);
        }
        Assert.True(silent.Count == 0, $"silent HUD buttons: {string.Join(", ", silent)}");
    }

    public static TheoryData<string> WorldActions() => ["swing", "refusal", "coin pick-up"];

    [Theory]
    [MemberData(nameof(WorldActions))]
    public void Every_action_in_the_street_is_heard(string action)
    {
        var game = UiTestGame.Ready();
        var man = game.registry._player.player_object_one;
        man.transform.position = new Vector3(40f, PlayerBuilder.BodyHeight, 0);
        game.world.playerGPS = game.world.playerGPS_target = 6;
        game.Frames(3);
        bool heard = action switch
        {
            "swing" => Heard(game, () => game.Tap(KeyCode.Space), 3),
            "refusal" => Heard(game, () => game.world.effect_systemtext(Messages.NoGold)),
            _ => Heard(game, () =>
            {
                // The coin is only laid beside the man; the sound has to come from the game's own
                // pick-up within the 30 frames.
                var coin = game.registry._objPool.Get("field_coin_00")!;
                coin.transform.position = man.transform.position + new Vector3(0, 0.4f, 0);
            }, 30),
        };
        Assert.True(heard, $"{action} was silent");
    }

    private static List<Behaviour> Buttons(HeadlessGame game) =>
        game.host.ui.focus.Items(game.scene, game.host.screenWidth, game.host.screenHeight).Select(i => i.target).Where(t => t is Button).ToList();
}
