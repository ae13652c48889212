using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A pile of snowballs past the grind box, Ren beside it with a frisbee at his feet, and Noa past the water cannons to
/// throw to: a person given a snowball may toss it, bounce it off the face, taste it, or throw it at the nearest other
/// person; given the frisbee, they throw it to the nearest other person.
/// </summary>
public static class ParkSnowballs
{
    public const string PERSON_NAME = "Ren";
    public const string PERSON_GUID = "8f2a6c19-4d7e-4b35-a0c8-5e1b9d3f7a62";
    public const int PERSON_ID = 250_611;
    public const float PERSON_X = 46.1f;
    public const float PILE_X = 44.6f;
    public const float FRISBEE_X = 47.4f;
    public const string FRIEND_NAME = "Noa";
    public const string FRIEND_GUID = "b7d40e2a-9c15-4f63-8a0e-2d6f1b9c5e48";
    public const int FRIEND_ID = 250_612;

    /// <summary>Past the water cannons, a frisbee's throw from Ren.</summary>
    public const float FRIEND_X = 52.8f;
    public const string FRISBEE_GUID = "4e9b2d71-6a3c-4f08-b5e1-8c7d0a2f9b36";
    public const float SIZE = 0.62f;

    /// <summary>The snowballs, bottom row first, with their saved identities.</summary>
    public static readonly (string Name, string Guid, Vector2 Offset)[] Balls =
    [
        ("Snowball 1", "b41e7c2a-9d35-4f68-8a1c-3e6b0d9f2c57", new Vector2(-SIZE / 2f, 0f)),
        ("Snowball 2", "c52f8d3b-0e46-4079-9b2d-4f7c1e0a3d68", new Vector2(SIZE / 2f, 0f)),
        ("Snowball 3", "d6309e4c-1f57-418a-8c3e-5a8d2f1b4e79", new Vector2(0f, SIZE * 0.8f)),
    ];

    /// <summary>The throw's bounce off the face.</summary>
    public static readonly string[] Sounds = [LevelCASnowBallItemHandler.BOUNCE_SOUND];

    public static void Build(float groundTop)
    {
        var sprite = Sprite();

        // Built as one: the person's parts start once it is dressed at its size.
        using var build = Objects.BeginBuild();
        foreach (var (name, guid, offset) in Balls)
        {
            Ball(name, guid, new Vector2(PILE_X, groundTop) + offset, sprite);
        }

        // A frisbee by Ren, to throw to the people about.
        ModernHouse.ThrowToys.Frisbee(new Vector2(FRISBEE_X, groundTop), FRISBEE_GUID).AddComponent<PDNewSceneItem>();
        Person(PERSON_NAME, PERSON_GUID, PERSON_ID, PERSON_X, ContentArt.Ink, ContentArt.Sky, groundTop);
        Person(FRIEND_NAME, FRIEND_GUID, FRIEND_ID, FRIEND_X, ContentArt.Lemon, Color.White, groundTop);
    }

    /// <summary>A person standing in the park, in the given hair and shirt colours, new to parks saved before.</summary>
    internal static void Person(string name, string guid, int id, float x, Color hair, Color shirt, float groundTop)
    {
        if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop)) is { } person)
        {
            // New in a park that players may have saved before: kept, not taken for something the player removed.
            person.SceneObject.AddComponent<PDNewSceneItem>();
            var look = person.SceneObject.AddComponent<PlacePersonLook>();
            look.Hair = hair;
            look.Shirt = shirt;
        }
    }

    private static void Ball(string name, string guid, Vector2 position, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = SIZE / 2f, offset = new Vector2(0f, SIZE / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<PDNewSceneItem>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        obj.AddComponent<LevelCASnowBallItemHandler>();
    }

    private static Sprite? Sprite()
    {
        var pixels = (int)(SIZE * ContentArt.PIXELS_PER_UNIT);
        return PlaceFurniture.StandingSprite("park/snowball", pixels, pixels, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - pixels / 2f), pixels / 2f - 1f, ContentArt.Cream.Lighten(0.5f))) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - pixels / 6f, bottom - pixels * 0.65f), pixels / 8f, Engine.Color.White) with { OutlineWidth = 0f },
        ]);
    }
}
