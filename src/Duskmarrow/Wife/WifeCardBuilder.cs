/*
 * Builds the card once as a tree of UI objects and hands it back hidden. Build lays a host over
 * the bag frame, puts the WifeCard component on it, and fills that component's fields as the
 * pieces are made. Ribbon adds the title and Row makes each of the two gauges, returning the parts
 * whose values change. Nothing here reads the wife's state, so picture, fills and percentages are
 * left for the returned view to set.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds the wife's card into the belongings frame, on the very spot the scrap grid takes when the
/// bag is opened from the heads-up display, so the frame never shows a bare half.
/// </summary>
public static class WifeCardBuilder
{
    private const float RowHeight = 28, LabelWidth = 70;

    /// <summary>
    /// The bag frame must already be in ui_arr. Each call adds another card, as nothing here looks
    /// for an earlier one.
    /// </summary>
    public static WifeCard Build(world_stats world)
    {
        var frame = world.ui_arr[Panels.BagFrame].transform;
        var host = UiKit.Fill(frame, WifeCard.ObjectName);
        var view = host.gameObject.AddComponent<WifeCard>();

        // The grid's own window gives the place, so the two always share it.
        var grid = (RectTransform?)GameObject.FindAny($"ui_panel_{Panels.Bag}_window")?.transform;
        // Place and size are copied once, so a later move of the grid is not followed. If the
        // grid's window is not found, the card falls back to 500 by 470 at x -262.
        var window = UiKit.Pinned(host, "wife_card_window", new Vector2(0.5f),
            grid?.anchoredPosition ?? new Vector2(-262, 0), grid?.sizeDelta ?? new Vector2(500, 470));
        var face = UiKit.Card(window, UiKit.Paper);
        Ribbon(window);
        view.card = window.gameObject;

        var well = UiKit.Rect(face, "wife_card_well", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -62), new Vector2(210, 192));
        UiKit.Backdrop(well, UiKit.PaperShade, 18).raycastTarget = false;
        var pictureRt = UiKit.Inset(well, "wife_card_picture", 10);
        var picture = pictureRt.gameObject.AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        view.picture = picture;

        var state = UiKit.Rect(face, "wife_card_state", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -262), new Vector2(-40, 34));
        UiKit.Localized(state, "wife_card_state_plain", 24, UiKit.Ink, bold: true);
        view.state = state.GetComponent<LocalizedText>();

        (view.foodFill, view.foodText) = Row(face, "wife_card_food", "icon_food", SurvivalHud.FoodOchre, -304);
        (view.waterFill, view.waterText) = Row(face, "wife_card_water", "icon_water", SurvivalHud.WaterBlue, -344);

        var hint = UiKit.Rect(face, "wife_card_hint", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(-36, 60));
        UiKit.Backdrop(hint, UiKit.Mix(UiKit.Paper, UiKit.Ink, 0.07f), 14).raycastTarget = false;
        var hintText = UiKit.Inset(hint, "wife_card_hint_text", 6);
        UiKit.Localized(hintText, "wife_card_hint_feed", 18, UiKit.Ink).wrap = true;
        view.hint = hintText.GetComponent<LocalizedText>();

        // Only the window is hidden; the host carrying WifeCard is left on, and view.card is the
        // handle for showing the window.
        window.gameObject.SetActive(false);
        return view;
    }

    private static void Ribbon(RectTransform window)
    {
        var ribbon = UiKit.Pinned(window, "wife_card_title", new Vector2(0.5f, 1), new Vector2(0, 24), new Vector2(360, 76));
        // With the pivot on the top edge, the offset of 24 lifts the ribbon 24 above the window
        // and leaves 52 of its 76 hanging inside.
        ribbon.pivot = new Vector2(0.5f, 1);
        if (UiKit.HasSprite("panel_ribbon")) UiKit.Picture(ribbon, "panel_ribbon", UiKit.Ochre).preserveAspect = false;
        else UiKit.Card(ribbon, UiKit.Ochre, 14, 3);
        var text = UiKit.Rect(ribbon, "wife_card_title_text", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, 4), new Vector2(-60, -16));
        UiKit.Localized(text, "wife_card_title", 30, UiKit.PaperLight, bold: true).outline = UiKit.Ink;
    }

    /// <summary>An icon, a bar like the heads-up display's and the percentage, across the card.</summary>
    private static (Image fill, Text label) Row(RectTransform face, string name, string icon, Color tint, float y)
    {
        var row = UiKit.Rect(face, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(-70, RowHeight));

        var pic = UiKit.Rect(row, name + "_icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(RowHeight + 6, RowHeight + 6));
        UiKit.Picture(pic, icon, tint, 14).raycastTarget = false;

        // The bar takes what icon and label leave. In a row 430 wide it runs from 42 to 360, and
        // the 64-wide label from 366 to 430.
        var bar = UiKit.Rect(row, name + "_bar", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(RowHeight + 14, 0), new Vector2(-(RowHeight + 14 + LabelWidth), 0));
        var fill = UiKit.Gauge(bar, tint);

        var labelRt = UiKit.Rect(row, name + "_text", new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(LabelWidth - 6, 0));
        var label = UiKit.Label(labelRt, "", 22, UiKit.Ink, TextAnchor.MiddleRight, bold: true);
        return (fill, label);
    }
}
