using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Trov.Game.Level;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A bath bomb by the bath: let go over the tub it fizzes away in a puff. The tub itself takes only animals, so the
/// bomb lands on the water, which takes nothing else.
/// </summary>
public static class RoomBathBomb
{
    public const string BOMB_NAME = "Bath Bomb";
    public const string WATER_NAME = "Bath Water";
    public const float BOMB_X = BathAndStove.BATH_X - 1.8f;

    private const string BOMB_GUID = "7d3a9f1c-4e6b-4b28-9c05-e1a8d6f3b742";
    private const string WATER_GUID = "2f6c8e4a-9b1d-4d73-a6e2-5c9f1b7d3a86";
    private const string BOMB_PREFAB_GUID = "9e4b2d7a-3c1f-4a68-b8d5-6f2a1c9e7b34";

    /// <summary>The water inside <paramref name="bath"/> and the bomb on the floor beside it.</summary>
    public static void Build(SceneObject bath, Vector2 waterCenter, float waterWidth, float groundTop)
    {
        var water = PlaceFurniture.Area<LevelDropArea>(WATER_NAME, bath, WATER_GUID, waterCenter, new Vector2(waterWidth, PlaceFurniture.AREA_THICKNESS));
        water.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Bathtub];
        water.CanConsumeItemAction += (LevelItem item, ref bool canConsume) => canConsume &= item.GetComponent<LevelShowerBomb>() is not null;

        var bomb = Beings.Thing(BOMB_NAME, BOMB_GUID, new Vector2(BOMB_X, groundTop), 62, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 29f, ContentArt.Lilac)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 27f, bottom - 31f), new Vector2(c.X + 27f, bottom - 31f), 2f, ContentArt.Lilac.Darken(0.25f)) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 11f, bottom - 40f), 4.5f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 8f, bottom - 20f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 12f, bottom - 43f), 3.5f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 12f, bottom - 18f), 3.5f, ContentArt.Teal) with { OutlineWidth = 0f },
        ]);
        bomb.SceneObject.AddComponent<LevelShowerBomb>();
        Beings.StaysGoneWhenUsedUp(bomb, BOMB_PREFAB_GUID);
        bomb.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
    }
}
