using Duskmarrow.Engine;

namespace Duskmarrow;

// Derived values are computed from these fields whenever they are needed, never cached:
// equipment, fever and the boost change them at any time.
public partial class player_stats
{
    /// <summary>Base attack (scene setting).</summary>
    public float player_atk;
    /// <summary>Attack each level of the attack skill adds.</summary>
    public float atklevelplus;
    /// <summary>Maximum health each level of the health skill adds.</summary>
    public float hplevelplus;
    /// <summary>Base walking speed, world units a second (scene setting).</summary>
    public float player_speed;
    /// <summary>Walking speed each level of the speed skill adds.</summary>
    public float speedlevelplus;

    /// <summary>Takes the base values and per-level gains from the content.</summary>
    public void apply_settings(PlayerSettings settings)
    {
        player_atk = settings.player_atk;
        atklevelplus = settings.atklevelplus;
        hplevelplus = settings.hplevelplus;
        player_speed = settings.player_speed;
        speedlevelplus = settings.speedlevelplus;
    }

    public float MaxHealth() => 120f + player_arr[0].player_skilllevel * hplevelplus;

    /// <summary>What a normal hit takes before the fever and boost extras.</summary>
    public float AttackPower() => player_atk + player_arr[1].player_skilllevel * atklevelplus + itemeffect_atk;

    public float WalkingSpeed(bool fever) =>
        (player_speed + itemeffect_speed + player_arr[2].player_skilllevel * speedlevelplus + (fever ? 0.25f : 0f)) * speed_down;
}
