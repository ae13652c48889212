using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade floor: the card swiped over a reader starts that reader's game, through the pointer.</summary>
public sealed class MallArcadeTests
{
    [Fact]
    public void The_card_swiped_over_the_reader_starts_the_boxing_machine_for_the_person_there_and_one_punch_ends_it()
    {
        using var t = Load();
        var lena = Person(MallArcadeGames.FIRST_PLAYER);
        var machine = Objects.FindFirst<LevelCAArcadeBoxingDropAreaHandler>()!;
        var reader = Objects.Find("Boxing Card Reader")!.GetComponent<LevelArcadeNFC>()!;
        Assert.Same(machine, reader.Playable);

        DragAndRelease(t, lena, () => new Vector2(MallArcadeGames.BOXING_SPOT_X, MallArcadeScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        t.Frames(60);
        Assert.False(machine.IsActive);
        Assert.DoesNotContain(machine, lena.CAHandlers);

        // Carried over the reader and on to the floor beyond: the reader beeps, lights and starts the machine.
        var card = Item(MallArcadeGames.CARD_NAME);
        var grab = PointerGestures.DrawnMiddle(card);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var readerAt = new Vector2(reader.Transform.Position.X, reader.Transform.Position.Y);
        var finger = StepFinger(t, grab, readerAt);
        Assert.True(reader.IsLit);
        StepFinger(t, finger, new Vector2(MallArcadeGames.CARD_X + 0.8f, MallArcadeScene.GROUND_TOP + 0.3f));
        t.Backend.PointerUp();
        Assert.True(RunUntil(t, () => machine.IsActive, 240));
        Assert.Contains(machine, lena.CAHandlers);
        Assert.True(RunUntil(t, () => !reader.IsLit, 60));

        lena.PlayContextualAnimation(machine, machine.GetAnimations().First(c => c.name == "Mad_Punch"));
        Assert.True(RunUntil(t, () => !lena.CAHandlers.Contains(machine), 300));
        Assert.False(machine.IsActive);
        Assert.Empty(t.Errors);
    }

    /// <summary>A card let go on the reader is not taken: it falls and stays in the level.</summary>
    [Fact]
    public void A_card_let_go_on_the_reader_stays_in_the_level()
    {
        using var t = Load();
        var reader = Objects.Find("Kiddie Ride Card Reader")!.GetComponent<LevelArcadeNFC>()!;
        Assert.IsType<LevelCAToddlerKidsRiderDropAreaHandler>(reader.Playable);
        var card = Item(MallArcadeGames.CARD_NAME);

        DragAndRelease(t, card, new Vector2(reader.Transform.Position.X, reader.Transform.Position.Y));
        t.Frames(120);
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.NotSame(reader.Transform, card.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    /// <summary>With the wrench in the left hand the mechanic's spot offers its tinkering, and tightening a bolt there sets the ride going.</summary>
    [Fact]
    public void The_wrench_tightened_on_the_mechanic_spot_starts_the_kiddie_ride_and_off_the_spot_does_nothing()
    {
        using var t = Load();
        var sami = Person(MallArcadeGames.SECOND_PLAYER);
        var spot = Objects.FindFirst<LevelCAWrenchCaftingDropAreaHandler>()!;
        var ride = Objects.FindFirst<LevelCAToddlerKidsRiderDropAreaHandler>()!;
        var wrench = Item(MallArcadeGames.WRENCH_NAME);
        var tool = wrench.GetComponent<LevelCAWrenchItemHandler>()!;
        var tighten = tool.GetAnimations().First(c => c.name == LevelCAWrenchItemHandler.TIGHTEN_LOW);

        DropOnHand(t, wrench, sami, AvatarHandType.LeftHand);
        Assert.True(LevelCAWrenchItemHandler.IsHeldInLeftHand(sami));
        sami.PlayContextualAnimation(tool, tighten);
        t.Frames(150);
        Assert.NotEqual("On", ride._rider!.Tracks!.CurrentAnimationName(0));

        // Pressed at her chest, above the wrench held at her side.
        DragAndRelease(t, sami, () => new Vector2(MallArcadeGames.WRENCH_SPOT_X, MallArcadeScene.GROUND_TOP + 0.2f), grabHeight: 1.5f);
        Assert.True(RunUntil(t, () => sami.CAHandlers.Contains(spot), 120), $"on {sami.CurrentDropArea?.SceneObject.Name}");
        sami.PlayContextualAnimation(tool, tighten);
        Assert.True(RunUntil(t, () => ride._rider!.Tracks!.CurrentAnimationName(0) == "On", 200));
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load() => LoadPlace(MallArcadeScene.NAME, MallArcadeGames.BOXING_READER_X);
}
