using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.LightSystem;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>The girls' room's playthings with a behaviour of their own: a little robot whose face changes on each tap.</summary>
public static class GirlsRoomToys
{
    public const string ROBOT_GUID = "2d7b4e91-6c30-4f8a-b5e2-9a1c0d3f7e68";
    public const float ROBOT_X = -9.35f;
    public const string ROBOT_SOUND = "Button_Click_2";

    private const int ROBOT_ORDER = 4;

    public static void Build(float groundTop)
    {
        Robot(new Vector2(ROBOT_X, groundTop));
    }

    // Three faces in turn: a smile, a wink and an "oh!".
    private static void Robot(Vector2 position)
    {
        var looks = new[] { ContentArt.Sky, ContentArt.Leaf, ContentArt.Coral }
            .Select((color, i) => PlaceFurniture.StandingSprite($"girlsroom/robot-{i}", 90, 120, (c, bottom) => RobotShapes(c, bottom, color, i)))
            .ToList();
        var robot = new SceneObject("Robot");
        robot.Transform.LocalPosition = new Vector3(position, 0f);
        var up = new Vector2(0f, 0.55f);
        ParkScene.DressDraggable(robot, ROBOT_ORDER, looks[0], new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1.1f, offset = up })
            .SetSceneGuid(ROBOT_GUID);
        robot.AddComponent<LitSpriteRenderer>()!.ReceiveDynamicLight = true;
        var toggle = robot.AddComponent<LevelToggleableItemHandler>()!;
        toggle.Sprites = looks;
        toggle.SoundName = ROBOT_SOUND;
    }

    private static VectorShape[] RobotShapes(Vector2 c, float bottom, Color color, int face)
    {
        var head = new Vector2(c.X, bottom - 78f);
        var eyeL = head + new Vector2(-14f, -6f);
        var eyeR = head + new Vector2(14f, -6f);
        var mouth = head + new Vector2(0f, 14f);
        VectorShape[] eyes = face == 1
            ? [ContentArt.Styled(VectorShape.Circle(eyeL, 6f, ContentArt.Ink)), VectorShape.Capsule(eyeR - new Vector2(6f, 0f), eyeR + new Vector2(6f, 0f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f }]
            : [ContentArt.Styled(VectorShape.Circle(eyeL, 6f, ContentArt.Ink)), ContentArt.Styled(VectorShape.Circle(eyeR, 6f, ContentArt.Ink))];
        var mouthShape = face == 2
            ? ContentArt.Styled(VectorShape.Circle(mouth, 7f, ContentArt.Ink))
            : VectorShape.Capsule(mouth - new Vector2(10f, 0f), mouth + new Vector2(10f, 0f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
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
