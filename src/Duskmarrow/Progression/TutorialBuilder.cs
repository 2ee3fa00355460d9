using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds what the tutorial shows: the step frame under the money bar with each step's title and plan,
/// a row of marks that fill as steps are done, and a bobbing finger on what each step asks the player
/// to touch (in the street, in the yard or on a button of the display).
/// </summary>
public static class TutorialBuilder
{
    public const string FingerSprite = "tuto_finger";
    private static readonly Vector2 FrameSize = new(560, 150);
    private static readonly Vector2 UiFingerSize = new(48, 66);
    private const float WorldFingerHeight = 0.55f;
    private const float WorldFingerRise = 0.1f;
    private const int FingerOrder = 60;
    private const float MarkSize = 22f;
    private const float MarkGap = 30f;

    /// <summary>What each step points at: a world object's name, or a display element's name, or neither.</summary>
    private static readonly (string? world, string? ui)[] Targets =
    [
        (ObjectsBuilder.TutorialCrateName, "btn_action"),
        (MachineScene.YardMachines[2].broken, null),
        (MachineScene.YardMachines[1].broken, null),
        (MachineScene.YardMachines[0].broken, null),
        ("box_machine_vaccine", null),
        (null, "btn_hud_diary"),
        ("junkshop", null),
        (null, "btn_hud_map"),
    ];

    public static void Build(world_stats world, Tutorial_script tuto, SpriteCatalog sprites)
    {
        var frame = UiKit.Pinned(world.TopButtons, "tutorial_frame_object", new Vector2(0, 1), TutorialFrameSide.LeftPosition, FrameSize);
        UiKit.Card(frame, UiKit.Paper);
        frame.gameObject.AddComponent<TutorialFrameSide>().tuto = tuto;
        tuto.tutorial_frame_object = frame.gameObject;
        var crate = ObjectsBuilder.TutorialCrate(sprites);

        for (int i = 0; i < tuto.tutorial_arr.Count; i++)
        {
            var step = tuto.tutorial_arr[i];
            var text = UiKit.Inset(frame, $"tuto_step_{i}", 12);
            var title = UiKit.Rect(text, "title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(0, 36));
            UiKit.Localized(title, $"tuto_title_{i}", 28, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
            var plan = UiKit.Rect(text, "plan", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f), new Vector2(0, -6), new Vector2(0, -64));
            UiKit.Localized(plan, $"tuto_plan_{i}", 21, UiKit.Night, TextAnchor.UpperLeft);
            step.tuto_object = text.gameObject;
            // The crate stands only while its step is the current one; once broken it stays gone.
            if (i == 0) text.gameObject.AddComponent<ShowsWith>().shown = crate;

            var slot = UiKit.Pinned(frame, $"tuto_mark_{i}", new Vector2(1, 0), new Vector2(-14 - (tuto.tutorial_arr.Count - 1 - i) * MarkGap, 10), new Vector2(MarkSize, MarkSize));
            UiKit.Backdrop(slot, UiKit.PaperShade, MarkSize / 2);
            var done = UiKit.Inset(slot, "complete_bar", 3);
            UiKit.Backdrop(done, UiKit.Teal, MarkSize / 2);
            step.complete_bar = done.gameObject;
            done.gameObject.SetActive(false);

            step.sign_object = Finger(i, sprites);
            step.sign_object?.SetActive(false);
            text.gameObject.SetActive(false);
        }
        tuto.playFiger = tuto.tutorial_arr.Count > 0 ? tuto.tutorial_arr[0].sign_object : null;
        tuto.tuto_7_sign_sub = MapFinger(sprites);
        tuto.tuto_7_sign_sub?.SetActive(false);
        tuto.btnAniGo = DrinkReveal(world);
        frame.gameObject.SetActive(false);
        crate.SetActive(false);
    }

    /// <summary>A finger over the step's place in the world and, for a button of the display, one on the button.</summary>
    private static GameObject? Finger(int step, SpriteCatalog sprites)
    {
        if (step >= Targets.Length) return null;
        var (worldName, uiName) = Targets[step];
        var sign = new GameObject($"tuto_sign_{step}");
        if (worldName != null && GameObject.FindAny(worldName) is { } target)
        {
            var finger = new GameObject("finger");
            finger.transform.SetParent(sign.transform);
            float top = target.GetComponent<SpriteRenderer>()?.sprite?.size.Y ?? 0.8f;
            finger.transform.position = new Vector3(target.transform.position.X, target.transform.position.Y + MathF.Max(top * 0.5f, WorldFingerHeight) + WorldFingerRise, 0);
            var r = finger.AddComponent<SpriteRenderer>();
            if (sprites.Has(FingerSprite))
            {
                r.sprite = sprites.Get(FingerSprite);
                float k = 0.4f / r.sprite.size.Y;
                finger.transform.localScale = new Vector3(k, k, 1);
            }
            r.sortingOrder = FingerOrder;
            finger.AddComponent<FingerBob>();
        }
        if (uiName != null && GameObject.FindAny(uiName)?.transform is RectTransform button)
            UiFinger(button, sign.transform);
        return sign;
    }

    /// <summary>A finger drawn on a display element; it lives under the element, and the step's sign shows and hides it.</summary>
    private static void UiFinger(RectTransform button, Transform sign)
    {
        var finger = UiKit.Rect(button, "tuto_finger_" + sign.gameObject.name, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 4), UiFingerSize);
        UiKit.Picture(finger, FingerSprite, UiKit.PaperLight, 12).raycastTarget = false;
        finger.gameObject.AddComponent<FingerBob>();
        sign.gameObject.AddComponent<ShowsWith>().shown = finger.gameObject;
        // No hooks run while the scene is built, and every sign is hidden before it wakes: the finger starts
        // hidden with it, and the sign's hooks show it once its step is the current one.
        finger.gameObject.SetActive(false);
    }

    private static GameObject? MapFinger(SpriteCatalog sprites)
    {
        if (GameObject.FindAny("btn_map_home")?.transform is not RectTransform home) return null;
        var sub = new GameObject("tuto_7_sign_sub");
        sub.SetActive(false);
        UiFinger(home, sub.transform);
        return sub;
    }

    /// <summary>The glow and finger that announce the drink button for the few seconds before it appears.</summary>
    private static GameObject DrinkReveal(world_stats world)
    {
        var at = world.drinkbtn?.transform as RectTransform;
        var parent = at?.parent ?? world.TopButtons;
        var glow = UiKit.Rect(parent, "btnAniGo", at?.anchorMin ?? new Vector2(0, 1), at?.anchorMax ?? new Vector2(0, 1), at?.pivot ?? new Vector2(0.5f), at?.anchoredPosition ?? Vector2.Zero, (at?.sizeDelta ?? new Vector2(78, 78)) * 1.3f);
        UiKit.Backdrop(glow, UiKit.Ochre.WithAlpha(0.6f), 50).raycastTarget = false;
        var finger = UiKit.Rect(glow, "finger", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(4, 0), UiFingerSize);
        UiKit.Picture(finger, FingerSprite, UiKit.PaperLight, 12).raycastTarget = false;
        glow.gameObject.AddComponent<FingerBob>();
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }
}

/// <summary>
/// Bobs its object up and down on real time, so a pointer keeps moving while the game is paused; it
/// moves at the decorations' pace, so most frames of a quiet screen stay the same. While a main panel
/// covers the street and the display, a pointer outside that panel rests: it points at nothing the
/// player can reach, and a sliver of it moving at the panel's edge would redraw the whole screen.
/// </summary>
public sealed class FingerBob : MonoBehaviour
{
    public const float Amplitude = 0.08f;
    public const float UiAmplitude = 10f;
    public const float Speed = 5f;
    private Vector3 _rest;
    private Vector2 _restAnchored;
    private RectTransform? _rect;

    public override void Awake()
    {
        _rect = transform as RectTransform;
        _rest = transform.localPosition;
        if (_rect != null) _restAnchored = _rect.anchoredPosition;
    }

    public override void Update()
    {
        float wave = CoveredByAPanel() ? 0 : MathF.Sin(DecorationPace.Step(Time.unscaledTime) * Speed);
        if (_rect != null) _rect.anchoredPosition = _restAnchored + new Vector2(0, wave * UiAmplitude);
        else transform.localPosition = _rest + new Vector3(0, wave * Amplitude, 0);
    }

    /// <summary>True while a main panel is open and this pointer is not on it.</summary>
    private bool CoveredByAPanel()
    {
        if (h.script?._world is not { } w || !w.AnyPanelOpen()) return false;
        for (var t = transform.parent; t != null; t = t.parent)
            if (w.ui_arr.Contains(t.gameObject) && t.gameObject.activeSelf) return false;
        return true;
    }
}

/// <summary>Shows and hides an object elsewhere in the scene with its own object.</summary>
public sealed class ShowsWith : MonoBehaviour
{
    public GameObject? shown;
    public override void OnEnable() => shown?.SetActive(true);
    public override void OnDisable() => shown?.SetActive(false);
}
