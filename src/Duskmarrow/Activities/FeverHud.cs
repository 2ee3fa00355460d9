using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The fever frame (title, gauge, time left), the fever glow over the street, and the attack
/// boost's countdown chip, on the heads-up display.</summary>
public static class FeverHud
{
    // Both hang under the day bar, right-aligned short of the advertising delay's chip and the video buttons,
    // clear of the man's gauges and the tutorial card on the left; the boost's chip steps under the fever
    // frame while both run.
    public const float Right = -196, RowTop = -188;
    public static readonly Vector2 FrameSize = new(360, 60), ChipSize = new(200, 52);
    public const float Gap = 6;
    public const string FrameName = "fever_frame", ChipName = "hud_boost";

    public static void Build(world_stats world, RectTransform top)
    {
        var glow = UiKit.Fill(top, "BG_fever");
        UiKit.Backdrop(glow, new Color(0.83f, 0.64f, 0.35f, 0.16f), 0).raycastTarget = false;
        world.BG_fever = glow.gameObject;
        glow.gameObject.SetActive(false);

        var frame = UiKit.Pinned(top, FrameName, new Vector2(1, 1), new Vector2(Right, RowTop), FrameSize);
        TooltipView.Add(frame, "tip_fever", focusable: true);
        UiKit.Backdrop(frame, UiKit.Ink, 30).raycastTarget = false;
        var face = UiKit.Inset(frame, "fever_frame_face", 3);
        UiKit.Backdrop(face, UiKit.Plate, 28).raycastTarget = false;
        var title = UiKit.Pinned(face, "m_txKuangre", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(90, 50));
        title.pivot = new Vector2(0, 0.5f);
        world.m_txKuangre = UiKit.Localized(title, "main_hud_kuangre", 24, UiKit.Ochre, TextAnchor.MiddleLeft, bold: true);
        world.m_txKuangre.outline = UiKit.Ink;
        var bar = UiKit.Pinned(face, "fever_gage", new Vector2(0, 0.5f), new Vector2(108, 0), new Vector2(150, 22));
        bar.pivot = new Vector2(0, 0.5f);
        world.fever_gage = UiKit.Gauge(bar, UiKit.Ochre);
        world.fever_gage.fillAmount = 1;
        var time = UiKit.Pinned(face, "m_txEndTime", new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(86, 50));
        time.pivot = new Vector2(1, 0.5f);
        world.m_txEndTime = UiKit.Label(time, "00:00", 26, UiKit.PaperLight, TextAnchor.MiddleRight, bold: true);
        world.m_txEndTime.outline = UiKit.Ink;
        world.fever_frame = frame.gameObject;
        frame.gameObject.SetActive(false);

        BoostChip(world, top);
    }

    private static void BoostChip(world_stats world, RectTransform top)
    {
        var chip = UiKit.Pinned(top, ChipName, new Vector2(1, 1), new Vector2(Right, RowTop), ChipSize);
        TooltipView.Add(chip, "tip_boost", focusable: true);
        UiKit.Backdrop(chip, UiKit.Ink, 28).raycastTarget = false;
        var face = UiKit.Inset(chip, "hud_boost_face", 3);
        UiKit.Backdrop(face, UiKit.Brick, 25).raycastTarget = false;
        var name = UiKit.Pinned(face, "hud_boost_name", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(100, 44));
        name.pivot = new Vector2(0, 0.5f);
        UiKit.Localized(name, "hud_boost", 20, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true).outline = UiKit.Ink;
        var time = UiKit.Pinned(face, "hud_boost_time", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(80, 44));
        time.pivot = new Vector2(1, 0.5f);
        var label = UiKit.Label(time, "00:00", 22, UiKit.PaperLight, TextAnchor.MiddleRight, bold: true);
        label.outline = UiKit.Ink;
        var view = top.gameObject.AddComponent<BoostCountdown>();
        view.chip = chip.gameObject;
        view.time = label;
        view.fever = world.fever_frame;
        chip.gameObject.SetActive(false);
    }
}

/// <summary>Shows the boost's time left while it runs, and nothing when it does not.</summary>
public sealed class BoostCountdown : MonoBehaviour
{
    public GameObject? chip;
    public Text? time;
    /// <summary>The fever frame the chip steps under while it shows.</summary>
    public GameObject? fever;

    public override void Update()
    {
        var stats = h.script?._player_stats;
        if (stats == null || chip == null) return;
        bool on = stats.atk_plus_onoff == 1 && stats.atk_plustime > 0;
        if (chip.activeSelf != on) chip.SetActive(on);
        if (chip.transform is RectTransform rt)
        {
            float y = fever is { activeSelf: true } ? FeverHud.RowTop - FeverHud.FrameSize.Y - FeverHud.Gap : FeverHud.RowTop;
            if (rt.anchoredPosition.Y != y) rt.anchoredPosition = new Vector2(FeverHud.Right, y);
        }
        if (on && time != null) time.text = h.script!._world.timestring_return(stats.atk_plustime);
    }
}
