using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school;

/// <summary>The assembly corner: the microphone and the mop cart carried into a hand, and the teacher presenting before the screen.</summary>
public sealed class SchoolHallwayAssemblyTests
{
    private static TestEngine Load() => LoadPlace(SchoolHallwayScene.NAME, SchoolHallwayAssembly.START + 5f);

    [Theory]
    [InlineData(SchoolHallwayAssembly.MICROPHONE, SchoolHallwayAssembly.TEACHER, AvatarHandType.LeftHand, typeof(LevelCAPrincipalMicrophoneSitAreaHandler))]
    [InlineData(SchoolHallwayAssembly.CART, SchoolHallwayAssembly.CARETAKER, AvatarHandType.None, typeof(LevelCAMopCartItemHandler))]
    public void A_thing_carried_into_a_hand_plays_its_animation(string thing, string holderName, AvatarHandType hand, Type handlerType)
    {
        using var t = Load();
        var holder = Person(holderName);
        // A thing pushed along (the cart) is let go over the middle of the person, a thing held in one hand over that hand.
        if (hand == AvatarHandType.None)
        {
            t.Carry(Item(thing), () => holder.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter());
        }
        else
        {
            DropOnHand(t, Item(thing), holder, hand);
        }

        Assert.True(ReferenceEquals(Item(thing).InAvatar, holder) || Item(thing).GetComponent<LevelCAItemOnBoneHandlerBase>()?.CurrentHolder == holder, $"{holderName} does not hold the {thing}");

        PlayFirstAnimationOf(t, holder, handlerType);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>On the spot, the teacher is offered the talks only once a tap has let the screen down and another lit the projector.</summary>
    [Fact]
    public void The_teacher_presents_once_the_screen_is_down_and_the_projector_on()
    {
        using var t = Load();
        var teacher = Person(SchoolHallwayAssembly.TEACHER);
        var spot = Objects.Find(SchoolHallwayAssembly.PRESENTER_SPOT + " Top")!;
        var talk = spot.GetComponent<LevelCAProjectorScreenDropAreaHandler>()!;
        void LetGoOnSpot()
        {
            DragAndRelease(t, teacher, () => new Vector2(SchoolHallwayAssembly.SCREEN_X, SchoolHallwayScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);
            Assert.True(teacher.Transform.IsChildOf(spot.Transform), $"the teacher is under {teacher.Transform.Parent?.SceneObject.Name}");
        }

        LetGoOnSpot();
        Assert.DoesNotContain(talk, ((ICATarget)teacher).CAHandlers);

        var screen = Objects.Find(SchoolHallwayAssembly.SCREEN)!;
        t.Click(PointerGestures.ToScreen(new Vector2(screen.Transform.Position.X + 0.8f, screen.Transform.Position.Y - 0.4f)), settleFrames: 10);
        Assert.True(screen.GetComponent<LevelDoor>()!.IsOpen, "a tap did not let the screen down");
        Assert.False(talk.IsValidForTarget(teacher));

        var projector = Objects.Find(SchoolHallwayAssembly.PROJECTOR)!;
        t.Click(PointerGestures.ToScreen(new Vector2(projector.Transform.Position.X, projector.Transform.Position.Y + 0.2f)), settleFrames: 10);
        Assert.NotEqual(0, projector.GetComponent<LevelToggleableSprite>()!.CurrentIndex);

        LetGoOnSpot();
        PlayFirstAnimationOf(t, teacher, typeof(LevelCAProjectorScreenDropAreaHandler));
        Assert.Empty(t.Errors);
    }
}
