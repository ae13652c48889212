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
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.48f, height = 0.64f, offset = new Vector2(0f, 0.32f) };
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(SCENE_GUID);
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        obj.AddComponent<LevelCAGragersItemHandler>();
    }

    private static Sprite? GragerSprite() => PlaceFurniture.StandingSprite("toys/grager", 52, 66, (c, bottom) =>
    [
        // A rattle with a wide clapper box on its handle, so it reads as a noisemaker and not a stick.
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 4f, bottom - 3f), new Vector2(c.X - 4f, bottom - 30f), 6f, ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 46f), new Vector2(44f, 30f), ContentArt.Lemon, 6f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 46f), new Vector2(34f, 6f), ContentArt.Lemon.Darken(0.2f), 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 4f, bottom - 46f), 6f, ContentArt.Berry)),
    ]);
}
