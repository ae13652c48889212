/*
 * Carries the bath sponge through the room in one unbroken drag and checks what it sets off at
 * each stop. The finger goes down once and stays down while the sponge passes from below Tomo's
 * head to the head, then to the mirror and off it. At each stop the test reads the person's
 * animation track or the mirror's state, so leaving one target is checked together with reaching
 * the next. Only at the end is the finger lifted, which must stop the foam.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.content.places.shared;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The room's bath sponge, reached from home and carried as a child would: a person laughs while it rubs their head, the mirror shines while it is rubbed.</summary>
public sealed class DragActionsTests
{
    [Fact]
    public void The_sponge_on_a_head_makes_the_person_laugh_until_it_leaves_and_rubbed_on_the_mirror_makes_it_shine()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        t.Frames(1);
        launch.Tap("Accept Button");
        PlaceFurnitureTests.EnterRoom(launch);
        var sponge = Item(DragActions.SPONGE_NAME);
        var tomo = Person("Tomo");
        var mirror = Objects.Find(DragActions.MIRROR_NAME)!.GetComponent<DustyMirror>()!;
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));

        var pointer = sponge.Position2D + new Vector2(0f, 0.2f);
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();
        // Moves the finger by the gap between the target and the sponge's middle, since the sponge
        // is not held at its middle. If the middle is at (1, 2) and the target at (4, 2), the
        // finger moves 3 to the right from wherever it is. The pointer is passed by reference, so
        // the next call starts from where this one ended.
        void CarryMiddleTo(Vector2 world)
        {
            var middle = sponge.MyGameShape!.GetWorldBounds().Center;
            LevelTestScene.MoveFingerTo(t, ref pointer, pointer + world - new Vector2(middle.X, middle.Y));
            t.Frames(20);
        }

        var head = tomo.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter();
        // First stops 2.5 below the head: the sponge is dragged and foams, but Tomo must stay
        // idle, so the later laugh can come only from the touch.
        CarryMiddleTo(head + new Vector2(0f, -2.5f));
        Assert.True(sponge.IsDragging);
        var foam = ((LevelSponge)sponge)._particleSystem!;
        Assert.True(foam.Emission.Enabled);
        Assert.Equal(LevelCharacterAnimations.Idle_Stand_1, PlacePeopleTests.Track0(tomo));

        CarryMiddleTo(head);
        Assert.Equal(SpongeTickle.LAUGH, PlacePeopleTests.Track0(tomo));
        Assert.False(mirror.IsShining);

        CarryMiddleTo(MirrorMiddle(mirror));
        Assert.Equal(LevelCharacterAnimations.Idle_Stand_1, PlacePeopleTests.Track0(tomo));
        Assert.True(mirror.IsShining);
        Assert.False(mirror.Dust!.SceneObject.ActiveSelf);
        Assert.True(mirror.Shine!.SceneObject.ActiveSelf);

        // Moves 2.5 to the side, clear of the mirror, to show that the shine lasts only while the
        // sponge is on it.
        CarryMiddleTo(MirrorMiddle(mirror) + new Vector2(2.5f, 0f));
        Assert.False(mirror.IsShining);
        Assert.True(mirror.Dust.SceneObject.ActiveSelf);
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.False(foam.Emission.Enabled);
        Assert.Empty(launch.Errors);
    }

    private static Vector2 MirrorMiddle(DustyMirror mirror) => new(mirror.Transform.Position.X, mirror.Transform.Position.Y);
}
