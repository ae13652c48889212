/*
 * Checks that the ticket machine takes a thing in exchange for one ticket but gives back a living
 * being, and that the departure board changes its rows on time. Machine() assembles the machine
 * from separate objects and is handed to FixtureRoom.Create as the build callback; the test then
 * drops an item on the slot and counts tickets. The board test builds its own small board and
 * follows the displayed sprite over four turns.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.TrainStation;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.vehicles;

/// <summary>The ticket machine's slot, which never swallows a living being, and the departure board's turns.</summary>
public sealed class StationPropsTests
{
    /// <summary>
    /// Shared by the mouth, the slot's shape and the drag target, so the item is let go right on
    /// the slot.
    /// </summary>
    private static readonly Vector2 s_slot = new(-2f, -1.2f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_slot_swallows_a_thing_for_one_ticket_but_a_living_being_is_let_go_beside_it(bool isAlive)
    {
        using var scene = FixtureRoom.Create(Machine);
        // Both cases use the same place and guid, so only the item's type can make the outcome
        // differ.
        var thing = isAlive
            ? LevelTestScene.CreateItem<SlotBeing>("Thing", new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(801))
            : LevelTestScene.CreateItem("Thing", new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(801));
        scene.Test.Frames(2);

        scene.DragItemTo(thing, s_slot);
        scene.Release(120);

        // The two names differ in meaning: isAlive says the item is a living being, while
        // IsAlive() tells whether the object still exists. A plain thing must be gone, a living
        // being must remain.
        Assert.Equal(!isAlive, !thing.IsAlive());
        Assert.Equal(isAlive ? 0 : 1, Objects.FindAll<LevelTrainTicket>().Count(t => t.IsAlive()));
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_board_shows_each_row_ten_seconds_in_turn_and_a_single_row_for_good(int rows)
    {
        // The third row has the same colour as the second, so the checks below compare sprite
        // references instead of looks.
        var sprites = Enumerable.Range(0, rows).Select(i => LevelTestScene.ItemSprite($"board-row-{i}", i == 0 ? ContentArt.Coral : ContentArt.Sky)!).ToList();
        using var scene = FixtureRoom.Create(() =>
        {
            var board = new SceneObject("Board");
            var timeBoard = board.AddComponent<LevelTimeBoard>();
            timeBoard._row = board.AddComponent<SpriteView>();
            timeBoard._sprites = sprites;
        });
        var row = Objects.FindFirst<LevelTimeBoard>()!._row!;

        // Four turns take three rows through 0, 1, 2 and back to 0, which covers the wrap-around;
        // a single row stays at 0 throughout.
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.Same(sprites[turn % rows], row.Sprite);
            // Stops 30 frames before the change to see that the row is still up, then steps the
            // remaining 30. With ten-second rows that is 570 and 30 frames.
            scene.Test.Frames((int)(LevelTimeBoard.ROW_SECONDS * 60) - 30);
            Assert.Same(sprites[turn % rows], row.Sprite);
            scene.Test.Frames(30);
        }
    }

    private static void Machine()
    {
        // The machine refers to the ticket only by its prefab guid, so the template has to be
        // registered for the spawner to find it.
        StationTicketProps.RegisterTemplates();
        var body = new SceneObject("Ticket Machine");
        body.Transform.Position = new Vector3(s_slot.X, LevelTestScene.FLOOR_TOP, 0f);
        var mouth = new SceneObject("Mouth", body.Transform);
        // A world position, because the body it hangs from stands at floor height and a local one
        // would be shifted by that.
        mouth.Transform.Position = new Vector3(s_slot, 0f);
        var tray = new SceneObject("Tray", body.Transform);
        tray.Transform.Position = new Vector3(s_slot.X, LevelTestScene.FLOOR_TOP + 0.3f, 0f);
        var printer = new SceneObject("Printer", body.Transform);
        printer.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(800));
        var inside = FixtureRoom.Shaped("Inside", s_slot + new Vector2(0f, 0.6f), new Vector2(0.2f, 0.2f), body);
        var machine = inside.AddComponent<LevelTicketsMachine>();
        machine._spawner = printer.AddComponent<LevelSpawner>();
        machine._prefab = new PDPrefabReference { prefabGuid = StationTicketProps.TICKET_GUID };
        machine._entryPoint = mouth.Transform;
        machine._spawnPoint = tray.Transform;
        // The slot is an object of its own that passes what it receives to the machine, so it
        // needs this link.
        FixtureRoom.Shaped("Slot", s_slot, new Vector2(0.8f, 0.6f), body).AddComponent<LevelTicketsMachineSlot>()._ticketsMachine = machine;
    }

    /// <summary>Something alive that a finger carries, without the weight of a whole person.</summary>
    internal sealed class SlotBeing : LevelItem, ILevelLivingBeing
    {
    }
}
