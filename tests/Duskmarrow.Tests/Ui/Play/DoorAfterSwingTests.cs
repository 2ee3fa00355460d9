using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>
/// Breaking junk beside a door leaves the door usable: after the tutorial's crate beside the home door, the
/// action key at the door swung again instead of going in, because the blow's hit area moving off him and the
/// coins he walked through counted as his leaving the door.
/// </summary>
public class DoorAfterSwingTests
{
    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.GamepadA)]
    public void His_hit_area_leaving_him_at_the_home_door_leaves_the_door_usable(KeyCode act)
    {
        var game = AtHomeDoor();
        var man = game.registry._player;
        man.atk_object.transform.position = man.transform.position;
        game.Frames(2);
        man.atk_rest();
        game.Frames(2);
        game.Tap(act);
        game.Frames(2);
        Assert.Equal(Locations.InsideHome, game.world.playerGPS);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_home_door_opens_on_the_first_press_after_the_crate_beside_it_is_broken(string device)
    {
        var game = Games.Still();
        var play = new Play(new KeysOnlyPlayer(game, Device.Named(device)));
        Assert.True(play.Break(play.Thing(ObjectsBuilder.TutorialCrateName)));
        play.Door("door_home", Locations.InsideHome);
    }

    private static HeadlessGame AtHomeDoor()
    {
        var game = Games.Still();
        // The tutorial's crate beside the door is broken by then.
        GameObject.FindAny(ObjectsBuilder.TutorialCrateName)?.SetActive(false);
        var man = game.registry._player;
        var door = GameObject.FindAny("door_home")!;
        man.transform.position = new Vector3(door.transform.position.X, man.transform.position.Y, 0);
        game.Frames(3);
        Assert.Equal(2, man.coll);
        return game;
    }
}
