using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A few steps either side of Mira, in front of Tomo and of the baby's bed: a stroller with a seat for the baby, and a
/// twin stroller with a second baby already in one of its two seats; a person given either pushes it.
/// </summary>
public static class RoomStrollers
{
    public const string STROLLER = "Baby Stroller";
    public const string TWIN_STROLLER = "Twin Stroller";
    public const string SECOND_BABY = "Second Baby";
    public const int SECOND_BABY_ID = 259_106;
    public const float STROLLER_X = -1.15f;
    public const float TWIN_STROLLER_X = -7.9f;

    /// <summary>How far in front of the back row of things they stand, clear of the things lying in front.</summary>
    public const float FRONT_DEPTH = 1.4f;
    public const string STROLLER_GUID = "7565eeb7-c173-4f9b-9591-d38460938946";
    public const string STROLLER_SEAT_GUID = "dc037445-f8e1-41c4-9395-b39e332c0a1d";
    public const string TWIN_STROLLER_GUID = "30141ca6-662c-4aa8-b8df-de3b91e1d905";
    public const string LEFT_SEAT_GUID = "894a823d-e55a-4e12-8460-4a5c1b3fb89e";
    public const string RIGHT_SEAT_GUID = "0cb82762-9045-421e-8656-04505139fa4a";
    public const string SECOND_BABY_GUID = "434f2136-a2c4-4fb7-8971-e691859f72dc";
    public const string SECOND_BABY_MOUTH_GUID = "c02596bb-1379-4e98-9d03-02d89e0c4c0e";

    /// <summary>Where a pusher's hands meet the handle, from the stroller's base.</summary>
    public static readonly Vector2 HandlePoint = new(-0.75f, 1.1f);

    private const float SEAT_HEIGHT = 0.75f;
    private const float SEAT_WIDTH = 0.8f;
    private const float SEAT_TAKES_WIDTH = 1.6f;

    public static void Build(float groundTop) =>
        Build(new Vector2(STROLLER_X, groundTop - FRONT_DEPTH), new Vector2(TWIN_STROLLER_X, groundTop - FRONT_DEPTH));

    /// <summary>The two strollers standing at <paramref name="singleAt"/> and <paramref name="twinsAt"/>.</summary>
    public static void Build(Vector2 singleAt, Vector2 twinsAt)
    {
        using var build = Objects.BeginBuild();

        var single = Stroller(STROLLER, STROLLER_GUID, singleAt, 1);
        Seat("Stroller Seat", single, STROLLER_SEAT_GUID, 0.1f);
        var handle = new SceneObject("Handle", single.Transform);
        handle.Transform.LocalPosition = new Vector3(HandlePoint, 0f);
        single.AddComponent<LevelItemInCharacterBoneTransformOverride>()!.Point = handle.Transform;
        single.AddComponent<LevelCABabyStrollerItemHandler>();

        var twin = Stroller(TWIN_STROLLER, TWIN_STROLLER_GUID, twinsAt, 2);
        var handler = twin.AddComponent<LevelCABabyTwinsStrollerItemHandler>()!;
        handler._leftBaby = Seat("Left Seat", twin, LEFT_SEAT_GUID, -0.35f);
        handler._rightBaby = Seat("Right Seat", twin, RIGHT_SEAT_GUID, 0.45f);

        var baby = Beings.Being<BabySpineSkinsManager, LevelBaby>(SECOND_BABY, SpineType.Baby, LevelBabyAnimations.General_Idle, SECOND_BABY_GUID, SECOND_BABY_ID,
            new Vector2(twinsAt.X + 0.45f, twinsAt.Y + SEAT_HEIGHT), new Vector2(1.3f, 2.4f));
        if (baby is not null)
        {
            baby.MouthDropArea = Beings.Mouth(baby, LevelBaby.MOUTH_BONE, 0f, SECOND_BABY_MOUTH_GUID);
            baby.Transform.SetParent(handler._rightBaby.Transform, true);
        }
    }

    // A baby's legs hang over the seat's edge: it takes a baby wider than itself, and one let go anywhere over the stroller.
    private static LevelBabyDropArea Seat(string name, SceneObject stroller, string guid, float x)
    {
        var seat = PlaceFurniture.Area<LevelBabyDropArea>(name, stroller, guid, new Vector2(x, SEAT_HEIGHT), new Vector2(SEAT_WIDTH, 0.4f));
        seat.MaxItemsWidth = SEAT_TAKES_WIDTH;
        seat.LetGoShape = stroller.GetComponent<CShape>();
        return seat;
    }

    // A pram of one or two seats: wheels, a basket body and a hood, with the push bar at the back.
    internal static SceneObject Stroller(string name, string guid, Vector2 position, int seats)
    {
        var width = seats == 1 ? 110 : 160;
        var sprite = PlaceFurniture.StandingSprite("room/" + name.Replace(' ', '-').ToLowerInvariant(), width, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - width / 2f + 8f, bottom - 110f), new Vector2(c.X - width / 2f + 26f, bottom - 50f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 45f), new Vector2(width - 30f, 40f), seats == 1 ? ContentArt.Sky : ContentArt.Leaf, 14f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 6f, bottom - 62f), new(c.X + width / 2f - 6f, bottom - 62f), new(c.X + width / 2f - 10f, bottom - 92f), new(c.X + 20f, bottom - 84f)], (seats == 1 ? ContentArt.Sky : ContentArt.Leaf).Darken(0.15f), 8f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - width / 2f + 30f, bottom - 11f), 10f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + width / 2f - 20f, bottom - 11f), 10f, ContentArt.Ink)),
        ]);
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width / 100f, height = 1.1f, offset = new Vector2(0f, 0.55f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }
}
