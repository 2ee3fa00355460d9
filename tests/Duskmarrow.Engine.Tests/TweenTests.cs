/*
 * Checks easing curves and the life of a tween: delay, time scale, completion, killing and scene
 * loads. The static Tween methods take no host, so each test that makes tweens first calls
 * MakeCurrent on its own world. Steps are 1/30 second, and frame counts are chosen to land just
 * short of or past a tween's duration. A value is compared exactly where a tween has ended or must
 * not have moved.
 */
using System.Numerics;

namespace Duskmarrow.Engine.Tests;

public class TweenTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_on_the_target(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));

        float value = 0.3f;
        var w = TestWorld.Build(_ => { });
        w.host.MakeCurrent();
        Tween.To(() => value, v => value = v, 7.77f, 0.25f).SetEase(ease);
        // 0.25 seconds is 7.5 frames, so nine frames carry the tween past its end.
        w.Step(9);
        // Compared without tolerance: the last step must write the target itself, not a rounded
        // sum near it.
        Assert.Equal(7.77f, value);
        Assert.Equal(0, w.host.tweens.count);
    }

    [Fact]
    public void Back_eases_overshoot_the_way_their_name_says()
    {
        // Samples run from 0.01 to 0.99. The ends are left out because they are exactly 0 and 1
        // for every ease.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InBack, t)) < 0);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)) > 1);
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InOutBack, t)) < 0);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.InOutBack, t)) > 1);
        // Bounce is the contrast: it comes back from the target but never passes it.
        Assert.All(samples, t => Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f));
    }

    [Fact]
    public void With_time_scale_zero_a_scaled_tween_holds_and_an_unscaled_one_plays_to_its_end()
    {
        RectTransform window = null!;
        Image dim = null!;
        var w = TestWorld.Build(_ =>
        {
            window = (RectTransform)new GameObject("window", ui: true).transform;
            window.anchoredPosition = new Vector2(-20, 0);
            dim = new GameObject("dim", ui: true).AddComponent<Image>();
            dim.color = Color.black.WithAlpha(0);
        });
        w.host.MakeCurrent();
        w.host.clock.timeScale = 0;
        bool slid = false;
        // SetUpdate(true) puts this tween on unscaled time; the fade below keeps the scaled
        // default.
        Tween.MoveAnchored(window, Vector2.Zero, 0.25f).SetUpdate(true).OnComplete(() => slid = true);
        Tween.Fade(dim, 1, 0.25f);
        w.Step(10);

        Assert.Equal(Vector2.Zero, window.anchoredPosition);
        Assert.True(slid);
        // Ten frames are longer than both durations, yet the fade has not left its starting alpha.
        Assert.Equal(0f, dim.color.a);

        w.host.clock.timeScale = 1;
        // The held fade was not lost: once time runs again it plays through in full.
        w.Step(10);
        Assert.Equal(1f, dim.color.a);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_is_over()
    {
        Transform t = null!;
        var w = TestWorld.Build(_ => t = new GameObject("t").transform);
        w.host.MakeCurrent();
        Tween.Move(t, new Vector3(3, 0, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        w.Step(3);
        // Moved while the delay is running. The tween must not write the old position back.
        t.position = new Vector3(1, 0, 0);
        // 3 + 12 frames are the 0.5 second delay, and the position is still the one set by hand.
        w.Step(12);
        Assert.Equal(1f, t.position.X);
        // Eight of the move's 15 frames: from 1 towards 3 that is 1 + 2 * 8/15, about 2.07. The
        // range leaves room for a frame either way.
        w.Step(8);
        Assert.InRange(t.position.X, 1.5f, 2.5f);
        w.Step(10);
        Assert.Equal(new Vector3(3, 0, 0), t.position);
    }

    [Fact]
    public void Kill_by_target_stops_or_completes_and_a_destroyed_target_ends_its_tweens()
    {
        Transform a = null!, b = null!, c = null!;
        var w = TestWorld.Build(_ =>
        {
            a = new GameObject("a").transform;
            b = new GameObject("b").transform;
            c = new GameObject("c").transform;
        });
        w.host.MakeCurrent();
        int completions = 0;
        // Both callbacks add to one counter, so the final 1 shows that b completed and a did not.
        Tween.Scale(a, new Vector3(2, 2, 1), 1).OnComplete(() => completions++);
        Tween.Scale(b, new Vector3(2, 2, 1), 1).OnComplete(() => completions++).SetId("pulse");
        Tween.Scale(c, new Vector3(2, 2, 1), 1);
        w.Step(3);

        Assert.Equal(1, Tween.KillTweensOf(a));
        // With complete set, the tween jumps to its target and reports completion instead of
        // stopping where it is.
        Assert.Equal(1, Tween.KillId("pulse", complete: true));
        GameObject.Destroy(c.gameObject);
        // Taken after three frames, part of the way through, so any further movement would show
        // up.
        var aScale = a.localScale;
        w.Step(40);

        Assert.Equal(aScale, a.localScale);
        Assert.Equal(new Vector3(2, 2, 1), b.localScale);
        Assert.Equal(1, completions);
        Assert.Equal(0, w.host.tweens.count);
        Assert.False(Tween.IsTweening(a));
    }

    [Fact]
    public void Loading_a_scene_drops_the_tweens_of_the_last_one()
    {
        float v = 0;
        var w = TestWorld.Build(_ => { });
        w.host.MakeCurrent();
        // This tween drives a plain variable and has no target object whose destruction could end
        // it, so the load itself has to drop it.
        Tween.To(() => v, x => v = x, 1, 1);
        w.host.LoadScene(0);
        w.Step(40);
        Assert.Equal(0f, v);
    }
}
