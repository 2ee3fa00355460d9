using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Puts the town's breakable objects on the street, the effect pool's templates and the drop pop-ups.</summary>
public static class ObjectsBuilder
{
    /// <summary>The street's walking line: objects stand with their feet on it.</summary>
    public const float StreetY = 0f;

    public static void Build(world_stats world, GameContent content)
    {
        var sprites = content.sprites;
        world.object_hpbar_frame = content.tables.hpbar_frames.ToList();
        world.num_image = Enumerable.Range(0, 10).Select(d => $"digit_{d}").Where(sprites.Has).Select(sprites.Get).ToList();
        var root = new GameObject("objects");
        for (int i = 0; i < content.townObjects.objects.Count; i++)
        {
            var o = content.townObjects.objects[i];
            var go = Place(root.transform, o, i, sprites);
            if (o.kind == object_mob_script.FinalMonster) FinalBoss(world, root.transform, go, sprites);
            else if (o.kind == object_script.Safe) world.tmp_safe_arr.Add(go);
            else if (IsMonster(o.kind)) world.object_arr.Add(go);
            else world.tmp_object_arr.Add(go);
        }
        PoolTemplates.Build(world.gameObject.GetRequiredComponent<ObjectPoolManager>(), sprites);
        DropPopups.Build(world);
        StrikableMachines();
    }

    /// <summary>The home's working machines, by the town's names for them, and the output each pays (its place in the yard's list).</summary>
    public static readonly (string name, int machine_num)[] WorkingMachines =
        MachineScene.YardMachines.Select((m, i) => (m.working, i)).ToArray();

    /// <summary>
    /// The working machines pay on every blow. They stand hidden until repaired, and only they carry the
    /// component, so a broken machine can never be struck for its output.
    /// </summary>
    private static void StrikableMachines()
    {
        foreach (var (name, num) in WorkingMachines)
        {
            if (GameObject.FindAny(name) is not { } machine || machine.GetComponent<object_machine>() != null) continue;
            if (machine.GetComponent<Collider2D>() == null)
            {
                var zone = machine.AddComponent<BoxCollider2D>();
                zone.isTrigger = true;
                zone.size = new Vector2(0.7f, 0.9f);
                zone.offset = new Vector2(0, 0.45f);
            }
            machine.AddComponent<object_machine>().machine_num = num;
        }
    }

    /// <summary>The picture of the way the wife's last form opens: the final boss stands in it.</summary>
    public const string BossWaySprite = "boss_portal";
    // Like the other props behind the man, its foot sits on the sidewalk's back edge.
    private const float BossWayY = 0.06f;
    private const int BossWayOrder = -30;

    /// <summary>
    /// The final boss keeps its own rule: it is not one of the monsters that come back every day, and both it
    /// and the way it stands in wait hidden until the day reset finds the way open.
    /// </summary>
    private static void FinalBoss(world_stats world, Transform parent, GameObject boss, SpriteCatalog sprites)
    {
        var way = new GameObject("finalboss_way");
        way.transform.SetParent(parent);
        way.transform.position = new Vector3(boss.transform.position.X, BossWayY, 0);
        var r = way.AddComponent<SpriteRenderer>();
        r.sprite = sprites.Get(BossWaySprite);
        r.sortingOrder = BossWayOrder;
        world.finalboss = boss;
        world.finalboss_way = way;
        boss.SetActive(false);
        way.SetActive(false);
    }

    public const float BarWidth = 0.46f;

    /// <summary>
    /// The frame and the bar inside it. The bar's own scale is the fraction left (1 when whole), so its picture
    /// sits on a child sized to the frame, with the bar's origin at the left end so it empties toward the left.
    /// </summary>
    private static (GameObject frame, SpriteRenderer picture, GameObject bar) HpBar(Transform parent, float y, SpriteCatalog sprites)
    {
        var frame = new GameObject("hp_frame");
        frame.transform.SetParent(parent);
        frame.transform.localPosition = new Vector3(0, y, 0);
        var pictureObject = new GameObject("hp_grade_frame");
        pictureObject.transform.SetParent(frame.transform);
        pictureObject.transform.localPosition = Vector3.Zero;
        var picture = pictureObject.AddComponent<SpriteRenderer>();
        picture.sortingOrder = 20;
        if (sprites.Has("hpframe_0"))
        {
            var size = sprites.Get("hpframe_0").size;
            float k = (BarWidth + 0.04f) / size.X;
            pictureObject.transform.localScale = new Vector3(k, k, 1);
        }
        var bar = new GameObject("hp_bar");
        bar.transform.SetParent(frame.transform);
        bar.transform.localPosition = new Vector3(-BarWidth * 0.5f, 0, 0);
        var fill = new GameObject("hp_fill");
        fill.transform.SetParent(bar.transform);
        fill.transform.localPosition = new Vector3(BarWidth * 0.5f, 0, 0);
        var fillRenderer = fill.AddComponent<SpriteRenderer>();
        fillRenderer.color = new Color(0.85f, 0.3f, 0.22f);
        fillRenderer.sortingOrder = 21;
        if (sprites.Has("bar_fill"))
        {
            fillRenderer.sprite = sprites.Get("bar_fill");
            var size = fillRenderer.sprite.size;
            fill.transform.localScale = new Vector3(BarWidth / size.X, 0.05f / size.Y, 1);
        }
        return (frame, picture, bar);
    }

    public static bool IsMonster(int kind) => kind is 43 or 44 or 45 or 46;

    /// <summary>The tutorial's crate: the kind that drops one part for each broken machine, near where the man starts.</summary>
    public const int TutorialCrateKind = 1;
    public const float TutorialCrateX = 0.05f;
    public const string TutorialCrateName = "tuto_object";

    /// <summary>Places the tutorial's first object; it is not one of the town's daily objects, so no day reset brings it back.</summary>
    public static GameObject TutorialCrate(SpriteCatalog sprites) =>
        Place(new GameObject("tutorial_objects").transform, new TownObject { kind = TutorialCrateKind, x = TutorialCrateX }, -1, sprites, TutorialCrateName);

    private static GameObject Place(Transform parent, TownObject o, int index, SpriteCatalog sprites, string? tutorialName = null)
    {
        var sprite = sprites.Get(TownObjects.SpriteName(o.kind));
        var go = new GameObject(tutorialName ?? $"object_{index:00}_{o.kind:00}");
        go.transform.SetParent(parent);
        go.transform.position = new Vector3(o.x, StreetY + sprite.size.Y * 0.5f, 0);
        // The picture is a child so a blow can squash and shake it without moving the collider or the bar.
        var picture = new GameObject("picture");
        picture.transform.SetParent(go.transform);
        picture.transform.localPosition = Vector3.Zero;
        var r = picture.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = 5;
        // The animator comes before the object's own component, which takes it at creation.
        go.AddComponent<Animator>().runtimeAnimatorController = ObjectAnimations.Object(o.kind, sprites);
        FrameSprites.ShowOn(go, sprites, r);
        var look = go.AddComponent<ObjectHitLook>();
        look.picture = picture.transform;
        look.sprites = sprites;
        if (o.kind == object_script.Safe) look.opened = TownObjects.SpriteName(o.kind) + "_open";
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(Math.Max(0.3f, sprite.size.X * 0.8f), Math.Max(0.3f, sprite.size.Y));

        var (frame, frameRenderer, bar) = HpBar(go.transform, sprite.size.Y * 0.5f + 0.1f, sprites);

        BreakableObject b = tutorialName != null ? go.AddComponent<tuto_object>()
            : IsMonster(o.kind) ? go.AddComponent<object_mob_script>() : go.AddComponent<object_script>();
        b.object_num = o.kind;
        b.hp_bar = bar;
        b.hp_frame = frame;
        b.hp_grade_frame = frameRenderer;
        if (b is object_script s) s.safe_num = o.safe_num;
        return go;
    }
}
