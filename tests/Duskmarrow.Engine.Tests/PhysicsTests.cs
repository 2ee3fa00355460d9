/*
 * Checks trigger and collision contacts, body movement and the allocation cost of the 2D physics.
 * Place, Man and Drop build the objects inside a TestWorld build and give their Recorder the
 * test's journal, so both sides of a contact write to one list in the order they are told. Tests
 * then move objects by position or let gravity act, step the world, and read the entries through
 * Contacts. Some call the physics step directly to choose the frame length or to measure physics
 * alone.
 */
using System.Numerics;

namespace Duskmarrow.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Makes a trigger box without a Rigidbody2D, one unit wide unless told otherwise, centred on
    /// x.
    /// </summary>
    private static Recorder Place(string name, string tag, float x, List<string> journal, float width = 1f)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(x, 0, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1);
        go.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var r = go.AddComponent<Recorder>();
        r.journal = journal;
        return r;
    }

    /// <summary>The man: a kinematic body with a solid box, walking by setting his position.</summary>
    private static Recorder Man(List<string> journal, float x = -5f)
    {
        var go = new GameObject("man") { tag = "Player" };
        go.transform.position = new Vector3(x, 0, 0);
        // Kinematic, so gravity leaves him where the test puts him. His box is 0.5 wide, so he
        // touches a one-unit place while their centres are less than 0.75 apart; the default x of
        // -5 keeps him clear of a place at 0.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1);
        var r = go.AddComponent<Recorder>();
        r.journal = journal;
        return r;
    }

    /// <summary>
    /// Drops the lifecycle entries such as Awake and Update. It looks for the words anywhere in the
    /// entry, so an object's name must contain neither of them.
    /// </summary>
    private static List<string> Contacts(List<string> journal) => journal.Where(j => j.Contains("Trigger") || j.Contains("Collision")).ToList();

    /// <summary>
    /// The walk starts and ends clear of the shop and overlaps it for about fifteen steps, roughly
    /// from -0.7 to 0.7. Staying inside must not repeat the enter.
    /// </summary>
    [Fact]
    public void Walking_through_a_place_enters_once_and_exits_once_on_both_sides_with_the_others_tag_and_name()
    {
        var journal = new List<string>();
        Recorder man = null!;
        var w = TestWorld.Build(_ =>
        {
            man = Man(journal);
            Place("junk_shop", "Shop", 0, journal);
        });
        for (float x = -2; x <= 2; x += 0.1f)
        {
            man.transform.position = new Vector3(x, 0, 0);
            w.Step();
        }

        Assert.Equal(new[]
        {
            "man.TriggerEnter(Shop/junk_shop)", "junk_shop.TriggerEnter(Player/man)",
            "man.TriggerExit(Shop/junk_shop)", "junk_shop.TriggerExit(Player/man)",
        }, Contacts(journal));
    }

    /// <summary>
    /// Each way of going away must end the contact once, although neither object moved. Bringing
    /// the place back must then start a second contact, so the man's enters add up to two.
    /// </summary>
    [Theory]
    [InlineData("hide")]
    [InlineData("disable collider")]
    [InlineData("destroy")]
    [InlineData("hide parent")]
    public void A_place_that_goes_away_while_touched_sends_one_exit_to_the_one_still_there(string how)
    {
        var journal = new List<string>();
        Recorder place = null!;
        GameObject holder = null!;
        var w = TestWorld.Build(_ =>
        {
            Man(journal, 0);
            holder = new GameObject("holder");
            place = Place("bin", "Junk", 0, journal);
            place.transform.SetParent(holder.transform);
        });
        w.Step();
        switch (how)
        {
            case "hide": place.gameObject.SetActive(false); break;
            case "disable collider": place.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "destroy": GameObject.Destroy(place.gameObject); break;
            case "hide parent": holder.SetActive(false); break;
        }
        // More than one step, so that an exit sent again in later frames would be caught.
        w.Step(3);

        var manSide = Contacts(journal).Where(j => j.StartsWith("man.", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "man.TriggerEnter(Junk/bin)", "man.TriggerExit(Junk/bin)" }, manSide);
        // Here only the collider is off and the object is still shown, so its own recorder hears
        // the exit too.
        if (how == "disable collider")
            Assert.Contains("bin.TriggerExit(Player/man)", journal);

        // A destroyed place cannot be brought back, so the second half does not apply.
        if (how == "destroy") return;
        if (how == "hide") place.gameObject.SetActive(true);
        if (how == "hide parent") holder.SetActive(true);
        if (how == "disable collider") place.GetComponent<BoxCollider2D>()!.enabled = true;
        w.Step(2);
        Assert.Equal(2, Contacts(journal).Count(j => j == "man.TriggerEnter(Junk/bin)"));
    }

    /// <summary>
    /// The coin overlaps the man at both steps, so comparing only the overlaps before and after
    /// would show no change. Hiding it in between must still count as the end of the old contact.
    /// </summary>
    [Fact]
    public void An_object_taken_back_from_a_pool_within_one_frame_still_ends_and_starts_its_contact()
    {
        var journal = new List<string>();
        Recorder coin = null!;
        var w = TestWorld.Build(_ =>
        {
            Man(journal, 0);
            coin = Place("coin", "Coin", 0, journal);
        });
        w.Step();
        coin.gameObject.SetActive(false);
        coin.gameObject.SetActive(true);
        w.Step();

        Assert.Equal(new[] { "man.TriggerEnter(Coin/coin)", "man.TriggerExit(Coin/coin)", "man.TriggerEnter(Coin/coin)" },
            Contacts(journal).Where(j => j.StartsWith("man.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The man jumps from 0 to 3, so a single step both ends one contact and begins another. With
    /// the enter first, a listener that clears its current place on exit would lose the new one.
    /// </summary>
    [Fact]
    public void Moving_from_one_place_into_the_next_in_one_step_reports_the_exit_before_the_enter()
    {
        var journal = new List<string>();
        Recorder man = null!;
        var w = TestWorld.Build(_ =>
        {
            man = Man(journal, 0);
            Place("store", "Shop", 0, journal);
            Place("pub", "Shop", 3, journal);
        });
        w.Step();
        man.transform.position = new Vector3(3, 0, 0);
        w.Step();

        Assert.Equal(new[] { "man.TriggerEnter(Shop/store)", "man.TriggerExit(Shop/store)", "man.TriggerEnter(Shop/pub)" },
            Contacts(journal).Where(j => j.StartsWith("man.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The swing waits at -3, out of reach, until the ignored layer pair is set and it is moved
    /// onto both places. The ghost lies on the safe place as well, and that pair is also layers 0
    /// and 5, so it must stay silent too.
    /// </summary>
    [Fact]
    public void Triggers_without_any_body_detect_each_other_and_ignored_layers_do_not()
    {
        var journal = new List<string>();
        Recorder swing = null!;
        var w = TestWorld.Build(_ =>
        {
            swing = Place("swing", "Attack", -3, journal, 0.3f);
            Place("safe", "Object", 0, journal);
            var ghost = Place("ghost", "Object", 0, journal);
            ghost.gameObject.layer = 5;
        });
        w.host.physics.IgnoreLayerCollision(0, 5);
        swing.transform.position = Vector3.Zero;
        w.Step();

        Assert.Equal(new[] { "swing.TriggerEnter(Object/safe)", "safe.TriggerEnter(Attack/swing)" }, Contacts(journal));
    }

    /// <summary>
    /// Drops a coin of radius 0.1 from a height of 1 onto a floor whose top is at 0. At rest its
    /// centre is therefore near 0.1, which is where the ranges of 0.09 to 0.111 in the tests come
    /// from.
    /// </summary>
    private static (TestWorld w, Rigidbody2D coin, Recorder rec) Drop(float bounciness, List<string> journal)
    {
        Rigidbody2D coin = null!;
        Recorder rec = null!;
        var w = TestWorld.Build(_ =>
        {
            PhysicsWorld2D.CreateFloor("street", -10, 10, topY: 0);
            var go = new GameObject("coin");
            go.transform.position = new Vector3(0, 1, 0);
            coin = go.AddComponent<Rigidbody2D>();
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.1f;
            c.bounciness = bounciness;
            rec = go.AddComponent<Recorder>();
            rec.journal = journal;
        });
        return (w, coin, rec);
    }

    /// <summary>
    /// Lying on the street is one lasting contact, so 90 steps must bring a single enter.
    /// </summary>
    [Fact]
    public void A_falling_coin_touches_the_street_once_and_comes_to_rest_on_it()
    {
        var journal = new List<string>();
        var (w, coin, _) = Drop(0, journal);
        w.Step(90);

        Assert.Equal(new[] { "coin.CollisionEnter(street)" }, Contacts(journal));
        Assert.InRange(coin.position.Y, 0.09f, 0.111f);
        Assert.InRange(MathF.Abs(coin.velocity.Y), 0, 0.5f);
    }

    /// <summary>
    /// Calls the physics step directly, so the long duration does not pass through the host's
    /// frame. The coin has only 0.9 to fall, and moving it by a whole long step without checking
    /// the way would carry it past the floor.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(30f)]
    public void Long_frames_still_land_a_falling_coin_on_the_street(float frameSeconds)
    {
        var journal = new List<string>();
        var (w, coin, _) = Drop(0, journal);
        for (int i = 0; i < 4; i++) w.host.physics.Step(w.scene, frameSeconds);

        Assert.True(coin.position.Y > 0.05f, $"the coin ended at {coin.position.Y}, under the street");
    }

    [Fact]
    public void A_bouncy_coin_leaves_the_street_again_and_settles_later()
    {
        var journal = new List<string>();
        var (w, coin, _) = Drop(0.6f, journal);
        bool wentUp = false;
        for (int i = 0; i < 200; i++)
        {
            w.Step();
            // The coin starts at rest and gravity pulls it down, so an upward speed can only come
            // from a bounce.
            if (journal.Count > 0 && coin.velocity.Y > 0.5f) wentUp = true;
        }

        Assert.True(wentUp);
        // Each bounce parts the coin from the street, so the next landing is a new contact.
        Assert.True(Contacts(journal).Count(j => j == "coin.CollisionEnter(street)") >= 2);
        Assert.InRange(coin.position.Y, 0.09f, 0.111f);
    }

    /// <summary>
    /// After 30 steps the coin lies on the street. As a trigger it is no longer held up, so it
    /// sinks below its resting height, and the same overlap is now reported as a trigger.
    /// </summary>
    [Fact]
    public void A_solid_circle_switched_to_a_trigger_falls_through_and_reports_a_trigger_contact_instead()
    {
        var journal = new List<string>();
        var (w, coin, _) = Drop(0, journal);
        w.Step(30);
        coin.GetComponent<CircleCollider2D>()!.isTrigger = true;
        w.Step(2);

        Assert.Contains("coin.TriggerEnter(Untagged/street)", journal);
        Assert.True(coin.position.Y < 0.09f);
    }

    [Fact]
    public void Bodies_follow_velocity_forces_drag_and_constraints()
    {
        Rigidbody2D body = null!;
        var w = TestWorld.Build(_ =>
        {
            body = new GameObject("b").AddComponent<Rigidbody2D>();
            body.gravityScale = 0;
            body.mass = 2;
        });
        // An impulse changes the velocity at once, before any step: 4 / mass 2 = 2. Thirty frames
        // of 1/30 second at that speed then move the body 2 units.
        body.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        Assert.Equal(new Vector2(2, 0), body.velocity);

        w.Step(30);
        Assert.InRange(body.position.X, 1.99f, 2.01f);

        body.constraints = RigidbodyConstraints2D.FreezePositionX;
        // The frozen axis loses its earlier speed of 2 and ignores the push. On the free axis, 60
        // / mass 2 over 1/30 second gives a speed of 1.
        body.AddForce(new Vector2(100, 60));
        w.Step();
        Assert.Equal(0, body.velocity.X);
        Assert.InRange(body.velocity.Y, 0.99f, 1.01f);

        body.constraints = RigidbodyConstraints2D.None;
        body.drag = 5;
        // Two seconds of drag bring the speed close to zero. This also shows that the earlier
        // force acted for one step only.
        w.Step(60);
        Assert.InRange(body.velocity.Length(), 0, 0.01f);

        body.simulated = false;
        body.velocity = new Vector2(1, 0);
        var at = body.position;
        w.Step(5);
        Assert.Equal(at, body.position);
    }

    /// <summary>
    /// The man's box reaches from -0.3 to 0.7, so it really overlaps the street. Without a dynamic
    /// body in the pair there must still be no contact.
    /// </summary>
    [Fact]
    public void A_static_or_kinematic_solid_never_collides_with_another_one()
    {
        var journal = new List<string>();
        var w = TestWorld.Build(_ =>
        {
            PhysicsWorld2D.CreateFloor("street", -10, 10, 0);
            var m = Man(journal, 0);
            m.transform.position = new Vector3(0, 0.2f, 0);
        });
        w.Step(5);
        Assert.Empty(Contacts(journal));
    }

    [Fact]
    public void A_settled_street_of_a_few_hundred_colliders_steps_without_allocating()
    {
        var w = TestWorld.Build(_ =>
        {
            PhysicsWorld2D.CreateFloor("street", -100, 100, 0);
            for (int i = 0; i < 250; i++)
            {
                var place = new GameObject($"place{i}");
                place.transform.position = new Vector3(i * 0.7f - 90, 0.5f, 0);
                place.AddComponent<BoxCollider2D>().isTrigger = true;
            }
            for (int i = 0; i < 20; i++)
            {
                var coin = new GameObject($"coin{i}");
                coin.transform.position = new Vector3(i * 3 - 30, 0.5f, 0);
                coin.AddComponent<Rigidbody2D>();
                coin.AddComponent<CircleCollider2D>().radius = 0.1f;
            }
        });
        // Lets the coins land and the contacts settle first, so that the measured steps repeat a
        // steady state.
        w.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the physics alone, leaving the rest of the frame out of the count. The counter
        // covers this thread only, so tests running on others do not disturb the expected zero.
        for (int i = 0; i < 30; i++) w.host.physics.Step(w.scene, TestWorld.Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
