/*
 * Builds the vaccine machine's panel and the new-form panel, and keeps the first one current.
 * VaccinePanel.Build creates the controls and hands the selection frames to the store, the gauge
 * to world and the rest to its own component. From then on Refresh redraws from world_stats and
 * store_stats; it runs when the panel is enabled, when the remaining time changes, and when other
 * code calls RefreshShown. Button presses go straight to the store or world, which hold the state.
 * NewFormPanel only builds, leaving its picture, title and name in world for others to fill.
 */
using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The vaccine machine's panel: five vaccines with their prices, the selection frame, what a refused
/// brew lacked, the brew button, and while she changes the gauge in the kind's tint and the speed-up.
/// </summary>
public sealed class VaccinePanel : MonoBehaviour
{
    /// <summary>
    /// Build gives the host this name and RefreshShown looks it up by the same name, so both must
    /// use the constant.
    /// </summary>
    public const string ObjectName = "vaccine_panel";
    public Text? missing;
    public GameObject? brewing;
    public GameObject? brewButton;
    public Text? brewingText;
    /// <summary>
    /// The zombie_change_time last drawn, which lets Update skip frames where it has not moved.
    /// </summary>
    private int _shownTime = -1;

    public static void RefreshShown() => GameObject.FindAny(ObjectName)?.GetComponent<VaccinePanel>()?.Refresh();

    public override void OnEnable()
    {
        // Cleared before Refresh, so a reopened panel shows the hint again and not the refusal
        // from an earlier visit.
        h.script?._store_stats.ClearVaccineRefusal();
        Refresh();
    }

    public override void Update()
    {
        // Only the time is watched here. A new refusal, or a change of state that leaves the time
        // alone, needs a call to RefreshShown to be seen.
        if (h.script?._world is { } w && w.zombie_change_time != _shownTime) Refresh();
    }

    public void Refresh()
    {
        if (h.script == null) return;
        var w = h.script._world;
        var store = h.script._store_stats;
        _shownTime = w.zombie_change_time;
        bool changing = w.zombie_change_ing != 0;
        // The gauge group and the brew button share one place on the panel, so exactly one of them
        // is switched on.
        brewing?.SetActive(changing);
        brewButton?.SetActive(!changing);
        // Duration gives null for an unknown kind, which also keeps the Tints index below in
        // range, as both tables have five entries.
        if (changing && w.effect_vaccine_gage is { } gauge && VaccineRules.Duration(w.zombie_change_group) is { } total)
        {
            gauge.color = VaccineRules.Tints[w.zombie_change_group];
            // The gauge fills as time runs out: kind 1 lasts 30, so with 12 left it shows 1 - 12 /
            // 30 = 0.6. The cast prevents an integer division, which would give 0 here.
            gauge.fillAmount = 1f - (float)w.zombie_change_time / total;
            if (brewingText != null) brewingText.text = w.timestring_return(w.zombie_change_time);
        }
        if (missing == null) return;
        var refusal = store.last_vaccine_refusal;
        // Each refusal number selects its own text key, so a new refusal message also needs a
        // matching "vaccine_missing_" entry.
        missing.gameObject.GetComponent<LocalizedText>()?.Set(refusal is { } m ? $"vaccine_missing_{m}" : "vaccine_hint");
        missing.color = refusal is null ? UiKit.Mix(UiKit.Ink, UiKit.Paper, 0.3f) : UiKit.Brick;
    }

    public static void Build(world_stats world)
    {
        if (world.ui_arr.Count <= Panels.VaccineMachine) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.VaccineMachine]);
        var host = UiKit.Fill(content, ObjectName);
        var view = host.gameObject.AddComponent<VaccinePanel>();
        var store = h.script._store_stats;
        var prices = h.script._all_stats.vaccine_arr;
        var c = new Vector2(0.5f);
        const float step = 140;
        // Bounded by the price list as well, because every card reads prices[k].
        for (int k = 0; k < VaccineRules.Kinds && k < prices.Count; k++)
        {
            // The click handler needs its own copy. A lambda over k would share the loop's single
            // variable, and every card would select the value k ends on.
            int kind = k;
            // Centres fall at -280, -140, 0, 140 and 280; cards 128 wide leave gaps of 12.
            var slot = UiKit.Pinned(host, $"vaccine_{k}", c, new Vector2((k - 2) * step, 70), new Vector2(128, 220));
            // Made before the face so that it lies behind it: 136 against the face's 124 leaves a
            // rim of 6 visible on each side.
            var frame = UiKit.Pinned(slot, $"vaccine_{k}_selected", c, Vector2.Zero, new Vector2(136, 228));
            UiKit.Backdrop(frame, UiKit.Ochre, 20).raycastTarget = false;
            frame.gameObject.SetActive(k == store.target_num_vaccine);
            store.target_vaccine[k] = frame.gameObject;
            var face = Slot(slot, $"vaccine_{k}_face", () => store.click_target_vaccine(kind));
            var pic = UiKit.Pinned(face, $"vaccine_{k}_picture", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(84, 96));
            UiKit.Picture(pic, $"vaccine_{k}", VaccineRules.Tints[k], 12).raycastTarget = false;
            var name = UiKit.Pinned(face, $"vaccine_{k}_name", new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(120, 30));
            UiKit.Localized(name, $"vaccine_name_{k}", 17, UiKit.Ink, bold: true).raycastTarget = false;
            // The prices are turned into text once, here, so a later change to vaccine_arr would
            // not show.
            Price(face, $"vaccine_{k}_gold", "icon_gold", Currency.currency(prices[k].gold), -138);
            Price(face, $"vaccine_{k}_drug", "icon_drug", Currency.currency(prices[k].drug), -170);
        }

        var energy = UiKit.Pinned(host, "vaccine_energy", c, new Vector2(-150, -80), new Vector2(400, 40));
        var energyIcon = UiKit.Rect(energy, "vaccine_energy_icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36, 36));
        UiKit.Picture(energyIcon, "icon_energy", UiKit.Ochre, 10).raycastTarget = false;
        var energyText = UiKit.Rect(energy, "vaccine_energy_text", Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(-44, 0));
        // The key is set a second time with the cost as its argument, so the number shown follows
        // VaccineRules.GeneratorCost.
        UiKit.Localized(energyText, "vaccine_energy", 20, UiKit.Ink, TextAnchor.MiddleLeft, bold: true)
            .GetComponent<LocalizedText>()!.Set("vaccine_energy", (int)VaccineRules.GeneratorCost);

        var missing = UiKit.Pinned(host, "vaccine_missing", c, new Vector2(-150, -140), new Vector2(400, 56));
        view.missing = UiKit.Localized(missing, "vaccine_hint", 19, UiKit.Ink);
        view.missing.wrap = true;

        var brew = UiKit.Pinned(host, "btn_make_vaccine", c, new Vector2(200, -112), new Vector2(260, 76));
        UiKit.TextButton(brew, UiKit.Teal, "vaccine_brew", 30, store.make_vaccine);
        view.brewButton = brew.gameObject;

        // While she changes, the brew button gives way to the gauge, the time left and the speed-up.
        var brewing = UiKit.Pinned(host, "vaccine_brewing", c, new Vector2(200, -112), new Vector2(300, 120));
        var bar = UiKit.Pinned(brewing, "vaccine_brewing_bar", new Vector2(0, 1), new Vector2(4, -10), new Vector2(200, 30));
        // The first tint is only a start; Refresh puts in the tint of the kind under way.
        world.effect_vaccine_gage = UiKit.Gauge(bar, VaccineRules.Tints[0]);
        var time = UiKit.Pinned(brewing, "vaccine_brewing_time", new Vector2(1, 1), new Vector2(-4, -10), new Vector2(84, 30));
        view.brewingText = UiKit.Label(time, "00:00", 24, UiKit.Ink, bold: true);
        var speed = UiKit.Pinned(brewing, "btn_vaccine_speedup", new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(300, 54));
        UiKit.TextButton(speed, UiKit.Ochre, "vaccine_speedup", 22, world.UseDiaToStopZombie);
        // The search includes inactive objects, so the label is found even if the panel is closed
        // while it is being built.
        speed.GetComponentInChildren<LocalizedText>(includeInactive: true)?.Set("vaccine_speedup", VaccineRules.SpeedUpDiamonds);
        view.brewing = brewing.gameObject;
        // Only this child is hidden. The component sits on the host, so its Update keeps running
        // and can bring the group back.
        brewing.gameObject.SetActive(false);
    }

    /// <summary>A vaccine's card: an outlined, gently rounded face that selects the vaccine when pressed.</summary>
    private static RectTransform Slot(RectTransform parent, string name, Action onClick)
    {
        var rt = UiKit.Pinned(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(124, 216));
        // This backdrop stays open to the pointer while the face and everything on it ignore it,
        // so a press anywhere on the card reaches the button on this object.
        UiKit.Backdrop(rt, UiKit.Ink, 16);
        var face = UiKit.Inset(rt, name + "_paper", 3);
        UiKit.Backdrop(face, UiKit.PaperLight, 13).raycastTarget = false;
        rt.gameObject.AddComponent<Button>().AddListener(onClick);
        return face;
    }

    private static void Price(RectTransform face, string name, string icon, string amount, float y)
    {
        var row = UiKit.Pinned(face, name, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(108, 28));
        var pic = UiKit.Rect(row, name + "_icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(22, 22));
        UiKit.Picture(pic, icon, UiKit.Ochre, 8).raycastTarget = false;
        // In a row of 108 the text covers 24 to 106, starting just where the icon ends.
        var text = UiKit.Rect(row, name + "_text", Vector2.Zero, Vector2.One, new Vector2(1, 0.5f), new Vector2(-2, 0), new Vector2(-26, 0));
        UiKit.Label(text, amount, 16, UiKit.Ink, TextAnchor.MiddleRight, bold: true).raycastTarget = false;
    }
}

/// <summary>The new-form panel: her new picture, its name, and the "new" title for a first find.</summary>
public static class NewFormPanel
{
    /// <summary>
    /// Needs h.script to be set, since the repeat button is bound to its store. The picture starts
    /// without a sprite.
    /// </summary>
    public static void Build(world_stats world)
    {
        if (world.ui_arr.Count <= Panels.NewForm) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.NewForm]);
        var c = new Vector2(0.5f);
        var well = UiKit.Pinned(content, "new_zombie_well", c, new Vector2(0, 50), new Vector2(250, 250));
        UiKit.Backdrop(well, UiKit.PaperShade, 24).raycastTarget = false;
        var pic = UiKit.Inset(well, "img_new_zombie", 12);
        var img = pic.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        world.img_new_zombie = pic.gameObject;

        var title = UiKit.Pinned(content, "new_zombie_title", c, new Vector2(170, 160), new Vector2(130, 50));
        UiKit.Backdrop(title, UiKit.Brick, 18).raycastTarget = false;
        UiKit.Localized(UiKit.Fill(title, "new_zombie_title_text"), "new_form_title", 26, UiKit.PaperLight, bold: true);
        world.new_zombie_title = title.gameObject;
        // Hidden by default, so it must be switched on for a first find.
        title.gameObject.SetActive(false);

        var name = UiKit.Pinned(content, "text_new_zombie", c, new Vector2(0, -110), new Vector2(600, 48));
        world.text_new_zombie = UiKit.Localized(name, "", 34, UiKit.Ink, bold: true);

        var ok = UiKit.Pinned(content, "btn_new_zombie_ok", c, new Vector2(-140, -178), new Vector2(240, 66));
        UiKit.TextButton(ok, UiKit.Teal, "new_form_ok", 28, () => world.ui_exit_with_sound(Panels.NewForm));

        // The offer of a free repeat for a sponsor's video: shown after a paid brew, gone once used.
        var store = h.script._store_stats;
        var again = AdPanelBuilder.VideoButton(content, "btn_vaccine_again", "vaccine_again", UiKit.Ochre, new Vector2(140, 12), store.WatchAndToVaccin);
        // Despite its name, closeBtn holds the button for the free repeat; the panel is closed by
        // the OK button above.
        store.closeBtn = again;
        again.SetActive(false);
    }
}
