using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class ObjectsSwingTests
{
    [Fact]
    public void Holding_the_action_in_front_of_junk_lands_a_blow_with_every_swing()
    {
        var game = Games.Ready();
        var man = game.registry._player;
        object_script? junk = null;
        // Junk away from any shop or door, where the action button swings rather than opens a place.
        foreach (var candidate in game.scene.FindAll<object_script>(includeInactive: false).Where(o => o.object_num != 39))
        {
            man.transform.localScale = Vector3.One;
            man.transform.position = new Vector3(candidate.transform.position.X - 0.3f, man.transform.position.Y, 0);
            game.Frames(3);
            if (man.coll == 0) { junk = candidate; break; }
        }
        Assert.NotNull(junk);
        game.registry._all_stats.object_arr[junk!.object_num].max_hp = 1_000_000;
        junk.object_reset();

        int blows = 0;
        float last = junk.hp;
        game.Hold(KeyCode.Space);
        for (int f = 0; f < 90; f++)
        {
            game.Frames(1);
            // A fresh object fills its hit points on its first blow; count the blows after that.
            if (last > 0 && junk.hp < last) blows++;
            last = junk.hp;
        }
        game.Release(KeyCode.Space);
        Assert.True(blows >= 3, $"only {blows} blows landed in three seconds of swinging");
    }
}
