namespace Duskmarrow.Tests.Core.Content;

public class SceneArtTests
{
    /// <summary>
    /// The scene falls back to a plain shape when a picture is missing, which hides the fault from every
    /// other test; so walk the screens a player sees and ask the catalog what it was asked for in vain.
    /// </summary>
    [Fact]
    public void Every_picture_the_scene_and_its_panels_name_exists()
    {
        var game = Games.Ready();
        var world = game.world;
        for (int i = 0; i < world.ui_arr.Count; i++)
        {
            world.ui_enter(i);
            game.Frames(3);
            world.ui_clear();
        }
        for (int phase = 0; phase < 4; phase++)
        {
            world.time_stats = phase;
            game.Frames(2);
        }

        Assert.Empty(UiKit.sprites!.missing);
    }
}
