using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds the main scene from content: the registry and the main components first (so the
/// registry is published before anything uses it), then the camera, the town, the man and the UI.
/// </summary>
public static class MainScene
{
    public static void Build(Scene scene, GameContent content, GameSettings settings)
    {
        var registry = new GameObject("GameScript").AddComponent<GameScript>();
        var manager = new GameObject("GameManager");
        registry._world = manager.AddComponent<world_stats>();
        registry._all_stats = manager.AddComponent<all_stats>();
        registry._inven_stats = manager.AddComponent<inven_stats>();
        registry._player_stats = manager.AddComponent<player_stats>();
        registry._store_stats = manager.AddComponent<store_stats>();
        registry._quest = manager.AddComponent<quest_stats>();
        registry._battle = manager.AddComponent<battle_script>();
        registry._AD = manager.AddComponent<AD_script>();
        registry._objPool = manager.AddComponent<ObjectPoolManager>();
        registry._tuto = manager.AddComponent<Tutorial_script>();
        manager.AddComponent<TopUIController>().storePageLink = settings.storePageLink;
        // The controller's own source plays the interface sounds; a second one the effects.
        manager.AddComponent<AudioSource>();

        content.tables.ApplyTo(registry);
        registry._player_stats.apply_settings(content.tables.player);

        var world = registry._world;
        world.timeURL = settings.timeUrl;
        // The title scene starts the SDK once per boot; a main scene opened without it starts the SDK itself.
        AdsManager.Configure(settings);
        if (!AdsManager.initialized) AdsManager.InitializeAds();
        registry._AD.adManager = manager.AddComponent<AdsManager>();
        world.external = manager.AddComponent<VelmoraExternal>();

        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 1f;
        camera.backgroundColor = new Color(0.16f, 0.13f, 0.2f);
        world.cam = cam;
        cam.AddComponent<StreetLight>().view = camera;
        cam.AddComponent<CameraFraming>().view = camera;
        cam.AddComponent<AudioSource>().music = true;
        var effects = new GameObject("effect_sound_object");
        effects.AddComponent<AudioSource>();
        world.effect_sound_object = effects;

        var spots = TownBuilder.Build(content.town, content.sprites, camera);
        var man = PlayerBuilder.Build(content.town, content.sprites, registry._all_stats.cart_arr.Count);
        man.spot_object = spots;
        registry._player = man;
        world.player = man.gameObject;
        cam.transform.position = new Vector3(man.transform.position.X, man.transform.position.Y + world_stats.CameraOffset(16f / 9f), 0);

        GameUi.Build(world, content);
        ControlsBuilder.Wire(man, world, content.sprites);
        MapPanel.Build(world, registry._store_stats);
        ShopPanels.Build(world, registry._store_stats, registry._all_stats);
        TradePanels.Build(world, registry._store_stats);
        BagViews.Build(world, registry._store_stats, registry._inven_stats, world.SubUI);
        ObjectsBuilder.Build(world, content);
        TutorialBuilder.Build(world, registry._tuto, content.sprites);
    }
}
