/*
 * Plays the lifeguard's scene by finger drags and checks how the ring and the whistle behave in a
 * hand, in the water and on the ground. Each test gets a running pool scene from Load, acts
 * through the TestKit helpers, waits with RunUntil until things come to rest, and ends by
 * requiring an empty error list. Objects and GameCamera.Current are reached statically, so the
 * scene must be loaded before anything is looked up.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.WaterPark;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.water_park;

/// <summary>The lifeguard's ring and whistle by the pool, handled with the finger.</summary>
public sealed class WaterParkLifeguardTests
{
    /// <summary>
    /// The camera is moved only once the scene has run five frames, and thirty more pass before a
    /// test starts dragging. The caller owns the engine and disposes it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        StartGameSounds(t);
        WaterParkScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(WaterParkPoolScene.NAME);
        t.Frames(5);
        GameCamera.Current!.FocusOnXPosition(WaterParkLifeguard.LIFEGUARD_X + 2f);
        t.Frames(30);
        return t;
    }

    /// <summary>
    /// One unit above the water's top, because a person hangs from the finger by the middle and the
    /// feet reach the water first.
    /// </summary>
    private static Vector2 InPool() => new(WaterParkPoolScene.POOL_X - 0.8f, WaterParkPoolScene.GROUND_TOP + ParkSwimmingPool.WATER_TOP + 1f);

    [Fact]
    public void Carried_into_the_pool_with_the_ring_the_lifeguard_lets_it_go_and_it_floats_taking_a_thing_on_top_until_lifted_out()
    {
        using var t = Load();
        var lina = Person(WaterParkLifeguard.LIFEGUARD);
        var ring = Item(WaterParkLifeguard.RING);
        var buoy = ring.GetComponent<LevelLifeguardBoueyItemHandler>()!;
        var view = ring.GetComponent<SpriteView>()!;
        var top = Objects.Find(WaterParkLifeguard.RING_TOP)!.GetComponent<LevelDropArea>()!;
        // Kept as the reference for the dry look: the view must show another sprite while the ring
        // floats and this same instance again once it is out.
        var held = view.Sprite;

        DropOnHand(t, ring, lina, AvatarHandType.LeftHand);
        Assert.Same(lina, ring.InAvatar);
        Assert.False(top.Enabled);

        t.Carry(lina, PointerGestures.DrawnMiddle(lina), InPool);
        // Leaving the hand is not enough: the ring must also hang under a water area and have
        // stopped moving before its state is read.
        Assert.True(RunUntil(t, () => ring.InAvatar is null && ring.SceneObject.GetComponentInParent<LevelWaterArea>() is not null && !ring.IsMoving, 600));
        t.Frames(30);
        Assert.True(buoy.IsInWater);
        Assert.NotSame(held, view.Sprite);
        Assert.True(top.Enabled);

        // A swimmer cannot take the ring back from the water.
        Assert.False(ring.CanPutInCharacterHand(lina));

        var whistle = Item(WaterParkLifeguard.WHISTLE);
        // Lina's water moves show their button over the shore; it goes, so the finger reaches the whistle.
        Trov.ContextualAnimation.LevelContextualAnimationMenu.Instance?.ForceCloseMenu();
        t.Frames(30);
        // The target is read once, from where the floating ring's top area is at this moment.
        DragAndRelease(t, whistle, new Vector2(top.GetWorldBounds().Center.X, top.GetWorldBounds().Center.Y));
        Assert.True(RunUntil(t, () => whistle.CurrentDropArea == top, 300), whistle.CurrentDropArea?.Name);

        t.Carry(ring, () => new Vector2(WaterParkLifeguard.RING_X, WaterParkPoolScene.GROUND_TOP + 0.5f));
        // The whistle is waited for as well, since lifting the ring out switches off the area the
        // whistle lies on and it has to settle elsewhere.
        Assert.True(RunUntil(t, () => !ring.IsMoving && !whistle.IsMoving, 600));
        Assert.False(buoy.IsInWater);
        Assert.Same(held, view.Sprite);
        Assert.False(top.Enabled);
        Assert.NotSame(top, whistle.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_whistle_goes_to_the_right_hand_and_is_blown_once_also_after_a_relaunch()
    {
        using var t = Load();
        var lina = Person(WaterParkLifeguard.LIFEGUARD);
        var whistle = Item(WaterParkLifeguard.WHISTLE);
        var play = whistle.GetComponent<LevelItemsAutoPlayAnimationOnAvatar>()!;
        var ends = 0;
        play.OnAnimationEndAction.AddListener(() => ends++);

        // Dropped on the left hand on purpose: the item still has to end up as a right-hand one.
        DropOnHand(t, whistle, lina, AvatarHandType.LeftHand);
        Assert.Equal(ItemOnAvatarType.RightHand, whistle.MyItemOnAvatarType);
        Assert.Same(lina, whistle.InAvatar);
        Assert.True(RunUntil(t, () => play.IsAnimationEndHappened, 600));
        Assert.Equal(1, ends);

        lina.FreeHand(AvatarHandType.RightHand);
        t.Frames(60);
        // Handed over a second time, the whistle is held but its animation must not start, so the
        // end count stays at 1.
        DropOnHand(t, whistle, lina, AvatarHandType.RightHand);
        Assert.Same(lina, whistle.InAvatar);
        Assert.NotEqual(WaterParkLifeguard.WHISTLE_ANIMATION, lina.Animator!.GetCurrentAnimationName(0));
        Assert.Equal(1, ends);

        var saved = play.GetPersistentData();
        var fresh = new SceneObject("Fresh Whistle").AddComponent<LevelItemsAutoPlayAnimationOnAvatar>()!;
        var restoredEnds = 0;
        fresh.OnAnimationEndAction.AddListener(() => restoredEnds++);
        // The listener is added before the data is restored, because restoring a finished
        // animation raises the end action once by itself.
        fresh.SetPersistentData(saved, null);
        Assert.True(fresh.IsAnimationEndHappened);
        Assert.Equal(1, restoredEnds);
        Assert.Empty(t.Errors);
    }
}
