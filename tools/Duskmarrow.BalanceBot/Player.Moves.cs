using Duskmarrow.Engine;

namespace Duskmarrow.BalanceBot;

internal sealed partial class Player
{
    // He gives up on an object that has not lost a hit point for this long (a shop counter in the way,
    // or a heap too tough for him yet) and on any that takes longer than a minute.
    private const double StuckSeconds = 4, GiveUpSeconds = 60;

    private void WalkTo(float x, float near = 0.2f)
    {
        W.ui_clear();
        for (int guard = 0; guard < 3000 && Math.Abs(X - x) > near; guard++)
        {
            var key = x > X ? KeyCode.D : KeyCode.A;
            game.Hold(key);
            game.Frames(2);
            game.Release(key);
            // The clock stopped under him: he fell, or the night caught him out.
            if (!W.time_onoff) return;
        }
        game.Frames(1);
    }

    private GameObject? NextTarget()
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var go in W.tmp_object_arr.Concat(W.tmp_safe_arr))
        {
            if (!go.activeInHierarchy || skipped.Contains(go)) continue;
            float d = Math.Abs(go.transform.position.X - X);
            if (d < bestDistance) { bestDistance = d; best = go; }
        }
        return best;
    }

    private void Break(GameObject target)
    {
        var body = target.GetComponent<BreakableObject>()!;
        float tx = target.transform.position.X;
        if (!StandBeside(tx)) { skipped.Add(target); Trace($"kind {body.object_num} at {tx:0.0}: no free place to swing from"); return; }
        double sinceHit = 0, total = 0;
        float lastHp = body.hp;
        game.Hold(KeyCode.Space);
        while (target.activeInHierarchy && sinceHit < StuckSeconds && total < GiveUpSeconds)
        {
            game.Frames(6);
            sinceHit += 0.2; total += 0.2;
            // The first blow sets the hit points from the table, so any change is progress.
            if (body.hp != lastHp) { lastHp = body.hp; sinceHit = 0; }
            if (DayDone() >= WorkUntil || !W.time_onoff || W.player_HP < GoHomeHealth) break;
        }
        game.Release(KeyCode.Space);
        game.Frames(2);
        W.ui_clear();
        if (target.activeInHierarchy) skipped.Add(target);
        else brokenToday++;
        Trace($"kind {body.object_num} at {tx:0.0} from {X:0.00} hp {body.hp} stop {W.chr_attackstop} on {W.attack_on}: {(target.activeInHierarchy ? "gave up" : "broken")} after {total:0.0}s, day {DayDone():0.00}, weight {W.player_weight:0.0}/{W.CartCapacity}");
    }

    // Where he may stand to swing at an object: close on either side first, as long as no shop or
    // person is under him (the action button would talk to them instead of swinging).
    private static readonly float[] Sides = [-0.45f, 0.45f, -0.3f, 0.3f, -0.6f, 0.6f];

    private bool StandBeside(float tx)
    {
        foreach (float side in Sides.OrderBy(s => Math.Abs(tx + s - X) > Math.Abs(tx - s - X) ? 1 : 0))
        {
            WalkTo(tx + side, 0.06f);
            // Face the object: a last short step toward it.
            var key = side < 0 ? KeyCode.D : KeyCode.A;
            game.Hold(key); game.Frames(1); game.Release(key); game.Frames(1);
            if (game.registry._player.coll != 1) return true;
        }
        return false;
    }

    private static readonly bool Tracing = Environment.GetEnvironmentVariable("BOT_TRACE") == "1";

    private static void Trace(string line)
    {
        if (Tracing) Console.Error.WriteLine("    " + line);
    }

    // The living room's street door, and the doors back to the living room from the bedroom and the yard.
    private float HomeStreetDoorX => At("door_living_out");
    private float BedroomDoorX => At("door_bed_living");
    private float YardDoorX => At("door_yard_living");
    // Anything right of a room's door-side wall is inside that room.
    private float BedroomLeft => BedroomDoorX - 1.6f;
    private float YardLeft => YardDoorX - 1.1f;

    /// <summary>
    /// A new day finds him at home: rest in the living room first when the night left him weak (going in for it if he slept outside), then out
    /// through the living-room door onto the street.
    /// </summary>
    private void LeaveHome()
    {
        // A night in the open leaves him weak: home to rest before the day's work.
        if (X < 90 && W.player_HP < 60) Through(HomeDoorX);
        if (X < 90) return;
        if (X > YardLeft) Through(YardDoorX);
        else if (X > BedroomLeft) Through(BedroomDoorX);
        for (int guard = 0; W.playerGPS == 22 && W.player_HP < 100 && W.time_onoff && guard < 200; guard++) game.Seconds(1);
        Through(HomeStreetDoorX);
    }

    private void Through(float doorX)
    {
        WalkTo(doorX, 0.1f);
        game.Tap(KeyCode.Space);
        game.Frames(10);
        W.ui_clear();
    }

    private void GoHomeAndSleep(int day)
    {
        Trace($"home time: day {DayDone():0.00}, health {W.player_HP:0}, battle {game.registry._battle.battle_onoff}");
        if (W.day == day && W.time_onoff)
        {
            WalkTo(HomeDoorX, 0.1f);
            game.Tap(KeyCode.Space);
            game.Frames(10);
            // In his own bed: the sleep button of the bed's panel.
            if (W.playerGPS == 22) W.player_sleep();
        }
        for (int guard = 0; W.day == day && guard < 400; guard++)
        {
            if (!W.time_onoff) { WakeUp(); continue; }
            game.Seconds(5);
        }
        game.Seconds(4);
        W.ui_clear();
        game.Frames(1);
    }

    /// <summary>The clock stood still: he fell (carried home) or the night caught him out (he sleeps there).</summary>
    private void WakeUp()
    {
        if (W.player_HP <= 0.49f) { Trace("collapsed"); W.player_dead(); }
        else { Trace("night in the open"); W.player_sleepopen(); }
        game.Frames(10);
    }
}
