/*
 * Gives a toddler the room's walker and follows the handler through its two states: sitting, where
 * it offers ways to stand up, and standing, where it offers walking animations and reacts to
 * dragging. The first test moves between the states by playing the transition animation; the
 * second starts out standing and drives the pointer frame by frame.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.toddler_toys;

/// <summary>The walker: carried on the toddler's bone, it stands a sitting toddler up and walks it while dragged.</summary>
public sealed class ToddlerWalkerTests
{
    [Fact]
    public void A_sitting_toddler_given_the_walker_stands_up_with_it_and_then_offers_the_standing_list()
    {
        using var t = Load();
        var toddler = Toddler();
        toddler.SetPostureType(PostureType.Sitting);
        var walker = TestKit.Item("Walker");
        toddler.PutInHand(walker, AvatarHandType.RightHand, true);
        t.Frames(5);

        var handler = toddler.CAHandlers.OfType<LevelCAToddlerWalkerItemHandler>().Single();
        Assert.Same(handler, toddler.LockedCAHandler);
        Assert.Equal(LevelToddlerAnimations.General_Sit_Idle, Track(toddler, 0));
        // The walker hangs from an object that follows a bone, not from the hand's own slot. With
        // no parent or no BoneFollow the chain gives null and the check fails.
        Assert.Equal(LevelCAToddlerWalkerItemHandler.BONE_NAME, walker.Transform.Parent?.SceneObject.GetComponent<BoneFollow>()?.BoneName);
        Assert.Equal(["Stand_Up_With_Cart", "Trying_To_Stand_Up"], handler.GetAnimations().Select(c => c.name));

        Play<LevelCAToddlerWalkerItemHandler>(toddler, LevelCAToddlerWalkerItemHandler.TRANSITION_ANIMATION_NAME);
        t.Frames(2);
        Assert.Equal("CA/Toddler_Walker_Sitting/Stand_Up_With_Cart", Track(toddler, 0));
        // Posture changes in the course of the transition, not when it starts, so it is waited for
        // before the idle and the new list are read.
        Assert.True(TestKit.RunUntil(t, () => toddler.PostureType == PostureType.Standing, 240));
        t.Frames(2);
        Assert.Equal(LevelCAToddlerWalkerItemHandler.IDLE_WITH_CART, Track(toddler, 0));
        // The same handler object now gives a different list, so its animations must be asked for
        // again after a posture change.
        Assert.Equal(["Learning_To_Walk", "Push_Back_Forth", "Shaking_Cart"], handler.GetAnimations().Select(c => c.name));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>Dragged along the floor the toddler walks with the walker and its wheels roll; let go, it stands with the cart, silent.</summary>
    [Fact]
    public void Dragging_a_toddler_with_its_walker_walks_it_with_the_rolling_sound()
    {
        using var t = Load();
        Lumora.Tests.app_framework.shell.TestSoundManager.Create((LevelCAToddlerWalkerItemHandler.WALKING_SOUND, 1f, 0.5f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f));
        var toddler = Toddler();
        toddler.SetPostureType(PostureType.Standing);
        var walker = TestKit.Item("Walker");
        toddler.PutInHand(walker, AvatarHandType.RightHand, true);
        t.Frames(5);
        var sound = walker.GetComponent<GameSoundPlayer>()!;

        // The finger goes down on the toddler's body and moves along the floor.
        var finger = PointerGestures.ToScreen(toddler.Position2D + new Vector2(0f, 0.8f));
        t.Backend.PointerDown(finger);
        t.Frames();
        string? walking = null;
        // Forty moves of 6 screen units, one per frame, keep the drag going for 240 units instead
        // of a single jump.
        for (var i = 0; i < 40; i++)
        {
            finger += new Vector2(6f, 0f);
            t.Backend.PointerMove(finger);
            t.Frames();
            // Remembers that walking was seen at least once; if it never starts, the value stays
            // null and the check below fails. The track is read again after the loop to show it is
            // still walking.
            walking ??= Track(toddler, 0) == LevelCAToddlerWalkerItemHandler.WALKING ? Track(toddler, 0) : null;
        }

        Assert.Equal(LevelCAToddlerWalkerItemHandler.WALKING, walking);
        Assert.Equal(LevelCAToddlerWalkerItemHandler.WALKING, Track(toddler, 0));
        Assert.True(sound.IsPlaying());

        t.Backend.PointerUp();
        // Leaves the toddler time to settle after the release before the idle and the silence are
        // checked.
        t.Frames(60);
        Assert.Equal(LevelCAToddlerWalkerItemHandler.IDLE_WITH_CART, Track(toddler, 0));
        Assert.False(sound.IsPlaying());
        Assert.True(walker.Transform.IsChildOf(toddler.Transform));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
