/*
 * Builds the stage from scene objects: a platform, three sceneries stacked in the same place, a
 * rope for each, a curtain and two actors. A scenery and its rope are linked by nothing but the
 * theme value both carry, so the loop in Build hands the same one to each. The actors come last,
 * because they are hung under the floor that the scenery loop gives back and so share that
 * scenery's visibility. Pictures are drawn in pixels, 100 to a unit, with y growing downwards,
 * while scene positions are in units with y growing upwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The stage: a wooden platform with three sceneries (music, fantasy, pirates) of which one shows, each with a floor of
/// its own; a curtain in front; three ropes on the right to choose the scenery; two actors on the music scenery, one
/// and a stool to sit on.
/// </summary>
public static class TalentShowStage
{
    public const string CURTAIN_SKELETON = "Skeletons/StageCurtain/StageCurtain";
    /// <summary>
    /// Height of the boards above the ground. The star spots add it to the ground level as well, so
    /// a change here lifts them along with the stage.
    /// </summary>
    public const float STAGE_HEIGHT = 0.8f;
    public const float STAGE_WIDTH = 9.4f;
    /// <summary>
    /// Half a unit short of the platform at either end: centred on -1.5, the floor runs from -5.7
    /// to 2.7 and the platform from -6.2 to 3.2.
    /// </summary>
    public const float FLOOR_WIDTH = 8.4f;
    public const float STAGE_X = -1.5f;
    /// <summary>
    /// Puts the first rope at 3.8, which is 0.6 past the platform's right edge; the others follow
    /// at 4.5 and 5.2.
    /// </summary>
    public const float ROPES_X = STAGE_X + 5.3f;
    public const float ROPE_SPACING = 0.7f;
    public const float ROPE_Y = 2.4f;
    /// <summary>
    /// Measured from the stage's centre, not in the world: the stool stands at -1.5 + 2.2 = 0.7.
    /// </summary>
    public const float STOOL_X = 2.2f;
    public const int FIRST_ID = 2101;
    public const int SECOND_ID = 2102;
    public const string FIRST_GUID = "d9bf4be4-b0b1-4ede-b1cf-fe6b4b937b10";
    public const string SECOND_GUID = "802dfe51-2897-4ec3-82bf-db5e7b731fa2";
    public const string CURTAIN_GUID = "f61cb2ce-5217-4ef3-a56c-fae8f9f9dc22";
    public const string STOOL_GUID = "da9f532a-02db-455c-926c-384a8deb2632";

    /// <summary>
    /// Drawing orders from back to front: backdrop -20, platform -10, stool 0, curtain 30, ropes
    /// 31. What the closed curtain is to cover needs an order below 30.
    /// </summary>
    private const int BACKDROP_ORDER = -20;
    private const int PLATFORM_ORDER = -10;
    private const int CURTAIN_ORDER = 30;
    private const int ROPE_ORDER = 31;

    // Each scenery's theme, name, backdrop colour and guids (scenery, floor, rope).
    private static readonly (StageThemeType Theme, string Name, Color Color, string SceneryGuid, string FloorGuid, string RopeGuid)[] s_sceneries =
    [
        (StageThemeType.Music, "Music", ContentArt.Lilac, "9deb4963-17cd-499a-b7e8-73e4ef15ea1a", "3d382fe7-1734-48de-9a28-f52df7ec8279", "4d586666-d634-4a42-a757-9ec9903b5f5e"),
        (StageThemeType.Fantasy, "Fantasy", ContentArt.Sky, "12f7347d-5c60-4d0e-b190-5d3003ba05ee", "98a14e7a-c27b-463c-96a2-20535a407c5e", "1f143774-e0dc-48c6-808e-2848fc16916b"),
        (StageThemeType.Pirtes, "Pirates", ContentArt.Teal, "6e2196d7-3b2c-4f4f-a2b6-2afa952c0630", "ba0993c8-29f0-4d3b-8fe1-b19677ea1d91", "e0a9d175-b1ad-42c3-908f-3468b9e69621"),
    ];

    /// <summary>
    /// Scenery, curtain and actors take their height from groundTop, while the ropes hang at the
    /// fixed world height ROPE_Y.
    /// </summary>
    public static void Build(float groundTop)
    {
        var top = groundTop + STAGE_HEIGHT;
        var stage = new SceneObject("Stage");
        // The stage's origin lies on the boards, not on the ground, so a child at local y 0 stands
        // on the stage.
        stage.Transform.Position = new Vector3(STAGE_X, top, 0f);
        stage.AddComponent<LevelEntity>();
        var platform = new SceneObject("Stage Platform", stage.Transform);
        var view = platform.AddComponent<SpriteView>();
        view.Sprite = PlatformSprite();
        view.SortingOrder = PLATFORM_ORDER;
        // The sprite is placed by its middle, so moving it down by half its height (0.4 of 0.8)
        // brings its top edge level with the boards.
        platform.Transform.LocalPosition = new Vector3(0f, -STAGE_HEIGHT / 2f, 0f);

        LevelCharactersOnlyDropArea? musicFloor = null;
        for (var i = 0; i < s_sceneries.Length; i++)
        {
            var (theme, name, color, sceneryGuid, floorGuid, ropeGuid) = s_sceneries[i];
            var floor = Scenery(stage, theme, name, color, sceneryGuid, floorGuid);
            // Keeps the first floor and passes over the later ones, so the Music entry has to stay
            // first in s_sceneries; otherwise the actors would be hung in a scenery that starts
            // hidden.
            musicFloor ??= floor;
            Rope(theme, color, new Vector2(ROPES_X + i * ROPE_SPACING, ROPE_Y), ropeGuid);
        }

        Curtain(top);
        // The floor can't be null here: the table has entries, so the loop has run and set it.
        Actors(musicFloor!, top);
    }

    /// <summary>
    /// Makes the scenery a parent of its backdrop and floor, so that its active state shows or
    /// hides both, along with whoever is a child of the floor. Returns the floor for Build to put
    /// the actors on.
    /// </summary>
    private static LevelCharactersOnlyDropArea Scenery(SceneObject stage, StageThemeType theme, string name, Color color, string sceneryGuid, string floorGuid)
    {
        var scenery = new SceneObject(name + " Scenery", stage.Transform);
        scenery.AddComponent<PDSceneObject>().SetSceneGuid(sceneryGuid);
        var backdrop = new SceneObject(name + " Backdrop", scenery.Transform);
        // The backdrop is 4.4 high, so with its middle at 2.3 it reaches from 0.1 to 4.5 above the
        // boards.
        backdrop.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        var view = backdrop.AddComponent<SpriteView>();
        view.Sprite = BackdropSprite(theme, name, color);
        view.SortingOrder = BACKDROP_ORDER;

        var floorObject = new SceneObject(name + " Floor", scenery.Transform);
        floorObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = FLOOR_WIDTH, height = 0.1f };
        floorObject.AddComponent<PDSceneObject>().SetSceneGuid(floorGuid);
        var floor = floorObject.AddComponent<LevelCharactersOnlyDropArea>();
        var sceneryTheme = scenery.AddComponent<LevelStageTheme>();
        sceneryTheme._stageTriggerType = theme;
        sceneryTheme._charactersOnlyDropArea = floor;
        // This flag also decides the object's active state below, so the theme component and what
        // is seen agree from the start. To open on another scenery, move its entry to the front of
        // the table too, since the actors follow the first entry.
        sceneryTheme._isOn = theme == StageThemeType.Music;
        if (theme == StageThemeType.Music)
        {
            Stool(scenery);
        }

        scenery.SetActive(sceneryTheme._isOn);
        return floor;
    }

    // A stool on the music scenery: an actor sits on it, and goes with the scenery unless moved to the next floor.
    private static void Stool(SceneObject scenery)
    {
        var sprite = PlaceFurniture.StandingSprite("talentshow/stool", 90, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 40f), new Vector2(12f, 80f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 40f), new Vector2(12f, 80f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(90f, 18f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        ]);
        var stool = new SceneObject("Stage Stool", scenery.Transform);
        stool.Transform.LocalPosition = new Vector3(STOOL_X, 0f, 0f);
        stool.AddComponent<SpriteView>().Sprite = sprite;
        stool.AddComponent<TrovSortingGroup>().SortingOrder = 0;
        stool.AddComponent<LevelEntity>();
        // Centred just above the middle of the drawn seat, which is 82 pixels or 0.82 up, and as
        // wide as the seat at 0.9. A stool of another height needs both the picture and this
        // offset changed.
        PlaceFurniture.Area<LevelSitArea>("Stage Stool Seat", stool, STOOL_GUID, new Vector2(0f, 0.85f), new Vector2(0.9f, 0.5f));
    }

    private static void Rope(StageThemeType theme, Color color, Vector2 position, string guid)
    {
        var rope = new SceneObject($"{theme} Rope");
        rope.Transform.Position = new Vector3(position, 0f);
        var view = rope.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite($"talentshow/rope-{theme}", 50, 420, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, 30f), new Vector2(10f, 360f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 165f), 22f, color), ContentArt.LARGE_OUTLINE),
        ]);
        view.SortingOrder = ROPE_ORDER;
        // Covers the lower part of the rope, from 0.5 to 2.1 below its middle, which is 1.9 down
        // to 0.3 in the world. The coloured knob, 1.65 below the middle, falls inside it.
        rope.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 1.6f, offset = new Vector2(0f, -1.3f) };
        rope.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        rope.AddComponent<LevelStageTrigger>()._stageTriggerType = theme;
    }

    // The curtain's skeleton draws both halves; it starts open, its open look a marker only.
    private static void Curtain(float top)
    {
        var curtain = new SceneObject("Stage Curtain");
        curtain.Transform.Position = new Vector3(STAGE_X, top, 0f);
        // A strip from 4.2 to 5.0 above the boards, as wide as the platform. Kept this high, it
        // doesn't lie over the actors and the floor.
        curtain.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = STAGE_WIDTH, height = 0.8f, offset = new Vector2(0f, 4.6f) };
        curtain.AddComponent<PDSceneObject>().SetSceneGuid(CURTAIN_GUID);
        var player = curtain.AddComponent<RigPlayer>();
        // The open pose has to agree with the markers below, where the closed one is inactive. A
        // curtain that starts shut would need both changed.
        player.InitialAnimation = LevelSpineDoor.OPEN_IDLE_ANIMATION;
        player.InitialLoop = false;
        player.Data = Resources.Load<RigData>(CURTAIN_SKELETON);
        curtain.AddComponent<RigMeshView>().SortingOrder = CURTAIN_ORDER;
        var opened = new SceneObject("Stage Curtain Open", curtain.Transform);
        var closed = new SceneObject("Stage Curtain Closed", curtain.Transform);
        closed.SetActive(false);
        var door = curtain.AddComponent<LevelStageCurtain>();
        door._skeletonAnimation = player;
        door._opened = opened;
        door._closed = closed;
    }

    private static void Actors(LevelCharactersOnlyDropArea floor, float top)
    {
        // The last value is an offset from the stage's centre, giving -3.5 and -1.1 in the world.
        foreach (var (name, guid, id, x) in new[] { ("Ayla", FIRST_GUID, FIRST_ID, -2f), ("Rami", SECOND_GUID, SECOND_ID, 0.4f) })
        {
            // Person can give null, and then that actor is simply left out. As a child of the
            // floor, an actor is hidden together with the music scenery.
            PlacePeople.Person(name, guid, id, new Vector2(STAGE_X + x, top))?.Transform.SetParent(floor.Transform);
        }
    }

    private static Sprite? PlatformSprite() => ContentArt.Sprite("talentshow/platform", (int)(STAGE_WIDTH * 100f), (int)(STAGE_HEIGHT * 100f), c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(STAGE_WIDTH * 100f, STAGE_HEIGHT * 100f), ContentArt.Cocoa.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c - new Vector2(0f, 30f), new Vector2(STAGE_WIDTH * 100f - 20f, 10f), ContentArt.Lemon, 4f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Lays down the board first and the theme's shapes over it in list order, so a later shape
    /// covers an earlier one. Offsets run from the middle of the 860 by 440 picture, negative y
    /// being above it.
    /// </summary>
    private static Sprite? BackdropSprite(StageThemeType theme, string name, Color color) => ContentArt.Sprite($"talentshow/backdrop-{name}", 860, 440, c =>
    {
        var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(860f, 440f), color.Lighten(0.35f), 24f), ContentArt.LARGE_OUTLINE) };
        switch (theme)
        {
            case StageThemeType.Fantasy:
                // A castle under the moon.
                shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(280f, -130f), 50f, ContentArt.Lemon)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-120f, 80f), new Vector2(260f, 200f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-260f, 30f), new Vector2(70f, 300f), ContentArt.Lilac.Darken(0.1f)), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(20f, 30f), new Vector2(70f, 300f), ContentArt.Lilac.Darken(0.1f)), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-120f, 130f), new Vector2(70f, 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE));
                break;
            case StageThemeType.Pirtes:
                // A ship on the waves and a palm.
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 170f), new Vector2(840f, 90f), ContentArt.Sky), ContentArt.LARGE_OUTLINE));
                // Added after the sea so that it is drawn over it: the hull spans 70 to 150 and
                // the water starts at 125. The mast ends at 80, inside the hull, and so leaves no
                // gap.
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-100f, 110f), new Vector2(320f, 80f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-100f, -20f), new Vector2(14f, 200f), ContentArt.Cocoa.Darken(0.2f))));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-60f, -40f), new Vector2(120f, 130f), ContentArt.Cream), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(280f, 40f), new Vector2(24f, 220f), ContentArt.Sand.Darken(0.2f))));
                shapes.Add(ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(280f, -80f), new Vector2(200f, 60f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE));
                break;
            // Music lands here, as would a theme that has no case of its own.
            default:
                // Notes and two loudspeakers.
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-330f, 90f), new Vector2(110f, 200f), ContentArt.Ink), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(-330f, 120f), 38f, ContentArt.Slate)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(330f, 90f), new Vector2(110f, 200f), ContentArt.Ink), ContentArt.LARGE_OUTLINE));
                shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(330f, 120f), 38f, ContentArt.Slate)));
                // Each note is a head and a stem 22 to its right that rises 100 from the head's
                // middle, so the two have to be moved together.
                shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(-90f, -80f), 26f, ContentArt.Berry)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-68f, -130f), new Vector2(10f, 100f), ContentArt.Berry)));
                shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(60f, -110f), 26f, ContentArt.Lemon)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(82f, -160f), new Vector2(10f, 100f), ContentArt.Lemon)));
                break;
        }

        return shapes;
    });
}
