/*
 * Plays the props of the station's left-luggage corner one at a time, each theory row loading the
 * scene focused on its thing and running its own branch of one switch. Touches go to where a thing
 * is drawn, and results are read from door state, drop areas, sprites and the visibility of named
 * sprite views. The trolley and the lantern rows go on to save, relaunch and check that their
 * lights come back. The engine variable is replaced on the relaunch, and the finally block
 * disposes the one it then holds.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.TrainStation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.train_station;

/// <summary>The left-luggage corner past the platform, tapped and carried by the finger where each thing is drawn.</summary>
public sealed class StationLeftLuggageTests
{
    /// <summary>
    /// Called without an engine for the first visit, and with the one returned by Relaunch for the
    /// second.
    /// </summary>
    private static TestEngine Load(float focusX, TestEngine? engine = null) => LoadSavedPlace(TrainStationScene.NAME, focusX, engine);

    // The locker is pressed low on its door, under what stands on its shelf.
    private static void TapDrawn(TestEngine t, SceneObject thing) =>
        t.Click(PointerGestures.ToScreen(thing.GetComponent<LevelItem>() is { } item ? PointerGestures.DrawnMiddle(item) : new Vector2(thing.Transform.Position.X, thing.Transform.Position.Y + 0.5f)), settleFrames: 20);

    private static Vector2 At(Component area) => new(area.Transform.Position.X, area.Transform.Position.Y);

    /// <summary>
    /// Unlit pictures may be inactive, so the search includes them. ActiveInHierarchy is also false
    /// when a parent is switched off, and the name must belong to exactly one sprite view.
    /// </summary>
    private static bool Shown(string name) =>
        Objects.FindAll<SpriteView>(includeInactive: true).Single(v => v.SceneObject.Name == name).SceneObject.ActiveInHierarchy;

    [Theory]
    [InlineData("Departures Board", StationLeftLuggage.BOARD_X)]
    [InlineData("Luggage Locker", StationLeftLuggage.LOCKER_X)]
    [InlineData("Phone Stand", StationLeftLuggage.PHONE_STAND_X)]
    [InlineData("Torch Charger", StationLeftLuggage.CHARGER_X)]
    [InlineData("Guard Lantern", StationLeftLuggage.LANTERN_X)]
    [InlineData("Luggage Trolley", StationLuggageTrolley.X)]
    public void The_finger_plays_each_thing_where_it_is_drawn(string thing, float x)
    {
        var t = Load(x);
        try
        {
            switch (thing)
            {
                case "Departures Board":
                    // Nothing is touched in this row: loading the scene alone must have lit the
                    // board.
                    Assert.True(Shown(StationLeftLuggage.BOARD_LIT_NAME), "the board did not light up as the station opened");
                    break;
                case "Luggage Locker":
                    var locker = Objects.Find(thing)!;
                    var bag = Item("Travel Bag");
                    var shelf = Objects.Find("Luggage Locker Shelf")!.GetComponent<LevelDropArea>()!;
                    var door = locker.GetComponent<LevelDoor>()!;
                    // The locker has to be open before the bag can be carried to its shelf.
                    // Shutting it must keep the bag there, and opening it again must empty the
                    // shelf.
                    TapDrawn(t, locker);
                    Assert.True(door.IsOpen);
                    t.Carry(bag, () => At(shelf) + new Vector2(0f, 0.45f));
                    Assert.True(shelf.HasItemsOnSelf(), "the bag was not put on the locker's shelf");
                    TapDrawn(t, locker);
                    Assert.False(door.IsOpen);
                    Assert.True(shelf.HasItemsOnSelf(), "shutting the locker let the bag out");
                    TapDrawn(t, locker);
                    Assert.True(door.IsOpen);
                    Assert.False(shelf.HasItemsOnSelf(), "the bag stayed on the shelf of the opened locker");
                    // Leaving the shelf is not enough: the bag must also come to rest more than
                    // half a unit below it before the limit of 240 runs out.
                    Assert.True(RunUntil(t, () => !bag.IsMoving && bag.Transform.Position.Y < shelf.Transform.Position.Y - 0.5f, 240), "the bag did not tumble out");
                    break;
                case "Phone Stand":
                    var phone = Item("Station Phone");
                    // The sprite is remembered before docking, since the phone shows a different
                    // one in the slot and must return to this one when lifted.
                    var front = phone.GetComponent<SpriteView>()!.Sprite;
                    var slot = Objects.Find("Phone Stand Slot")!.GetComponent<LevelSingleItemDropArea>()!;
                    t.Carry(phone, () => At(slot) + new Vector2(0f, 0.45f));
                    Assert.Same(phone, slot.GetSingleLevelItem());
                    Assert.NotSame(front, phone.GetComponent<SpriteView>()!.Sprite);
                    // Measured only now, because docking has changed both the phone's place and
                    // its picture.
                    var grab = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(phone));
                    t.PressAndMove(grab, grab + new Vector2(0f, -120f));
                    // Checked while the finger still holds the phone, so the picture must change
                    // on lifting and not on letting go.
                    Assert.Same(front, phone.GetComponent<SpriteView>()!.Sprite);
                    // The press is ended here so no finger stays down, and the frames let the
                    // phone settle before the errors are checked.
                    t.Backend.PointerUp();
                    t.Frames(60);
                    break;
                case "Torch Charger":
                    var torch = Item("Station Torch");
                    var toggle = torch.GetComponent<LevelToggleableGameObject>()!;
                    TapDrawn(t, torch.SceneObject);
                    Assert.Equal(1, toggle.Index);
                    var dock = Objects.Find("Torch Charger Dock")!.GetComponent<LevelDropArea>()!;
                    t.Carry(torch, () => At(dock) + new Vector2(0f, 0.3f));
                    Assert.True(dock.HasItemsOnSelf(), "the torch was not put in its charger");
                    // The torch already stands at index 1 from the first tap. A tap in the charger
                    // must leave it there, so a toggle that still answered would show as another
                    // index.
                    TapDrawn(t, torch.SceneObject);
                    Assert.Equal(1, toggle.Index);
                    break;
                case "Luggage Trolley":
                    var bed = Objects.Find("Luggage Trolley Bed")!.GetComponent<LevelDropArea>()!;
                    // The lamps count the load: one thing lights lamp 0, two light lamp 1 as well.
                    // The torch goes 0.4 to the right of the bed's middle, beside the lantern.
                    t.Carry(Item("Guard Lantern"), () => At(bed) + new Vector2(0f, 0.5f));
                    Assert.True(Shown(StationLuggageTrolley.LampName(0)), "the first thing loaded lit no lamp");
                    Assert.False(Shown(StationLuggageTrolley.LampName(1)));
                    t.Carry(Item("Station Torch"), () => At(bed) + new Vector2(0.4f, 0.4f));
                    Assert.True(Shown(StationLuggageTrolley.LampName(1)), "the second thing loaded lit no second lamp");
                    // Dragging the torch 200 pixels to the left takes it off the bed, so the count
                    // falls from two to one and only lamp 0 may stay lit.
                    var pull = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(Item("Station Torch")));
                    t.Drag(pull, pull + new Vector2(-200f, -40f), settleFrames: 60);
                    Assert.False(Shown(StationLuggageTrolley.LampName(1)), "the second lamp stayed lit with the torch taken off");
                    Assert.True(Shown(StationLuggageTrolley.LampName(0)));
                    break;
                default:
                    // The guard lantern is the only row without a case of its own, so it ends up
                    // here.
                    var lantern = Item(thing);
                    TapDrawn(t, lantern.SceneObject);
                    Assert.True(Shown("Guard Lantern Flame"), "the tapped lantern did not light");
                    break;
            }

            Assert.Empty(t.Errors);
            if (thing == "Luggage Trolley")
            {
                // Saving must come before Relaunch, or the next launch would have no record of the
                // load. Only the lantern is still on the trolley, so lamp 0 is expected lit and
                // lamp 1 dark.
                PersistentDataManager.Instance!.SaveProgressInAllScenes();
                t = Load(x, t.Relaunch());
                Assert.True(Shown(StationLuggageTrolley.LampName(0)), "the lantern left on the trolley lit no lamp on the next launch");
                Assert.False(Shown(StationLuggageTrolley.LampName(1)));
                Assert.Empty(t.Errors);
            }

            if (thing == "Guard Lantern")
            {
                PersistentDataManager.Instance!.SaveProgressInAllScenes();
                t = Load(x, t.Relaunch());
                Assert.True(Shown("Guard Lantern Flame"), "the lantern went out over a relaunch");
                // A tap after the relaunch must put the flame out, which shows that the lantern's
                // state came back and not just its picture.
                TapDrawn(t, Item(thing).SceneObject);
                Assert.False(Shown("Guard Lantern Flame"));
                Assert.Empty(t.Errors);
            }
        }
        finally
        {
            t.Dispose();
        }
    }
}
