using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The doors and the floor button of the room's and the park's elevator: a tap on the button shuts the doors, the car
/// travels and the other place loads, where the doors open on what rode along.
/// </summary>
public static class ElevatorParts
{
    public const float DOOR_WIDTH = 0.72f;
    public const float DOOR_HEIGHT = 2.25f;

    // The cabin's opening, in the elevator's space: its middle and where each door stands shut and open.
    private const float OPENING_X = -0.15f;
    private const float OPENING_Y = 1.25f;
    private const float DOOR_TRAVEL = 0.58f;
    private const float RADIUS = 0.3f;
    private const int BUTTON_ORDER = 45;
    private const int DOOR_ORDER = 40;

    /// <summary>Builds the doors over the cabin of <paramref name="elevator"/> and its button at <paramref name="buttonLocal"/>.</summary>
    public static LevelElevator Build(SceneObject elevator, LevelCrossLevelDropArea cabin, Vector2 buttonLocal)
    {
        var door = elevator.AddComponent<LevelElevatorDoor>();
        door._leftDoorClosedX = OPENING_X - DOOR_WIDTH / 2f;
        door._rightDoorClosedX = OPENING_X + DOOR_WIDTH / 2f;
        door._leftDoorOpenedX = door._leftDoorClosedX - DOOR_TRAVEL;
        door._rightDoorOpenedX = door._rightDoorClosedX + DOOR_TRAVEL;
        door._leftDoor = Door("Elevator Left Door", elevator, door._leftDoorOpenedX);
        door._rightDoor = Door("Elevator Right Door", elevator, door._rightDoorOpenedX);
        door._soundPlayer = elevator.AddComponent<GameSoundPlayer>();

        var lift = elevator.AddComponent<LevelElevator>();
        lift._crossDropArea = cabin;
        lift._door = door;
        lift._soundPlayer = door._soundPlayer;
        lift._buttons = [Button(elevator, lift, buttonLocal)];
        return lift;
    }

    private static LevelUndroppableArea Door(string name, SceneObject elevator, float openX)
    {
        var panel = PlaceFurniture.Area<LevelUndroppableArea>(name, elevator, null, new Vector2(openX, OPENING_Y), new Vector2(DOOR_WIDTH, DOOR_HEIGHT));
        var view = panel.SceneObject.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("placing/elevator-door", 72, 225, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 223f), ContentArt.Slate.Lighten(0.35f), 6f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(40f, 90f), ContentArt.Sky.Lighten(0.4f), 6f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = DOOR_ORDER;
        return panel;
    }

    // Beside the elevator rather than inside its group, which draws behind the furniture: in front of what is stacked
    // or stands next to it, the button is always seen and pressed first.
    private static LevelElevatorButton Button(SceneObject elevator, LevelElevator lift, Vector2 localPosition)
    {
        var obj = new SceneObject("Elevator Button", elevator.Transform.Parent);
        obj.Transform.Position = elevator.Transform.Position + new Vector3(localPosition, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = ButtonSprite(isOn: false);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = BUTTON_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = RADIUS };
        var button = obj.AddComponent<LevelElevatorButton>();
        button._elevator = lift;
        button._spriteRenderer = view;
        button._offSprite = view.Sprite;
        button._onSprite = ButtonSprite(isOn: true);
        return button;
    }

    private static Sprite? ButtonSprite(bool isOn) => ContentArt.Sprite(isOn ? "placing/elevator-button-on" : "placing/elevator-button", 60, 60, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 30f, isOn ? ContentArt.Lemon : ContentArt.Leaf)),
        VectorShape.Polygon([c + new Vector2(0f, -16f), c + new Vector2(14f, 6f), c + new Vector2(-14f, 6f)], Color.White, 3f) with { Outline = ContentArt.Ink, OutlineWidth = 2f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(10f, 12f), Color.White, 2f)) with { Outline = ContentArt.Ink, Highlight = false },
    ]);
}
