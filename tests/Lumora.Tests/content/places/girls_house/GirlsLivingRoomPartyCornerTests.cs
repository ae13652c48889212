/*
 * Loads the living room straight at a chosen X position and plays the party corner there. The
 * first test goes from the colouring pump to the gift balloon, saves, relaunches and compares both
 * with what was left; the second wipes a window with a cloth. Objects are found by type or name,
 * and `Position` flattens their places to 2D for dragging and clicking.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's party corner, played with the finger and reloaded.</summary>
public sealed class GirlsLivingRoomPartyCornerTests
{
    [Fact]
    public void A_flat_balloon_on_the_colouring_pump_floats_up_in_its_colour_and_the_gift_balloon_drops_one_gift_for_good()
    {
        var t = TestKit.LoadSavedPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomPartyCorner.COLOR_PUMP_X);
        try
        {
            var pump = Objects.FindFirst<LevelColoringAutoPump>()!;

            // Back from the first colour wraps to the last, and on again to the first.
            var back = PointerGestures.ToScreen(Position(Objects.Find("Colouring Pump Back")!));
            var next = PointerGestures.ToScreen(Position(Objects.Find("Colouring Pump Next")!));
            t.Click(back, settleFrames: 30);
            Assert.Equal(GirlsLivingRoomPartyCorner.PumpColors.Length - 1, pump.Index);
            t.Click(next, settleFrames: 30);
            Assert.Equal(0, pump.Index);
            // Steps on to index 1 on purpose: the balloon's colour is later compared with
            // `PumpColors[1]`, which a pump stuck on its starting colour would not give.
            t.Click(next, settleFrames: 30);
            Assert.Equal(1, pump.Index);

            var flat = TestKit.Item("Flat Balloon 1");
            // Lets go 0.2 above the pump's drop area. Only 10 frames pass afterwards, because the
            // next check needs the flat balloon still there, lying under that area, before it is
            // replaced.
            t.Carry(flat, () => Position(pump._dropArea!.SceneObject) + new Vector2(0f, 0.2f), settleFrames: 10);
            Assert.True(flat.Transform.IsChildOf(pump._dropArea!.Transform), $"the flat balloon lies under {flat.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            // The inflated balloon is a new object, so the wait looks for its handler and not for
            // a change in the flat one. If none comes, the message lists the errors gathered so
            // far.
            Assert.True(TestKit.RunUntil(t, () => Objects.FindFirst<LevelInflatedBalloonItemHandler>() is not null, 240), "no balloon came of the flat one: " + string.Join(" | ", t.Errors.Select(e => e.Message)));
            Assert.False(flat.IsAlive());
            var balloon = Objects.FindFirst<LevelInflatedBalloonItemHandler>()!;
            Assert.Equal(GirlsLivingRoomPartyCorner.PumpColors[1], balloon.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
            Assert.True(TestKit.RunUntil(t, () => balloon.IsHovering, 300), "the balloon never bobbed under the ceiling");
            // A hovering balloon moves between `_maxHeight` and `_maxHeight` plus the hover range;
            // 0.01 is allowed at either end.
            Assert.InRange(balloon.Transform.Position.Y, balloon._maxHeight - 0.01f, balloon._maxHeight + LevelInflatedBalloonItemHandler.RANGE_TO_HOVER + 0.01f);


            t.ScrollUntilInView(GirlsLivingRoomPartyCorner.GIFT_BALLOON_X);
            var giftBalloon = Objects.FindFirst<LevelBalloonPopWithGiftHandler>()!;
            t.Click(PointerGestures.ToScreen(Position(giftBalloon.SceneObject)));
            // The balloon's object is switched off, not destroyed, so the held reference can still
            // be asked for its state.
            Assert.True(TestKit.RunUntil(t, () => !giftBalloon.SceneObject.ActiveSelf, 300));
            // Fails on no gift as well as on two. The same count after the relaunch shows that the
            // gift was kept and that the balloon did not drop another.
            Assert.Single(Objects.FindAll<LevelItem>(), item => item.GetPDPrefabGuid() == GirlsLivingRoomPartyCorner.GIFT_GUID);
            t.Frames(60);
            // Progress is saved by an explicit call before `Relaunch`, so the state compared below
            // is the one reached after the extra 60 frames.
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = TestKit.LoadSavedPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomPartyCorner.COLOR_PUMP_X, t.Relaunch());
            Assert.Equal(1, Objects.FindFirst<LevelColoringAutoPump>()!.Index);
            // The popped balloon comes back inactive, so the search must include inactive objects
            // to find it.
            giftBalloon = Objects.FindFirst<LevelBalloonPopWithGiftHandler>(includeInactive: true)!;
            Assert.False(giftBalloon.SceneObject.ActiveSelf);
            Assert.True(giftBalloon.HasDroppedTheGift);
            Assert.Single(Objects.FindAll<LevelItem>(), item => item.GetPDPrefabGuid() == GirlsLivingRoomPartyCorner.GIFT_GUID);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_cloth_wiped_over_the_window_clears_its_smudge_for_good()
    {
        var t = TestKit.LoadSavedPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomPartyCorner.WINDOW_X);
        try
        {
            // The cleanable area and the visible smudge are separate objects: one tells whether
            // there is anything left to clean, the other what is seen. Both are looked up before
            // the wiping, while the smudge still shows.
            var window = Objects.Find("Party Window Smudge")!.GetComponent<LevelCleanableArea>()!;
            var smudge = Objects.Find("Party Window Smudge Look")!;
            t.Carry(TestKit.Item("Window Cloth"), () => Position(window.SceneObject), settleFrames: 60);
            Assert.False(window.CanClean);
            Assert.False(smudge.ActiveSelf);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static Vector2 Position(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
