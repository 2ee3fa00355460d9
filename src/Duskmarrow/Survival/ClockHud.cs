using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The day bar, its dot and markers, the sky by phase, the deep-night overlay and the advertising-delay display.</summary>
public static class ClockHud
{
    /// <summary>
    /// Where the day's markers stand, as shares of the day: evening, night and deep night begin where the
    /// bar's picture changes colour. With <see cref="DayLength"/> world units a day is 400 ticks, about seven minutes.
    /// </summary>
    public const float Evening = 0.45f, Night = 0.70f, DeepNight = 0.88f;
    public const float DayLength = 0.6f;

    public const float BarWidth = 420f;
    public const float BarHeight = 17f;

    public static void Build(world_stats world, GameContent content)
    {
        world.time_dot = Markers();
        Sky(world, content.sprites);
        DayBar(world, world.TopButtons);
        DeepNightShade(world);
        StreetPeople.Bind(world, content.sprites);
    }

    /// <summary>The day's clock hands: plain objects in the world whose x positions are the day. The bar only shows them.</summary>
    private static List<GameObject> Markers()
    {
        var root = new GameObject("day_clock");
        float[] xs = [0, DayLength, Evening * DayLength, Night * DayLength, DeepNight * DayLength];
        var list = new List<GameObject> { new("time_dot_0") };
        list[0].transform.SetParent(root.transform);
        for (int i = 0; i < xs.Length; i++)
        {
            var m = new GameObject($"time_dot_{i + 1}");
            m.transform.SetParent(root.transform);
            m.transform.localPosition = new Vector3(xs[i], 0, 0);
            list.Add(m);
        }
        return list;
    }

    private static void Sky(world_stats world, SpriteCatalog sprites)
    {
        world.BG = GameObject.FindAny("sky_0");
        world.BG_arr = new List<Sprite>();
        foreach (var name in new[] { "sky_day", "sky_evening", "sky_night" })
            if (sprites.Has(name)) world.BG_arr.Add(sprites.Get(name));
    }

    private static void DayBar(world_stats world, RectTransform top)
    {
        // Top right, under the panel buttons: the man's gauges hold the top left.
        var frame = UiKit.Pinned(top, "daybar", new Vector2(1, 1), new Vector2(-18, -132), new Vector2(BarWidth + 150, 48));
        TooltipView.Add(frame, "tip_day", focusable: true);
        UiKit.Backdrop(frame, UiKit.Plate, 24);

        var label = UiKit.Rect(frame, "daybar_label", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(112, 0));
        var caption = UiKit.Rect(label, "daybar_caption", new Vector2(0, 0), new Vector2(0.58f, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Localized(caption, "hud_day", 22, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true).outline = UiKit.Ink;
        var number = UiKit.Rect(label, "text_day", new Vector2(0.58f, 0), new Vector2(1, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        world.text_day = UiKit.Label(number, "00", 26, UiKit.Ochre, TextAnchor.MiddleLeft, bold: true);
        world.text_day.outline = UiKit.Ink;

        var track = UiKit.Pinned(frame, "daybar_track", new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(BarWidth, BarHeight));
        UiKit.Picture(track, "daybar_track", UiKit.Night, BarHeight / 2).raycastTarget = false;
        if (!UiKit.HasSprite("daybar_track"))
            foreach (var (name, at) in new[] { ("evening", Evening), ("night", Night), ("deep", DeepNight) })
                UiKit.Backdrop(UiKit.Rect(track, "daybar_mark_" + name, new Vector2(at, 0), new Vector2(at, 1), new Vector2(0.5f), Vector2.Zero, new Vector2(2, 0)), UiKit.Ink, 0);

        var dot = UiKit.Rect(track, "daybar_dot", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(32, 32));
        UiKit.Picture(dot, "daybar_dot", UiKit.Ochre, 16).raycastTarget = false;
        var view = dot.gameObject.AddComponent<DayBarView>();
        view.dot = world.time_dot[0].transform;
        view.start = world.time_dot[1].transform;
        view.end = world.time_dot[2].transform;

        // The advertising delay sits under the bar's right end while it runs.
        var delay = UiKit.Pinned(frame, "addelay_frame", new Vector2(1, 0), new Vector2(-18, -36), new Vector2(118, 34));
        UiKit.Backdrop(delay, UiKit.Plate, 17);
        var icon = UiKit.Pinned(delay, "addelay_icon", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(26, 26));
        UiKit.Picture(icon, "icon_video", UiKit.Teal, 13).raycastTarget = false;
        var text = UiKit.Rect(delay, "text_addelay", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(16, 0), new Vector2(-36, 0));
        world.text_addelay = UiKit.Label(text, "00:00", 22, UiKit.PaperLight, bold: true);
        world.text_addelay.outline = UiKit.Ink;
        world.addelay_frame = delay.gameObject;
        delay.gameObject.SetActive(false);
    }

    /// <summary>A canvas of its own under the HUD: it darkens the street but not the buttons and bars over it.</summary>
    private static void DeepNightShade(world_stats world)
    {
        var root = new GameObject("deepnight_canvas", ui: true);
        root.AddComponent<Canvas>().sortingOrder = -10;
        var shade = UiKit.Fill(root.transform, "deepnight");
        var img = UiKit.Backdrop(shade, new Color(0.05f, 0.05f, 0.16f, 0.5f), 0);
        img.raycastTarget = false;
        world.deepnight = shade.gameObject;
        shade.gameObject.SetActive(false);
    }
}
