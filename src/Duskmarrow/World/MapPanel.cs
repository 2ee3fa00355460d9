/*
 * Build fills a map panel that must already exist: it lays out one slot per entry of
 * MapDestinations, then hands the selection frames to the store and the place markers to the
 * world, hidden at first and indexed by area number. Button presses go to the store's methods.
 * MapPanelView asks the world to run check_minimee whenever the content is enabled.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The map panel's content: the eleven outdoor areas to pick from, each with its selection frame and
/// the marker of where the man is, the travel button (one diamond) and the home button (1000 gold).
/// </summary>
public static class MapPanel
{
    private const int Columns = 4;

    public static void Build(world_stats world, store_stats store)
    {
        var content = (RectTransform)(GameObject.FindAny($"ui_panel_{Panels.Map}_content")
            ?? throw new InvalidOperationException($"The interface has no ui_panel_{Panels.Map}_content.")).transform;
        var grid = UiKit.Rect(content, "map_areas", new Vector2(0, 0.22f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var cell = new Vector2(164, 70);
        var gap = new Vector2(12, 14);
        // Rounds up so that a part-filled last row counts: eleven areas give (11 + 3) / 4 = 3
        // rows.
        int rows = (store_stats.MapDestinations.Length + Columns - 1) / Columns;
        store.target_map = new List<GameObject>();
        world.minimee = new List<GameObject>();
        for (int a = 0; a < store_stats.MapDestinations.Length; a++)
        {
            int row = a / Columns, col = a % Columns;
            // A short last row is centred on its own count: with eleven areas row 2 holds three,
            // so x runs -176, 0, 176, while a full row starts at -1.5 * 176 = -264.
            int inRow = Math.Min(Columns, store_stats.MapDestinations.Length - row * Columns);
            float x = (col - (inRow - 1) / 2f) * (cell.X + gap.X);
            float y = ((rows - 1) / 2f - row) * (cell.Y + gap.Y);
            // The click handler needs a fresh copy per pass; capturing the loop variable itself
            // would make every button send its final value.
            int area = a;
            var slot = UiKit.Pinned(grid, $"map_area_{a}", new Vector2(0.5f), new Vector2(x, y), cell);
            UiKit.TextButton(slot, UiKit.Teal, $"map_area_{a}", 20, () => store.click_target_map(area));

            // The chosen area glows over its button.
            var frame = UiKit.Rect(slot, $"map_target_{a}", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            // The frame covers the whole button, so it must let presses through.
            UiKit.Backdrop(frame, UiKit.Ochre.WithAlpha(0.45f), 16).raycastTarget = false;
            frame.gameObject.SetActive(false);
            store.target_map.Add(frame.gameObject);

            var here = UiKit.Pinned(slot, $"minimee_{a}", new Vector2(1, 1), new Vector2(8, 10), new Vector2(34, 34));
            if (UiKit.HasSprite("face_normal")) UiKit.Picture(here, "face_normal", Color.white);
            else UiKit.Backdrop(here, UiKit.Ochre, 17);
            here.gameObject.SetActive(false);
            world.minimee.Add(here.gameObject);
        }
        // Added after the area markers, so with eleven areas it lands at index 11 of minimee.
        var elsewhere = UiKit.Pinned(content, "minimee_11", new Vector2(0.5f, 0.22f), new Vector2(0, 6), new Vector2(420, 30));
        UiKit.Localized(elsewhere, "map_elsewhere", 20, UiKit.Ink);
        elsewhere.gameObject.SetActive(false);
        world.minimee.Add(elsewhere.gameObject);

        var travel = UiKit.Pinned(content, "btn_map_travel", new Vector2(0.5f, 0), new Vector2(-130, 8), new Vector2(230, 62));
        UiKit.TextButton(travel, UiKit.Ochre, "map_travel", 22, store.buy_map_teleport);
        var home = UiKit.Pinned(content, "btn_map_home", new Vector2(0.5f, 0), new Vector2(130, 8), new Vector2(230, 62));
        UiKit.TextButton(home, new Color(0.75f, 0.36f, 0.3f), "map_home", 22, store.home_teleport);
        content.gameObject.AddComponent<MapPanelView>();
    }
}

/// <summary>Shows where the man is each time the map opens.</summary>
public sealed class MapPanelView : MonoBehaviour
{
    public override void OnEnable() => h.script._world.check_minimee();
}
