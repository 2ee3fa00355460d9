using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Builds the whole interface of the main scene: the heads-up display, every panel, the feedback effects and the language manager.</summary>
public static class GameUi
{
    public static Canvas Build(world_stats world, GameContent content)
    {
        UiKit.sprites = content.sprites;
        var canvas = HudBuilder.Build(world);
        PanelBuilder.Build(world, world.SubUI, PanelLayout.Load(content.contentDir));
        SettingsPanel.Build(world);
        DiaryPanelBuilder.Build(world);
        BankPanelBuilder.Build(world);
        ClockHud.Build(world, content);
        SurvivalHud.Build(world, content);
        ProgressionPanels.Build(world, content);
        if (world.GetComponent<TopUIController>() is { } top) RatePanels.Build(world, top, world.SubUI);
        AdPanelBuilder.Build(world, world.TopButtons);
        DailyPanelBuilder.Build(world);
        StorePanelBuilder.Build(world, world.TopButtons, (RectTransform)canvas.transform);
        EffectBuilder.Build(world, (RectTransform)canvas.transform);
        TooltipView.Build();
        world.sound_menu = GameSounds.Get().ui.ToList();
        // A button whose action has no sound of its own still answers with the selection click.
        EngineHost.running.ui.silentClick = _ => world.sound_play(MenuSounds.Select);
        // The player's own keys hold from the first frame.
        KeyBindings.Apply(EngineHost.running.platform.prefs, EngineHost.running.keys);

        var language = new GameObject("ZombieLocationManager");
        var swapper = language.AddComponent<ImageLacation>();
        language.AddComponent<ZombieLocationManager>().m_setImage = swapper;
        world.m_setImage = swapper;
        return canvas;
    }
}
