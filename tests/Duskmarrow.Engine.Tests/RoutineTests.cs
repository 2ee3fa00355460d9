/*
 * Checks when routines and delayed calls start, resume and stop, counted in frames of 1/30 second.
 * Make builds a world holding one Runner, a test hands it a routine through onStart or
 * onFirstUpdate or starts one directly, and the world is then stepped. Routines call Mark, which
 * stores the step with its frame number, and the assertions read that list. StartCoroutine runs a
 * routine to its first wait inside the call, so a mark can appear before the next Step.
 */
using System.Collections;

namespace Duskmarrow.Engine.Tests;

public class RoutineTests
{
    /// <summary>Runs the routine the test hands it and notes the frame of every step it reaches.</summary>
    private sealed class Runner : MonoBehaviour
    {
        public readonly List<(string step, int frame)> steps = new();
        public Func<Runner, IEnumerator>? onStart;
        public Func<Runner, IEnumerator>? onFirstUpdate;
        public int pings;

        public void Mark(string step) => steps.Add((step, Time.frameCount));
        public override void Start() { if (onStart != null) StartCoroutine(onStart(this)); }

        public override void Update()
        {
            // The field is cleared before the routine starts, so later updates do not start it
            // again.
            if (onFirstUpdate == null) return;
            var r = onFirstUpdate;
            onFirstUpdate = null;
            StartCoroutine(r(this));
        }

        public void Ping() => pings++;

        /// <summary>
        /// Leaves one mark in each frame it runs, so the growth of steps shows how many loops are
        /// alive. Tests start it by its name as a string, so renaming it means changing those
        /// strings too.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                Mark("loop");
                yield return null;
            }
        }

        /// <summary>
        /// Single throws when the step is missing or was marked twice, so this also checks that it
        /// happened exactly once.
        /// </summary>
        public int FrameOf(string step) => steps.Single(s => s.step == step).frame;
    }

    /// <summary>
    /// The runner is copied into the returned tuple, so the build callback has to have run by the
    /// time Build returns. Setup runs before the first frame, early enough for Start to see
    /// onStart.
    /// </summary>
    private static (TestWorld w, Runner r) Make(Action<Runner> setup)
    {
        Runner r = null!;
        var w = TestWorld.Build(_ =>
        {
            r = new GameObject("runner").AddComponent<Runner>();
            setup(r);
        });
        return (w, r);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_yield_null_resumes_in_the_next_frame_not_this_one()
    {
        var (w, r) = Make(r => r.onFirstUpdate = Steps);
        w.Step(3);
        // Update of frame 1 starts the routine, and the null wait ends in frame 2. The third frame
        // shows that nothing more follows.
        Assert.Equal(new[] { ("started", 1), ("after null", 2) }, r.steps);

        static IEnumerator Steps(Runner r)
        {
            r.Mark("started");
            yield return null;
            r.Mark("after null");
        }
    }

    /// <summary>
    /// At 30 frames a second, 0.5 seconds is 15 frames, so a wait begun in frame 1 ends in frame
    /// 16. A wait of 0 still costs one frame and ends in frame 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 31)]
    [InlineData(0.5f, 16)]
    [InlineData(0.1f, 4)]
    [InlineData(0f, 2)]
    public void Waiting_seconds_at_30_frames_a_second_resumes_on_the_frame_the_time_is_reached(float seconds, int frame)
    {
        // Started in Start of frame 1 (time 1/30): the wait ends at 1/30 + seconds, never in frame 1 itself.
        var (w, r) = Make(r => r.onStart = r => Wait(r, seconds));
        w.Step(40);
        Assert.Equal(frame, r.FrameOf("done"));

        static IEnumerator Wait(Runner r, float s)
        {
            yield return new WaitForSeconds(s);
            r.Mark("done");
        }
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_and_lets_realtime_waits_and_next_frame_waits_go_on()
    {
        var (w, r) = Make(r => r.onStart = Both);
        // Set before the first step, so the scaled wait begins with time already standing still.
        w.host.clock.timeScale = 0;
        // 90 frames are three seconds of real time, well past the one-second realtime wait.
        w.Step(90);
        Assert.Contains(r.steps, s => s.step == "realtime");
        Assert.Contains(r.steps, s => s.step == "frame");
        Assert.DoesNotContain(r.steps, s => s.step == "scaled");

        w.host.clock.timeScale = 1;
        // The scaled second has to pass in full from here: 30 frames, and one to spare.
        w.Step(31);
        Assert.Contains(r.steps, s => s.step == "scaled");

        static IEnumerator Both(Runner r)
        {
            // Both inner routines run at once to their own waits before this one yields, so the
            // three waits start in the same frame.
            r.StartCoroutine(Scaled(r));
            r.StartCoroutine(Real(r));
            yield return null;
            r.Mark("frame");
        }

        static IEnumerator Scaled(Runner r) { yield return new WaitForSeconds(1); r.Mark("scaled"); }
        static IEnumerator Real(Runner r) { yield return new WaitForSecondsRealtime(1); r.Mark("realtime"); }
    }

    [Fact]
    public void Nested_routines_and_waits_on_other_routines_resume_the_outer_one_when_the_inner_ends()
    {
        var (w, r) = Make(r => r.onStart = Outer);
        w.Step(10);
        // The outer routine waits in three ways: on a bare enumerator, on a started coroutine and
        // for the end of the frame. The order shows that it does not go on before the inner one
        // has ended.
        Assert.Equal(new[] { "inner 1", "inner 2", "after inner", "other", "after other", "end of frame" }, r.steps.Select(s => s.step));
        // Inner waits one frame between its marks, so the outer step must fall in a later frame
        // than "inner 1". Whether it shares a frame with "inner 2" is left open.
        Assert.True(r.FrameOf("after inner") > r.FrameOf("inner 1"));

        static IEnumerator Outer(Runner r)
        {
            yield return Inner(r);
            r.Mark("after inner");
            yield return r.StartCoroutine(Other(r));
            r.Mark("after other");
            yield return new WaitForEndOfFrame();
            r.Mark("end of frame");
        }

        static IEnumerator Inner(Runner r)
        {
            r.Mark("inner 1");
            yield return null;
            r.Mark("inner 2");
        }

        static IEnumerator Other(Runner r)
        {
            yield return new WaitForSeconds(0.1f);
            r.Mark("other");
        }
    }

    [Fact]
    public void WaitUntil_resumes_once_the_condition_holds()
    {
        // The routine's condition captures this variable itself, so changing it here is seen at
        // the next check.
        bool open = false;
        var (w, r) = Make(r => r.onStart = r => Gate(r));
        w.Step(5);
        Assert.Empty(r.steps);
        open = true;
        w.Step();
        // One frame after the change is enough, and the routine resumes once.
        Assert.Single(r.steps);

        IEnumerator Gate(Runner r)
        {
            yield return new WaitUntil(() => open);
            r.Mark("open");
        }
    }

    [Fact]
    public void A_routine_started_by_name_stops_by_name_and_only_that_one()
    {
        var (w, r) = Make(_ => { });
        w.Step();
        r.StartCoroutine("Loop");
        // The same method runs a second time under a name of its own, so stopping "Loop" must go
        // by the name given at the start and not by the method.
        r.StartCoroutine("other", r.Loop());
        w.Step(2);
        r.StopCoroutine("Loop");
        int before = r.steps.Count;
        w.Step(3);

        Assert.False(r.IsRoutineRunning("Loop"));
        Assert.True(r.IsRoutineRunning("other"));
        // Three frames add three marks, from "other" alone. With both loops alive there would be
        // six.
        Assert.Equal(before + 3, r.steps.Count);
    }

    [Fact]
    public void Hiding_the_object_stops_its_routines_for_good()
    {
        var (w, r) = Make(_ => { });
        w.Step();
        r.StartCoroutine("Loop");
        w.Step(2);
        r.gameObject.SetActive(false);
        // Showing the object again must not revive the routine, so the count is taken after this
        // line.
        r.gameObject.SetActive(true);
        int before = r.steps.Count;
        w.Step(3);
        Assert.Equal(before, r.steps.Count);
        Assert.False(r.IsRoutineRunning("Loop"));
    }

    [Fact]
    public void A_routine_of_a_hidden_parents_child_ends_when_the_parent_is_hidden()
    {
        Runner child = null!;
        GameObject parent = null!;
        var w = TestWorld.Build(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child").AddComponent<Runner>();
            child.transform.SetParent(parent.transform);
        });
        w.Step();
        child.StartCoroutine("Loop");
        parent.SetActive(false);
        w.Step(2);
        // The one mark comes from StartCoroutine itself. Hiding the parent ends the loop although
        // the child was never hidden directly, so two more frames add none.
        Assert.Single(child.steps);
    }

    [Fact]
    public void Delayed_calls_run_once_after_their_scaled_delay_and_can_be_cancelled_by_name()
    {
        var (w, r) = Make(_ => { });
        w.Step();
        r.Invoke("Ping", 0.5f);
        Assert.True(r.IsInvoking("Ping"));
        // 0.5 seconds is 15 frames: after 14 the call is still waiting, and the next frame makes
        // it.
        w.Step(14);
        Assert.Equal(0, r.pings);
        w.Step();
        Assert.Equal(1, r.pings);
        // Another second passes to show that the call does not repeat.
        w.Step(30);
        Assert.Equal(1, r.pings);

        r.Invoke("Ping", 0.2f);
        r.CancelInvoke("Ping");
        // Without a name it asks about any pending call, so nothing at all may be left.
        Assert.False(r.IsInvoking());
        w.Step(30);
        Assert.Equal(1, r.pings);

        r.Invoke("Ping", 0.2f);
        w.host.clock.timeScale = 0;
        // One real second is far beyond the 0.2 delay, but scaled time has not moved.
        w.Step(30);
        Assert.Equal(1, r.pings);
    }

    [Fact]
    public void Invoking_a_method_that_does_not_exist_is_our_fault_and_fails_loudly()
    {
        var (w, r) = Make(_ => { });
        // No frame is stepped: the missing name must be reported by the call itself, not once the
        // delay has passed.
        Assert.Throws<MissingMethodException>(() => r.Invoke("NoSuchMethod", 1));
        Assert.Throws<MissingMethodException>(() => r.StartCoroutine("NoSuchRoutine"));
    }
}
