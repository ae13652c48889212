using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>A bath bomb beside the bath: let go in the bath's water, it fizzes away in a puff.</summary>
public static class RoomShowerBomb
{
    public const string WATER_GUID = "8b3f5e21-0d6a-4c97-a4e2-7f1b9c3d5a08";
    public const string BOMB_GUID = "d06a2c9e-5b81-4f3d-9e47-2c8a1f6b0d53";
    public const float BOMB_X = BathAndStove.BATH_X - 1.3f;

    /// <summary>Fills <paramref name="bath"/> with water that takes things, and lays the bomb on the ground beside it.</summary>
    public static void Build(SceneObject bath, float groundTop)
    {
        // The tub itself takes only animals: the water is the place things are let go in.
        var water = PlaceFurniture.Area<LevelDropArea>("Bath Water", bath, WATER_GUID, new Vector2(0f, BathAndStove.BATH_HEIGHT - 0.3f), new Vector2(2.4f, PlaceFurniture.AREA_THICKNESS));
        water.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Bathtub];

        var bomb = new SceneObject("Bath Bomb");
        bomb.Transform.Position = new Vector3(BOMB_X, groundTop, 0f);
        bomb.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("room/bath-bomb", 44, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 20f, ContentArt.Lilac)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 7f, bottom - 24f), 3f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 6f, bottom - 14f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        bomb.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        bomb.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.22f, offset = new Vector2(0f, 0.2f) };
        bomb.AddComponent<PDSceneObject>().SetSceneGuid(BOMB_GUID);
        bomb.AddComponent<LevelItem>();
        bomb.AddComponent<LevelShowerBomb>();
    }
}
