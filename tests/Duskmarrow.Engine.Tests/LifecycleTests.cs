/*
 * Runs small scenes through TestWorld and checks which MonoBehaviour hooks fire, in what order and
 * how often. A test creates its objects inside the Build callback, advances frames with Step, then
 * compares a journal or counters kept by the probe behaviours below. Objects made in the callback
 * wake only when it ends, so fields such as journal can still be wired there. Later tests cover
 * copying, destroying, finding by name, application notifications and pausing. Recorder is also
 * used by the physics tests.
 */
using System.Collections;
using System.Numerics;

namespace Duskmarrow.Engine.Tests;

/// <summary>Writes every hook it receives into a shared journal as "name.Hook".</summary>
internal class Recorder : MonoBehaviour
{
    /// <summary>
    /// Each recorder starts with its own list. Tests that need the order across objects assign one
    /// shared list, and do so inside the Build callback, because Awake is already recorded when the
    /// build ends.
    /// </summary>
    public List<string> journal = new();

    private void Note(string hook) => journal.Add($"{name}.{hook}");
    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// Records the tag and name of the other side, so an entry reads
    /// "man.TriggerEnter(Shop/junk_shop)" when the man touches the shop.
    /// </summary>
    public override void OnTriggerEnter2D(Collider2D other) => Note($"TriggerEnter({other.tag}/{other.name})");
    public override void OnTriggerExit2D(Collider2D other) => Note($"TriggerExit({other.tag}/{other.name})");
    public override void OnCollisionEnter2D(Collision2D c) => Note($"CollisionEnter({c.collider.name})");

    /// <summary>
    /// Matches the whole entry, so in a shared list it counts this object's hooks only. Contact
    /// entries carry their arguments, so a bare "TriggerEnter" would match none of them.
    /// </summary>
    public int Count(string hook) => journal.Count(j => j == $"{name}.{hook}");
}

public class LifecycleTests
{
    /// <summary>
    /// Only "a" carries the probe, so the overlap of the two triggers leaves one "trigger" entry,
    /// not two. Input and render write to the same list through host callbacks, which puts engine
    /// phases and hooks in one sequence.
    /// </summary>
    [Fact]
    public void One_frame_runs_input_physics_start_update_routines_late_render_and_end_of_frame_in_order()
    {
        var journal = new List<string>();
        var w = TestWorld.Build(_ =>
        {
            var a = new GameObject("a");
            a.AddComponent<BoxCollider2D>().isTrigger = true;
            a.AddComponent<FrameProbe>().journal = journal;
            var b = new GameObject("b");
            b.AddComponent<BoxCollider2D>().isTrigger = true;
        });
        w.input.onPoll = () => journal.Add("input");
        w.host.render = _ => journal.Add("render");

        w.Step();

        Assert.Equal(new[] { "input", "trigger", "start", "update", "routine", "late", "render", "end of frame" }, journal);
    }

    private sealed class FrameProbe : MonoBehaviour
    {
        public List<string> journal = null!;
        /// <summary>
        /// Started in Awake, the routine is already waiting at its first yield when the first frame
        /// runs, so it can report "routine" within that frame. It writes nothing before that yield.
        /// </summary>
        public override void Awake() => StartCoroutine(Waits());
        public override void Start() => journal.Add("start");
        public override void Update() => journal.Add("update");
        public override void LateUpdate() => journal.Add("late");
        public override void OnTriggerEnter2D(Collider2D other) => journal.Add("trigger");

        private IEnumerator Waits()
        {
            yield return null;
            journal.Add("routine");
            yield return new WaitForEndOfFrame();
            journal.Add("end of frame");
        }
    }

    /// <summary>
    /// No Step is taken, so Start must not show up. All Awake calls come before the first OnEnable,
    /// which lets an OnEnable rely on what another object set up in its Awake.
    /// </summary>
    [Fact]
    public void A_build_wakes_every_object_first_and_enables_them_after_so_references_are_wired()
    {
        var journal = new List<string>();
        TestWorld.Build(_ =>
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            var b = new GameObject("b").AddComponent<Recorder>();
            a.journal = b.journal = journal;
            // Adding a component during a build must not run its hooks yet.
            Assert.Empty(journal);
        });
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, journal);
    }

    /// <summary>
    /// The child is enabled by the build and again when the parent returns, giving two OnEnable and
    /// one OnDisable. It updates in the first and third step only, and the second showing does not
    /// repeat Start.
    /// </summary>
    [Fact]
    public void Showing_and_hiding_a_parent_runs_the_hooks_of_shown_children_only_and_Start_once()
    {
        Recorder parent = null!, child = null!, hiddenChild = null!;
        var w = TestWorld.Build(_ =>
        {
            parent = new GameObject("p").AddComponent<Recorder>();
            child = new GameObject("c").AddComponent<Recorder>();
            hiddenChild = new GameObject("h").AddComponent<Recorder>();
            child.transform.SetParent(parent.transform);
            hiddenChild.transform.SetParent(parent.transform);
            // Hidden by its own flag before the build ends, this child is never woken, and showing
            // the parent later does not change that flag.
            hiddenChild.gameObject.SetActive(false);
            child.journal = hiddenChild.journal = parent.journal;
        });
        w.Step();
        parent.gameObject.SetActive(false);
        w.Step();
        parent.gameObject.SetActive(true);
        w.Step();

        Assert.Equal(2, child.Count("OnEnable"));
        Assert.Equal(1, child.Count("OnDisable"));
        Assert.Equal(1, child.Count("Start"));
        Assert.Equal(2, child.Count("Update"));
        // The list is shared by all three objects, so the prefix picks out the hidden child's
        // entries.
        Assert.DoesNotContain(hiddenChild.journal, j => j.StartsWith("h.", StringComparison.Ordinal));
        Assert.False(hiddenChild.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The recorder keeps the list from its field initialiser, so the expected entries hold whether
    /// Awake runs inside AddComponent or in the step.
    /// </summary>
    [Fact]
    public void An_object_made_while_the_scene_runs_gets_its_hooks_and_its_OnDisable_when_hidden()
    {
        var w = TestWorld.Build(_ => { });
        var r = new GameObject("late").AddComponent<Recorder>();
        w.Step();
        r.gameObject.SetActive(false);

        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate", "late.OnDisable" }, r.journal);
    }

    /// <summary>
    /// The first frame gives one update and one tick. Three more frames with the behaviour off add
    /// three ticks and no update: 1 + 3 = 4 ticks against 1 update.
    /// </summary>
    [Fact]
    public void Switching_a_behaviour_off_and_on_skips_its_updates_but_keeps_its_routines()
    {
        Counter c = null!;
        var w = TestWorld.Build(_ => c = new GameObject("c").AddComponent<Counter>());
        w.Step();
        c.enabled = false;
        w.Step(3);
        Assert.Equal(1, c.updates);
        Assert.Equal(4, c.ticks);
        Assert.True(c.IsRoutineRunning("Tick"));
    }

    private sealed class Counter : MonoBehaviour
    {
        public int updates, ticks;
        /// <summary>
        /// Started by name, because the test later asks IsRoutineRunning for the same name.
        /// </summary>
        public override void Start() => StartCoroutine("Tick");
        public override void Update() => updates++;

        private IEnumerator Tick()
        {
            while (true) { ticks++; yield return null; }
        }
    }

    /// <summary>
    /// Has one field for each kind of reference a copy must handle: into its own tree, to itself,
    /// to an object outside the tree, and a list mixing both. The public counters are copied like
    /// other fields, so a copy continues from its template's values.
    /// </summary>
    private sealed class Holder : MonoBehaviour
    {
        public GameObject? inner;
        public Holder? self;
        public GameObject? outside;
        public List<GameObject> parts = new();
        public int updates, awakes, enables, starts;
        public override void Awake() => awakes++;
        public override void OnEnable() => enables++;
        public override void Start() => starts++;
        public override void Update() => updates++;
    }

    /// <summary>
    /// References into the copied tree must point at the copy's own objects, while a reference to
    /// something outside stays shared. The list itself must be a new one, or a change to the copy's
    /// parts would also change the template's.
    /// </summary>
    [Fact]
    public void Instantiate_copies_the_tree_remaps_inner_references_and_runs_the_copy_like_any_object()
    {
        Holder template = null!;
        GameObject outside = null!, shelf = null!;
        var w = TestWorld.Build(_ =>
        {
            outside = new GameObject("outside");
            shelf = new GameObject("shelf");
            template = new GameObject("crate") { tag = "Box" }.AddComponent<Holder>();
            var inner = new GameObject("lid");
            inner.transform.SetParent(template.transform);
            inner.transform.localPosition = new Vector3(1, 2, 0);
            template.inner = inner;
            template.self = template;
            template.outside = outside;
            template.parts.Add(inner);
            template.parts.Add(outside);
        });
        // Lets the template wake, start and update once, so its counters are not zero when it is
        // copied.
        w.Step();

        var copy = GameObject.Instantiate(template, shelf.transform);
        w.Step(2);

        Assert.NotSame(template.gameObject, copy.gameObject);
        Assert.Equal("Box", copy.tag);
        Assert.Same(shelf.transform, copy.transform.parent);
        Assert.NotSame(template.inner, copy.inner);
        Assert.Same(copy.transform, copy.inner!.transform.parent);
        Assert.Equal(new Vector3(1, 2, 0), copy.inner.transform.localPosition);
        Assert.Same(copy, copy.self);
        Assert.Same(outside, copy.outside);
        Assert.NotSame(template.parts, copy.parts);
        Assert.Equal(new[] { copy.inner, outside }, copy.parts);
        // The counters were copied from the template (1 each): the copy added one Awake, OnEnable and Start, and two updates.
        Assert.Equal((2, 2, 2, 3), (copy.awakes, copy.enables, copy.starts, copy.updates));
        // One step before the copy and two after it: the copy's updates go to its own counter, not
        // to the template's.
        Assert.Equal(3, template.updates);
    }

    /// <summary>
    /// The copy takes over the template's hidden state. The template never woke either, so the
    /// copied counters are zero, and the ones at the end come from the copy's own hooks after it is
    /// shown.
    /// </summary>
    [Fact]
    public void A_copy_of_a_hidden_template_stays_hidden_until_shown()
    {
        Holder template = null!;
        var w = TestWorld.Build(_ =>
        {
            template = new GameObject("coin").AddComponent<Holder>();
            template.gameObject.SetActive(false);
        });
        var copy = GameObject.Instantiate(template);
        w.Step();
        Assert.Equal(0, copy.awakes);
        copy.gameObject.SetActive(true);
        w.Step();
        Assert.Equal((1, 1, 1, 1), (copy.awakes, copy.enables, copy.starts, copy.updates));
    }

    /// <summary>
    /// The hidden branch is destroyed first, then the root twice before the next step. An object
    /// that never had Awake must get no OnDestroy, and the repeated call must not send a second
    /// one.
    /// </summary>
    [Fact]
    public void Destroy_disables_and_destroys_the_tree_once_and_never_wakes_children_of_a_hidden_parent()
    {
        Recorder root = null!, shown = null!, sleeping = null!;
        var w = TestWorld.Build(_ =>
        {
            root = new GameObject("root").AddComponent<Recorder>();
            shown = new GameObject("shown").AddComponent<Recorder>();
            var hiddenParent = new GameObject("hp");
            sleeping = new GameObject("sleeping").AddComponent<Recorder>();
            shown.transform.SetParent(root.transform);
            hiddenParent.transform.SetParent(root.transform);
            sleeping.transform.SetParent(hiddenParent.transform);
            hiddenParent.SetActive(false);
        });
        w.Step();

        GameObject.Destroy(sleeping.transform.parent!.gameObject);
        GameObject.Destroy(root.gameObject);
        GameObject.Destroy(root.gameObject);
        w.Step();

        Assert.Empty(sleeping.journal);
        // One Update in two steps shows that destroyed objects take no part in the frame after
        // Destroy.
        Assert.Equal(new[] { "shown.Awake", "shown.OnEnable", "shown.Start", "shown.Update", "shown.LateUpdate", "shown.OnDisable", "shown.OnDestroy" }, shown.journal);
        Assert.Equal(1, root.Count("OnDestroy"));
        Assert.Null(GameObject.Find("root"));
        // FindAny also sees hidden objects, so null here means the object has left the scene and
        // is not merely hidden.
        Assert.Null(GameObject.FindAny("shown"));
        Assert.True(shown.destroyed);
    }

    [Fact]
    public void Find_sees_only_shown_objects_and_FindAny_sees_hidden_ones_too()
    {
        var w = TestWorld.Build(_ => new GameObject("panel").SetActive(false));
        Assert.Null(GameObject.Find("panel"));
        Assert.NotNull(GameObject.FindAny("panel"));
        GameObject.FindAny("panel")!.SetActive(true);
        Assert.NotNull(GameObject.Find("panel"));
        Assert.Same(w.scene, GameObject.Find("panel")!.scene);
    }

    private sealed class AppListener : MonoBehaviour
    {
        public readonly List<string> heard = new();
        public override void OnApplicationPause(bool paused) => heard.Add(paused ? "pause" : "resume");
        public override void OnApplicationFocus(bool focused) => heard.Add(focused ? "focus" : "blur");
        public override void OnApplicationQuit() => heard.Add("quit");
    }

    /// <summary>
    /// No Step is taken, so a notification has to reach a behaviour that has not started yet.
    /// Hiding the object and disabling the behaviour are tried separately, as either one must be
    /// enough to silence it.
    /// </summary>
    [Fact]
    public void Application_notifications_reach_shown_enabled_behaviours_only()
    {
        AppListener shown = null!, hidden = null!, off = null!;
        var w = TestWorld.Build(_ =>
        {
            shown = new GameObject("a").AddComponent<AppListener>();
            hidden = new GameObject("b").AddComponent<AppListener>();
            off = new GameObject("c").AddComponent<AppListener>();
            hidden.gameObject.SetActive(false);
            off.enabled = false;
        });
        w.host.NotifyPause(true);
        w.host.NotifyPause(false);
        w.host.NotifyFocus(false);
        w.host.NotifyQuit();

        Assert.Equal(new[] { "pause", "resume", "blur", "quit" }, shown.heard);
        Assert.Empty(hidden.heard);
        Assert.Empty(off.heard);
    }
    private sealed class Ticker : MonoBehaviour
    {
        public int updates, seconds;
        public override void Start() => StartCoroutine(EverySecond());
        public override void Update() => updates++;

        private System.Collections.IEnumerator EverySecond()
        {
            while (true)
            {
                yield return new WaitForSeconds(1f);
                seconds++;
            }
        }
    }

    /// <summary>
    /// The numbers assume 30 frames a second. 45 frames are 1.5 seconds, halfway between two ticks
    /// of the routine, so 30 more after the pause must add exactly one second. If the 90 paused
    /// frames counted as time, three more ticks would be added.
    /// </summary>
    [Fact]
    public void A_paused_host_reads_input_and_draws_but_steps_nothing_and_hears_each_change_once()
    {
        Ticker ticker = null!;
        AppListener listener = null!;
        var w = TestWorld.Build(_ =>
        {
            ticker = new GameObject("t").AddComponent<Ticker>();
            listener = new GameObject("l").AddComponent<AppListener>();
        });
        int polls = 0, draws = 0;
        w.input.onPoll = () => polls++;
        w.host.render = _ => draws++;
        w.Step(45);
        // The state just before the pause, compared as a whole once the paused frames are over.
        var (updates, seconds, frame, time) = (ticker.updates, ticker.seconds, w.frame, w.host.clock.scaledTime);

        w.host.NotifyPause(true);
        // A repeated notification changes nothing, so the listener must hear "pause" only once;
        // the same holds for the resume below.
        w.host.NotifyPause(true);
        polls = draws = 0;
        w.Step(90);
        Assert.True(w.host.paused);
        Assert.Equal((90, 90), (polls, draws));
        Assert.Equal((updates, seconds, frame, time), (ticker.updates, ticker.seconds, w.frame, w.host.clock.scaledTime));

        w.host.NotifyPause(false);
        w.host.NotifyPause(false);
        w.Step(30);
        Assert.Equal(updates + 30, ticker.updates);
        Assert.Equal(seconds + 1, ticker.seconds);
        Assert.Equal(new[] { "pause", "resume" }, listener.heard);
    }
}
