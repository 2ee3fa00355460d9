/*
 * Builds a first scene, marks some objects with DontDestroyOnLoad, loads a second scene and checks
 * what survives. Recorder components share a journal of the callbacks they receive, so the tests
 * can tell an object that carries on from one that is woken or started again. RegisterScene must
 * come before LoadScene, and frames are stepped afterwards to let the callbacks run.
 */
namespace Duskmarrow.Engine.Tests;

/// <summary>Loading another scene: everything goes but the objects kept across loads, which carry on as they were.</summary>
public class SceneLoadTests
{
    [Fact]
    public void A_kept_object_and_its_children_move_into_the_next_scene_awake_and_are_not_woken_again()
    {
        var journal = new List<string>();
        Recorder? kept = null, child = null, gone = null;
        var w = TestWorld.Build(_ =>
        {
            var keep = new GameObject("keep");
            kept = keep.AddComponent<Recorder>();
            kept.journal = journal;
            var under = new GameObject("under");
            under.transform.SetParent(keep.transform);
            child = under.AddComponent<Recorder>();
            child.journal = journal;
            gone = new GameObject("gone").AddComponent<Recorder>();
            gone.journal = journal;
            // Asked for on the child: the whole root is what stays.
            GameObject.DontDestroyOnLoad(under);
        });
        GameObject? fresh = null;
        w.host.RegisterScene(1, "next", _ => fresh = new GameObject("fresh"));
        w.Step(2);
        // Awake and Start from the first scene are wiped here, so finding them later would mean
        // they ran a second time.
        journal.Clear();

        w.host.LoadScene(1);
        w.Step(2);

        Assert.True(gone!.destroyed);
        Assert.False(kept!.destroyed);
        // The world's scene property reads the host's current scene, so after the load this
        // compares with the new one.
        Assert.Same(w.scene, kept.gameObject.scene);
        Assert.Same(w.scene, child!.gameObject.scene);
        Assert.Same(kept.gameObject, w.scene.Find("keep", includeInactive: false));
        Assert.NotNull(fresh);
        Assert.DoesNotContain("keep.Awake", journal);
        Assert.DoesNotContain("keep.Start", journal);
        Assert.DoesNotContain("keep.OnDestroy", journal);
        // Four frames ran in all, but the journal was cleared after the first two. One Update per
        // frame leaves 2, so the load neither skipped nor doubled one.
        Assert.Equal(2, kept.Count("Update"));
        Assert.Equal(2, child.Count("Update"));
        Assert.Contains("gone.OnDestroy", journal);
    }

    [Fact]
    public void A_kept_object_made_in_the_last_frame_before_the_load_still_starts_in_the_next_scene()
    {
        var journal = new List<string>();
        var w = TestWorld.Build(_ => { });
        w.host.RegisterScene(1, "next", _ => { });
        w.Step(1);
        // Made after frame 1 has finished, so no frame has yet had the chance to call its Start.
        var late = new GameObject("late").AddComponent<Recorder>();
        late.journal = journal;
        GameObject.DontDestroyOnLoad(late.gameObject);

        w.host.LoadScene(1);
        w.Step(1);

        // Start was still owed when the scene changed. It must come once, in the same frame as the
        // first Update.
        Assert.Equal(1, late.Count("Start"));
        Assert.Equal(1, late.Count("Update"));
    }
}
