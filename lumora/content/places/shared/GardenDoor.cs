using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Game.World.Buildings;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// A green garden door between the living room and the park: it swings open a moment after it comes into view and
/// shuts once it has left it; a tap goes through, and a person let go on it goes along to the door of the same id.
/// </summary>
public static class GardenDoor
{
    /// <summary>The one id both doors share, so a person arrives at the other one.</summary>
    public const int DOOR_ID = 2;

    public const float WIDTH = 1.4f;
    public const float HEIGHT = 2.5f;

    private const int ORDER = -30;

    /// <summary>The door standing on the ground at (<paramref name="x"/>, <paramref name="groundTop"/>), leading to <paramref name="to"/>.</summary>
    public static LevelSpriteDoorToOtherLevel Create(float x, float groundTop, LevelType to, WorldBuildingType building, string guid, bool isLit)
    {
        var obj = new SceneObject("Garden Door");
        obj.Transform.Position = new Vector3(x, groundTop, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = DoorSprite(open: false);
        view.SortingOrder = ORDER;
        if (isLit)
        {
            obj.AddComponent<LitSpriteRenderer>();
        }

        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var door = obj.AddComponent<LevelSpriteDoorToOtherLevel>();
        door.SetLevelAndBuilding(to, building);
        door.Id = DOOR_ID;
        door._spriteRenderer = view;
        door._closedDoor = view.Sprite;
        door._openDoor = DoorSprite(open: true);
        return door;
    }

    // Shut, a green door with a round window; open, the door stands aside and sky and grass show through the frame.
    private static Sprite? DoorSprite(bool open) => PlaceFurniture.StandingSprite(open ? "places/garden-door-open" : "places/garden-door-shut", 150, 260, (c, bottom) =>
    {
        var frame = ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(150f, 260f), ContentArt.Cream.Darken(0.1f), 20f), ContentArt.LARGE_OUTLINE);
        var inside = new Vector2(c.X, bottom - 122f);
        if (!open)
        {
            return
            [
                frame,
                ContentArt.Styled(VectorShape.RoundedRectangle(inside, new Vector2(124f, 236f), ContentArt.Leaf.Darken(0.1f), 16f)),
                ContentArt.Styled(VectorShape.Circle(inside + new Vector2(0f, -60f), 28f, ContentArt.Sky.Lighten(0.3f))),
                ContentArt.Styled(VectorShape.Circle(inside + new Vector2(42f, 20f), 8f, ContentArt.Lemon)),
            ];
        }

        return
        [
            frame,
            VectorShape.RoundedRectangle(inside, new Vector2(124f, 236f), ContentArt.Sky.Lighten(0.2f), 16f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(inside + new Vector2(0f, 88f), new Vector2(124f, 60f), ContentArt.Leaf, 12f) with { OutlineWidth = 0f },
            VectorShape.Circle(inside + new Vector2(-26f, -70f), 16f, ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(inside + new Vector2(-56f, 0f), new Vector2(22f, 236f), ContentArt.Leaf.Darken(0.1f), 8f)),
        ];
    });
}
