/*
 * Tests the spots along the path before the wedding with one person, Mina. Near loads the park
 * around a spot and stands her beside it; each test then drags her onto the spot, or puts the
 * officiant's book in her hand, and starts a handler's animation on her. What follows is read from
 * her rig's track 0 or from the world: the rescued kitten, the coin in the fountain. The handler
 * must be valid for her first, so placing comes before playing.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The path before the park's wedding: Mina, carried by the finger, plays each spot's animations and the officiant's.</summary>
public sealed class ParkWeddingPathTests
{
    /// <summary>
    /// Reads the rig's own track, whose full animation names can be compared with those
    /// LevelCAConfig.CreateAnimationName builds.
    /// </summary>
    private static string? Track0(LevelCharacter person) => person.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0);

    /// <summary>
    /// Sets the person on the ground 1 unit right of x, clear of the spot's middle, so that the
    /// test has to carry her there. The caller owns the returned engine and disposes it.
    /// </summary>
    private static TestEngine Near(float x, out LevelCharacter person)
    {
        var t = LoadPlace(ParkScene.NAME, x);
        person = Person("Mina");
        person.Transform.Position = new Vector3(x + 1f, ParkScene.GROUND_TOP, 0f);
        t.Frames(2);
        return t;
    }

    /// <summary>Pressed on the chest, carried over, let go with the finger over the spot's picture.</summary>
    [Theory]
    [InlineData("Bus Stop", typeof(LevelCABusStationDropAreaHandler))]
    [InlineData("Ladder Bucket", typeof(LevelCAFireTruckLadderBucketDropAreaHandler))]
    [InlineData(ParkWeddingPath.COIN_FOUNTAIN, typeof(LevelCAFountainL123DropAreaHandler))]
    [InlineData("Guest Book", typeof(LevelCAGuestBookDropAreaHandler))]
    public void A_person_let_go_over_a_spot_plays_its_animations(string spot, Type handlerType)
    {
        // The spot names must match entries in Spots exactly, as FindIndex gives -1 for an unknown
        // one.
        var x = ParkWeddingPath.SpotX(Array.FindIndex(ParkWeddingPath.Spots, s => s.Name == spot));
        using var t = Near(x, out var person);
        var area = () => Objects.Find(spot + " Top")!;

        DragAndRelease(t, person, () => new Vector2(x, ParkScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);

        Assert.True(person.Transform.IsChildOf(area().Transform), $"on {person.Transform.Parent?.SceneObject.Name}");
        var target = (ICATarget)person;
        // Single demands exactly one handler of this type that accepts her; none or two would
        // throw. This works only after the drop has put her on the spot.
        var handler = target.CAHandlers.Single(h => handlerType.IsInstanceOfType(h) && h.IsValidForTarget(target));
        var config = handler.GetAnimations()[0];
        target.PlayContextualAnimation(handler, config);
        t.Frames(2);
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), Track0(person));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Only the look up of someone in the bucket spots the kitten; a wave does not, nor a look once she is lifted out.</summary>
    [Theory]
    [InlineData(LevelCAFireTruckLadderBucketDropAreaHandler.EXCITED_TO_SEE, false, true)]
    [InlineData("Royal_Wave", false, false)]
    [InlineData(LevelCAFireTruckLadderBucketDropAreaHandler.EXCITED_TO_SEE, true, false)]
    public void A_person_in_the_ladder_bucket_looking_up_excitedly_brings_the_kitten_down(string animation, bool liftedOut, bool rescued)
    {
        var x = ParkWeddingPath.SpotX(Array.FindIndex(ParkWeddingPath.Spots, s => s.Name == "Ladder Bucket"));
        using var t = Near(x, out var person);
        var area = Objects.Find("Ladder Bucket Top")!;
        var kitten = Objects.Find(ParkLadderBucketKitten.KITTEN)!.Transform;
        // Vector3 is a value, so this keeps the starting place even after the kitten moves.
        var branch = kitten.Position;
        DragAndRelease(t, person, () => new Vector2(x, ParkScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);
        Assert.True(person.Transform.IsChildOf(area.Transform));
        var bucket = area.GetComponent<LevelCAFireTruckLadderBucketDropAreaHandler>()!;
        // Fetched while she is still in the bucket, so the lifted-out case can play the very same
        // animation afterwards.
        var config = bucket.GetAnimations().Single(c => c.name == animation);
        if (liftedOut)
        {
            DragAndRelease(t, person, () => new Vector2(x + 1.2f, ParkScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);
        }

        ((ICATarget)person).PlayContextualAnimation(bucket, config);
        // Waits up to six seconds for the animation to leave track 0, then for the length of the
        // hop plus 4 frames. The wait matters in the cases without a rescue too: checked earlier,
        // a late hop would go unseen.
        RunUntil(t, () => Track0(person) != LevelCAConfig.CreateAnimationName(bucket, config), StartupDriver.FRAMES_PER_SECOND * 6);
        t.Frames((int)(ParkLadderBucketKitten.HOP_SECONDS * StartupDriver.FRAMES_PER_SECOND) + 4);

        Assert.Equal(rescued, area.GetComponent<ParkLadderBucketKitten>()!.IsRescued);
        Assert.Equal(rescued ? ParkScene.GROUND_TOP : branch.Y, kitten.Position.Y, 2);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void A_coin_tossed_at_the_wishing_fountain_lands_in_its_water()
    {
        // The drop uses index 2 while the fountain is found by name, so both must mean the same
        // entry of Spots.
        var x = ParkWeddingPath.SpotX(2);
        using var t = Near(x, out var person);
        DragAndRelease(t, person, () => new Vector2(x, ParkScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);
        var fountain = Objects.Find(ParkWeddingPath.COIN_FOUNTAIN + " Top")!.GetComponent<LevelCAFountainL123DropAreaHandler>()!;

        ((ICATarget)person).PlayContextualAnimation(fountain, fountain.GetAnimations()[0]);

        // The coin is recognised as a LevelItem that became a child of the fountain's drop area,
        // within five seconds.
        Assert.True(RunUntil(t, () => fountain._dropArea!.Transform.Children.Any(c => c.SceneObject.GetComponent<LevelItem>() is not null), StartupDriver.FRAMES_PER_SECOND * 5));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_officiant_book_in_a_hand_makes_its_holder_talk_to_the_couple()
    {
        // Near adds 1 unit, so she starts 0.2 inside the path's right end.
        using var t = Near(ParkWeddingPath.START + ParkWeddingPath.WIDTH - 1.2f, out var person);
        var book = Item(ParkWeddingPath.OFFICIANT_BOOK);
        DropOnHand(t, book, person, AvatarHandType.LeftHand);
        // The handler sits on the book itself, so holding it takes the place of standing on a
        // spot.
        var handler = book.GetComponent<LevelCAAlterOfficiantDropAreaHandler>()!;

        ((ICATarget)person).PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        t.Frames(2);

        Assert.Equal("CA/Altar_Back/Talking_Looking_Left", Track0(person));
        Assert.Empty(t.Errors);
    }
}
