using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Builds the six feedback objects over every panel; object 1 is the message strip near the top centre.</summary>
public static class EffectBuilder
{
    public const int Count = 6;
    public const int StripObject = 1;
    public const string Ribbon = "fb_ribbon";

    public static void Build(world_stats world, RectTransform root)
    {
        var layer = UiKit.Fill(root, "Effects");
        world.effect_object_arr = new List<GameObject>();
        for (int i = 0; i < Count; i++)
        {
            var rt = UiKit.Fill(layer, $"effect_object_{i}");
            rt.gameObject.AddComponent<Animator>();
            var fx = rt.gameObject.AddComponent<FeedbackEffect>();
            if (i == StripObject) Strip(world, rt, fx);
            else Pictures(rt, fx);
            world.effect_object_arr.Add(rt.gameObject);
        }
        BattlePanelBuilder.EncounterFace(world.GetComponent<battle_script>()!, world.effect_object_arr[0].GetComponent<FeedbackEffect>()!);
    }

    private static void Pictures(RectTransform rt, FeedbackEffect fx)
    {
        var flash = UiKit.Fill(rt, rt.gameObject.name + "_flash");
        fx.flash = UiKit.Backdrop(flash, Color.clear, 0);
        fx.flash.raycastTarget = false;

        var pop = UiKit.Pinned(rt, rt.gameObject.name + "_pop", new Vector2(0.5f), new Vector2(0, 60), new Vector2(520, 310));
        fx.pop = Hidden(pop);
        // A soft dark disc behind the picture keeps it readable over a busy street or a pale panel.
        var halo = UiKit.Pinned(pop, rt.gameObject.name + "_halo", new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(240, 240));
        UiKit.Backdrop(halo, new Color(0.17f, 0.13f, 0.2f, 0.18f), 120);
        var core = UiKit.Pinned(halo, rt.gameObject.name + "_halo_core", new Vector2(0.5f), Vector2.Zero, new Vector2(196, 196));
        UiKit.Backdrop(core, new Color(0.17f, 0.13f, 0.2f, 0.26f), 98);
        var icon = UiKit.Pinned(pop, rt.gameObject.name + "_icon", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 200));
        fx.icon = icon.gameObject.AddComponent<Image>();
        fx.icon.raycastTarget = false;
        var caption = UiKit.Rect(pop, rt.gameObject.name + "_caption", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(0, 90));
        fx.caption = UiKit.Label(caption, "", 46, UiKit.PaperLight, bold: true);
        fx.caption.outline = UiKit.Ink;

        // The banner and the message strip share a lane at the bottom, clear of the HUD's gauges and of every panel's title.
        var banner = UiKit.Pinned(rt, rt.gameObject.name + "_banner", new Vector2(0.5f, 0), new Vector2(0, BannerLaneBottom), new Vector2(760, 190));
        fx.banner = Hidden(banner);
        var ribbon = UiKit.Inset(banner, rt.gameObject.name + "_ribbon", 0);
        RectTransform face;
        if (UiKit.HasSprite(Ribbon))
        {
            UiKit.Picture(ribbon, Ribbon, UiKit.Ochre).preserveAspect = false;
            // The ribbon's face, without its folded tails and ground shadow.
            face = UiKit.Rect(ribbon, rt.gameObject.name + "_ribbon_face", new Vector2(0.13f, 0.24f), new Vector2(0.87f, 0.94f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        }
        else face = UiKit.Card(ribbon, UiKit.Ochre, 30, 5);
        var text = UiKit.Inset(face, rt.gameObject.name + "_banner_text", 6);
        fx.bannerText = UiKit.Label(text, "", 58, UiKit.PaperLight, bold: true);
        fx.bannerText.outline = UiKit.Ink;
        // The picture sits on the ribbon's top edge, so the words stay clear.
        var bannerIcon = UiKit.Pinned(banner, rt.gameObject.name + "_banner_icon", new Vector2(0.5f, 1), new Vector2(0, 104), new Vector2(160, 160));
        fx.bannerIcon = bannerIcon.gameObject.AddComponent<Image>();
        fx.bannerIcon.enabled = false;
        NoPresses(rt);
    }

    /// <summary>The message strip's size and its height above the window's bottom edge.</summary>
    public const float StripWidth = 800f, StripHeight = 56f, StripLaneBottom = 8f;
    /// <summary>The new-day banner's height above the bottom edge: just over the strip.</summary>
    public const float BannerLaneBottom = 76f;

    private static void Strip(world_stats world, RectTransform rt, FeedbackEffect fx)
    {
        // In the bottom lane, between the stick and the action button: never over the gauges or a panel's title.
        var band = UiKit.Pinned(rt, "system_message", new Vector2(0.5f, 0), new Vector2(0, StripLaneBottom), new Vector2(StripWidth, StripHeight));
        fx.strip = Hidden(band);
        fx.stripRect = band;
        fx.stripHome = band.anchoredPosition;
        fx.stripHomeOverPanels = band.anchoredPosition;
        UiKit.Backdrop(band, new Color(0.17f, 0.13f, 0.2f, 0.84f), 36);
        var edge = UiKit.Rect(band, "system_message_edge", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(-60, 3));
        UiKit.Backdrop(edge, new Color(0.83f, 0.64f, 0.35f, 0.8f), 2);
        var text = UiKit.Inset(band, "effect_text", 10);
        text.sizeDelta = new Vector2(-48, -8);
        world.effect_text = UiKit.Label(text, "", 30, UiKit.PaperLight);
        world.effect_text.outline = UiKit.Ink;
        NoPresses(rt);
    }

    private static CanvasGroup Hidden(RectTransform rt)
    {
        var g = rt.gameObject.AddComponent<CanvasGroup>();
        g.alpha = 0;
        g.interactable = false;
        g.blocksRaycasts = false;
        return g;
    }

    private static void NoPresses(RectTransform rt)
    {
        foreach (var g in rt.gameObject.GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = false;
    }
}

