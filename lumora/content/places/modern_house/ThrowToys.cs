using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>A ball for the room's dog and a frisbee for the people (the park has one too): a person holding one can throw it.</summary>
public static class ThrowToys
{
    public const string BALL_GUID = "7a3d9e21-4b8c-4f56-a1e7-2c9f5b8d3e04";
    public const string FRISBEE_GUID = "d5c8b2f7-1e4a-4c93-8b6d-0f3a7e2c9b15";
    public const float BALL_X = 0.9f;
    public const float FRISBEE_X = 1.8f;

    public static void BuildRoom(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Toy("Pet Ball", new Vector2(BALL_X, groundTop), BallSprite(), 0.6f, 0.6f, BALL_GUID).AddComponent<LevelCADogBallHandler>();
        Frisbee(new Vector2(FRISBEE_X, groundTop), FRISBEE_GUID);
    }

    /// <summary>A frisbee lying at <paramref name="position"/>: a person holding it throws it to the nearest other person.</summary>
    public static SceneObject Frisbee(Vector2 position, string sceneGuid)
    {
        var frisbee = Toy("Frisbee", position, FrisbeeSprite(), 0.9f, 0.4f, sceneGuid);
        frisbee.AddComponent<LevelCAFrisbeeItemHandler>();
        return frisbee;
    }

    private static SceneObject Toy(string name, Vector2 position, Sprite? sprite, float width, float height, string sceneGuid)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    private static Sprite? BallSprite() => PlaceFurniture.StandingSprite("toys/pet-ball", 62, 62, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 30f, ContentArt.Leaf)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 41f), new Vector2(c.X + 22f, bottom - 19f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    private static Sprite? FrisbeeSprite() => PlaceFurniture.StandingSprite("toys/frisbee", 86, 42, (c, bottom) =>
    [
        // Tipped up towards the eye, so its round top reads as a disc and not a stick.
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(84f, 30f), ContentArt.Berry.Darken(0.15f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(84f, 34f), ContentArt.Berry)),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 25f), new Vector2(46f, 16f), ContentArt.Berry.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);
}
