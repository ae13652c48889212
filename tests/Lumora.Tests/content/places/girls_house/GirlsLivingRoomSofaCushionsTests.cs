using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Playground;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's sofa, whose front cushion hides the lower part of whoever sits on it.</summary>
public sealed class GirlsLivingRoomSofaCushionsTests
{
    [Fact]
    public void A_person_let_go_on_the_sofa_sinks_behind_its_cushion_shows_whole_when_lifted_and_still_sinks_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = RoomPerson();
            var seat = Seat();
            // She sits there the first time the room opens, already sunk in.
            Assert.Same(seat, ((ILevelCanRest)person).CurrentRestArea);
            Assert.True(Materials(person).IsMaskedInLevel);

            t.Carry(person, () => new Vector2(GirlsLivingRoomScene.SOFA_X + 3.5f, GirlsLivingRoomScene.GROUND_TOP + 1f));
            Assert.IsType<LevelFloorArea>(person.CurrentDropArea);
            Assert.False(Materials(person).IsMaskedInLevel);

            DropOnRestArea(t, person, seat);
            Assert.Same(seat, ((ILevelCanRest)person).CurrentRestArea);
            Assert.True(Materials(person).IsMaskedInLevel);
            // Her hips, under the seat's top, are where the cushion hides her.
            var hips = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter();
            var cushion = Objects.Find("Sofa Cushion Mask")!.GetComponent<MaskShape>()!.Bounds;
            Assert.InRange(hips.X, cushion.Min.X, cushion.Max.X);
            Assert.True(hips.Y >= cushion.Min.Y && hips.Y <= cushion.Max.Y, $"{hips} {cushion.Min} {cushion.Max}");
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            person = RoomPerson();
            Assert.Same(Seat(), ((ILevelCanRest)person).CurrentRestArea);
            Assert.True(Materials(person).IsMaskedInLevel);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The plane on the floor in front of the sofa, carried to a hand of the person sitting there, goes into that hand
    // and stays there while she settles, her hands at her sides on the seat, and she keeps her seat.
    [Theory]
    [InlineData(AvatarHandType.LeftHand)]
    [InlineData(AvatarHandType.RightHand)]
    public void A_thing_let_go_over_the_sitters_hand_stays_in_that_hand(AvatarHandType side)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = RoomPerson();
            Assert.True(RunUntil(t, () => ((ILevelCanRest)person).CurrentRestArea == Seat(), 120));
            var plane = Item(PlaygroundOrigami.PLANE);
            var hand = person.InteractionHandler!.GetAreaByType(side == AvatarHandType.RightHand
                ? LevelCharacterInteractionHandler.AreaType.RightHand
                : LevelCharacterInteractionHandler.AreaType.LeftHand);

            t.Carry(plane, () => PointerGestures.DrawnBone(person, hand), settleFrames: 300);
            Assert.True(person.InteractionHandler.TryGetHandItem(side, out var held) && held == plane,
                $"the plane is at {plane.Position2D} on {plane.CurrentDropArea?.SceneObject.Name ?? "nothing"}, the hand at {hand.GetWorldCenter()}");
            Assert.Same(Seat(), ((ILevelCanRest)person).CurrentRestArea);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static LevelCharacter RoomPerson() => Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID);

    private static LevelSitArea Seat() => Objects.Find("Sofa Seat")!.GetComponent<LevelSitArea>()!;

    private static AvatarSpineMaterialsManager Materials(LevelCharacter person) => person.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)!;
}
