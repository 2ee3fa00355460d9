/*
 * Runs one pooled coin from launch to return. Enabling it clears what its last use left behind,
 * throws it up from the player's swing spot and starts a single timer of 3.5 to 4.5 seconds. An
 * unpaid coin fades as that time runs out, while the first collision with the player pays and
 * plays the glint. Payment does not shorten the timer, so the same delayed call returns both
 * kinds.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>A coin that bursts out of a broken object, bounces on the street and pays 2 gold once when it touches the man.</summary>
public class effect_field_coin_script : MonoBehaviour
{
    public const int Pay = 2;
    /// <summary>A coin left lying fades out over its last moments instead of vanishing at once.</summary>
    public const float FadeSeconds = 0.8f;

    public Rigidbody2D? object_coin;
    public GameObject? parents_object;
    public Animator? anim_get;
    public CircleCollider2D? object_coin_col;
    private bool _paid;
    private float _goneAt;
    private SpriteRenderer? _picture;

    public override void OnEnable()
    {
        object_coin = GetComponent<Rigidbody2D>();
        object_coin_col = GetComponent<CircleCollider2D>();
        anim_get = GetComponent<Animator>();
        _paid = false;
        if (object_coin_col != null) object_coin_col.isTrigger = false;
        if (h.script?._player?.atk_spot is { } spot) transform.position = spot.transform.position;
        var p = h.script!._player_stats;
        if (object_coin != null)
        {
            // Lifts the full freeze left by a payment, which would hold the coin still.
            object_coin.constraints = RigidbodyConstraints2D.None;
            object_coin.constraints = RigidbodyConstraints2D.FreezeRotation;
            object_coin.velocity = Vector2.Zero;
            // The upward part is 9 to 19, the sideways part at most about 7.1 either way.
            object_coin.AddForce(new Vector2(p.randomfloat(-0.75f, 0.75f), 2f) * p.randomfloat(4.5f, 9.5f));
        }
        float life = p.randomfloat(3.5f, 4.5f);
        _goneAt = Time.time + life;
        _picture = GetComponent<SpriteRenderer>();
        if (_picture != null) _picture.color = _picture.color.WithAlpha(1);
        Invoke(nameof(ReturnToPool), life);
    }

    public override void Update()
    {
        if (_picture == null || _paid) return;
        float left = _goneAt - Time.time;
        // With 0.4 seconds left the alpha is 0.5.
        if (left < FadeSeconds) _picture.color = _picture.color.WithAlpha(Math.Clamp(left / FadeSeconds, 0, 1));
    }

    /// <summary>
    /// A call left pending could cut short the coin's next use.
    /// </summary>
    public override void OnDisable() => CancelInvoke(nameof(ReturnToPool));

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_paid || !collision.gameObject.CompareTag("Player")) return;
        _paid = true;
        // A trigger no longer pushes the man, but the street cannot hold it either, hence the
        // freeze that follows.
        if (object_coin_col != null) object_coin_col.isTrigger = true;
        if (object_coin != null) object_coin.constraints = RigidbodyConstraints2D.FreezeAll;
        var w = h.script._world;
        w.sound_play(MenuSounds.Coin);
        anim_get?.SetTrigger("get");
        w.gold += Pay;
        w.check_moneyData();
    }

    public void ReturnToPool() => h.script._objPool.Free(gameObject);
}
