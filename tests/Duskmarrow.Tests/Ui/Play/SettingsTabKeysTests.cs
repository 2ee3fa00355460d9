namespace Duskmarrow.Tests.Ui.Play;

/// <summary>The settings' pages follow the tab keys: Q/E or Page Up/Down on a keyboard, the shoulder buttons on a gamepad.</summary>
public class SettingsTabKeysTests
{
    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_tab_keys_step_the_settings_pages_round(string device)
    {
        var game = Games.Ready();
        var play = new Play(new KeysOnlyPlayer(game, Device.Named(device)));
        play.OpenFromHud("btn_hud_setup", Panels.Settings);
        var settings = game.scene.FindFirst<SettingsPanelView>()!;
        int pages = settings.pages.Count;
        Assert.Equal(0, settings.page);

        play.player.Do(Intent.NextTab);
        Assert.Equal(1, settings.page);
        play.player.Do(Intent.PreviousTab);
        play.player.Do(Intent.PreviousTab);
        Assert.Equal(pages - 1, settings.page);
        Assert.Single(settings.pages, p => p.activeSelf);
        play.Back();
    }
}
