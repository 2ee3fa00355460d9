using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>
/// What the script's steps do in the game, told in the player's terms (walk to the door, press the action
/// key, press the button) over a <see cref="KeysOnlyPlayer"/>, and the panels the play has reached.
/// </summary>
internal sealed class Play(KeysOnlyPlayer player)
{
    /// <summary>How far from a door or a person he starts his walk to it, so he walks into its zone.</summary>
    private const float Approach = 1.0f;
    /// <summary>Where he stands to strike a piece of junk: this far before it, facing it.</summary>
    private const float StrikeDistance = 0.25f;
    /// <summary>More than the hardest junk of the street takes to break with a held swing.</summary>
    private const double LongestBreakSeconds = 40;
    /// <summary>The frames a swing, a door or a panel takes to settle.</summary>
    private const int SettleFrames = 3;

    public KeysOnlyPlayer player { get; } = player;
    public HeadlessGame game => player.game;
    public world_stats world => player.world;

    /// <summary>Each panel reached, with how it was reached.</summary>
    public SortedDictionary<int, string> reached { get; } = new();

    public GameObject Thing(string name) => GameObject.FindAny(name) ?? throw new InvalidOperationException($"no {name} in the town");

    public float X(string name) => Thing(name).transform.position.X;

    /// <summary>Walks into the zone of a door or a person from the side he stands on.</summary>
    public void WalkInto(string name)
    {
        float x = X(name);
        float side = player.manX <= x ? -1 : 1;
        if (Math.Abs(player.manX - x) < Approach) player.WalkTo(x + side * Approach);
        player.WalkTo(x);
    }

    /// <summary>Goes through a door (or a signpost) with the action key; he stands at the other side after.</summary>
    public void Door(string name, int arrivesAt)
    {
        WalkInto(name);
        player.Do(Intent.Act);
        game.Frames(SettleFrames);
        Assert.True(world.playerGPS == arrivesAt, $"{player.device}: the action key at {name} left him at {world.playerGPS}, not {arrivesAt}");
    }

    /// <summary>Walks up to a place and opens what it offers with the action key.</summary>
    public void OpenAt(string place, int panel)
    {
        WalkInto(place);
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
    }

    /// <summary>The back key closes every panel open now.</summary>
    public void Back()
    {
        var open = player.OpenPanels();
        player.Do(Intent.Back);
        game.Frames(SettleFrames);
        Assert.True(player.OpenPanels().Length == 0, $"{player.device}: the back key left {string.Join(",", player.OpenPanels())} of {string.Join(",", open)} open");
    }

    /// <summary>Opens a place's panel, then closes it again with the back key.</summary>
    public void Visit(string place, int panel)
    {
        OpenAt(place, panel);
        Back();
    }

    public void VisitFromHud(string button, int panel)
    {
        OpenFromHud(button, panel);
        Back();
    }

    /// <summary>Stands on one side of a point facing it; false when a door's or a person's zone is there.</summary>
    private bool StandToStrike(float x, float side)
    {
        player.WalkTo(x + side * (StrikeDistance + Approach / 2));
        player.WalkTo(x + side * StrikeDistance);
        return game.registry._player.coll == 0;
    }

    /// <summary>Stands before a piece of junk facing it and holds the action key until it breaks.</summary>
    public bool Break(GameObject junk)
    {
        float x = junk.transform.position.X;
        // Beside a door or a person the action key opens them instead: he strikes from the other side, or leaves it.
        float near = player.manX < x ? -1 : 1;
        if (!StandToStrike(x, near) && !StandToStrike(x, -near)) return false;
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
        return !junk.activeSelf;
    }
}
