using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The animations of breakable objects and pooled effects: a blow blinks the picture bright and squashes it
/// ("attack_col"; monsters with a hurt picture show it on their heavier blow, "attack_col1"), the break burst
/// plays its dust frames once, and a picked-up coin turns into a glint and is gone ("get").
/// </summary>
internal static class ObjectAnimations
{
    public const float HitLength = 0.28f;
    public const float HeavyHitLength = 0.4f;
    public const float BurstLength = 0.42f;
    public const float GlintLength = 0.3f;

    public static AnimatorController Object(int kind, SpriteCatalog sprites)
    {
        string rest = TownObjects.SpriteName(kind);
        string flash = sprites.Has(rest + "_flash") ? rest + "_flash" : rest;
        // Only the monsters with a second hit animation have a hurt picture.
        string hurt = kind is 43 or 45 or 46 && sprites.Has(rest + "_hit") ? rest + "_hit" : rest;
        var c = new AnimatorController("object_" + rest);
        c.AddState("idle", 1f, true, rest);
        // The blink is the first quarter of the blow: one frame or two at 30 a second, enough to read.
        c.AddState("attack_col", HitLength, false, flash, rest, rest, rest).AddBehaviour(() => new HitPulse(heavy: false));
        c.AddState("attack_col1", HeavyHitLength, false, flash, hurt, hurt, hurt, hurt, hurt).AddBehaviour(() => new HitPulse(heavy: true));
        c.AddAnyStateTransition("attack_col").OnTrigger("attack_col");
        c.AddAnyStateTransition("attack_col1").OnTrigger("attack_col1");
        c.AddTransition("attack_col", "idle");
        c.AddTransition("attack_col1", "idle");
        return c;
    }

    public static AnimatorController Burst()
    {
        var c = new AnimatorController("effect_broken");
        c.AddState("play", BurstLength, false, "fx_break_0", "fx_break_1", "fx_break_2", "fx_break_3");
        return c;
    }

    public static AnimatorController Coin()
    {
        var c = new AnimatorController("field_coin");
        c.AddState("idle", 1f, true, "coin");
        c.AddState("get", GlintLength, false, "fx_glint_0", "fx_glint_1", "fx_glint_2");
        // No frames: the picture is hidden until the coin goes back to the pool.
        c.AddState("gone", 1f, true);
        c.AddAnyStateTransition("get").OnTrigger("get");
        c.AddTransition("get", "gone");
        return c;
    }

    /// <summary>Starts the squash and shake of the object's picture as the blow's state begins.</summary>
    private sealed class HitPulse(bool heavy) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator) => animator.GetComponent<ObjectHitLook>()?.Pulse(heavy);
    }
}
