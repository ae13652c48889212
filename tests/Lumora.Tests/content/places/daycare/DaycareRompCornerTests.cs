/*
 * Carries two toys into a little one's or a helper's hand and taps a robot vacuum, checking the
 * animations and states that follow. The toy test places the holder beside the toy, drops the toy
 * on the hand and plays the first animation of the expected handler. The vacuum test switches it
 * on, off and on again, then saves and relaunches to see that it still runs. Both start from the
 * same loader, which takes a relaunched engine when there is one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Daycare;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The romping corner: the hobby horse and the party horn carried into a hand, and the robot vacuum tapped.</summary>
public sealed class DaycareRompCornerTests
{
    /// <summary>
    /// Without an engine a new one is started; the relaunch passes its own, so that the saved state
    /// is what gets loaded.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(DaycareScene.NAME, DaycareRompCorner.START + 3f, engine);

    /// <summary>Carried by the finger into the hand and played from the menu: the toddler gallops, wearing the horse; the helper toots.</summary>
    [Theory]
    [InlineData(DaycareRompCorner.HORSE_NAME, DaycareNurseryPlaces.RIGHT_TWIN, typeof(LevelCAHorseOnStickItemHandler))]
    [InlineData(DaycareRompCorner.HORN_NAME, DaycareToyBox.HELPER_NAME, typeof(LevelCAPartyHornItemHandler))]
    public void A_toy_carried_into_a_hand_plays_its_animation(string toy, string holderName, Type handlerType)
    {
        using var t = Load();
        var thing = Item(toy);
        var holder = Objects.Find(holderName)!.GetComponent<LevelItem>()!;
        // The holder stands 1.2 units right of the toy, which keeps the hand within a short carry.
        holder.Transform.Position = new Vector3(thing.Transform.Position.X + 1.2f, DaycareScene.GROUND_TOP, 0f);
        t.Frames(2);
        // A toddler takes the toy in its right hand by a plain carry. Another holder must be a
        // LevelCharacter, or the cast below throws, and takes it in the left.
        if (holder is LevelToddler toddler)
        {
            t.Carry(thing, () => new Vector2(toddler.RightHand!.Transform.Position.X, toddler.RightHand.Transform.Position.Y));
        }
        else
        {
            DropOnHand(t, thing, (LevelCharacter)holder, AvatarHandType.LeftHand);
        }

        Assert.True(thing.Transform.IsChildOf(holder.Transform), $"{holderName} does not hold the {toy}");

        PlayFirstAnimationOf(t, holder, handlerType);
        if (holder is LevelToddler)
        {
            // Worn as a skin while it gallops: the carried picture hides meanwhile.
            Assert.False(thing.GetComponent<SpriteView>()!.Enabled, "the hobby horse is drawn twice while ridden");
        }

        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Tapped, the vacuum runs and trundles along; tapped again it stops; running is kept over a relaunch.</summary>
    [Fact]
    public void The_vacuum_runs_on_a_tap_stops_on_the_next_and_running_is_kept()
    {
        var t = Load();
        try
        {
            var vacuum = Item(DaycareRompCorner.VACUUM_NAME);
            var robot = vacuum.GetComponent<LevelSpineRoombaItemHandler>()!;
            var tracks = vacuum.GetComponent<RigPlayer>()!.Tracks!;
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(vacuum)), settleFrames: 3);
            Assert.True(robot.IsOn);
            Assert.Equal(LevelSpineRoombaItemHandler.LOOP_ANIMATION, tracks.CurrentAnimationName(0));
            var start = vacuum.Transform.Position.X;
            // The distance is taken without its sign, as the vacuum may set off either way; it has
            // 400 frames to cover 0.2 units.
            Assert.True(RunUntil(t, () => MathF.Abs(vacuum.Transform.Position.X - start) > 0.2f, 400), "the running vacuum does not move");

            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(vacuum)), settleFrames: 3);
            Assert.False(robot.IsOn);
            var stopped = vacuum.Transform.Position.X;
            t.Frames(120);
            // Compared without a tolerance: after 120 frames a stopped vacuum must not have crept
            // at all.
            Assert.Equal(stopped, vacuum.Transform.Position.X);
            Assert.Equal(LevelSpineRoombaItemHandler.IDLE_ANIMATION, tracks.CurrentAnimationName(0));

            // A third tap leaves it running before the save. The first tap had to switch it on, so
            // finding it on after the relaunch comes from the save and not from how it starts.
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(vacuum)), settleFrames: 3);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            // The vacuum and its tracks found above belong to the earlier run, so both are looked
            // up again.
            vacuum = Item(DaycareRompCorner.VACUUM_NAME);
            Assert.True(vacuum.GetComponent<LevelSpineRoombaItemHandler>()!.IsOn);
            Assert.Equal(LevelSpineRoombaItemHandler.LOOP_ANIMATION, vacuum.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
