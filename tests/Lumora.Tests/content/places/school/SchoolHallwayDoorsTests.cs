/*
 * Walks through both hallway doors in one launched game, checking before each unlocking step that
 * the door is still shut. The classroom door needs its key card at the reader and then a tap. The
 * store room door ignores taps and opens only through an animation picked from the menu, once the
 * caretaker holds the magnet and stands by the door. The steps build on each other, so they cannot
 * be reordered.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.School;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.school;

public sealed class SchoolHallwayDoorsTests
{
    [Fact]
    public void The_classroom_door_opens_after_its_card_passes_the_reader_and_the_caretaker_pulling_the_magnet_by_the_store_door_shakes_it_open()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var camera = Engine.Rendering.Camera.Main!.Transform;
            camera.Position = camera.Position with { X = 7f };
            game.Seconds(0.2f);
            var classDoor = Objects.Find("Classroom Door")!.GetComponent<LevelDoor>()!;
            var reader = Objects.FindFirst<LevelLockedDoorKeyCardHandler>()!;
            // The same tap is repeated after the card is read, so the card is the only thing that
            // changes between the closed and the open result.
            game.TapAt(new Vector2(SchoolHallwayDoors.CLASS_DOOR_X, SchoolHallwayScene.GROUND_TOP + 1.5f));
            Assert.False(classDoor.IsOpen);

            t.Carry(TestKit.Item("Key Card"), () => new Vector2(SchoolHallwayDoors.READER_X, SchoolHallwayScene.GROUND_TOP + SchoolHallwayDoors.READER_HEIGHT), 10);
            Assert.True(reader.IsUnlocked());
            game.TapAt(new Vector2(SchoolHallwayDoors.CLASS_DOOR_X, SchoolHallwayScene.GROUND_TOP + 1.5f));
            Assert.True(classDoor.IsOpen);

            // A tap only rattles the store room door.
            var shaking = Objects.FindFirst<LevelShakingDoor>()!;
            game.TapAt(new Vector2(SchoolHallwayDoors.SHAKING_DOOR_X, SchoolHallwayScene.GROUND_TOP + 1.5f));
            // Half a second passes before the check, so a door that opened with a delay would be
            // caught too.
            game.Seconds(0.5f);
            Assert.False(shaking.IsOpen);

            // The magnet in the caretaker's hand, the caretaker carried to the door, and the magnet pulled.
            var caretaker = TestKit.Person("Caretaker");
            TestKit.DropOnHand(t, TestKit.Item("Magnet Key"), caretaker, AvatarHandType.RightHand, rightOfPerson: true);
            Assert.False(shaking.IsOpen);
            TestKit.DragAndRelease(t, caretaker, () => new Vector2(SchoolHallwayDoors.SHAKING_DOOR_X + 0.4f, SchoolHallwayScene.GROUND_TOP), grabHeight: 1.5f);
            // Neither taking the magnet nor arriving at the door may open it, which leaves the
            // pull as the cause of the opening below.
            Assert.False(shaking.IsOpen);
            var menu = LevelContextualAnimationMenu.Instance!;
            TestKit.TapMenuButton(t);
            PlacePeopleTests.Slot(menu, "Pulling_Aside").Tap();
            // The door opens some time into the animation, so the state is polled for up to 5
            // seconds.
            Assert.True(game.RunUntil(() => shaking.IsOpen, 5f), "the pull did not open the store room door");
            // The shaking door and the level door it refers to each report their own open state,
            // and both must agree.
            Assert.True(shaking._levelDoor!.IsOpen);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
