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

/// <summary>A party rattle on the floor by the toddler: spun bending down to it, the toddler laughs, or cries.</summary>
public static class RoomGrager
{
    public const string GRAGER = "Grager";
    public const string SCENE_GUID = "6c8e0a2d-4f5b-4c7e-9a9d-3b5f7d9e1a5b";
    public const float X = 5.9f;
    public const float FLOOR_DEPTH = 0.5f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var obj = new SceneObject(GRAGER);
        obj.Transform.Position = new Vector3(X, groundTop - FLOOR_DEPTH, 0f);
        obj.AddComponent<SpriteView>()!.Sprite = GragerSprite();
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.45f, offset = new Vector2(0f, 0.225f) };
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(SCENE_GUID);
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        obj.AddComponent<LevelCAGragersItemHandler>();
    }

    private static Sprite? GragerSprite() => PlaceFurniture.StandingSprite("toys/grager", 34, 48, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 22f), 4f, ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 34f), new Vector2(22f, 20f), ContentArt.Lemon, 4f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 6f, bottom - 34f), 4f, ContentArt.Berry)),
    ]);
}
