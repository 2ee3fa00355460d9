using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>
/// Walks every state that stops the clock, freezes the man or puts a panel in front of him, and from
/// each one presses what a player would press: the back key, the action key, a HUD button and the
/// panel's own buttons. Whatever was pressed, honest play (the answer button of a panel that must be
/// answered, else the back key) must always lead back to a running clock and a man who walks.
/// </summary>
public class NoTrapTests
{
    private const float Junkshop = 5.9f;
    private const float FrontDoor = 0.3f;
    private const float FarStreet = 40f;
    private const float Challenger = 58.6f;
    private const float Bed = 118f;
    private const int Street = 6;
    private const int Bedroom = 20;

    /// <param name="allKeys">Every back and action key; a plain panel is walked with Esc and Space alone.</param>
    public sealed record TrapState(string name, Action<HeadlessGame> setup, int mustStay, string[] buttons, bool allKeys = true)
    {
        public override string ToString() => name;
    }

    private static readonly (string name, Action<HeadlessGame> press)[] Presses =
    [
        ("Esc", g => g.Tap(KeyCode.Escape)),
        ("gamepad B", g => g.Tap(KeyCode.GamepadB)),
        ("Space", g => g.Tap(KeyCode.Space)),
        ("J", g => g.Tap(KeyCode.J)),
        ("gamepad A", g => g.Tap(KeyCode.GamepadA)),
        ("the HUD's bag button", g => { if (GameObject.Find("btn_hud_bag") != null) g.Click("btn_hud_bag"); }),
    ];

    /// <summary>What answers a panel that must be answered; a fight is answered by punching until it is won.</summary>
    private static readonly string[] AnswerButtons = ["btn_collapse", "btn_nightout", "btn_battle_attack"];
    private const int EnemyHp = 20;
    private const int AnswerSteps = 40;

    public static TheoryData<TrapState> States()
    {
        var data = new TheoryData<TrapState>
        {
            new("collapsed on the street", g => { Place(g, FarStreet, Street); Collapse(g); }, Panels.Collapse, ["btn_collapse"]),
            new("collapsed mid-swing in a shop's zone", g => { Place(g, Junkshop, Street); g.world.chr_attackstop = 1; Collapse(g); },
                Panels.Collapse, ["btn_collapse"]),
            new("caught by the night far from home", g => { Place(g, FarStreet, Street); EndDay(g); }, Panels.NightOut, ["btn_nightout"]),
            new("caught by the night at his own door", g => { Place(g, FrontDoor, 0); EndDay(g); }, Panels.NightOut, ["btn_nightout"]),
            new("caught by the night in a shop's zone", g => { Place(g, Junkshop, 1); EndDay(g); }, Panels.NightOut, ["btn_nightout"]),
            new("caught by the night mid-swing", g => { Place(g, FarStreet, Street); g.world.chr_attackstop = 1; EndDay(g); },
                Panels.NightOut, ["btn_nightout"]),
            new("the bed's prompt by day", g => { Place(g, Bed, Bedroom); g.Tap(KeyCode.Space); }, -1, ["btn_sleep", "btn_sleep_no"]),
            new("the bed's prompt at night", g => { Night(g); Place(g, Bed, Bedroom); g.Tap(KeyCode.Space); }, -1, ["btn_sleep", "btn_sleep_no"]),
            new("the bed's prompt asked for during a night out", g =>
            {
                Place(g, FarStreet, Street);
                EndDay(g);
                g.world.ui_enter(12);
                g.world.ui_sub_enter(0);
            }, Panels.NightOut, ["btn_sleep", "btn_nightout"]),
            new("a street fight", g => { Place(g, FarStreet, Street); StartFight(g); }, Panels.Battle, ["btn_battle_attack"]),
            new("the challenger's call at night", g => { Night(g); Place(g, Challenger, 9); g.Tap(KeyCode.Space); }, -1, ["ui_panel_12_close"]),
            new("nightfall at the challenger under automatic attack", g =>
            {
                Place(g, Challenger, 9);
                AutoAttack(g);
                Night(g);
            }, -1, ["ui_panel_12_close"]),
            new("the rate prompt", g => TopUIController.Instance!.PopRate(), -1, ["btn_rate_later", "ui_rate_close", "btn_rate_feedback", "btn_rate_thanks_ok"]),
            new("the rate prompt over the wife's new form", g => { g.world.ui_enter(Panels.NewForm); TopUIController.Instance!.PopRate(); }, -1,
                ["ui_rate_close", "btn_rate_go", "ui_panel_31_close"]),
            new("the thank-you panel", g => { TopUIController.Instance!.PopRate(); TopUIController.Instance.GetFeedback(); }, -1,
                ["ui_rate_thanks_close", "btn_rate_thanks_ok"]),
            new("a sponsor's card over the street", g => { Place(g, FarStreet, Street); SponsorCard.Ensure()!.Play("test", rewarded: true, (_, _) => { }); },
                -1, ["btn_sponsor_claim", "btn_sponsor_close"]),
            new("the sponsor's card at start", g => { Place(g, FarStreet, Street); SponsorCard.Ensure()!.Play("test", rewarded: false, (_, _) => { }); },
                -1, ["btn_sponsor_close"]),
            new("a purchase waiting on a store that never answers", g => { Place(g, FarStreet, Street); g.world.BuyDiaInStore(1); }, -1, []),
        };
        for (int n = 0; n < PanelLayout.MainPanelCount; n++)
        {
            int panel = n;
            int stay = panel is Panels.Collapse or Panels.NightOut or Panels.Battle ? panel : -1;
            // At his front door the action key would travel, so a key that acts through the panel shows.
            // The fight's panel opens only with a fight, and only the fight's end closes it.
            data.Add(new TrapState($"panel {panel} open at a door", g =>
            {
                Place(g, FrontDoor, 0);
                if (panel == Panels.Battle) StartFight(g); else g.world.ui_enter(panel);
            }, stay,
                [$"ui_panel_{panel}_close", "btn_leave_stay", .. AnswerButtons], allKeys: false));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_press_in_every_stopping_state_leaves_a_way_forward(TrapState state)
    {
        var game = UiTestGame.Ready();
        var presses = Presses.Where(p => state.allKeys || p.name is "Esc" or "Space" or "the HUD's bag button").Concat(state.buttons.Select(b => (name: "its " + b, press: (Action<HeadlessGame>)(g =>
        {
            if (GameObject.Find(b) != null) g.Click(b);
        }))));
        foreach (var (name, press) in presses)
        {
            state.setup(game);
            game.Frames(2);
            var open = Covering(game);
            var where = Man(game).transform.position;
            int gps = game.world.playerGPS;

            press(game);
            game.Frames(2);

            string at = $"{state.name}, after {name}";
            if (state.mustStay >= 0 && !name.StartsWith("its "))
                Assert.True(game.world.ui_arr[state.mustStay].activeSelf, $"{at}: panel {state.mustStay} must be answered, yet it closed");
            if (open.Length > 0 && name is "Space" or "J" or "gamepad A")
            {
                Assert.True(open.SequenceEqual(Covering(game)), $"{at}: the action key acted through the open panels ({string.Join(",", open)} became {string.Join(",", Covering(game))})");
                Assert.True(Vector3.Distance(where, Man(game).transform.position) < 0.01f && gps == game.world.playerGPS, $"{at}: the action key moved him through a panel");
            }
            AssertWayForward(game, at);
        }
    }

    /// <summary>Answers what must be answered, backs out of the rest, then checks the clock runs and he walks.</summary>
    private static void AssertWayForward(HeadlessGame game, string at)
    {
        var w = game.world;
        var steps = new List<string>();
        for (int i = 0; i < AnswerSteps && !Free(game); i++)
        {
            var answer = AnswerButtons.FirstOrDefault(b => GameObject.Find(b) != null);
            if (answer != null) { game.Click(answer); steps.Add(answer); }
            else { game.Tap(KeyCode.Escape); steps.Add("Esc"); }
            game.Frames(2);
        }
        string trail = $"{at}, then {string.Join(" ", steps)}: open [{string.Join(",", game.OpenPanels())}], clock {(w.time_onoff ? "runs" : "stopped")}, attackstop {w.chr_attackstop}";
        Assert.True(Free(game), $"trapped: {trail}");

        float dot = w.time_dot[0].transform.position.X;
        game.Seconds(1.1); // one tick at least
        Assert.True(w.time_onoff && w.time_dot[0].transform.position.X != dot, $"the clock does not run: {trail}");
        Assert.True(Walks(game, KeyCode.D) || Walks(game, KeyCode.A), $"he cannot walk: {trail}");
        Assert.Empty(Covering(game));
    }

    /// <summary>The open panels, and the rate prompt (as -1) while it lies over them.</summary>
    private static int[] Covering(HeadlessGame game) =>
        TopUIController.Instance?.isShowing == true ? [.. game.OpenPanels(), -1] : game.OpenPanels();

    /// <summary>No panel, the clock running and the man free; a swing under way ends by itself, so it is waited out.</summary>
    private static bool Free(HeadlessGame game)
    {
        var w = game.world;
        for (int i = 0; i < 45; i++)
        {
            if (Covering(game).Length == 0 && !FullScreenDialogBase.AnyShown() && !(w.purchaseLoading?.activeSelf ?? false) && w.time_onoff && w.chr_attackstop == 0) return true;
            game.Frames(1);
        }
        return false;
    }

    private static bool Walks(HeadlessGame game, KeyCode key)
    {
        float x = Man(game).transform.position.X;
        game.Hold(key);
        game.Frames(10);
        game.Release(key);
        game.Frames(10);
        return Math.Abs(Man(game).transform.position.X - x) > 0.1f;
    }

    private static GameObject Man(HeadlessGame game) => game.registry._player.player_object_one;

    /// <summary>Puts him at <paramref name="x"/> as a move would, with the location that place has.</summary>
    private static void Place(HeadlessGame game, float x, int location)
    {
        Man(game).transform.position = new Vector3(x, PlayerBuilder.BodyHeight, 0);
        game.world.playerGPS = location;
        game.world.playerGPS_target = location;
        game.Frames(3);
    }

    private static void StartFight(HeadlessGame game)
    {
        var enemy = game.registry._all_stats.enermy_arr[0];
        enemy.hp = EnemyHp;
        enemy.gage_decrement = 0;
        game.registry._battle.enermy_num = 0;
        game.registry._battle.battle_start();
    }

    private static void Collapse(HeadlessGame game)
    {
        game.world.player_HP = 0.3f;
        game.world.check_PlayerhelthData();
    }

    /// <summary>The dot at the end of the bar: the next tick closes the day.</summary>
    private static void EndDay(HeadlessGame game)
    {
        var w = game.world;
        w.time_dot[0].transform.position = w.time_dot[2].transform.position + new Vector3(0.01f, 0, 0);
        game.Seconds(1.2);
    }

    /// <summary>The dot at the night marker: the next tick brings the night's people out.</summary>
    private static void Night(HeadlessGame game)
    {
        var w = game.world;
        w.time_dot[0].transform.position = w.time_dot[4].transform.position;
        game.Seconds(1.2);
    }

    /// <summary>The automatic-attack item in the pocket and one press: he swings on his own until he walks.</summary>
    private static void AutoAttack(HeadlessGame game)
    {
        var pocket = game.registry._inven_stats.pocket_arr;
        pocket[5].stats = 1;
        pocket[5].item = 29;
        game.registry._player.SetPlayerAutoAttack();
        game.Tap(KeyCode.Space);
    }
}
