/*
 * Builds four fixtures in a row towards the right end of the shop: three drawn from vector shapes
 * and a door drawn by a loaded skeleton. Build is the way in; it widens the room, then gives each
 * private method a point on the ground line to build from. What a fixture does comes from the
 * components put on it, and the class keeps no state of its own. The mirror spot and its sparkles
 * hold no reference to each other: one announces a label and the other listens for it. The hat
 * stand and the mirror both read one skin constant, which ties the hat given out to the sparkles.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A hat corner past the catwalk: a hat stand that hands out a sun hat on a tap (three at most, the oldest going back),
/// a hat shelf that keeps what is put on it upright, a mirror with a hat on its sign that only people in a hat may
/// stand before, turned to face it, and that sparkles for anyone in the sun hat, and the back door to the house next
/// door, which swings open the first time it comes into view.
/// </summary>
public static class FashionShopHatCorner
{
    /// <summary>
    /// Has to lie beyond the last fixture: the door's shape is 1.9 wide around 54.4, so even at
    /// full size it ends at 55.35, inside 56.
    /// </summary>
    public const float ROOM_RIGHT_EDGE = 56f;
    /// <summary>
    /// The X values are centres, spaced to keep the drawings apart. At 100 pixels to a unit the
    /// stand covers 47.3 to 48.5, the shelf 48.85 to 50.35 and the mirror 51.05 to 52.55, so check
    /// the neighbours when moving one.
    /// </summary>
    public const float STAND_X = 47.9f;
    public const float SHELF_X = 49.6f;
    public const float SHELF_HEIGHT = 1.9f;
    public const float MIRROR_X = 51.8f;
    public const float BACK_DOOR_X = 54.4f;
    public const int MAX_HATS = 3;
    public const int BACK_DOOR_ID = 17;
    public const string STAND_GUID = "0c6e2a94-7b1d-4f38-a5e9-3d8f1b6c2e07";
    /// <summary>
    /// Belongs to the drop area on the shelf, not to the board; the mirror's GUID likewise goes to
    /// the spot before the glass.
    /// </summary>
    public const string SHELF_GUID = "8e3b5d17-2a9c-4e60-b4f1-7c0d9a2e5b38";
    public const string MIRROR_SPOT_GUID = "5d1f8a3c-6e2b-4a97-8c04-b9e7d2f1a365";
    public const string BACK_DOOR_GUID = "a9f2c6e1-3b7d-4c58-9e0a-1d4b8f6c2e93";

    /// <summary>What the mirror takes: someone in one of the shop's hats, skin names with '_' for '/'.</summary>
    public static readonly string[] HatSkins = ["Hat_A_1", "Hat_A_240"];

    /// <summary>The label the mirror spot announces while someone in the sun hat stands there.</summary>
    public const string SUN_HAT_SECRET = "fashion_shop_sun_hat_in_the_mirror";

    private const int ORDER = 5;

    /// <summary>
    /// Call it once per scene: each call makes new objects under the same fixed GUIDs.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The using declaration keeps the build scope open until the method returns, so all four
        // fixtures are made inside it, and it is closed even if one of them throws.
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        HatStand(new Vector2(STAND_X, groundTop));
        HatShelf(new Vector2(SHELF_X, groundTop));
        Mirror(new Vector2(MIRROR_X, groundTop));
        BackDoor(new Vector2(BACK_DOOR_X, groundTop));
    }

    private static void HatStand(Vector2 position)
    {
        // Image y grows downwards, so "bottom - n" is a point n pixels above the foot. Shapes
        // later in the list are painted over earlier ones, which puts the coral band over the
        // lemon hat.
        var stand = PlaceFurniture.Furniture("Hat Stand", position, PlaceFurniture.StandingSprite("dressing/hat-stand", 120, 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(100f, 16f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 10f), new Vector2(c.X, bottom - 220f), 7f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 48f, bottom - 200f), new Vector2(c.X + 48f, bottom - 200f), 5f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 226f), new Vector2(86f, 18f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 240f), new Vector2(46f, 26f), ContentArt.Lemon, 10f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 231f), new Vector2(46f, 6f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
        ]));
        // The object's origin is at its foot, so the box is raised by half its height (1.25 of
        // 2.5) to cover the 120 by 250 picture.
        stand.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 2.5f, offset = new Vector2(0f, 1.25f) };
        stand.AddComponent<PDSceneObject>().SetSceneGuid(STAND_GUID);
        // An empty child that only marks where hats appear: 2.2 up is the top end of the pole,
        // drawn 220 pixels above the foot.
        var top = new SceneObject("Hat Stand Top", stand.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var spawner = stand.AddComponent<LevelSimpleClothingSpawner>();
        // The spawner takes the skin path as it is, with its '/'; the mirror's handler needs the
        // '_' form of the same constant.
        spawner._skinName = PlaceClothes.HAT_SKIN;
        spawner._spawner = stand.AddComponent<LevelSpawner>();
        spawner._spawnPoint = top.Transform;
        spawner._maxInstances = MAX_HATS;
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._spawnOnDrag = true;
        spawner._isPoofEffect = true;
    }

    // A wall shelf for hat boxes and hats: whatever lies on it stands upright, also after a tilted landing was saved.
    private static void HatShelf(Vector2 position)
    {
        var shelf = new SceneObject("Hat Shelf");
        // The shelf adds its own height here, so Build can pass the ground line for it as for the
        // others. Its origin is the middle of the board.
        shelf.Transform.Position = new Vector3(position.X, position.Y + SHELF_HEIGHT, 0f);
        var view = shelf.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("dressing/hat-shelf", 150, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 18f), ContentArt.Cocoa.Lighten(0.25f), 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-55f, 8f), c + new Vector2(-40f, 8f), c + new Vector2(-55f, 20f)], ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(55f, 8f), c + new Vector2(40f, 8f), c + new Vector2(55f, 20f)], ContentArt.Cocoa)),
        ]);
        view.SortingOrder = PlaceDecor.WALL_ORDER + 10;
        // The board is 18 pixels thick around its centre, so its upper edge is 0.09 up; the area
        // at 0.1 lies along that edge, a little narrower (1.4) than the board (1.5).
        var area = PlaceFurniture.Area<LevelDropArea>("Hat Shelf Top", shelf, SHELF_GUID, new Vector2(0f, 0.1f), new Vector2(1.4f, PlaceFurniture.AREA_THICKNESS));
        area.MaxItemsHeight = 0.8f;
        // As tall as MaxItemsHeight, so change the two 0.8 values together.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(1.4f, 0.8f));
        area.SceneObject.AddComponent<LevelZeroChildrenRotationOnLoad>();
    }

    private static void Mirror(Vector2 position)
    {
        var mirror = PlaceFurniture.Furniture("Hat Mirror", position, PlaceFurniture.StandingSprite("dressing/hat-mirror", 150, 280, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(130f, 240f), ContentArt.Lilac, 60f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(104f, 214f), ContentArt.Sky.Lighten(0.45f), 50f) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 200f), new Vector2(c.X + 10f, bottom - 236f), 5f, Color.White) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 262f), 17f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 258f), new Vector2(28f, 7f), ContentArt.Berry)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 265f), new Vector2(16f, 10f), ContentArt.Berry, 4f)),
        ]));

        // The spot before the glass: people in a hat only; each turns to face the glass from the side it stands on.
        var spot = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Hat Mirror Spot", mirror, MIRROR_SPOT_GUID, new Vector2(0f, 0.05f), new Vector2(1.6f, PlaceFurniture.AREA_THICKNESS));
        // The area is only a thin strip at the foot, while this shape spans the whole 150 by 280
        // picture, so that someone let go in front of the glass counts as well.
        spot.LetGoShape = PlaceFurniture.PictureLetGoShape(mirror, new Vector2(1.5f, 2.8f));
        // Lets every avatar type through, which leaves the choice to the skin names on the next
        // line.
        spot.SceneObject.AddComponent<LevelConsumerAreaSpineTypeConditionHandler>().AcceptAllAvatars = true;
        // Spread into a new collection, so the handler does not hold the shared array. The names
        // are written out by hand: if HAT_SKIN changes, add its '_' form to HatSkins too, or the
        // spot turns away the very hat the stand gives.
        spot.SceneObject.AddComponent<LevelConsumerAreaSkinNameConditionHandler>().SkinNames = [.. HatSkins];
        var flip = spot.SceneObject.AddComponent<LevelDropAreaForceFlippedStatePerSideHandler>();
        flip._isFlippedLeftSide = false;
        flip._isFlippedRightSide = true;
        spot.SceneObject.AddComponent<LevelDisallowPairInteractionsOnDropAreaHandler>();
        // Skin names are compared with '_' for '/', so a path like "Hat_A/1" has to become
        // "Hat_A_1" to match.
        spot.SceneObject.AddComponent<LevelSolveSecretWithSkinOnDropAreaHandler>()._solvingSkinNames = [PlaceClothes.HAT_SKIN.Replace('/', '_')];
        // The sparkles' listener must carry the same label, or the mirror stays plain.
        spot.SceneObject.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = SUN_HAT_SECRET;

        var sparkles = new SceneObject("Hat Mirror Sparkles", mirror.Transform);
        // Halfway up the 2.8 tall mirror, so the sparkles spread from the middle of the picture.
        sparkles.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var emitter = sparkles.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("dressing/mirror-sparkle", 30, 30, c => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 13f, 5f), ContentArt.Lemon, 1f))], margin: 2);
        emitter.SortingOrder = ORDER + 20;
        emitter.Main.Looping = true;
        // Looping but not started on creation: the emitter waits for the listener components below
        // to set it going.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = 0.8f;
        emitter.Main.StartLifetime = 0.8f;
        emitter.Main.StartSpeed = new MinMaxValue(0.3f, 0.8f);
        emitter.Main.StartSize = new MinMaxValue(0.15f, 0.3f);
        // Ten a second, each living 0.8 seconds, keeps about eight sparkles in view at once.
        emitter.Emission.RateOverTime = 10f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.8f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        sparkles.AddComponent<LevelParticleSystemSecretListenerHandler>()._particleSystem = emitter;
        var listener = sparkles.AddComponent<LevelSecretSolvedActionsListenerWithCounter>();
        listener._secretLabel = SUN_HAT_SECRET;
        // Lets the sparkles end again once nobody in the sun hat is left on the spot.
        listener._canBeUnsolved = true;
    }

    // The shop's back door, drawn by the house door's skeleton: it swings open once it is first seen and stays open.
    private static void BackDoor(Vector2 position)
    {
        var door = new SceneObject("Back Door");
        door.Transform.Position = new Vector3(position, 0f);
        door.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.9f, height = 3.2f, offset = new Vector2(0f, 1.6f) };
        door.AddComponent<PDSceneObject>().SetSceneGuid(BACK_DOOR_GUID);
        var player = door.AddComponent<RigPlayer>();
        // The door starts in its closed pose, held without looping; the door component gets this
        // same player below to swing it.
        player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
        player.InitialLoop = false;
        // Shares the girls' house door skeleton, so a change to that resource shows here as well.
        player.Data = Resources.Load<RigData>(GirlsLivingRoomFixtures.DOOR_SKELETON);
        door.AddComponent<RigMeshView>().SortingOrder = PlaceDecor.STANDING_ORDER;
        var way = door.AddComponent<LevelDoorToOtherLevel>();
        way._skeletonAnimation = player;
        way.SetLevelAndBuilding(LevelType.ModernHouse_F1_L30, WorldBuildingType.None);
        way.Id = BACK_DOOR_ID;
    }
}
