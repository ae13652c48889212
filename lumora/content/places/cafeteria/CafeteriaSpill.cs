/*
 * Sets up two cleaning jobs in the scene: a puddle with a mop to wipe it, and a window smudge with
 * a sponge to wipe it. Build runs one helper per piece, and each helper creates its scene objects,
 * gives them a picture, a touch shape and a persistent id, then fills in the fields of the Level
 * components that carry the behaviour at play time. The helpers share constants but no objects, so
 * none relies on another having run first. Sponge and smudge are tied together only by
 * SPONGE_LABEL, while the mop is built as a child of its bucket's drop area. The sprite methods at
 * the end draw the pictures and may return null.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The cafeteria's cleaning corner by the right wall: a spill of milk or juice on the floor, a mop standing in its
/// bucket that wipes the spill away for good, and a sponge under the window that wipes the sticky smudge off the glass.
/// </summary>
public static class CafeteriaSpill
{
    /// <summary>
    /// World x positions. The sponge lies half a unit to the right of the smudge's centre, so the
    /// tool is found right by its job.
    /// </summary>
    public const float SPILL_X = 13.1f;
    public const float BUCKET_X = 15f;
    public const float SPONGE_X = -6.5f;
    public const float WINDOW_X = -7f;
    /// <summary>
    /// Given both to the smudge's cleanable area and to the sponge's label handler. The two must
    /// hold the same text for the sponge to belong to the smudge, so both read this constant.
    /// </summary>
    public const string SPONGE_LABEL = "Sponge";
    /// <summary>
    /// One id for each object that gets a PDSceneObject. They must differ from each other, and the
    /// smudge needs two because its area and its visible look are separate objects with separate
    /// states.
    /// </summary>
    public const string SPILL_GUID = "a19fe6a5-53c1-455b-a4f5-933b967b8310";
    public const string BUCKET_GUID = "a00d8ebf-d03d-44ab-9a23-39a1360af2b2";
    public const string MOP_GUID = "8fb238b6-358e-4ba2-9ff3-c1828ef5eb64";
    public const string SPONGE_GUID = "620e4849-356d-41f1-a031-4094ad176f34";
    public const string SMUDGE_GUID = "a33303ba-133e-40b8-b7be-082dafecd5bf";
    public const string SMUDGE_LOOK_GUID = "291a908e-8cf2-40ab-b407-c468c33490c8";

    private const float SMUDGE_Y = 1.2f;
    /// <summary>
    /// Height of the drop area above the bucket's foot. It goes with the 70 pixel tall body in
    /// BucketSprite, so a change to one calls for a change to the other.
    /// </summary>
    private const float BUCKET_RIM = 0.7f;
    private const float SMUDGE_FADE_SECONDS = 0.4f;

    // Over the floor boards, under everything standing on them.
    private const int SPILL_ORDER = -30;

    /// <summary>
    /// The build scope is a using declaration, so it stays open until the method returns and closes
    /// only after all four pieces exist, even if one of them throws.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Spill(groundTop);
        MopInBucket(new Vector2(BUCKET_X, groundTop), BUCKET_GUID, MOP_GUID);
        Smudge();
        Sponge(groundTop);
    }

    private static void Spill(float groundTop)
    {
        var spill = new SceneObject("Milk Spill");
        // Set a little below the ground line, so the puddle lies on the floor's surface instead of
        // standing on its edge.
        spill.Transform.Position = new Vector3(SPILL_X, groundTop - 0.12f, 0f);
        var view = spill.AddComponent<SpriteView>();
        view.SortingOrder = SPILL_ORDER;
        // Either entry can be null, so the array is nullable here. The milk picture comes first
        // and is the one shown at the start.
        Sprite?[] sprites = [SpillSprite("milk", ContentArt.Sky.Lighten(0.75f)), SpillSprite("juice", ContentArt.Lemon.Lighten(0.2f))];
        view.Sprite = sprites[0];
        CafeteriaSecrets.Box(spill, 1.6f, 0.3f, Vector2.Zero);
        spill.AddComponent<PDSceneObject>().SetSceneGuid(SPILL_GUID);
        // Created before the puddle component because the puddle keeps a reference to it. Both sit
        // on the spill's own object.
        var destroyable = spill.AddComponent<LevelDestroyableObjectHandler>();
        var puddle = spill.AddComponent<LevelPuddle>();
        puddle._spriteRenderer = view;
        // OfType drops null entries, since the puddle's list takes only real sprites. With one
        // picture missing the list has one entry, and with both missing it is empty.
        puddle._sprites = [.. sprites.OfType<Sprite>()];
        puddle._destroyable = destroyable;
        // Keeps a wiped spill from coming back, which is what makes the cleaning permanent.
        puddle.SetDontRestoreAfterCleaning();
    }

    /// <summary>A bucket standing at <paramref name="position"/> with a mop in it that wipes puddles away.</summary>
    internal static void MopInBucket(Vector2 position, string bucketGuid, string mopGuid)
    {
        // The ids come from the caller, so another bucket can be built with ids of its own. The
        // drop area is a thin strip at the rim, and the mop is created inside it so that it starts
        // out already standing in the bucket.
        var bucket = PlaceFurniture.Furniture("Mop Bucket", position, BucketSprite());
        var rim = PlaceFurniture.Area<LevelBucketDropArea>("Mop Bucket Inside", bucket, bucketGuid, new Vector2(0f, BUCKET_RIM), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        Mop(rim, mopGuid);
    }

    // The mop stands in its bucket; carried, its strands hang, and set down they spread.
    private static void Mop(LevelBucketDropArea rim, string guid)
    {
        // Parented to the drop area, not to the bucket, so a local position of zero puts the mop's
        // foot at the rim, 0.7 above the bucket's foot.
        var mop = new SceneObject("Mop", rim.Transform);
        mop.Transform.LocalPosition = Vector3.Zero;
        // The same sprite object serves as the first picture and as _placedSprite, so the
        // untouched mop looks just like one that has been set down.
        var placed = MopSprite(spread: true);
        mop.AddComponent<SpriteView>().Sprite = placed;
        // The box is 1.9 high with its centre at 0.95, so it runs from the foot to the top of the
        // stick and the mop can be grabbed anywhere along it.
        CafeteriaSecrets.Box(mop, 0.5f, 1.9f, new Vector2(0f, 0.95f));
        mop.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        mop.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        // Only the head wipes, never the stick.
        var head = new SceneObject("Mop Head", mop.Transform);
        // With its centre at 0.15 and a height of 0.3, the head's box covers the lowest 0.3 of the
        // mop, where the strands are drawn.
        head.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var headShape = CafeteriaSecrets.Box(head, 0.6f, 0.3f, Vector2.Zero);
        // Starts switched off and is handed to the drag handler below, so a mop at rest does not
        // begin with an active wiping shape.
        headShape.Enabled = false;
        var drag = mop.AddComponent<LevelDragActionHandler>();
        drag.SetCShape(headShape);
        var tool = mop.AddComponent<LevelMop>();
        // The tool needs the handler that holds the head's shape, so the shape, the handler and
        // the tool are made in that order.
        tool._dragActionHandler = drag;
        tool._heldSprite = MopSprite(spread: false);
        tool._placedSprite = placed;
        tool._soundPlayer = mop.AddComponent<GameSoundPlayer>();
    }

    // A sticky smudge on the window glass, gone for good once the sponge wipes it.
    private static void Smudge()
    {
        var smudge = new SceneObject("Window Smudge");
        smudge.Transform.Position = new Vector3(WINDOW_X, SMUDGE_Y, 0f);
        CafeteriaSecrets.Box(smudge, 1.2f, 1f, Vector2.Zero);
        smudge.AddComponent<PDSceneObject>().SetSceneGuid(SMUDGE_GUID);
        // The area sits on the parent and the picture on a child. Hiding the picture therefore
        // leaves the area and its saved state in place.
        var area = smudge.AddComponent<LevelCleanableArea>();
        area._label = SPONGE_LABEL;
        area._canWorkOnlyOnce = true;

        var look = new SceneObject("Window Smudge Look", smudge.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = SmudgeSprite();
        view.SortingOrder = SPILL_ORDER;
        // The look has its own id because it is the object that gets switched off, and
        // LevelSetActiveStateOnLoad beside it deals with that active state on load.
        look.AddComponent<PDSceneObject>().SetSceneGuid(SMUDGE_LOOK_GUID);
        look.AddComponent<LevelSetActiveStateOnLoad>();
        // The smudge fades to clear first and is deactivated only when the tween ends;
        // deactivating it at once would cut the fade off. The view is passed through Bind as an
        // argument, so the outer lambda captures nothing.
        area.OnCleanAction.Bind(view, v => Tweens.Alpha(v, 0f, SMUDGE_FADE_SECONDS).OnDone(() => v.SceneObject.SetActive(false)));
    }

    private static void Sponge(float groundTop)
    {
        var sponge = new SceneObject("Sponge");
        sponge.Transform.Position = new Vector3(SPONGE_X, groundTop, 0f);
        // Heights count up from the bottom edge. The green layer fills 0.5 to 13.5 pixels and the
        // yellow body 13 to 39, so they overlap by half a pixel and leave no gap.
        sponge.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("cafeteria/sponge", 70, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(66f, 26f), ContentArt.Lemon, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(66f, 13f), ContentArt.Leaf, 4f) with { OutlineWidth = 0f },
        ]);
        CafeteriaSecrets.Box(sponge, 0.7f, 0.4f, new Vector2(0f, 0.2f));
        sponge.AddComponent<PDSceneObject>().SetSceneGuid(SPONGE_GUID);
        sponge.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        sponge.AddComponent<LevelItem>();
        // Names this item as the match for the smudge's area; the cleaner handler added next is
        // what makes it a cleaning tool.
        sponge.AddComponent<LevelLabelHandler>().Label = SPONGE_LABEL;
        sponge.AddComponent<LevelCleanableAreaCleanerItemHandler>();
    }

    // A puddle of three overlapping blobs, flat on the floor.
    private static Sprite? SpillSprite(string name, Color colour) => ContentArt.Sprite($"cafeteria/spill-{name}", 170, 44, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-30f, 2f), new Vector2(100f, 34f), colour)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(34f, -2f), new Vector2(90f, 30f), colour)),
        VectorShape.Ellipse(c + new Vector2(-40f, -4f), new Vector2(30f, 8f), Color.White with { A = 0.7f }) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Translucent and without outlines, so the glass shows through and the overlaps look darker,
    /// like a smear.
    /// </summary>
    private static Sprite? SmudgeSprite() => ContentArt.Sprite("cafeteria/window-smudge", 120, 100, c =>
    [
        VectorShape.Ellipse(c + new Vector2(-14f, -8f), new Vector2(70f, 50f), ContentArt.Cocoa with { A = 0.55f }) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(20f, 14f), new Vector2(56f, 40f), ContentArt.Cocoa with { A = 0.5f }) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(30f, -26f), 9f, ContentArt.Cocoa with { A = 0.5f }) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The body narrows from 96 pixels at the rim to 76 at the foot. The rim band reaches 72 pixels
    /// up, which still fits the 74 pixel canvas.
    /// </summary>
    private static Sprite? BucketSprite() => PlaceFurniture.StandingSprite("cafeteria/mop-bucket", 100, 74, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 48f, bottom - 70f), new Vector2(c.X + 48f, bottom - 70f), new Vector2(c.X + 38f, bottom), new Vector2(c.X - 38f, bottom)], ContentArt.Sky.Darken(0.1f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 68f), new Vector2(94f, 8f), ContentArt.Sky.Darken(0.35f), 3f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The two poses share stick and clamp and differ only in their strands. Each is drawn under
    /// its own name, as they are different pictures.
    /// </summary>
    private static Sprite? MopSprite(bool spread) => PlaceFurniture.StandingSprite(spread ? "cafeteria/mop-spread" : "cafeteria/mop-hanging", 70, 190, (c, bottom) =>
    {
        // Spread strands end at 12 pixel steps from -30 to 30 around the middle; hanging ones end
        // at 6 pixel steps from -12 to 12, which gives a narrow bunch.
        var strands = spread
            ? Enumerable.Range(0, 6).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 4f + (i * 1.6f), bottom - 30f), new Vector2(c.X - 30f + (i * 12f), bottom - 4f), 4f, ContentArt.Cream)))
            : Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 8f + (i * 4f), bottom - 36f), new Vector2(c.X - 12f + (i * 6f), bottom - 4f), 4f, ContentArt.Cream)));
        // Later shapes cover earlier ones. The clamp comes last, at 30 to 42 pixels up, and hides
        // where the strands meet the stick's lower end at 35.
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(10f, 150f), ContentArt.Sand.Darken(0.35f), 4f)),
            .. strands,
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(30f, 12f), ContentArt.Sky.Darken(0.3f), 4f)),
        ];
    });
}
