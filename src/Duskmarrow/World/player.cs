using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

public enum PLAYERSTATE { NONE = 0, IDLE = 1, MOVE = 2, ATTACK = 3 }

/// <summary>The man: walks by the stick or the keyboard, faces where he walks, and the action button swings or opens what he touches.</summary>
public partial class player : MonoBehaviour
{
    public int spot_stats;
    public List<GameObject> spot_object = new();
    public Rigidbody2D rb2d = null!;
    public Vector3 objectScale = Vector3.One;
    public Animator anim = null!;
    public Animator? anim_cart;
    public Animator? anim_trash;
    public SpriteRenderer? talk_com;
    public GameObject player_object_one = null!;
    public GameObject player_object = null!;
    public GameObject atk_object = null!;
    public GameObject atk_spot = null!;
    public GameObject? trush_object;
    public List<GameObject> cart_object = new();
    public int coll_num;
    public int coll;
    public GameObject? effect_broken;
    public GameObject? effect_field_coin;
    public List<GameObject> btn_move = new();
    public List<Sprite> btn_move_downimg = new();
    public GameObject? frame_talk;
    public GameObject? sprite_talk;
    public List<Sprite> talk = new();
    public chr_joystick joystick = null!;
    public Vector3 movevector;
    public PLAYERSTATE playerState = PLAYERSTATE.NONE;
    public bool canAutoPlay;
    public bool cantempAutoPlay;
    public GameObject? m_goAutoPlayHint;
    /// <summary>Where he may walk on each floor; none set, he walks until a wall stops him.</summary>
    public WalkBounds? bounds;

    // The body's own damping, which brings him to rest once he lets go.
    private float _restDrag;

    private world_stats W => h.script._world;
    private bool AutoAllowed => canAutoPlay || cantempAutoPlay;

    public override void Awake()
    {
        anim = player_object.GetRequiredComponent<Animator>();
        anim_trash = trush_object?.GetComponent<Animator>();
        rb2d = player_object_one.GetRequiredComponent<Rigidbody2D>();
        _restDrag = rb2d.drag;
        talk_com = sprite_talk?.GetComponent<SpriteRenderer>();
        cart_set();
        Invoke(nameof(SetPlayerAutoAttack), 0.1f);
    }

    public override void Update()
    {
        movevector = new Vector3(joystick.Horizontal(), 0, 0);
        if (movevector.Length() > 1) movevector = Vector3.Normalize(movevector);
        KeepWithinFloor();
        Walk();
        anim.SetFloat("movestats", W.chr_movestats);
        anim_cart?.SetFloat("movestats_cart", W.chr_movestats);
        if (anim_trash != null)
        {
            anim_trash.SetFloat("trash_stauts", W.trash_stauts);
            anim_trash.SetFloat("movestats", W.chr_movestats);
        }
        if (AutoAllowed && playerState == PLAYERSTATE.ATTACK)
        {
            // The loop only swings: a place or a marker acts on a press, never again every frame.
            if (coll == 0) attack();
            m_goAutoPlayHint?.SetActive(true);
        }
    }

    private void Walk()
    {
        // Damping would take its share of the set speed every step; it only brings him to rest,
        // when he lets go or a swing or the day's end stops him.
        rb2d.drag = W.chr_attackstop == 0 && movevector.X != 0 ? 0 : _restDrag;
        if (W.chr_attackstop != 0) return;
        float speed = h.script._player_stats.WalkingSpeed(W.fever_onoff);
        if (movevector.X != 0)
        {
            bool left = movevector.X < 0;
            W.chr_movestats = left ? 1 : 2;
            rb2d.velocity = new Vector2(AtFloorEnd(left) ? 0 : left ? -speed : speed, rb2d.velocity.Y);
            objectScale = transform.localScale;
            objectScale.X = left ? -MathF.Abs(objectScale.X) : MathF.Abs(objectScale.X);
            transform.localScale = objectScale;
            if (frame_talk != null) frame_talk.transform.localScale = transform.localScale;
            if (AutoAllowed)
            {
                ReleaseAttack();
                playerState = PLAYERSTATE.MOVE;
            }
        }
        check_move_btn();
    }

    /// <summary>Puts him back at his floor's walkable end if a step or a drift took him past it.</summary>
    private void KeepWithinFloor()
    {
        if (bounds == null) return;
        var p = transform.position;
        float x = bounds.Limit(p.X);
        if (x == p.X) return;
        transform.position = new Vector3(x, p.Y, p.Z);
        rb2d.velocity = new Vector2(0, rb2d.velocity.Y);
    }

    /// <summary>He stands at his floor's walkable end and walks toward it.</summary>
    private bool AtFloorEnd(bool walkingLeft)
    {
        if (bounds == null) return false;
        float ahead = transform.position.X + (walkingLeft ? -FloorProbe : FloorProbe);
        return bounds.Limit(ahead) != ahead;
    }

    // Far enough to tell the walkable end from a step short of it, too short to reach past any floor.
    private const float FloorProbe = 0.001f;

    /// <summary>The arrows light up on the side he walks to.</summary>
    public void check_move_btn()
    {
        if (btn_move.Count < 2 || btn_move_downimg.Count < 4) return;
        int left = W.chr_movestats == 1 ? 1 : 0;
        int right = W.chr_movestats == 2 ? 3 : 2;
        SetPicture(btn_move[0], btn_move_downimg[left]);
        SetPicture(btn_move[1], btn_move_downimg[right]);
    }

    internal static void SetPicture(GameObject go, Sprite sprite)
    {
        var img = go.GetComponent<Image>();
        if (img != null) img.sprite = sprite;
    }

    public void cart_set()
    {
        int use = W.use_cart;
        anim_cart = use >= 0 && use < cart_object.Count ? cart_object[use].GetComponent<Animator>() : null;
    }

    /// <summary>What the action button does: open the touched place, travel by the touched marker, or swing.</summary>
    public void attack()
    {
        if (coll == 1)
        {
            if (coll_num > Panels.Diary || coll_num == Panels.Pocket) W.ui_enter_with_sound(coll_num);
            else W.ui_enter_with_talk(coll_num);
            return;
        }
        if (coll == 2)
        {
            move_spot(spot_stats);
            return;
        }
        if (W.chr_attackstop == 0)
        {
            W.chr_attackstop = 1;
            int which = h.script._player_stats.randomint(0, 2);
            atk_active();
            anim.SetTrigger(which == 0 ? "attack_0" : "attack_1");
            W.sound_play(which == 0 ? MenuSounds.Swing0 : MenuSounds.Swing1);
        }
        W.attack_on = 1;
        if (AutoAllowed) playerState = PLAYERSTATE.ATTACK;
    }

    /// <summary>How far behind his centre a blow still lands: his own back, so junk he stands on is in reach.</summary>
    public const float ReachBehind = 0.13f;
    /// <summary>How far in front of his centre a blow lands: the crowbar's tip, a little past where it strikes.</summary>
    public const float ReachAhead = 0.45f;
    /// <summary>The blow's height, around the spot where it lands.</summary>
    public const float ReachHeight = 0.3f;

    /// <summary>
    /// Puts the swing's hit area where the blow lands, covering everything from his back to the crowbar's tip,
    /// and switches it on afresh: whatever it covers now is struck once by this swing, even what it already
    /// touched when the last swing ended.
    /// </summary>
    public void atk_active()
    {
        var hit = atk_object.transform;
        var spot = atk_spot.transform.position;
        hit.position = spot;
        if (atk_object.GetComponent<BoxCollider2D>() is not { } box) return;
        float facing = transform.localScale.X < 0 ? -1f : 1f;
        // The hit area hangs at the landing spot; its box reaches back to his body and on to the tip.
        float spotAhead = (spot.X - transform.position.X) * facing;
        box.size = new Vector2(ReachBehind + ReachAhead, ReachHeight);
        box.offset = new Vector2(facing * ((ReachAhead - ReachBehind) / 2 - spotAhead), 0);
        box.enabled = false;
        box.enabled = true;
    }

    /// <summary>Where the hit area waits between swings, so that each blow enters what it strikes anew.</summary>
    public static readonly System.Numerics.Vector3 HitAreaRest = new(0, -50, 0);

    public void atk_rest() => atk_object.transform.position = HitAreaRest;

    public void SetPlayerAutoAttack()
    {
        canAutoPlay = false;
        foreach (var slot in h.script._inven_stats.pocket_arr)
            if (slot.stats == 1 && slot.item == 29) { canAutoPlay = true; break; }
    }

    public void StartAttack() => playerState = PLAYERSTATE.ATTACK;

    public void ReleaseAttack()
    {
        if (btn_move.Count > 2 && btn_move_downimg.Count > 4) SetPicture(btn_move[2], btn_move_downimg[4]);
        W.attack_on = 0;
        m_goAutoPlayHint?.SetActive(false);
    }

    public void StopAutoAttack()
    {
        ReleaseAttack();
        playerState = PLAYERSTATE.IDLE;
    }

    public void SetCanTempAutoPlay(bool auto)
    {
        cantempAutoPlay = auto;
        if (auto)
        {
            SetHints(false);
            return;
        }
        ReleaseAttack();
        playerState = PLAYERSTATE.IDLE;
        SetHints(true);
    }

    private void SetHints(bool shown)
    {
        var hints = W.autoplayhint;
        for (int i = 1; i <= 2 && i < hints.Count; i++) hints[i].SetActive(shown);
    }
}
