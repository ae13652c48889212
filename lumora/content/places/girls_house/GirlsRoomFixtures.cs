using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>The girls' room's toy chest: a tap lifts its lid and toys go in; shut, they wait inside and the lid takes things on top.</summary>
public static class GirlsRoomFixtures
{
    public const string CHEST_GUID = "6f2c9e41-8b07-4d35-a1e6-3c5d7f9b0a28";
    public const string CHEST_INSIDE_GUID = "0b8e4d26-5f13-4a97-9c2e-7d1f3a6b8e50";
    public const string CHEST_LID_GUID = "d5a93c07-2e6f-4b18-8d4a-9f0c1e7b3a62";
    // Between the girls, its lid clear of Maya's hand: a thing let go at her hand is hers, not the lid's.
    public const float CHEST_X = -3.25f;

    private const float CHEST_WIDTH = 1.3f;
    private const float CHEST_HEIGHT = 0.8f;

    /// <summary>Builds the chest into the room being built.</summary>
    public static void Build(float groundTop)
    {
        var chest = PlaceFurniture.Furniture("Toy Chest", new Vector2(CHEST_X, groundTop), ChestSprite(open: false));
        chest.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        chest.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = CHEST_WIDTH, height = CHEST_HEIGHT, offset = new Vector2(0f, CHEST_HEIGHT / 2f) };
        chest.AddComponent<PDSceneObject>().SetSceneGuid(CHEST_GUID);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        var inside = PlaceFurniture.Area<LevelDropArea>("Toy Chest Inside", chest, CHEST_INSIDE_GUID, new Vector2(0f, 0.3f), new Vector2(CHEST_WIDTH - 0.3f, thickness));
        var lid = PlaceFurniture.Area<LevelDropArea>("Toy Chest Lid", chest, CHEST_LID_GUID, new Vector2(0f, CHEST_HEIGHT - thickness / 2f), new Vector2(CHEST_WIDTH, thickness));
        var box = chest.AddComponent<LevelBox>();
        box._spriteRenderer = chest.GetComponent<SpriteView>();
        box._closedSprite = ChestSprite(open: false);
        box._openedSprite = ChestSprite(open: true);
        box._dropArea = inside;
        box._topDropArea = lid;
    }

    // Shut, the lid lies on the chest; open, it stands up behind and the dark inside shows.
    private static Sprite? ChestSprite(bool open) => PlaceFurniture.StandingSprite(open ? "girlsroom/chest-open" : "girlsroom/chest-shut", 130, 130, (c, bottom) => open
        ?
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(130f, 16f), Color.Black with { A = 0.18f }) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 108f), new Vector2(126f, 44f), ContentArt.Coral.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(130f, 80f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 74f), new Vector2(110f, 14f), ContentArt.Coral.Darken(0.45f), 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 40f), 9f, ContentArt.Lemon)),
        ]
        :
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(130f, 16f), Color.Black with { A = 0.18f }) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(130f, 80f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(136f, 18f), ContentArt.Coral.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 60f), 9f, ContentArt.Lemon)),
        ]);
}
