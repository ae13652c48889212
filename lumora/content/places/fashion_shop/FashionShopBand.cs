using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The café's band: a conductor's stand where a person let go conducts slowly or fast, and the guests on the café's
/// stools clap along to it; a drum kit whose drummer drums along too while holding the sticks lying on its bass drum.
/// </summary>
public static class FashionShopBand
{
    public const string STAND = "Conductor Stand";
    public const string STAND_GUID = "a1c3e5f7-2b4d-4f6a-8c0e-1b3d5f7a9c21";
    public const string DRUM_SEAT = "Drum Seat";
    public const string DRUM_SEAT_GUID = "b2d4f6a8-3c5e-4a7b-9d1f-2c4e6a8b0d32";
    public const string STICKS = "Drum Sticks";
    public const string STICKS_GUID = "c3e5a7b9-4d6f-4b8c-8e2a-3d5f7b9c1e43";
    public const string STICKS_LABEL = "Drum_Sticks";
    public const string KIT_TOP = "Drum Kit Top";
    public const string KIT_TOP_GUID = "d4f6b8c0-5e7a-4c9d-9f3b-4e6a8c0d2f54";

    public const string CONDUCTOR_FOLDER = "Conductor";
    public const string BAND_FOLDER = "Cafe_Band";
    public const string DRUMS_FOLDER = "Drum_Kit";

    /// <summary>The cue words: a conducting animation and the musicians' animations share one.</summary>
    public static readonly string[] Cues = ["Slow", "Fast"];

    public const float STAND_X = 9.1f;
    public const float DRUMS_X = 7.6f;
    public const float STAND_HEIGHT = 0.3f;

    // The sticks rest on the bass drum, on the kit's far side from the stand. Lying on an area, they never stand in the
    // way of a person let go on the stand, wherever the café's random guests sit beside it.
    public const float KIT_TOP_X = -0.3f;
    private const float KIT_TOP_HEIGHT = 0.66f;
    private const float KIT_TOP_WIDTH = 0.6f;

    private const float STAND_WIDTH = 1.4f;
    private const float DRUM_SEAT_HEIGHT = 0.7f;
    private const float STAND_TAKES_WIDTH = 2.4f;
    private const int STICKS_WIDTH = 64;
    private const int STICKS_HEIGHT = 40;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var stand = PlaceFurniture.Furniture(STAND, new Vector2(STAND_X, groundTop), StandSprite());
        // One conductor at a time; a person's feet stand wider than the podium, so it takes one wider than itself.
        var top = PlaceFurniture.Area<LevelSingleItemCharactersOnlyDropArea>(STAND + " Top", stand, STAND_GUID, new Vector2(0f, STAND_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(STAND_WIDTH, PlaceFurniture.AREA_THICKNESS));
        top.MaxItemsWidth = STAND_TAKES_WIDTH;
        var conductor = top.SceneObject.AddComponent<LevelCAConductorDropAreaHandler>()!;
        conductor._caData = Data("CafeConductor", CONDUCTOR_FOLDER, [new("Conducting_Slow", 1), new("Conducting_Fast", 1)], standing: true);
        conductor._animationNames = [.. Cues];
        top.SceneObject.AddComponent<StageDances>();

        // The guests sit at the café's stools, which know the band's animations.
        for (var i = 1; i <= FashionShopCafe.Points.Count(p => p.IsSeat); i++)
        {
            if (Objects.Find($"Cafe Seat {i}") is { } seat)
            {
                seat.AddComponent<LevelCADropAreaHandlerWithSearchWithData>()!._caData = Data("CafeBand", BAND_FOLDER, [new("Clapping_Slow", 0), new("Clapping_Fast", 0)]);
            }
        }

        var kit = PlaceFurniture.Furniture("Drum Kit", new Vector2(DRUMS_X, groundTop), DrumKitSprite());
        var drumSeat = PlaceFurniture.Area<LevelSitArea>(DRUM_SEAT, kit, DRUM_SEAT_GUID, new Vector2(0.55f, DRUM_SEAT_HEIGHT), new Vector2(0.7f, 0.4f));
        var drums = drumSeat.SceneObject.AddComponent<LevelCADrumsMusicClassroomHandler>()!;
        drums._caData = Data("CafeDrums", DRUMS_FOLDER, [new("Drumming_Slow", 0), new("Drumming_Fast", 0), new("Tapping_With_Hands", 0)]);
        drums._label = STICKS_LABEL;
        drums._withSticksAnimations = ["Drumming"];
        drums._withoutSticksAnimations = ["Tapping"];
        drumSeat.SceneObject.AddComponent<StageDances>();
        var kitTop = PlaceFurniture.Area<LevelSingleItemDropArea>(KIT_TOP, kit, KIT_TOP_GUID, new Vector2(KIT_TOP_X, KIT_TOP_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(KIT_TOP_WIDTH, PlaceFurniture.AREA_THICKNESS));
        Sticks(kitTop.Transform);
    }

    // Seated players keep their seat's pose under the animation; the conductor stands.
    private static LevelCAItemHandlerData Data(string name, string folder, List<LevelCAConfig> configs, bool standing = false) =>
        new() { Name = name, FolderName = folder, CharacterSpineType = SpineType.Character, IsSittingCA = standing, Configs = configs };

    private static void Sticks(Transform kitTop)
    {
        var sticks = new SceneObject(STICKS, kitTop);
        sticks.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        sticks.AddComponent<SpriteView>()!.Sprite = SticksSprite();
        var size = new Vector2(STICKS_WIDTH, STICKS_HEIGHT) / ContentArt.PIXELS_PER_UNIT;
        sticks.AddComponent<CShape>()!.cShapeModel = PlaceFurniture.Box(size.X, size.Y, new Vector2(0f, size.Y / 2f));
        sticks.AddComponent<PDSceneObject>()!.SetSceneGuid(STICKS_GUID);
        sticks.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        sticks.AddComponent<LevelItem>();
        sticks.AddComponent<LevelLabelHandler>()!.Label = STICKS_LABEL;
    }

    // A low podium with a music stand at its front edge.
    private static Sprite? StandSprite() => PlaceFurniture.StandingSprite("cafe/conductor-stand", 150, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(144f, 30f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 58f, bottom - 30f), new Vector2(c.X + 58f, bottom - 118f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 58f, bottom - 128f), new Vector2(40f, 26f), ContentArt.Cream, 4f)),
    ]);

    // The hi-hat stands tall, so the sticks lying on the bass drum stay clear of its cymbal.
    private static Sprite? DrumKitSprite() => PlaceFurniture.StandingSprite("cafe/drum-kit", 150, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 30f, bottom - 34f), new Vector2(70f, 64f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 34f), 16f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 72f), new Vector2(40f, 14f), ContentArt.Coral, 5f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 68f, bottom - 4f), new Vector2(c.X - 68f, bottom - 118f), 3f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 68f, bottom - 120f), new Vector2(40f, 8f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 42f, bottom - 4f), new Vector2(c.X + 42f, bottom - 30f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 34f), new Vector2(36f, 8f), ContentArt.Teal, 3f)),
    ]);

    // Two sticks crossed, bigger than life, with round tips, so a child tells them from a pencil.
    private static Sprite? SticksSprite() => PlaceFurniture.StandingSprite("cafe/drum-sticks", STICKS_WIDTH, STICKS_HEIGHT, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 6f), new Vector2(c.X + 24f, bottom - 32f), 4f, ContentArt.Sand)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 32f), new Vector2(c.X + 24f, bottom - 6f), 4f, ContentArt.Sand)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 25f, bottom - 32f), 5f, ContentArt.Sand.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 25f, bottom - 6f), 5f, ContentArt.Sand.Lighten(0.3f))),
    ]);
}
