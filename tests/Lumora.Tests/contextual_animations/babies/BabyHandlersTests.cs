/*
 * Plays a baby's contextual animations and checks which clip runs on track 0, which handlers the
 * baby lists before and after, and that the engine collected no errors. Each test loads its own
 * engine, moves things by simulated drag and release, and steps frames before asserting, because
 * attachments and handler lists are read only once those frames have run. The loading, lookup and
 * play helpers come from RoomLittleOnesTrial through the static import.
 */
using System.Numerics;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.babies;

/// <summary>A baby's own gestures, the things in its mouth that it lets go of on cue, and its places.</summary>
public sealed class BabyHandlersTests
{
    [Fact]
    public void A_baby_offers_its_seven_gestures_anywhere()
    {
        using var t = Load();
        var baby = Baby();
        var gestures = baby.CAHandlers.OfType<LevelCABabyHandler>().Single();
        Assert.True(gestures.IsRelevantForTarget(baby));
        Assert.True(gestures.IsAllowedInWaterArea());
        Assert.Equal(7, gestures.GetAnimations().Count);

        Play<LevelCABabyHandler>(baby, "Laugh_Gesture");
        t.Frames(2);
        Assert.Equal("CA/Emojis_Baby/Laugh_Gesture", Track(baby, 0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>At the animation's "Detach_Item" the pacifier shows its own picture again, falls out, and its animations leave the menu.</summary>
    [Fact]
    public void Spitting_the_pacifier_out_frees_the_mouth_at_the_detach_event()
    {
        using var t = Load();
        var baby = Baby();
        var pacifier = TestKit.Item("Pacifier");
        var state = pacifier.GetComponent<LevelBabyPacifierHandler>()!;
        // The drop point is passed as a function, so the mouth's position is read when the drag
        // asks for it, not when this line runs.
        TestKit.DragAndRelease(t, pacifier, () => new Vector2(baby.MouthDropArea!.Transform.Position.X, baby.MouthDropArea.Transform.Position.Y));
        t.Frames(10);
        Assert.True(state.IsOnMouth);
        Assert.Contains(baby.CAHandlers, h => h is LevelCABabyPacifierItemHandler);
        Assert.DoesNotContain(baby.CAHandlers, h => h is LevelCAToddlerPacifierItemHandler);

        Play<LevelCABabyPacifierItemHandler>(baby, "Spit_And_Laugh");
        t.Frames(2);
        Assert.Equal("CA/Baby_Pacifier/Spit_And_Laugh", Track(baby, 0));
        // The release comes from an event inside the clip, so the test polls for up to 120 frames
        // instead of counting on an exact one.
        Assert.True(TestKit.RunUntil(t, () => !state.IsOnMouth, 120), "the pacifier stayed in the mouth");
        t.Frames(30);
        Assert.False(pacifier.Transform.IsChildOf(baby.Transform));
        Assert.DoesNotContain(baby.CAHandlers, h => h is LevelCABabyPacifierItemHandler);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>Laid in the crib the baby offers the crib's sleep; tired in its stroller it sleeps on as in the crib.</summary>
    [Fact]
    public void The_babys_places_offer_their_animations_and_a_tired_baby_sleeps_on()
    {
        using var t = Load();
        var baby = Baby();
        var crib = Area<LevelBabyDropArea>("Crib Bed");
        TestKit.DragAndRelease(t, baby, () => new Vector2(crib.Transform.Position.X, crib.Transform.Position.Y));
        t.Frames(30);
        Assert.Contains(baby.CAHandlers, h => h is LevelCABabyCribDropAreaHandler && h.IsValidForTarget(baby));

        var seat = Area<LevelBabyDropArea>("Stroller Seat");
        TestKit.DragAndRelease(t, baby, () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y));
        t.Frames(30);
        // The crib's handler may stay listed as long as it no longer counts as valid for the baby,
        // so both conditions are tested together.
        Assert.DoesNotContain(baby.CAHandlers, h => h is LevelCABabyCribDropAreaHandler && h.IsValidForTarget(baby));
        Play<LevelCABabyStorllerDropAreaHandler>(baby, "Gets_Tired_And_Sleeps");
        t.Frames(2);
        Assert.Equal("CA/Baby_Stroller/Gets_Tired_And_Sleeps", Track(baby, 0));
        // The stroller's clip must run on into the very clip that the crib's handler names, within
        // 240 frames.
        Assert.True(TestKit.RunUntil(t, () => Track(baby, 0) == LevelCABabyCribDropAreaHandler.SLEEPING_DEEPLY, 240));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
