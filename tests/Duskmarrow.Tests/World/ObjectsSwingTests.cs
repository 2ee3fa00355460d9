using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class ObjectsSwingTests
{
    [Fact]
    public void The_mans_swing_reaches_the_junk_in_front_of_him_and_shows_its_frame()
    {
        var f = new ObjectsFixture(attack: 1f);
        var o = f.Place<FixedJunk>(3, 1000f, 12, 1);
        var spot = f.game.registry._player.atk_spot.transform.position;
        o.transform.position = new Vector3(spot.X + 0.05f, spot.Y, 0);
        o.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
        // The hit area rests wherever the last blow landed; here that is elsewhere.
        f.game.registry._player.atk_object.transform.position = new Vector3(-500, 0, 0);
        f.game.Frames(2);
        Assert.Equal(0, o.first_attack);
        f.game.Tap(KeyCode.Space);
        f.game.Frames(3);
        Assert.Equal(1, o.first_attack);
        Assert.True(o.hp_frame!.activeSelf);
        Assert.True(o.hp < 1000f);
    }

    [Fact]
    public void The_tutorial_object_has_thirty_points_ignores_fever_and_completes_the_first_step()
    {
        var f = new ObjectsFixture(attack: 10f);
        f.world.fever_onoff = true;
        f.stats.atk_plus_onoff = 1;
        var o = f.Place<tuto_object>(3, 300f, 12, 1);
        int hits = f.game.registry._quest.quest_arr[0].achievement_ing;
        f.Hit(o);
        Assert.True(o.hp is 20f or 0f, $"hp {o.hp}");
        Assert.Equal(o.hp / 300f, o.hp_bar!.transform.localScale.X, 3);
        Assert.Equal(hits, f.game.registry._quest.quest_arr[0].achievement_ing);
        while (o.gameObject.activeSelf) f.Hit(o);
        Assert.Equal(1, f.game.registry._tuto.tutorial_arr[0].tuto_completed);
        Assert.Equal(1, f.Count(12));
    }
}
