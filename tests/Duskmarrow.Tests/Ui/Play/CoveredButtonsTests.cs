/*
 * Both tests boot the title screen with a fake HTTP client and play it through KeysOnlyPlayer,
 * which presses buttons by name and lists the items the keys can walk. Each opens a pop-up and
 * checks that the start button beneath it drops out of that list. One then turns a page inside the
 * pop-up, and the other closes it and expects the start button back.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>A pop-up over a screen without panels holds the keys as it holds the mouse: what it covers is not walked.</summary>
public class CoveredButtonsTests
{
    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_story_opened_by_keys_takes_them_and_its_next_button_turns_the_page(string device)
    {
        var game = HeadlessGame.BootTitle(new HeadlessOptions { http = new FakeHttpClient() }).RunUntilTitleReady();
        var player = new KeysOnlyPlayer(game, Device.Named(device));
        player.Press("btn_game_start");
        var title = game.title!;
        Assert.True(title.pop_intro.activeSelf);
        // Game time has to pass before the items are listed and the next button is looked for.
        game.Seconds(2.5);

        var shown = player.Items().Select(b => b.name).ToList();
        Assert.DoesNotContain("btn_game_start", shown);
        Assert.Contains("btn_intro_next", shown);
        player.Press("btn_intro_next");
        game.Seconds(2);
        // The page number reaches 1, so a single press turned a single page.
        Assert.Equal(1, title.intro_num);
    }

    [Fact]
    public void A_pop_up_closed_again_gives_the_keys_back_to_what_it_covered()
    {
        var game = HeadlessGame.BootTitle(new HeadlessOptions { http = new FakeHttpClient() }).RunUntilTitleReady();
        var player = new KeysOnlyPlayer(game, Device.Keyboard);
        player.Press("btn_pop_lang");
        Assert.True(game.title!.pop_lang_selet.activeSelf);
        // Without this check, finding the start button at the end would not prove that it had been
        // given back.
        Assert.DoesNotContain(player.Items(), b => b.name == "btn_game_start");
        player.Press("btn_pop_lang_close");
        Assert.False(game.title.pop_lang_selet.activeSelf);
        Assert.Contains(player.Items(), b => b.name == "btn_game_start");
    }
}
