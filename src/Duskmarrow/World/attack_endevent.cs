using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>On the man's swing states: leaving one allows the next swing, unless the day's clock has stopped him.</summary>
public sealed class attack_endevent : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator)
    {
        var w = h.script._world;
        h.script._player.atk_rest();
        if (w.time_onoff) w.chr_attackstop = 0;
    }
}
