/*
 * Drives the lake place in a running engine through pointer input and checks the fishing rod, its
 * baits and the gear racks. Each test loads the place afresh, looks its objects up by type or
 * name, then taps, drags or carries them and runs frames before it asserts. The rod is followed as
 * a state machine: a tap or a hung bait starts a change, and a bounded wait lets it reach the next
 * state. Both rod tests share one tap helper, and every test ends by requiring that the engine
 * collected no errors.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.Lake;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.lake;

/// <summary>The lake by the finger: the rod cast and pulled, a bait hung on an empty line, the racks and their gear.</summary>
public sealed class LakeFishingTests
{
    /// <summary>
    /// Upper bound in frames for one cast or one pull. The waits that use it assert their result,
    /// so a rod stuck in a state fails the test instead of hanging it.
    /// </summary>
    private const int CAST_FRAMES = 400;
    /// <summary>
    /// Least length, in screen pixels, of the shorter side of a catch's hit box. It is compared
    /// after conversion to the screen, so the camera's scale counts.
    /// </summary>
    private const float FINGER = 44f;

    // Each catch the worm can bring, named outright rather than left to the worm's draw.
    [Theory]
    [InlineData(LakeFishing.FISH_GUID)]
    [InlineData(LakeFishing.GOLDFISH_GUID)]
    [InlineData(LakeFishing.BOOT_GUID)]
    public void A_tap_casts_the_rod_a_catch_bites_and_the_next_tap_pulls_it_out_to_take_to_the_basket(string catchGuid)
    {
        using var t = LoadPlace(LakeScene.NAME, LakeFishing.ROD_X + 1f);
        var rod = Objects.FindFirst<LevelFishingRod>()!;
        var worm = (LevelFishingRodBait)Item(LakeFishing.WORM_NAME);
        // Both fields are set before the first tap, so the catch is already decided when the rod
        // is cast: no alternative targets, and the prefab of this data row.
        worm._useAltTargets = false;
        worm._targetPrefab = new PDPrefabReference { prefabGuid = catchGuid };
        Assert.Equal(LevelFishingRod.StateType.Idle, rod.CurrentState);

        TapRod(t, rod);
        Assert.Equal(LevelFishingRod.StateType.StartingFishing, rod.CurrentState);
        Assert.False(worm.Enabled);
        // A second tap during the cast must change nothing, neither restarting it nor pulling the
        // line early.
        TapRod(t, rod);
        Assert.Equal(LevelFishingRod.StateType.StartingFishing, rod.CurrentState);
        Assert.True(RunUntil(t, () => rod.CurrentState == LevelFishingRod.StateType.IdleFishing, CAST_FRAMES));
        // The catch already sits under the bait's drop area when the bite state is reached, but
        // disabled. It becomes usable only after the pull has run back to Idle, together with the
        // worm that the cast disabled.
        var caught = worm.TargetDropArea!.GetFirstChildItem();
        Assert.NotNull(caught);
        Assert.Equal(catchGuid, caught!.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.False(caught.Enabled);

        TapRod(t, rod);
        Assert.Equal(LevelFishingRod.StateType.EndingFishing, rod.CurrentState);
        Assert.True(RunUntil(t, () => rod.CurrentState == LevelFishingRod.StateType.Idle, CAST_FRAMES));
        Assert.True(caught.Enabled);
        Assert.True(worm.Enabled);

        // Pulled up into the air by the line, where a child reaches for it, and pressed over a finger's width.
        Assert.True(caught.MyRenderer!.Bounds.Min.Y > rod.WaterYPosition, $"the catch is still in the water: {caught.MyRenderer.Bounds.Min.Y} under {rod.WaterYPosition}");
        var shape = caught.GetComponent<Trov.Shapes.CShape>()!;
        // The line has just moved the catch, so its shape data is refreshed before the hit bounds
        // are read. Stale bounds would measure the wrong place.
        shape.UpdateTransformDataIfNeeded(true);
        var hit = shape.cShapeModel!.GetHitBounds();
        // Two opposite corners are converted and subtracted, and the absolute values drop the
        // sign, as the screen's axes may run against the world's. A box of 60 by -50 px counts as
        // 50 and passes.
        var size = PointerGestures.ToScreen(new Vector2(hit.MaxX, hit.MaxY)) - PointerGestures.ToScreen(new Vector2(hit.MinX, hit.MinY));
        Assert.True(MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) >= FINGER, $"pressed over {size} px");

        // Taken where it hangs, as the child sees it, while the worm's ball showing below it is still the worm's.
        t.AssertPressedWhereDrawn(caught);
        // Aims just above the worm's origin. The receiver has to be read while the pointer is
        // still down, before the release ends the press.
        var wormShowing = PointerGestures.ToScreen(new Vector2(worm.Transform.Position.X, worm.Transform.Position.Y + 0.015f));
        t.Backend.PointerDown(wormShowing);
        t.Frames();
        Assert.Same(worm.SceneObject, PointerGestures.PressedReceiver(out _));
        t.Backend.PointerUp();
        t.Frames(20);

        var basket = Objects.Find("Fish Basket Inside")!;
        t.Carry(caught, () => new Vector2(basket.Transform.Position.X, basket.Transform.Position.Y + 0.3f));
        Assert.Same(basket.Transform, caught.Transform.Parent);

        // Let go in the lake, it is taken again where it floats or lies.
        t.Carry(caught, () => new Vector2(rod.Transform.Position.X + 2.5f, rod.WaterYPosition - 0.3f));
        t.Frames(120);
        Assert.True(caught.GetComponent<Trov.Level.Water.LevelWaterAreaItemHandler>() is { IsInWater: true });
        t.AssertPressedWhereDrawn(caught);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_rod_cast_without_bait_waits_and_the_lure_hung_on_its_line_brings_a_fish_of_its_colour()
    {
        using var t = LoadPlace(LakeScene.NAME, LakeFishing.ROD_X + 1f);
        var rod = Objects.FindFirst<LevelFishingRod>()!;
        var worm = Item(LakeFishing.WORM_NAME);
        var lure = (LevelFishingRodColoredBait)Item(LakeFishing.LURE_NAME);
        // Laying the worm on the dock empties the bait area, which is what sends the next cast to
        // the state without bait.
        DragAndRelease(t, worm, new Vector2(LakeFishing.DOCK_X, LakeScene.GROUND_TOP + LakeFishing.DOCK_HEIGHT));
        Assert.Null(rod._baitArea!.GetFirstChildItem());

        TapRod(t, rod);
        Assert.True(RunUntil(t, () => rod.CurrentState == LevelFishingRod.StateType.IdleFishingWithoutBait, CAST_FRAMES));

        // The line's end is read only after the cast has settled, so the drop is aimed at where
        // the bait area is then. Hanging the lure is enough to bring the bite, with no further
        // tap.
        var lineEnd = rod._baitArea.Transform.Position;
        DragAndRelease(t, lure, new Vector2(lineEnd.X, lineEnd.Y - 0.4f));
        Assert.Same(rod._baitArea.Transform, lure.Transform.Parent);
        Assert.True(RunUntil(t, () => rod.CurrentState == LevelFishingRod.StateType.IdleFishing, CAST_FRAMES));
        var fish = lure.TargetDropArea!.GetFirstChildItem()!;
        Assert.Equal(LakeFishing.FISH_GUID, fish.GetComponent<PDPrefab>()!.PrefabGuid);
        // The fish is compared with the lure's own current colour, not a fixed one, so the check
        // holds whatever colour the lure has.
        Assert.Equal(lure._runtimeColoredSpriteHandler!.GetColor(), fish.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Each_rack_takes_only_its_own_gear()
    {
        using var t = LoadPlace(LakeScene.NAME, LakeShore.PADDLE_RACK_X - 1.5f);
        var paddle = Item(LakeShore.PADDLE_NAME);
        var kayak = Item(LakeShore.KAYAK_NAME);
        var paddleRack = Objects.Find("Paddle Rack Bar")!.GetComponent<LevelLakeHangerArea>()!;
        var kayakRack = Objects.Find("Kayak Rack Bar")!.GetComponent<LevelLakeHangerArea>()!;
        Assert.Same(paddleRack.Transform, paddle.Transform.Parent);
        Assert.False(kayakRack.CanConsumeItem(paddle));

        DragAndRelease(t, kayak, new Vector2(kayakRack.Transform.Position.X, kayakRack.Transform.Position.Y));
        Assert.Same(kayakRack.Transform, kayak.Transform.Parent);
        // The paddle goes to the ground first, so its rack stands empty when it is asked about the
        // kayak. The refusal then can't come from the rack being occupied.
        DragAndRelease(t, paddle, new Vector2(LakeShore.PADDLE_RACK_X + 2f, LakeScene.GROUND_TOP));
        Assert.Null(paddle.Transform.Parent);
        Assert.False(paddleRack.CanConsumeItem(kayak));
        DragAndRelease(t, paddle, new Vector2(paddleRack.Transform.Position.X, paddleRack.Transform.Position.Y));
        Assert.Same(paddleRack.Transform, paddle.Transform.Parent);

        var board = Item(LakeShore.PADDLEBOARD_NAME);
        var boardRack = Objects.Find("Paddleboard Rack Bar")!.GetComponent<LevelLakeHangerArea>()!;
        Assert.Same(boardRack.Transform, board.Transform.Parent);
        Assert.False(boardRack.CanConsumeItem(paddle));
        // The board must leave its rack and lie elsewhere first, or the last check would pass on a
        // parent that never changed.
        DragAndRelease(t, board, new Vector2(LakeShore.PADDLE_RACK_X + 2f, LakeScene.GROUND_TOP));
        Assert.False(paddleRack.CanConsumeItem(board));
        DragAndRelease(t, board, new Vector2(boardRack.Transform.Position.X, boardRack.Transform.Position.Y));
        Assert.Same(boardRack.Transform, board.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Aims 1 unit right of the rod's origin and 0.9 above it, worked out anew from the rod's
    /// transform at each tap.
    /// </summary>
    private static void TapRod(TestEngine t, LevelFishingRod rod) =>
        t.Click(PointerGestures.ToScreen(new Vector2(rod.Transform.Position.X + 1f, rod.Transform.Position.Y + 0.9f)));
}
