using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// On the girls' floor by the desk: an alarm clock that ticks, rings and stops on taps, and a folding chair that a
/// tap folds flat (letting go of whoever sits on it) and opens again.
/// </summary>
public static class GirlsRoomFoldingAndClock
{
    public const string ALARM_CLOCK_GUID = "3e9a1c57-8b24-4f06-9d13-a7c52e0b8f41";
    public const string FOLDING_CHAIR_GUID = "c81f5e20-4a96-4b3d-8e07-52d9b1a6c3f8";
    public const string FOLDING_SEAT_GUID = "6b0d2f94-1e73-4c58-a9b2-0f8e4d61c7a5";
    public const string FOLDING_SURFACE_GUID = "f27c8a13-5d40-4e9b-b6f1-3a0e92d5c846";
    public const float ALARM_CLOCK_X = 8.35f;
    public const float FOLDING_CHAIR_X = 3.3f;
    public const float FRONT_DEPTH = 0.7f;

    private const float LEGS_WIDTH = 0.7f;
    private const float LEGS_HEIGHT = 0.55f;

    // A girl let go by the folding stands clear of the folded frame and its legs, where a child still sees and taps them.
    private const float RELEASED_SITTER_STEP = 1f;

    /// <summary>Builds them into the room being built, standing on its floor at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        AlarmClock(new Vector2(ALARM_CLOCK_X, groundTop));
        FoldingChair(new Vector2(FOLDING_CHAIR_X, groundTop - FRONT_DEPTH));
    }

    private static void AlarmClock(Vector2 position)
    {
        var obj = new SceneObject("Alarm Clock");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("girlsroom/alarm-clock", 80, 92, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 10f), new Vector2(c.X - 28f, bottom), 4f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 10f), new Vector2(c.X + 28f, bottom), 4f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 74f), 12f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 74f), 12f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 40f), 32f, ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 40f), 23f, ContentArt.Cream)),
            VectorShape.Capsule(new Vector2(c.X, bottom - 40f), new Vector2(c.X, bottom - 56f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X, bottom - 40f), new Vector2(c.X + 12f, bottom - 40f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        obj.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.92f, offset = new Vector2(0f, 0.46f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(ALARM_CLOCK_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        // The hammer stands up from behind the clock between its bells, swinging about the clock's middle so that
        // its head, knocking on the bells, shows from across the room while it rings.
        var hammer = new SceneObject("Alarm Clock Hammer", obj.Transform);
        hammer.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        var hammerView = new SceneObject("Alarm Clock Hammer Head", hammer.Transform);
        hammerView.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        hammerView.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("girlsroom/alarm-hammer", 18, 50, c =>
        [
            VectorShape.Capsule(c + new Vector2(0f, 20f), c + new Vector2(0f, -16f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -18f), 7f, ContentArt.Slate)),
        ], margin: 2);
        hammerView.GetComponent<SpriteView>()!.SortingOrder = -1;

        var clock = obj.AddComponent<LevelAlarmClock>();
        clock._handle = hammer.Transform;
        clock._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    private static void FoldingChair(Vector2 position)
    {
        var obj = new SceneObject("Folding Chair");
        obj.Transform.Position = new Vector3(position, 0f);
        var unfolded = ChairSprite(isFolded: false);
        obj.AddComponent<SpriteView>().Sprite = unfolded;
        obj.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 1.5f, offset = new Vector2(0f, 0.75f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FOLDING_CHAIR_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var seat = PlaceFurniture.Area<LevelSitArea>("Folding Chair Seat", obj, FOLDING_SEAT_GUID, new Vector2(0f, 0.75f), new Vector2(0.9f, 0.4f));
        var surface = PlaceFurniture.Area<LevelDropArea>("Folding Chair Surface", obj, FOLDING_SURFACE_GUID, new Vector2(0f, 0.7f), new Vector2(0.8f, 0.1f));

        // Whoever sits on the chair hides all of it but its crossed legs: a tap there reaches the chair, in front of the sitter.
        var legs = new SceneObject("Folding Chair Legs", obj.Transform);
        legs.Transform.LocalPosition = new Vector3(0f, LEGS_HEIGHT / 2f, 0f);
        legs.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = LEGS_WIDTH, height = LEGS_HEIGHT };
        legs.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.WithCharacterParent;

        var chair = obj.AddComponent<LevelFoldableChair>();
        chair._unfoldedSprite = unfolded;
        chair._foldedSprite = ChairSprite(isFolded: true);
        chair._restArea = seat;
        chair._dropArea = surface;
        chair._unfoldedAreas = [seat, surface];
        chair._openSoundName = PropSounds.UNFOLD;
        chair._closeSoundName = PropSounds.FOLD;
        chair._releasedSitterStep = RELEASED_SITTER_STEP;
    }

    // Open it stands on crossed legs under a seat and a back; folded it is a flat frame leaning upright.
    private static Sprite? ChairSprite(bool isFolded) => PlaceFurniture.StandingSprite(isFolded ? "girlsroom/folding-chair-folded" : "girlsroom/folding-chair", 90, 150, (c, bottom) => isFolded
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(34f, 140f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(22f, 40f), ContentArt.Lilac.Lighten(0.25f), 6f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(22f, 30f), ContentArt.Lilac.Darken(0.2f), 6f) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, bottom - 2f), new Vector2(c.X + 30f, bottom - 72f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 34f, bottom - 2f), new Vector2(c.X - 30f, bottom - 72f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 72f), new Vector2(c.X - 30f, bottom - 146f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 24f, bottom - 120f), new Vector2(20f, 48f), ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 76f), new Vector2(88f, 14f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
}
