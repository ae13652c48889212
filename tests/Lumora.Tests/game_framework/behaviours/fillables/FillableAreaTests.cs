/*
 * Builds a bowl with a liquid child in the level fixture and checks its filling, its emptying and
 * what is saved of it. The tests start the tweens directly on the handler, then run enough frames
 * for them to end. They compare the liquid's height and visibility, the fill flag and the order of
 * events gathered by Listen. Bowl and Liquid look the objects up by name at every call, so they
 * also work after a relaunch.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.behaviours.fillables;

/// <summary>A fillable part of the level fixture (a bowl on the floor): its liquid, its events and its saved state.</summary>
public sealed class FillableAreaTests
{
    private const string BOWL_GUID = "0d6a2f8e-4b31-4c7a-9e85-3f1b7c2d9a64";
    /// <summary>
    /// Local height at which Build places the liquid, and so the height a full bowl must return to.
    /// </summary>
    private const float FULL_Y = 0.3f;
    private static readonly Color s_water = new(0.4f, 0.7f, 1f, 1f);

    [Fact]
    public void Filling_shows_the_liquid_at_once_rises_to_full_and_refilling_a_full_bowl_raises_its_events_without_moving_it()
    {
        using var scene = Build(startFull: false);
        var bowl = Bowl();
        var seen = Listen(bowl);
        Assert.False(Liquid().ActiveSelf);

        var done = 0;
        bowl.PlayFillingTween(0.5f, s_water, () => done++);
        // The flag and the visible liquid change with the call itself, before any frame has run;
        // only the height takes the half second.
        Assert.True(bowl.IsFull());
        Assert.True(Liquid().ActiveSelf);
        scene.Test.Frames(40);
        Assert.Equal(FULL_Y, Liquid().Transform.LocalPosition.Y, 3);
        Assert.Equal(s_water, bowl.GetLiquidColor());

        // The bowl is already full, so the height stays at 0.3, yet the events and the callback
        // must come a second time, which makes done 2.
        bowl.PlayFillingTween(0.5f, s_water, () => done++);
        scene.Test.Frames(40);
        Assert.Equal(FULL_Y, Liquid().Transform.LocalPosition.Y, 3);
        Assert.Equal(["fill start", "fill end", "full", "fill start", "fill end", "full"], seen);
        Assert.Equal(2, done);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// An opaque bowl's liquid ends EMPTY_DROP below its full height, a transparent one's at local
    /// height 0.
    /// </summary>
    [Theory]
    [InlineData(false, FULL_Y - Trov.Level.LevelLiquidSprite.EMPTY_DROP)]
    [InlineData(true, 0f)]
    public void Emptying_says_empty_at_once_and_hides_the_liquid_where_the_bowl_says_empty_is(bool isTransparent, float emptyY)
    {
        using var scene = Build(startFull: true, isTransparent);
        var bowl = Bowl();
        var seen = Listen(bowl);

        bowl.PlayEmptyingTween(0.5f);
        Assert.False(bowl.IsFull());
        // Empty by its flag, the bowl still shows its liquid while it sinks; the liquid is hidden
        // only when the tween ends.
        Assert.True(Liquid().ActiveSelf);
        scene.Test.Frames(40);
        Assert.False(Liquid().ActiveSelf);
        Assert.Equal(emptyY, Liquid().Transform.LocalPosition.Y, 3);
        Assert.Equal(["empty start", "empty end", "empty"], seen);
    }

    // A saved full bowl comes back full; one that ignores saved states starts as it was made.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_full_bowl_is_full_after_a_relaunch_unless_it_ignores_what_was_saved(bool ignorePD, bool fullAfter)
    {
        // The bowl is made empty, so after the relaunch it can only be full through its saved
        // state.
        using var scene = Build(startFull: false, ignorePD: ignorePD);
        Bowl().PlayFillingTween(0.2f, s_water, null);
        scene.Test.Frames(20);

        scene.Relaunch();
        Assert.Equal(fullAfter, Bowl().IsFull());
        Assert.Equal(fullAfter, Liquid().ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    private static LevelTestScene Build(bool startFull, bool isTransparent = false, bool ignorePD = false) => new(null, () =>
    {
        var obj = new SceneObject("Bowl");
        obj.Transform.Position = new Vector3(0f, LevelTestScene.FLOOR_TOP + 0.2f, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.4f };
        // The identifier is a constant, so the bowl built again after a relaunch matches the
        // record saved by the first one.
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BOWL_GUID);
        var liquid = new SceneObject("Bowl Liquid", obj.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, FULL_Y, 0f);
        var view = liquid.AddComponent<SpriteView>();
        view.Sprite = LevelTestScene.ItemSprite();
        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = view;
        // The handler's fields are set inside the scope, so _startFull and _ignorePD hold their
        // values before the build closes.
        using (Objects.BeginBuild())
        {
            var bowl = obj.AddComponent<LevelFillableHandler>();
            bowl._liquid = liquid;
            bowl._startFull = startFull;
            bowl._isTransparent = isTransparent;
            bowl._ignorePD = ignorePD;
        }
    });

    /// <summary>
    /// Puts both kinds of event into one list, so a test can check their order against each other,
    /// such as "fill end" before "full". Call it before starting a tween, or the start event is
    /// missed.
    /// </summary>
    private static List<string> Listen(LevelFillableHandler bowl)
    {
        var seen = new List<string>();
        bowl.OnFillingTweenStartAction += _ => seen.Add("fill start");
        bowl.OnFillingTweenCompleteAction += _ => seen.Add("fill end");
        bowl.OnEmptyingTweenStartAction += _ => seen.Add("empty start");
        bowl.OnEmptyingTweenCompleteAction += _ => seen.Add("empty end");
        bowl.OnFullAction.AddListener(() => seen.Add("full"));
        bowl.OnEmptyAction.AddListener(() => seen.Add("empty"));
        return seen;
    }

    private static LevelFillableHandler Bowl() => Objects.Find("Bowl")!.GetComponent<LevelFillableHandler>()!;

    /// <summary>
    /// Goes through the bowl's transform and so reaches the liquid while it is hidden too.
    /// </summary>
    private static SceneObject Liquid() => Objects.Find("Bowl")!.Transform.Find("Bowl Liquid")!.SceneObject;
}
