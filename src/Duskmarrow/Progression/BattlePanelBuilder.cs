/*
 * Builds the street-fight panel and then animates it. Build creates the widgets and hands the
 * changing ones to battle_script (levels, health, gauge), to the enemy rows of all_stats (their
 * figures) and to a BattleScene component on the arena. BattleScene listens to battle_script's
 * Punched event: a punch sets the damage text, plays a sound and restarts a timer, and Update
 * turns that timer into movement, sprite frames and fading. Builder and scene share WalkLine and
 * HitTop, so resting positions agree. EncounterFace works apart from this and adds the enemy
 * portrait to the ambush banner.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The fight panel: both fighters' level, health and bars along the top, the man and his enemy facing
/// each other on a dusk street, the power gauge with its bands, and the punch button. Also the enemy's
/// portrait on the ambush banner.
/// </summary>
public static class BattlePanelBuilder
{
    private const float BarWidth = 270, BarHeight = 26;
    // The two fighters stand on the arena's sidewalk, their soles on its walking line; each box keeps its
    // picture's proportions, so the feet sit on the box's bottom edge. He is a head shorter than the brute.
    private static readonly Vector2 ManBox = new(169, 160), EnemyBox = new(126, 168);
    /// <summary>
    /// BattleScene rewrites both figures' positions from this same height every frame, so a figure
    /// placed at any other height would jump on the first Update.
    /// </summary>
    internal const float WalkLine = 22;
    private const string ArenaSprite = "battle_arena";
    /// <summary>Where the damage pop starts, below the arena's top; it rises from there.</summary>
    internal const float HitTop = -44;

    /// <summary>
    /// Needs the panel root in world.ui_arr and a filled enemy table, because one figure is created
    /// per enemy row here and BattleScene later looks only at those.
    /// </summary>
    public static void Build(world_stats world, battle_script battle, all_stats tables)
    {
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.Battle]);
        // The arrays get their two slots before Side runs, since Side writes by index: 0 is the
        // man, 1 the enemy.
        battle.battle_hp_text = [null!, null!];
        battle.bttale_hp_bar = [null!, null!];
        battle.battle_lv_text = [null!, null!];
        Side(content, battle, 0, "battle_man", "battle_you", UiKit.Teal, new Vector2(0, 1));
        Side(content, battle, 1, "battle_enemy", "battle_foe", UiKit.Brick, new Vector2(1, 1));

        // The arena stretches with the content but is 188 shorter and sits 6 above centre. That
        // leaves 94 + 6 = 100 free below for the gauge and the 84-high punch button, and 94 - 6 =
        // 88 above for the fighters' read-outs.
        var arena = UiKit.Rect(content, "battle_arena", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f), new Vector2(0, 6), new Vector2(0, -188));
        if (UiKit.HasSprite(ArenaSprite))
        {
            var street = UiKit.Picture(arena, ArenaSprite, UiKit.Night);
            street.preserveAspect = false;
            street.raycastTarget = false;
        }
        else
        {
            // Without the arena picture, a plain night backdrop with a darker strip over the
            // bottom 22% stands for the street, so the figures still have ground under them.
            UiKit.Backdrop(arena, UiKit.Night, 16).raycastTarget = false;
            var ground = UiKit.Rect(arena, "battle_ground", new Vector2(0, 0), new Vector2(1, 0.22f), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
            UiKit.Backdrop(ground, UiKit.Mix(UiKit.Night, UiKit.Ink, 0.6f), 16).raycastTarget = false;
        }
        var vs = UiKit.Pinned(arena, "battle_vs", new Vector2(0.5f), new Vector2(0, 18), new Vector2(120, 70));
        UiKit.Label(vs, "VS", 46, UiKit.Ochre, bold: true).outline = UiKit.Ink;

        var scene = arena.gameObject.AddComponent<BattleScene>();
        scene.Bind(battle);
        scene.man = Figure(arena, "battle_man_figure", "man_idle_0", new Vector2(0.24f, 0), UiKit.Teal, ManBox);
        for (int i = 0; i < tables.enermy_arr.Count; i++)
        {
            // Every enemy gets its own hidden figure at the same spot. The figure in the table
            // wins over the sprite named by index, and whichever enermy_object is active is the
            // one BattleScene moves.
            var e = tables.enermy_arr[i];
            var fig = Figure(arena, $"battle_enemy_figure_{i}", $"enemy_{i}", new Vector2(0.76f, 0), UiKit.Brick, EnemyBox);
            if (e.enermy_figure != null) fig.sprite = e.enermy_figure;
            e.enermy_object = fig.gameObject;
            fig.gameObject.SetActive(false);
        }
        // The damage pops behind the enemy's back, clear of him and of the VS, and rises; the spark flashes where the blow lands.
        var hit = UiKit.Pinned(arena, "battle_hit", new Vector2(0.92f, 1), new Vector2(0, HitTop), new Vector2(110, 70));
        // The text starts empty and its horizontal offset is 0, because BattleScene resets the
        // offset to 0 and moves only the height.
        scene.hitText = UiKit.Label(hit, "", 44, UiKit.Ochre, bold: true);
        scene.hitText.outline = UiKit.Ink;
        scene.hitText.raycastTarget = false;
        var spark = UiKit.Pinned(arena, "battle_spark", new Vector2(0.68f, 0), new Vector2(0, WalkLine + 104), new Vector2(80, 80));
        scene.spark = UiKit.Picture(spark, "fx_break_0", UiKit.Ochre, 45);
        scene.spark.raycastTarget = false;
        // Fully transparent until a punch; Update then writes white with the swing as alpha, so
        // only the alpha changes.
        scene.spark.color = new Color(1, 1, 1, 0);

        Gauge(content, battle);
        var punch = UiKit.Pinned(content, "btn_battle_attack", new Vector2(1, 0), new Vector2(0, 0), new Vector2(200, 84));
        punch.pivot = new Vector2(1, 0);
        UiKit.TextButton(punch, UiKit.Brick, "battle_punch", 32, battle.btn_battle_attack);
    }

    /// <summary>The enemy's face on the ambush banner, over its ribbon.</summary>
    public static void EncounterFace(battle_script battle, FeedbackEffect fx)
    {
        // A feedback effect without a banner gets no portrait, and battle.enermy_face_object is
        // then left as it was.
        if (fx.banner == null) return;
        var rt = UiKit.Pinned((RectTransform)fx.banner.transform, "enermy_face_object", new Vector2(0.5f, 1), new Vector2(0, 118), new Vector2(170, 170));
        var ring = UiKit.Backdrop(rt, UiKit.Brick, 85);
        ring.raycastTarget = false;
        var face = UiKit.Inset(rt, "enermy_face_object_pic", 8);
        UiKit.Backdrop(face, UiKit.PaperLight, 77).raycastTarget = false;
        var pic = UiKit.Inset(face, "enermy_face_object_img", 6);
        var img = pic.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        // The encounter writes the face into the object's own image, as the portrait's holder.
        battle.enermy_face_object = pic.gameObject;
        // Two different objects are handed out: battle gets the innermost one, which holds the
        // Image, while fx gets the outer ring. Showing or hiding the portrait must go through the
        // ring, or its frame would stay behind.
        fx.encounterFace = rt.gameObject;
        rt.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds one fighter's read-out. The corner passed in serves as both anchor and pivot, so the
    /// same offsets work on either side: index 0 hugs the left edge, index 1 the right.
    /// </summary>
    private static void Side(RectTransform content, battle_script battle, int i, string name, string key, Color tint, Vector2 at)
    {
        float sign = i == 0 ? 1 : -1;
        var box = UiKit.Pinned(content, name, at, new Vector2(0, 0), new Vector2(BarWidth + 70, 96));
        box.pivot = at;
        var who = UiKit.Rect(box, name + "_name", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 34));
        UiKit.Localized(who, key, 24, UiKit.Ink, i == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, bold: true);
        var lv = UiKit.Pinned(box, name + "_lv", new Vector2(i == 0 ? 0 : 1, 0), new Vector2(0, 8), new Vector2(60, 52));
        lv.pivot = new Vector2(i == 0 ? 0 : 1, 0);
        UiKit.Backdrop(lv, tint, 12).raycastTarget = false;
        battle.battle_lv_text[i] = UiKit.Label(lv, "1", 26, UiKit.PaperLight, bold: true);
        battle.battle_lv_text[i].outline = UiKit.Ink;
        // The bar starts 70 in from the outer edge, past the 60-wide level badge and a gap of 10;
        // sign flips that offset for the enemy. With BarWidth 270 it fills the 340-wide box
        // exactly, so the 70 here and in the box width must change together.
        var bar = UiKit.Pinned(box, name + "_hp", new Vector2(i == 0 ? 0 : 1, 0), new Vector2(sign * 70, 20), new Vector2(BarWidth, BarHeight));
        bar.pivot = new Vector2(i == 0 ? 0 : 1, 0);
        battle.bttale_hp_bar[i] = UiKit.Gauge(bar, i == 0 ? UiKit.Teal : UiKit.Brick);
        // The enemy's bar fills from the opposite end, so the two bars mirror each other.
        if (i == 1) battle.bttale_hp_bar[i].fillOrigin = 1;
        var txt = UiKit.Rect(bar, name + "_hp_text", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        battle.battle_hp_text[i] = UiKit.Label(txt, "", 20, UiKit.PaperLight, bold: true);
        battle.battle_hp_text[i].outline = UiKit.Ink;
    }

    /// <summary>
    /// The pivot is the middle of the bottom edge, so WalkLine is the height of the soles and a box
    /// of another size still stands on the same line.
    /// </summary>
    private static Image Figure(RectTransform arena, string name, string sprite, Vector2 at, Color fallback, Vector2 box)
    {
        var rt = UiKit.Pinned(arena, name, at, new Vector2(0, WalkLine), box);
        rt.pivot = new Vector2(0.5f, 0);
        var img = UiKit.Picture(rt, sprite, fallback, 20);
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    private static void Gauge(RectTransform content, battle_script battle)
    {
        var box = UiKit.Pinned(content, "battle_gauge", new Vector2(0, 0), new Vector2(0, 6), new Vector2(470, 72));
        box.pivot = Vector2.Zero;
        var label = UiKit.Rect(box, "battle_gauge_label", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 28));
        UiKit.Localized(label, "battle_power", 20, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        var bar = UiKit.Pinned(box, "bttale_punch_gage", new Vector2(0, 0), new Vector2(0, 4), new Vector2(470, 34));
        bar.pivot = Vector2.Zero;
        battle.bttale_punch_gage = UiKit.Gauge(bar, UiKit.Ochre);
        // The two band edges, where a punch grows stronger.
        foreach (var edge in new[] { BattleDamage.LowBand, BattleDamage.MiddleBand })
        {
            // Both horizontal anchors equal the band edge, so the mark sits at that fraction of
            // the bar: 0.5 of 470 is 235, 0.8 is 376. Reading the edges from BattleDamage keeps
            // the marks true to the damage rule. The size makes a mark 4 wide and 8 taller than
            // the bar.
            var mark = UiKit.Rect(bar, $"bttale_punch_gage_mark_{edge:0.0}", new Vector2(edge, 0), new Vector2(edge, 1), new Vector2(0.5f), Vector2.Zero, new Vector2(4, 8));
            UiKit.Backdrop(mark, UiKit.PaperLight, 2).raycastTarget = false;
        }
    }
}

/// <summary>Plays each punch on the fight panel: the man lunges, the enemy recoils, a spark and the damage pop.</summary>
public sealed class BattleScene : MonoBehaviour
{
    private const float PunchSeconds = 0.28f;
    private const float Lunge = 34, Recoil = 18;

    public Image? man;
    public Text? hitText;
    public Image? spark;

    private battle_script? _battle;
    /// <summary>
    /// Seconds since the last punch. The huge start value clamps to a finished animation, so
    /// nothing plays before the first punch; adding frame times to it does no harm.
    /// </summary>
    private float _since = float.MaxValue;
    private Vector2 _manHome, _enemyHome;
    private RectTransform? _enemy;

    /// <summary>
    /// Meant to be called once per scene: a second call with the same battle would subscribe again,
    /// and each punch would then sound twice.
    /// </summary>
    public void Bind(battle_script battle)
    {
        _battle = battle;
        battle.Punched += OnPunch;
    }

    private void OnPunch(int damage)
    {
        _since = 0;
        if (hitText != null)
        {
            hitText.text = "-" + damage;
            // Only the hue matters here, as Update replaces the alpha in each frame. Damage 1 or 2
            // shows plain, 3 or 5 gold, 9 or 12 red and larger.
            hitText.color = damage >= BattleDamageLook.Heavy ? UiKit.Brick : damage >= BattleDamageLook.Solid ? UiKit.Ochre : UiKit.PaperLight;
            hitText.fontSize = damage >= BattleDamageLook.Heavy ? 58 : 44;
        }
        h.script._world.sound_play(damage >= BattleDamageLook.Solid ? MenuSounds.Swing1 : MenuSounds.Swing0);
    }

    public override void Update()
    {
        if (_battle == null || man == null) return;
        var mrt = man.rectTransform;
        // The enemy is looked up again whenever none is held or the held one was hidden, which is
        // how a new fight's opponent gets picked up. If several were active, the last in the table
        // would win.
        if (_enemy == null || !_enemy.gameObject.activeSelf)
        {
            _enemy = null;
            foreach (var e in h.script._all_stats.enermy_arr)
                if (e.enermy_object is { activeSelf: true } o) { _enemy = (RectTransform)o.transform; _enemyHome = new Vector2(0, BattlePanelBuilder.WalkLine); }
            _manHome = new Vector2(0, BattlePanelBuilder.WalkLine);
        }
        _since += Time.deltaTime;
        float t = Math.Clamp(_since / PunchSeconds, 0, 1);
        // The sine goes from 0 up to 1 at half time and back, so at 0.14 s the man is 34 forward
        // and the enemy 18 back. At the end it is set to exactly 0, so both rest on their home
        // positions.
        float swing = t < 1 ? MathF.Sin(t * MathF.PI) : 0;
        mrt.anchoredPosition = _manHome + new Vector2(Lunge * swing, 0);
        string frame = t < 0.5f ? "man_swing_a_1" : t < 1 ? "man_swing_a_2" : "man_idle_0";
        // When a frame is missing from the art, the current sprite or fallback shape stays.
        if (UiKit.HasSprite(frame)) man.sprite = UiKit.sprites!.Get(frame);
        if (_enemy != null) _enemy.anchoredPosition = _enemyHome + new Vector2(Recoil * swing, 0);
        if (spark != null) spark.color = new Color(1, 1, 1, swing);
        if (hitText != null)
        {
            // The pop fades slowly at first and then quickly: alpha is 0.75 at half time and 0 at
            // the end. Meanwhile it rises 30 units from HitTop, from -44 to -14.
            hitText.color = new Color(hitText.color.r, hitText.color.g, hitText.color.b, t < 1 ? 1 - t * t : 0);
            hitText.rectTransform.anchoredPosition = new Vector2(0, BattlePanelBuilder.HitTop + 30 * t);
        }
    }
}

/// <summary>Where a punch's pop turns from plain to gold to red.</summary>
internal static class BattleDamageLook
{
    /// <summary>
    /// These match the bare-handed damage of BattleDamage's middle and high bands (3 and 9). If
    /// that table changes, these must follow, or colour and sound no longer tell the bands apart.
    /// </summary>
    public const int Solid = 3;
    public const int Heavy = 9;
}
