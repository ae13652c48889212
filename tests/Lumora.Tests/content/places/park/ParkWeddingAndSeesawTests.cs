/*
 * Tests the wedding and the seesaw by loading the park near each spot, dragging people onto drop
 * areas or seats and then starting contextual animations directly on the handlers found there. A
 * drag must come first, because a person only gets a spot's handler in CAHandlers once placed on
 * it. The results are read from the other side: the partner's skins and animation, the guest's
 * applause, the bride's position or the plank's angle. StandOn and SitOn hold the aiming for the
 * two kinds of place.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's far right end: the wedding under the flower arch and the seesaw for two people.</summary>
public sealed class ParkWeddingAndSeesawTests
{
    [Fact]
    public void The_wedding_and_the_seesaw_stand_past_the_gardeners_corner_within_the_park()
    {
        Assert.True(ParkWeddingAndSeesaw.HAMSTER_X > ParkGardenersCorner.TWIN_X + 1f);
        // Looks at just the last entry of People, so it speaks for the whole group only while that
        // entry stands furthest right.
        Assert.True(ParkWeddingAndSeesaw.People[^1].X < ParkScene.HALF_WIDTH - 0.8f);
    }

    /// <summary>
    /// The couple carried with the finger onto the two altar places: her ring goes onto his hand as the park's ring,
    /// their kiss is kissed back, and the guests applaud.
    /// </summary>
    [Fact]
    public void The_couple_at_the_altar_exchange_the_parks_ring_kiss_and_the_guests_applaud()
    {
        using var t = LoadPlace(ParkScene.NAME, ParkWeddingAndSeesaw.BACK_X);
        // People is read by position throughout: 0 and 1 are the couple, 2 is the applauding
        // guest, 3 and 4 go on the seesaw. Reordering the array changes who plays which part.
        var bride = Person(ParkWeddingAndSeesaw.People[0].Name);
        var groom = Person(ParkWeddingAndSeesaw.People[1].Name);
        var guest = Person(ParkWeddingAndSeesaw.People[2].Name);
        StandOn(t, bride, "Park Altar Left Top");
        StandOn(t, groom, "Park Altar Right Top");
        var side = Objects.Find("Park Altar Left Top")!.GetComponent<LevelCAAlterSideDropAreaHandler>()!;
        // Waits for both the area and the bride to know of each other, since the animation below
        // is started with this handler on her.
        Assert.True(RunUntil(t, () => side.CurrentCharacter == bride && bride.CAHandlers.Contains(side), 60), $"the bride is on {bride.CurrentDropArea?.SceneObject.Name}");

        bride.PlayContextualAnimation(side, side.GetAnimations().Single(c => c.name == LevelCAAlterSideDropAreaHandler.GIVE_WEDDING_RING));
        // Only the bride is told to play, so a ring among the groom's skins shows that the handler
        // passed it on.
        Assert.True(RunUntil(t, () => groom.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Rings), 120), "the groom got no ring");
        Assert.Contains(groom.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Rings], new[] { "Accessories_Body_Rings/7", "Accessories_Body_Rings/8" });

        // Gives the ring animation time to go on before the kiss is started on the same handler.
        t.Frames(120);
        bride.PlayContextualAnimation(side, side.GetAnimations().Single(c => c.name == LevelCAAlterSideDropAreaHandler.SMOOCH_ANIMATION_NAME));
        Assert.True(RunUntil(t, () => groom.GetCurrentAnimationName() == "CA/Altar_Left/Smooch", 30));
        // Either applause counts, as the guest may clap or whistle.
        Assert.True(RunUntil(t, () => guest.GetCurrentAnimationName() is LevelCAAlterSideDropAreaHandler.CLAPPING_ANIMATION_NAME or LevelCAAlterSideDropAreaHandler.WISTLE_ANIMATION_NAME, 240),
            $"the guest plays {guest.GetCurrentAnimationName()}");
        // Comparing the messages rather than the error objects makes a failure print their text.
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>Someone let go on the aisle walks it to its end.</summary>
    [Fact]
    public void A_person_let_go_on_the_aisle_walks_to_its_end()
    {
        using var t = LoadPlace(ParkScene.NAME, ParkWeddingAndSeesaw.AISLE_X);
        var bride = Person(ParkWeddingAndSeesaw.People[0].Name);
        var aisle = Objects.Find("Park Aisle Top")!;
        // Let go 2 units left of the aisle's middle, so reaching the far end takes a real walk.
        DragAndRelease(t, bride, () => new Vector2(ParkWeddingAndSeesaw.AISLE_X - 2f, aisle.Transform.Position.Y + 0.2f), grabHeight: 1f);
        var walk = aisle.GetComponent<LevelCAAisleDropAreaHandler>()!;
        Assert.True(RunUntil(t, () => bride.CAHandlers.Contains(walk), 60), $"on {bride.CurrentDropArea?.SceneObject.Name}");
        bride.PlayContextualAnimation(walk, walk.GetAnimations()[0]);
        // The goal is 0.8 short of the aisle's right edge; on an aisle 6 wide that is 2.2 right of
        // its middle.
        Assert.True(RunUntil(t, () => bride.Position2D.X > ParkWeddingAndSeesaw.AISLE_X + ParkWeddingAndSeesaw.AISLE_WIDTH / 2f - 0.8f, 900), $"the bride stopped at {bride.Position2D}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>Two guests carried onto the seesaw's seats sit and rock; the swing is offered on the seat.</summary>
    [Fact]
    public void Two_people_on_the_seesaw_sit_on_it_and_it_rocks()
    {
        using var t = LoadPlace(ParkScene.NAME, ParkWeddingAndSeesaw.SEESAW_X);
        var seesaw = Objects.FindAll<LevelTweenSeesaw>().Single(s => s.SceneObject.Name == ParkWeddingAndSeesaw.PREFIX + "Seesaw");
        var first = Person(ParkWeddingAndSeesaw.People[3].Name);
        var second = Person(ParkWeddingAndSeesaw.People[4].Name);
        SitOn(t, first, "Park Seesaw Left Seat");
        SitOn(t, second, "Park Seesaw Right Seat");
        t.Frames(30);
        Assert.True(first.Transform.IsChildOf(Objects.Find("Park Seesaw Left Seat")!.Transform), $"on {first.Transform.Parent?.SceneObject.Name} at {first.Position2D}");
        // One person counted on each side: a seat that reported to the wrong side would give (2,
        // 0) or (0, 2).
        Assert.Equal((1, 1), (seesaw.AmountOfPeopleOnLeft, seesaw.AmountOfPeopleOnRight));
        Assert.Equal(LevelCASeesawCharacterSitAreaHandler.SIT_ON_SEESAW_IDLE, first.GetCurrentAnimationName());
        var swing = first.CAHandlers.OfType<LevelCASeesawCharacterSitAreaHandler>().Single();
        first.PlayContextualAnimation(swing, swing.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal("CA/Seesaw/Swing_Happily", first.GetCurrentAnimationName());

        var plank = seesaw._rotateableObject!.Transform;
        var angles = Enumerable.Range(0, 150).Select(_ =>
        {
            t.Frames(1);
            // Turns an angle of 0 to 360 into -180 to 180, so tilts to either side can be
            // compared: 350 becomes 890 % 360 - 180 = -10, and 10 stays 10.
            return (plank.LocalEulerAngles.Z + 540f) % 360f - 180f;
        }).ToList();
        // The plank must pass 4 degrees both ways within the 150 frames; a plank merely resting on
        // one side fails.
        Assert.True(angles.Max() > 4f && angles.Min() < -4f, $"{angles.Min()}..{angles.Max()}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Scrolls to the area before dragging, so that the finger's target is in view, and lets go 0.2
    /// above it. The closing frames let the person settle on the area.
    /// </summary>
    private static void StandOn(TestEngine t, LevelCharacter person, string areaName)
    {
        var spot = Objects.Find(areaName)!.Transform.Position;
        t.ScrollUntilInView(spot.X);
        DragAndRelease(t, person, () => new Vector2(spot.X, spot.Y + 0.2f), grabHeight: 1f);
        t.Frames(20);
    }

    // Taken by the chest and let go with the person's seat over the seat, as a child aims a sitter.
    private static void SitOn(TestEngine t, LevelCharacter person, string seatName)
    {
        var seat = Objects.Find(seatName)!.GetComponent<LevelSitArea>()!;
        t.ScrollUntilInView(seat.Transform.Position.X);
        var sit = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit);
        DragAndRelease(t, person, () =>
        {
            var middle = seat.MyGameShape!.GetWorldBounds().Center;
            // Takes off the distance from the person's position to their sitting area: with that
            // area 0.7 above the position and the seat's middle at 1.5, the target height is 0.8.
            // It is worked out inside the delegate, from where both are when it is called.
            return new Vector2(middle.X, middle.Y) - (sit.GetWorldCenter() - person.Position2D);
        }, grabHeight: 1.6f);
        t.Frames(30);
    }
}
