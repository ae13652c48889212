using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>Blobs of goo on the room's floor, each in a colour of its own, for a food fight between the people.</summary>
public static class RoomGoo
{
    public const string GOO = "Goo";
    public const float FIRST_X = 6.2f;
    public const float SPACING = 0.7f;
    public const float FLOOR_DEPTH = 1.1f;

    public static readonly string[] SceneGuids =
    [
        "3f5b7d9a-1c2e-4f4b-8d6a-0e2c4a6b8d28",
        "4a6c8e0b-2d3f-4a5c-9e7b-1f3d5b7c9e39",
        "5b7d9f1c-3e4a-4b6d-8f8c-2a4e6c8d0f4a",
    ];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // The room's goo is drawn big enough to spot on the floor; the cafeteria's keeps its own smaller pictures.
        var stages = new Sprite?[] { GooSprite("room-lump", 60f, 38f), GooSprite("room-flying", 42f, 42f), GooSprite("room-splat", 72f, 24f) };
        for (var i = 0; i < SceneGuids.Length; i++)
        {
            var obj = new SceneObject($"{GOO} {i + 1}");
            obj.Transform.Position = new Vector3(FIRST_X + i * SPACING, groundTop - FLOOR_DEPTH, 0f);
            var view = obj.AddComponent<SpriteView>()!;
            view.Sprite = stages[0];
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.64f, height = 0.42f, offset = new Vector2(0f, 0.21f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(SceneGuids[i]);
            obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            obj.AddComponent<LevelItem>();
            var goo = obj.AddComponent<LevelCAGooFoodFightItemHandler>()!;
            goo._spriteRenderer = view;
            goo._gooStages = stages;
        }
    }

    // Drawn white, so that the goo's own colour tints it.
    internal static Sprite? GooSprite(string key, float width, float height) => PlaceFurniture.StandingSprite("goo/" + key, (int)width + 4, (int)height + 4, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), Color.White)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - width / 5f, bottom - height * 0.65f), height / 5f, Color.White)),
    ]);
}
