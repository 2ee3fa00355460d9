/*
 * Tests the speech bubble shown when the man enters a townsperson's talking zone. The zones come
 * from the shipped town content, and the tests move him between a zone and the spawn point,
 * running frames so that entering and leaving are noticed. On entry a picture is drawn from the
 * list man.talk, where the two scripts have separate runs of eleven, and leaving hides the frame
 * again. The last tests check the list's layout and the bubble's place above his head.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class TalkBubbleTests
{
    private static IEnumerable<string> TalkingZones() =>
        GameContentCache.Get(GamePaths.ContentDir, GamePaths.ArtDir).town.pieces.Where(p => p.tag == "NPC_talk").Select(p => p.name);

    /// <summary>
    /// Names come from the content, so a zone added to the town gets its own test case.
    /// </summary>
    public static TheoryData<string> Zones() => new(TalkingZones());

    /// <summary>Where he first stands, clear of every talking zone.</summary>
    private static float Away => GameContentCache.Get(GamePaths.ContentDir, GamePaths.ArtDir).town.spawnX;

    /// <summary>
    /// Sets the position outright instead of walking, then runs frames so the physics sees the zone
    /// entered or left.
    /// </summary>
    private static void StandAt(HeadlessGame game, float x)
    {
        var man = game.registry._player;
        man.transform.position = new Vector3(x, PlayerBuilder.BodyHeight, 0);
        game.Frames(2);
    }

    [Fact]
    public void Several_townspeople_talk_and_no_two_of_their_zones_overlap()
    {
        var zones = GameContentCache.Get(GamePaths.ContentDir, GamePaths.ArtDir).town.pieces
            .Where(p => p.tag == "NPC_talk").OrderBy(p => p.x).ToList();
        // Sorting by x first means that comparing neighbours is enough: each left edge must lie
        // beyond the right edge before it.
        Assert.True(zones.Count >= 4, $"only {zones.Count} talking zones");
        // Leaving one of two overlapping zones would hide the bubble while he still stands in the other.
        for (int i = 1; i < zones.Count; i++)
            Assert.True(zones[i].x - zones[i].zoneWidth / 2 > zones[i - 1].x + zones[i - 1].zoneWidth / 2,
                $"{zones[i - 1].name} and {zones[i].name} overlap");
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void Touching_a_talking_zone_shows_a_round_bubble_and_leaving_hides_it(string zone)
    {
        var game = Games.Ready();
        var man = game.registry._player;
        var at = GameObject.Find(zone)!.transform.position.X;
        // Makes sure the bubble starts hidden, otherwise its showing below would prove nothing.
        Assert.False(man.frame_talk!.activeSelf);

        StandAt(game, at);
        Assert.True(man.frame_talk.activeInHierarchy, $"no bubble at {zone}");
        var shown = man.talk_com!.sprite!;
        // The language flag is left as the game starts it, so the picture must come from the first
        // eleven entries.
        Assert.Contains(shown, man.talk.Take(11));

        StandAt(game, Away);
        Assert.False(man.frame_talk.activeSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 12)]
    public void Each_script_draws_only_its_own_eleven_bubbles_and_varies_them(bool traditional, int first)
    {
        var game = Games.Ready();
        game.world.isLangTranditional = traditional;
        var man = game.registry._player;
        float at = GameObject.Find(TalkingZones().First())!.transform.position.X;
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            StandAt(game, at);
            seen.Add(man.talk_com!.sprite!.name);
            // Going away each time makes the next visit a fresh entry, which is what draws a new
            // bubble.
            StandAt(game, Away);
        }
        var allowed = Enumerable.Range(first, 11).Select(i => $"talk_{i:00}").ToHashSet();
        // The first argument is the permitted set. With first at 12 it runs from talk_12 to
        // talk_22, so a single bubble from the other script fails.
        Assert.Subset(allowed, seen);
        Assert.True(seen.Count >= 6, $"only {seen.Count} different bubbles in 40 greetings");
    }

    [Fact]
    public void The_bubble_list_lines_up_both_scripts_and_holds_a_distinct_picture_for_each()
    {
        var game = Games.Ready();
        var talk = game.registry._player.talk;
        // Eleven standard entries, one at index 11 that belongs to neither script, and eleven
        // traditional ones make 23. Entry i and entry i + 12 are partners, so adding or removing
        // one shifts the pairing.
        Assert.Equal(23, talk.Count);
        for (int i = 0; i <= 10; i++)
        {
            Assert.Equal($"talk_{i:00}", talk[i].name);
            Assert.Equal($"talk_{i + 12:00}", talk[i + 12].name);
        }
        // The standard and the traditional drawings must not collapse into one file.
        Assert.Equal(22, talk.Where((_, i) => i != 11).Select(s => s.name).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.D)]
    [InlineData(KeyCode.A)]
    public void The_bubble_floats_above_his_cap_and_never_reads_mirrored(KeyCode walk)
    {
        var game = Games.Ready();
        var man = game.registry._player;
        game.Hold(walk);
        game.Seconds(0.5);
        game.Release(walk);
        game.Frames(2);
        var frame = man.frame_talk!.transform;
        // He turns by flipping his own X scale. lossyScale includes the parents' scales, so a flip
        // passed down to the bubble would show here as a negative value.
        Assert.True(frame.lossyScale.X > 0, $"bubble mirrored walking with {walk}");
        // His position is at body height, so taking that off gives the street level under his
        // feet, from which the bubble's height is measured.
        float soles = man.transform.position.Y - PlayerBuilder.BodyHeight;
        // He is about 0.59 from sole to cap.
        Assert.InRange(frame.position.Y - soles, 0.58f, 0.8f);
        // Walking either way must leave the bubble close to centred over him, so turning may not
        // swing it far to one side.
        Assert.InRange(frame.position.X - man.transform.position.X, -0.2f, 0.2f);
    }
}
