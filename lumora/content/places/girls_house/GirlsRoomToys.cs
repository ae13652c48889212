/*
 * Places two draggable toys on the floor, each built the same way: ParkScene.DressDraggable gives
 * the object its picture and shape, then a handler component adds the toy's own behaviour. The
 * robot's handler gets a list of three ready pictures and a sound name; the bobble toy's handler
 * gets the transform of a separate child object to swing. RobotShapes draws every robot picture
 * from one layout, so the three looks differ only in colour, eyes and mouth.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.LightSystem;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room's playthings with a behaviour of their own: a little robot whose face changes on each tap, and a
/// spring toy whose bobble swings as it is carried and settles after.
/// </summary>
public static class GirlsRoomToys
{
    public const string ROBOT_GUID = "2d7b4e91-6c30-4f8a-b5e2-9a1c0d3f7e68";
    /// <summary>
    /// The toys stand 1.25 apart. With half widths of 0.4 and 0.32, that leaves about 0.5 of free
    /// floor between their shapes.
    /// </summary>
    public const float ROBOT_X = -9.35f;
    public const string ROBOT_SOUND = "Button_Click_2";

    public const string BOBBLE_TOY_GUID = "a93e6c14-7b2d-4f05-8e9a-1c6d3b7f2e50";
    public const float BOBBLE_TOY_X = -8.1f;

    /// <summary>
    /// Used for both toys, not just the robot.
    /// </summary>
    private const int ROBOT_ORDER = 4;

    public static void Build(float groundTop)
    {
        Robot(new Vector2(ROBOT_X, groundTop));
        BobbleToy(new Vector2(BOBBLE_TOY_X, groundTop));
    }

    // A coral pot with a spring; the bobble on top is its own picture, so it can swing.
    private static void BobbleToy(Vector2 position)
    {
        var toy = new SceneObject("Bobble Toy");
        toy.Transform.LocalPosition = new Vector3(position, 0f);
        // The spring comes first, so the pot covers its lower end.
        var body = PlaceFurniture.StandingSprite("girlsroom/bobble-toy", 70, 110, (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X, bottom - 50f), new Vector2(c.X, bottom - 100f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(64f, 50f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 30f), 5f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 30f), 5f, ContentArt.Ink)),
        ]);
        // The origin is at the foot, so the offset of half the height makes the box cover 0 to
        // 1.1. The bobble, a separate object, reaches a little above that.
        ParkScene.DressDraggable(toy, ROBOT_ORDER, body, new CShapeModel { type = CShapeModel.Type.Box, width = 0.64f, height = 1.1f, offset = new Vector2(0f, 0.55f) })
            .SetSceneGuid(BOBBLE_TOY_GUID);
        toy.AddComponent<LitSpriteRenderer>()!.ReceiveDynamicLight = true;
        var bobble = new SceneObject("Bobble", toy.Transform);
        // The spring's tip is at 1.0 and the bobble, 0.17 in radius, covers 0.88 to 1.22, so the
        // tip stays hidden behind it. A small swing then shows no gap.
        bobble.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        var view = bobble.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("girlsroom/bobble", 40, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 17f, ContentArt.Lemon))]);
        view.SortingOrder = 1;
        // Only the bobble is handed over, so the pot and spring keep still relative to the toy.
        toy.AddComponent<LevelJigglePartItemHandler>()!.Part = bobble.Transform;
    }

    // Three faces in turn: a smile, a wink and an "oh!".
    private static void Robot(Vector2 position)
    {
        // The index picks both colour and face: 0 is blue with a smile, 1 green with a wink, 2
        // coral with an open mouth. ToList draws each picture once; a lazy query would draw them
        // again on each pass and could not be indexed below.
        var looks = new[] { ContentArt.Sky, ContentArt.Leaf, ContentArt.Coral }
            .Select((color, i) => PlaceFurniture.StandingSprite($"girlsroom/robot-{i}", 90, 120, (c, bottom) => RobotShapes(c, bottom, color, i)))
            .ToList();
        var robot = new SceneObject("Robot");
        robot.Transform.LocalPosition = new Vector3(position, 0f);
        var up = new Vector2(0f, 0.55f);
        // Starts with the first picture of the list the toggle gets, so what is seen at the start
        // belongs to the same cycle.
        ParkScene.DressDraggable(robot, ROBOT_ORDER, looks[0], new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1.1f, offset = up })
            .SetSceneGuid(ROBOT_GUID);
        robot.AddComponent<LitSpriteRenderer>()!.ReceiveDynamicLight = true;
        var toggle = robot.AddComponent<LevelToggleableItemHandler>()!;
        toggle.Sprites = looks;
        toggle.SoundName = ROBOT_SOUND;
    }

    /// <summary>
    /// Everything on the head is placed relative to its centre, so moving head moves the whole face
    /// and the antenna. Picture y grows downward: the eyes at -6 are above the centre and the mouth
    /// at 14 is below it.
    /// </summary>
    private static VectorShape[] RobotShapes(Vector2 c, float bottom, Color color, int face)
    {
        var head = new Vector2(c.X, bottom - 78f);
        var eyeL = head + new Vector2(-14f, -6f);
        var eyeR = head + new Vector2(14f, -6f);
        var mouth = head + new Vector2(0f, 14f);
        VectorShape[] eyes = face == 1
            ? [ContentArt.Styled(VectorShape.Circle(eyeL, 6f, ContentArt.Ink)), VectorShape.Capsule(eyeR - new Vector2(6f, 0f), eyeR + new Vector2(6f, 0f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f }]
            : [ContentArt.Styled(VectorShape.Circle(eyeL, 6f, ContentArt.Ink)), ContentArt.Styled(VectorShape.Circle(eyeR, 6f, ContentArt.Ink))];
        // Only face 2 has the round mouth, so faces 0 and 1 share the flat one.
        var mouthShape = face == 2
            ? ContentArt.Styled(VectorShape.Circle(mouth, 7f, ContentArt.Ink))
            : VectorShape.Capsule(mouth - new Vector2(10f, 0f), mouth + new Vector2(10f, 0f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
        // Drawn back to front: the face plate has to follow the head, and the eyes and mouth come
        // last or the plate would cover them. The antenna starts at -29, half the head's height of
        // 58, so it meets the top edge.
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(70f, 50f), color.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(head, new Vector2(80f, 58f), color), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(head, new Vector2(60f, 38f), ContentArt.Cream)),
            VectorShape.Capsule(head + new Vector2(0f, -29f), head + new Vector2(0f, -44f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(head + new Vector2(0f, -46f), 6f, ContentArt.Lemon)),
            .. eyes,
            mouthShape,
        ];
    }
}
