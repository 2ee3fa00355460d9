using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

/// <summary>Swings pressed on the action key at junk standing at every distance around the man.</summary>
public class SwingReachTests
{
    // A street bin: its box as the town builds it, its base on the street.
    private const float BinWidth = 0.336f;
    private const float BinHeight = 0.5f;
    private const float HalfBin = BinWidth / 2;
    private const float MaxHp = 1000f;
    private const float Attack = 10f;

    // Away from the town's places, on a floor of its own.
    private const float Ground = 900f;

    public static IEnumerable<object[]> Distances()
    {
        var rows = new (string where, float d, bool inReach)[]
        {
            ("on top of it", 0f, true),
            ("half of it behind him", -HalfBin, true),
            ("just in front", 0.2f, true),
            ("at the reach's edge", player.ReachAhead + HalfBin - 0.02f, true),
            ("just out of reach", player.ReachAhead + HalfBin + 0.02f, false),
            ("behind him", -(player.ReachBehind + HalfBin + 0.02f), false),
        };
        foreach (var (where, d, inReach) in rows)
            foreach (int facing in new[] { 1, -1 })
                yield return new object[] { where, d, facing, inReach };
    }

    [Theory]
    [MemberData(nameof(Distances))]
    public void Each_swing_strikes_a_bin_in_reach_exactly_once_and_one_out_of_reach_never(string where, float d, int facing, bool inReach)
    {
        var f = new ObjectsFixture(Attack);
        var man = StandOnTestFloor(f, facing);
        var bin = Bin(f, Ground + facing * d);
        f.game.Frames(3);
        Assert.Equal(0, man.coll);

        f.game.Tap(KeyCode.Space);
        f.game.Frames(20);
        Assert.True(Blows(bin) == (inReach ? 1 : 0), $"{where}: one swing landed {Blows(bin)} blows");

        // Held, the key swings again and again: each swing lands once, none twice.
        int swings = 0, last = f.world.chr_attackstop;
        f.game.Hold(KeyCode.Space);
        for (int i = 0; i < 75; i++)
        {
            f.game.Frames(1);
            if (last == 0 && f.world.chr_attackstop == 1) swings++;
            last = f.world.chr_attackstop;
        }
        f.game.Release(KeyCode.Space);
        f.game.Frames(20);
        Assert.True(swings >= 3, $"only {swings} swings");
        Assert.Equal(inReach ? 1 + swings : 0, Blows(bin));
    }

    [Fact]
    public void One_swing_strikes_every_bin_it_covers_and_spares_the_one_behind()
    {
        var f = new ObjectsFixture(Attack);
        StandOnTestFloor(f, 1);
        var under = Bin(f, Ground);
        var ahead = Bin(f, Ground + player.ReachAhead);
        var behind = Bin(f, Ground - 0.6f);
        f.game.Frames(3);

        f.game.Tap(KeyCode.Space);
        f.game.Frames(20);
        f.game.Tap(KeyCode.Space);
        f.game.Frames(20);

        Assert.Equal(2, Blows(under));
        Assert.Equal(2, Blows(ahead));
        Assert.Equal(0, Blows(behind));
    }

    private static player StandOnTestFloor(ObjectsFixture f, int facing)
    {
        PhysicsWorld2D.CreateFloor("test_floor", Ground - 10, Ground + 10, 0);
        var man = f.game.registry._player;
        man.transform.position = new Vector3(Ground, PlayerBuilder.BodyHeight, 0);
        man.transform.localScale = new Vector3(facing, 1, 1);
        man.rb2d.velocity = Vector2.Zero;
        return man;
    }

    private static FixedJunk Bin(ObjectsFixture f, float x)
    {
        var bin = f.Place<FixedJunk>(1, MaxHp);
        bin.transform.position = new Vector3(x, BinHeight / 2, 0);
        var box = bin.gameObject.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(BinWidth, BinHeight);
        return bin;
    }

    // Every blow takes the attack exactly (the draw is never a critical); the first one fills the bar first.
    private static int Blows(BreakableObject bin) => bin.first_attack == 0 ? 0 : (int)MathF.Round((MaxHp - bin.hp) / Attack);
}
