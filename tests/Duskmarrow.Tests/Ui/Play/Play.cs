using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>
/// What the script's steps do in the game, told in the player's terms (walk to the door, press the action
/// key, press the button) over a <see cref="KeysOnlyPlayer"/>, and the panels the play has reached.
/// </summary>
internal sealed class Play
{
    public Play(KeysOnlyPlayer player)
    {
        this.player = player;
        player.onInterruption = () => AnswerWhatOpened("coming by itself");
    }

    /// <summary>More punches than any street fight takes.</summary>
    private const int MostPunches = 400;

    /// <summary>How far from a door or a person he starts his walk to it, so he walks into its zone.</summary>
    private const float Approach = 1.0f;
    /// <summary>Where he stands to strike a piece of junk: this far before it, facing it, or a little further when a place's zone is there.</summary>
    private static readonly float[] StrikeDistances = [0.25f, 0.4f];
    /// <summary>How long a first day's man swings at one piece of junk before he leaves it for a stronger day.</summary>
    private const double LongestBreakSeconds = 25;
    /// <summary>The frames a swing, a door or a panel takes to settle.</summary>
    private const int SettleFrames = 3;

    public KeysOnlyPlayer player { get; }
    public HeadlessGame game => player.game;
    public world_stats world => player.world;

    /// <summary>The places whose action the man could not get offered, and why.</summary>
    public SortedDictionary<string, string> missed { get; } = new();

    /// <summary>Each panel reached, with how it was reached.</summary>
    public SortedDictionary<int, string> reached { get; } = new();

    public GameObject Thing(string name) => GameObject.FindAny(name) ?? throw new InvalidOperationException($"no {name} in the town");

    public float X(string name) => Thing(name).transform.position.X;

    /// <summary>Walks into the zone of a door or a person from the side he stands on.</summary>
    public bool WalkInto(string name)
    {
        for (int round = 0; round < 2; round++)
        {
            float x = X(name);
            float near = player.manX <= x ? -1 : 1;
            // Stepping off a piece of junk inside a zone puts the action button out (a rule of the places), so
            // a player tries from the other side too, and else breaks the junk lying there first.
            foreach (var side in new[] { near, -near })
            {
                player.WalkTo(x + side * Approach);
                player.WalkTo(x);
                game.Frames(SettleFrames);
                if (Offers(name)) return true;
                player.Log($"{name}: not offered coming from {(side < 0 ? "the left" : "the right")}");
            }
            foreach (var junk in JunkNear(x)) player.Log($"{junk.name} at {junk.transform.position.X}: broken {Break(junk)}");
        }
        return false;
    }

    /// <summary>The junk (no monster: a first day's man loses to them) standing close enough to a place to lie inside its zone.</summary>
    private IEnumerable<GameObject> JunkNear(float x) =>
        game.scene.FindAll<BreakableObject>().Where(b => b is not object_mob_script).Select(b => b.gameObject)
            .Where(o => o.activeInHierarchy && !_fighting.Contains(o) && Math.Abs(o.transform.position.X - x) < Approach).ToList();

    /// <summary>True while the action key would use this door or open this place.</summary>
    public bool Offers(string name)
    {
        var man = game.registry._player;
        if (Thing(name).GetComponent<spot_icon_script>() is { } door) return man.coll == 2 && man.spot_stats == door.spot_num;
        if (!Duskmarrow.player.Places.TryGetValue(name, out var place)) return man.coll != 0;
        return man.coll == 1 && man.coll_num == place.panel && (place.sub == SubPanels.None || world.ui_arr_sub[place.sub].activeSelf);
    }

    /// <summary>Goes through a door (or a signpost) with the action key; he stands at the other side after.</summary>
    public void Door(string name, int arrivesAt)
    {
        if (!WalkInto(name)) throw new Unoffered(name);
        player.Do(Intent.Act);
        game.Frames(SettleFrames);
        Assert.True(world.playerGPS == arrivesAt, $"{player.device}: the action key at {name} left him at {world.playerGPS}, not {arrivesAt}");
    }

    /// <summary>From wherever he is at home, out to the street.</summary>
    public void GoOut()
    {
        if (world.playerGPS == Locations.Bedroom) Door("door_bed_living", Locations.InsideHome);
        if (world.playerGPS == Locations.Yard) Door("door_yard_living", Locations.InsideHome);
        if (world.playerGPS == Locations.InsideHome) Door("door_living_out", Locations.FirstOutdoor);
    }

    /// <summary>From the street or the yard, into the living room.</summary>
    public void GoHome()
    {
        if (Locations.IsOutdoor(world.playerGPS)) Door("door_home", Locations.InsideHome);
        if (world.playerGPS != Locations.InsideHome) GoOut();
        if (Locations.IsOutdoor(world.playerGPS)) Door("door_home", Locations.InsideHome);
    }

    /// <summary>Does something on the street; a collapse on the way carries him home, and he goes out and does it again.</summary>
    public void Outdoors(Action act)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                GoOut();
                act();
                return;
            }
            catch (CarriedHome) when (attempt == 0)
            {
                player.Log("carried home after a collapse; out again");
            }
        }
    }

    /// <summary>Walks up to a place and opens what it offers with the action key.</summary>
    public void OpenAt(string place, int panel)
    {
        if (!WalkInto(place)) throw new Unoffered(place);
        player.Do(Intent.Act);
        game.Frames(SettleFrames);
        Opened(panel, $"action key at {place}");
    }

    /// <summary>Opens a panel with a button of the heads-up display, reached with the HUD key and the arrows.</summary>
    public void OpenFromHud(string button, int panel)
    {
        player.Do(Intent.Hud);
        player.Press(button);
        game.Frames(SettleFrames);
        Opened(panel, $"HUD {button}");
    }

    public void Opened(int panel, string how)
    {
        Assert.True(world.ui_arr[panel].activeSelf, $"{player.device}: {how} did not open panel {panel}; open: {string.Join(",", player.OpenPanels())}");
        reached.TryAdd(panel, how);
        // What opens along with it (the bag's frame and pocket) is reached the same way.
        foreach (var shown in player.OpenPanels()) reached.TryAdd(shown, how);
        player.Log($"panel {panel} by {how}: {string.Join(", ", player.Items().Select(i => i.name))}");
    }

    /// <summary>The back key closes every panel open now.</summary>
    public void Back()
    {
        var open = player.OpenPanels();
        player.Do(Intent.Back);
        game.Frames(SettleFrames);
        Assert.True(player.OpenPanels().Length == 0, $"{player.device}: the back key left {string.Join(",", player.OpenPanels())} of {string.Join(",", open)} open");
    }

    /// <summary>Opens a place's panel (and what its buttons open over it), then closes it all again with the back key.</summary>
    public void Visit(string place, int panel, params (string button, int overlay)[] inside)
    {
        OpenAt(place, panel);
        foreach (var (button, overlay) in inside)
        {
            if (overlay < 0) { player.Press(button); continue; }
            player.Press(button);
            game.Frames(SettleFrames);
            Opened(overlay, $"{button} at {place}");
        }
        Back();
    }

    public void VisitFromHud(string button, int panel)
    {
        OpenFromHud(button, panel);
        Back();
    }

    /// <summary>
    /// Answers what opened without being asked: a safe's offer is closed with the back key, a fight is
    /// fought with the punch button until it ends.
    /// </summary>
    public void AnswerWhatOpened(string how)
    {
        float at = player.manX;
        foreach (var panel in player.OpenPanels()) Opened(panel, how);
        if (game.registry._battle.battle_onoff)
        {
            fought = true;
            if (!player.FocusOn("btn_battle_attack")) throw new PlayStuck($"{player.device}: the punch button can't be reached");
            for (int i = 0; i < MostPunches && game.registry._battle.battle_onoff; i++) player.Mash(Intent.Press);
            Assert.False(game.registry._battle.battle_onoff, $"{player.device}: the fight did not end");
            game.Frames(SettleFrames);
        }
        // A collapse or a night in the open is answered with its own button: the day goes on only then.
        foreach (var (panel, button) in MustAnswer)
            if (world.ui_arr[panel].activeSelf)
            {
                player.Press(button);
                game.Frames(SettleFrames);
            }
        foreach (var panel in player.OpenPanels()) Opened(panel, how);
        if (player.OpenPanels().Length > 0) Back();
        if (Math.Abs(player.manX - at) > CarriedAway) throw new CarriedHome();
    }

    /// <summary>Further than any step: a collapse carried him to another floor.</summary>
    private const float CarriedAway = 20f;
    private bool fought;
    /// <summary>Junk whose striking brought a fight: he leaves it alone after.</summary>
    private readonly HashSet<GameObject> _fighting = new();

    private static readonly (int panel, string button)[] MustAnswer = [(Panels.Collapse, "btn_collapse"), (Panels.NightOut, "btn_nightout")];

    /// <summary>Stands on one side of a point facing it; false when a door's or a person's zone is there.</summary>
    private bool StandToStrike(float x, float side, float distance)
    {
        player.WalkTo(x + side * (distance + Approach / 2));
        player.WalkTo(x + side * distance);
        return game.registry._player.coll == 0;
    }

    /// <summary>Stands before a piece of junk facing it and holds the action key until it breaks.</summary>
    public bool Break(GameObject junk)
    {
        if (_fighting.Contains(junk)) return false;
        float x = junk.transform.position.X;
        // Beside a door or a person the action key opens them instead: he strikes from the other side, or leaves it.
        float near = player.manX < x ? -1 : 1;
        bool standing = false;
        foreach (var distance in StrikeDistances)
            if (standing = StandToStrike(x, near, distance) || StandToStrike(x, -near, distance)) break;
        if (!standing) return false;
        var act = player.device.keys[Intent.Act];
        player.used.Add(act);
        game.Hold(act);
        double held = 0;
        while (junk.activeSelf && held < LongestBreakSeconds && !world.AnyPanelOpen())
        {
            game.Frames(SettleFrames);
            held += SettleFrames * HeadlessGame.FrameTime;
        }
        game.Release(act);
        game.Frames(SettleFrames);
        fought = false;
        try { AnswerWhatOpened($"breaking {junk.name}"); }
        finally { if (fought) _fighting.Add(junk); }
        return !junk.activeSelf;
    }
}

/// <summary>Whichever way he walked in, the action key did not offer the place (junk lying in its zone, too tough to break).</summary>
internal sealed class Unoffered(string place) : Exception($"the action key never offered {place}")
{
    public string place { get; } = place;
}
