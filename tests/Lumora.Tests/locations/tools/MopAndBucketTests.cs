/*
 * Follows a mop through its work: wiping a puddle away, being let go, and being put into a bucket.
 * Build creates all three objects for each test, and its flag decides whether a cleaned puddle
 * stays away after a relaunch. The tests hold one press over several MoveFingerTo calls, with at
 * carrying the finger's position from one leg to the next. Progress is read from the alpha of the
 * puddle's sprite, and the mop's state from which of its two sprites it shows.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.tools;

public sealed class MopAndBucketTests
{
    /// <summary>
    /// The guids stay the same across a relaunch, so what was saved about an object can be matched
    /// to it again.
    /// </summary>
    private const string PUDDLE_GUID = "3e9b1c70-5a2d-4f86-b1e4-7c0d9a2f5b61";
    private const string MOP_GUID = "4fac2d81-6b3e-4a97-82f5-8d1e0b3a6c72";
    private const string BUCKET_GUID = "5abd3e92-7c4f-4ba8-93a6-9e2f1c4b7d83";
    private static readonly Vector2 s_puddle = new(-2f, LevelTestScene.FLOOR_TOP + 0.1f);
    private static readonly Vector2 s_bucket = new(2f, LevelTestScene.FLOOR_TOP + 0.3f);

    [Fact]
    public void A_mop_lifted_off_a_half_faded_puddle_leaves_it_half_faded_and_wiping_again_cleans_it_away()
    {
        using var scene = new LevelTestScene(buildMore: () => Build(cleanedForEver: false));
        var mop = Objects.FindFirst<LevelMop>()!;
        var puddle = Objects.FindFirst<LevelPuddle>()!;
        var view = puddle._spriteRenderer!;
        // Checks the starting point first: an untouched puddle is still fully opaque after 20
        // frames.
        scene.Test.Frames(20);
        Assert.Equal(1f, view.Color.A, 2);

        var at = mop.Position2D;
        scene.Press(at);
        // Lifts the mop straight up before going to the puddle, so the held sprite can be seen on
        // its own; touching down at the puddle switches back to the placed one.
        scene.MoveFingerTo(ref at, at + new Vector2(0f, 1f));
        Assert.Same(mop._heldSprite, ((SpriteView)mop.MyRenderer!).Sprite);
        scene.MoveFingerTo(ref at, s_puddle + new Vector2(0f, -0.2f));
        Assert.True(puddle.IsFading);
        Assert.Same(mop._placedSprite, ((SpriteView)mop.MyRenderer!).Sprite);
        // Long enough to fade part of the way. The frames spent moving on and off the puddle add
        // to the fade, so the alpha is checked against a range and not one value.
        scene.Test.Frames(8);
        scene.MoveFingerTo(ref at, s_puddle + new Vector2(0f, 2.5f));
        var reached = view.Color.A;
        Assert.InRange(reached, 0.3f, 0.9f);
        Assert.Same(mop._heldSprite, ((SpriteView)mop.MyRenderer!).Sprite);
        // A second without the mop must neither finish the fade nor undo it, so the alpha has to
        // match the sampled value to three decimals.
        scene.Test.Frames(60);
        Assert.Equal(reached, view.Color.A, 3);
        Assert.True(puddle.IsAlive());

        scene.MoveFingerTo(ref at, s_puddle + new Vector2(0f, -0.2f));
        // The fade goes on from the alpha it had reached, and at its end the puddle object is
        // destroyed, not just invisible.
        scene.Test.Frames(72);
        Assert.False(puddle.IsAlive());
        scene.Release(30);
        Assert.Same(mop._placedSprite, ((SpriteView)mop.MyRenderer!).Sprite);
        Assert.Empty(scene.Test.Errors);
    }

    // A plain puddle is only taken away for this visit; one marked to stay cleaned is gone for good.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cleaned_puddle_comes_back_after_a_relaunch_unless_it_was_marked_to_stay_cleaned(bool cleanedForEver)
    {
        using var scene = new LevelTestScene(buildMore: () => Build(cleanedForEver));
        var mop = Objects.FindFirst<LevelMop>()!;
        var at = mop.Position2D;
        scene.Press(at);
        scene.MoveFingerTo(ref at, s_puddle + new Vector2(0f, -0.2f));
        // Covers a whole fade in one go, so the puddle is gone before the mop is released and the
        // scene relaunched.
        scene.Test.Frames(80);
        scene.Release(30);
        Assert.Null(Objects.FindFirst<LevelPuddle>());

        scene.Relaunch();
        scene.Test.Frames(10);
        // The puddle must be found exactly when it was not marked: present for false, absent for
        // true.
        Assert.Equal(!cleanedForEver, Objects.FindFirst<LevelPuddle>() is not null);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_bucket_takes_the_mop_but_no_other_thing_and_only_one_mop()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0f, LevelTestScene.FLOOR_TOP + 0.3f))], () => Build(cleanedForEver: false));
        var bucket = Objects.FindFirst<LevelBucketDropArea>()!;
        var mop = Objects.FindFirst<LevelMop>()!;
        var cup = scene.Item("Cup");
        Assert.False(bucket.CanConsumeItem(cup));
        Assert.True(bucket.CanConsumeItem(mop));

        scene.DragItemTo(mop, s_bucket);
        scene.Release(40);
        // Being taken means being reparented to the bucket itself, not to the stand that carries
        // it.
        Assert.Same(bucket.Transform, mop.Transform.Parent);
        // The empty bucket accepted a mop above, so this refusal comes from the place being
        // occupied and not from the kind of item.
        var secondMop = LevelTestScene.CreateItem<SecondMop>("Second Mop", new Vector2(-4f, 0f), null);
        Assert.False(bucket.CanConsumeItem(secondMop));
    }

    private static void Build(bool cleanedForEver)
    {
        using var build = Objects.BeginBuild();
        var puddleObject = new SceneObject("Puddle");
        puddleObject.Transform.Position = new Vector3(s_puddle, 0f);
        var view = puddleObject.AddComponent<SpriteView>();
        view.Sprite = LevelTestScene.ItemSprite("level-tests/puddle", Color.Blue);
        view.SortingOrder = 5;
        puddleObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.3f };
        puddleObject.AddComponent<PDSceneObject>().SetSceneGuid(PUDDLE_GUID);
        var puddle = puddleObject.AddComponent<LevelPuddle>();
        puddle._spriteRenderer = view;
        puddle._destroyable = puddleObject.AddComponent<LevelDestroyableObjectHandler>();
        // The mark has to be on the puddle before it is wiped, since it decides what the cleaning
        // leaves behind for the next launch.
        if (cleanedForEver)
        {
            puddle.SetDontRestoreAfterCleaning();
        }

        var mop = LevelTestScene.CreateItem<LevelMop>("Mop", new Vector2(-4f, LevelTestScene.FLOOR_TOP + 0.3f), MOP_GUID);
        mop.SceneObject.AddComponent<LevelDragActionHandler>();
        // Two separate sprites, so that Assert.Same can tell which state the mop is in.
        mop._heldSprite = LevelTestScene.ItemSprite("level-tests/mop-held", Color.Green);
        mop._placedSprite = LevelTestScene.ItemSprite("level-tests/mop-placed", Color.Red);

        var stand = new SceneObject("Bucket Stand");
        stand.Transform.Position = new Vector3(s_bucket, 0f);
        stand.AddComponent<TrovSortingGroup>();
        stand.AddComponent<LevelEntity>();
        // The drop area is a child of the stand, which holds the sorting group and the level
        // entity; the powder box of the cleaning tools is built the same way.
        var bucket = new SceneObject("Bucket", stand.Transform);
        bucket.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.6f };
        bucket.AddComponent<PDSceneObject>().SetSceneGuid(BUCKET_GUID);
        bucket.AddComponent<LevelBucketDropArea>();
    }

    /// <summary>
    /// Adds nothing to LevelMop, so the bucket meets it as a mop.
    /// </summary>
    private sealed class SecondMop : LevelMop;
}
