/*
 * Builds the cats' furniture and toys in a row, one private method for each piece. Most pieces
 * follow one pattern: a drawn piece of furniture, then one or more pet areas on it, whose handler
 * types decide what a cat does there. Where a handler needs more, such as a spot to walk to, a
 * ball to bat or a spawner, the method makes that object and sets it on the handler afterwards.
 * The treat toy is put together by hand around a skeleton, and the tunnel gathers its three holes
 * into one shared component.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The cats' corner of the pet shop: a litter box, a soft pillow, a scratching post, a cat tower with a ball hanging
/// from it, a treat toy on a stand, a little toy mouse, and a tunnel with a hole in each side and one on top.
/// </summary>
public static class PetShopCatCorner
{
    /// <summary>
    /// World x of the pieces from left to right. The scratching post is drawn 0.7 to the right of
    /// its value, the others right on theirs.
    /// </summary>
    public const float LITTER_X = 39.4f;
    public const float PILLOW_X = 41.6f;
    public const float SCRATCH_X = 43.8f;
    public const float TOWER_X = 46.2f;
    public const float TREAT_TOY_X = 48.8f;
    public const float MOUSE_X = 50.4f;
    public const float TUNNEL_X = 52.6f;

    /// <summary>
    /// How far from the tunnel's middle a side hole's let-go box is centred. A box 1.3 wide at 1.35
    /// covers 0.7 to 2.0, and the top's box, 1.4 wide, covers -0.7 to 0.7, so the three meet
    /// without overlapping. Changing one of these numbers means checking the others.
    /// </summary>
    private const float SIDE_LET_GO_X = 1.35f;
    private static readonly Vector2 SIDE_LET_GO_SIZE = new(1.3f, 1.1f);
    private static readonly Vector2 TOP_LET_GO_SIZE = new(1.4f, 1.7f);
    /// <summary>
    /// Height of the platform above the tower's base. Its board is drawn from 145 to 167 pixels up,
    /// so the picture has to follow a change here.
    /// </summary>
    public const float TOWER_PLATFORM = 1.5f;
    /// <summary>
    /// Scene identities of the areas and toys; each has to be unique, and a changed one no longer
    /// matches anything stored under the old value.
    /// </summary>
    public const string LITTER_GUID = "7cd34192-f10c-44d2-8ba4-41e6d4fe17a4";
    public const string PILLOW_GUID = "17e29db7-fd7f-4332-af74-0db98818fd12";
    public const string SCRATCH_GUID = "f22ed475-d8ae-46b8-9073-dd43d93a5370";
    public const string TOWER_GUID = "f6fa34ba-fc26-4ac8-8a07-b0f52315ce90";
    public const string TREAT_LEFT_GUID = "9d0eb3bb-1d7d-4546-a8f4-78d959b520dd";
    public const string TREAT_RIGHT_GUID = "dcea8af0-3d04-4672-8ba9-d67c890d6e47";
    public const string MOUSE_GUID = "339d58e9-6449-4314-a575-a12e5cac9767";
    public const string TUNNEL_LEFT_GUID = "e8f32ae0-dcc6-4072-9646-d342ff5c7b79";
    public const string TUNNEL_RIGHT_GUID = "63d2d5ff-533c-4d2d-b346-a0148e695e01";
    public const string TUNNEL_TOP_GUID = "56899c9a-b703-40ea-b554-f50d6ba1246d";
    public const string TREAT_TOY_GUID = "fb56a708-6710-4f31-905e-c7b97b884597";
    public const string TOWER_FLOOR_GUID = "b7a49d05-40ba-4176-8994-1e076acb7c47";
    /// <summary>
    /// The folder comes from the top hole's own handler, so the pose a cat lands in belongs to the
    /// same set of animations.
    /// </summary>
    public const string TOP_HOLE_LANDING = LevelCACatTunnelHoleTopAreaHandler.FOLDER + "/Sitting_Idle";

    public static void Build(float groundTop)
    {
        // Open until the last piece is built, so handlers that get their references after being
        // added have them before it closes.
        using var build = Objects.BeginBuild();
        LitterBox(new Vector2(LITTER_X, groundTop));
        Pillow(new Vector2(PILLOW_X, groundTop));
        ScratchTower(new Vector2(SCRATCH_X, groundTop));
        CatTower(new Vector2(TOWER_X, groundTop));
        TreatToy(new Vector2(TREAT_TOY_X, groundTop));
        Mouse(new Vector2(MOUSE_X, groundTop));
        Tunnel(new Vector2(TUNNEL_X, groundTop));
    }

    private static void LitterBox(Vector2 position)
    {
        var box = PetShopPlaces.Furniture("Litter Box", position, 150, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(150f, 44f), ContentArt.Sky, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(130f, 8f), ContentArt.Sand, 4f) with { OutlineWidth = 0f },
        ]);
        // 0.42 is just under the box's top edge at 44 pixels, level with the strip of sand, so the
        // cat stands in the litter and not on the floor.
        PetShopPlaces.PetArea(box, "Litter Box Sand", LITTER_GUID, new Vector2(0f, 0.42f), 1.4f, typeof(LevelCACatLitterBoxHandler));
    }

    private static void Pillow(Vector2 position)
    {
        var pillow = PetShopPlaces.Furniture("Cat Pillow", position, 170, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(170f, 36f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(120f, 14f), ContentArt.Lilac.Lighten(0.2f)) with { OutlineWidth = 0f },
        ]);
        // A little below the pillow's top at 36 pixels, so the cat sinks in slightly; 1.6 wide on
        // a pillow of 1.7.
        PetShopPlaces.PetArea(pillow, "Cat Pillow Top", PILLOW_GUID, new Vector2(0f, 0.34f), 1.6f, typeof(LevelCACatLuxuryPillowDropAreaHandler));
    }

    // The cat is put beside the post and goes up to its front to scratch.
    private static void ScratchTower(Vector2 position)
    {
        // Moved 0.7 to the right to leave room for the cat on the left: with the post at 44.5, the
        // area's middle at -1.1 comes to 43.4, close to SCRATCH_X.
        var post = PetShopPlaces.Furniture("Scratching Post", position + new Vector2(0.7f, 0f), 80, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(80f, 16f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(34f, 170f), ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 60f), new Vector2(c.X + 14f, bottom - 66f), 2f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 100f), new Vector2(c.X + 14f, bottom - 106f), 2f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 140f), new Vector2(c.X + 14f, bottom - 146f), 2f, ContentArt.Sand.Darken(0.3f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 186f), new Vector2(70f, 14f), ContentArt.Cocoa, 6f)),
        ]);
        // The area is 1.4 wide and reaches from -1.8 to -0.4 of the post's middle, so it stops
        // short of the trunk, which is 0.17 to either side.
        var handler = PetShopPlaces.PetArea(post, "Scratching Post Floor", SCRATCH_GUID, new Vector2(-1.1f, PetShopPlaces.PET_AREA_HEIGHT), 1.4f, typeof(LevelCACatScratchTowerDropAreaHandler))
            .GetComponent<LevelCACatScratchTowerDropAreaHandler>()!;
        // Where the cat goes to scratch: half the way from the area's middle at -1.1 to the post,
        // at the same height. It is a child of the post, so it stays right if the post is moved.
        var spot = new SceneObject("Scratching Post Spot", post.Transform);
        spot.Transform.LocalPosition = new Vector3(-0.55f, PetShopPlaces.PET_AREA_HEIGHT, 0f);
        handler._towerScratchCatPoint = spot.Transform;
    }

    // A tall tower: the cat sleeps or kneads on its platform, and bats the ball hanging below it.
    private static void CatTower(Vector2 position)
    {
        var tower = PetShopPlaces.Furniture("Cat Tower", position, 170, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(150f, 16f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 80f), new Vector2(30f, 150f), ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 156f), new Vector2(170f, 22f), ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
        ]);
        // 1.5 + 0.18 = 1.68, just above the board's upper edge at 1.67, so the cat rests on the
        // platform and not in it.
        PetShopPlaces.PetArea(tower, "Cat Tower Platform", TOWER_GUID, new Vector2(0f, TOWER_PLATFORM + 0.18f), 1.6f, typeof(LevelCACatTowerDropAreaHandler));
        // At the same x as the ball, so the cat is right below it, and on the side away from the
        // trunk, which is drawn 0.4 to the left.
        var ballArea = PetShopPlaces.PetArea(tower, "Cat Tower Floor", TOWER_FLOOR_GUID, new Vector2(0.5f, PetShopPlaces.PET_AREA_HEIGHT), 1f, typeof(LevelCACatTowerHangingBallDropAreaHandler));
        var ball = new SceneObject("Hanging Ball", tower.Transform);
        // This object is the point the string hangs from, 1.4 above the base and just under the
        // board.
        ball.Transform.LocalPosition = new Vector3(0.5f, TOWER_PLATFORM - 0.1f, 0f);
        // The picture is on a child so that it can hang below the point it is tied to; the handler
        // gets the parent, and whatever turns that swings the ball about the string's upper end.
        var view = new SceneObject("Hanging Ball Look", ball.Transform).AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("petshop/hanging_ball", 30, 100, c =>
        [
            VectorShape.Capsule(new Vector2(c.X, c.Y - 50f), new Vector2(c.X, c.Y + 30f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, c.Y + 36f), 13f, ContentArt.Lemon)),
        ]);
        // Half of the picture's height of 100 pixels: its upper edge, where the string starts,
        // meets the parent, and the ball ends up about 0.54 above the tower's base.
        view.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        view.SortingOrder = 2;
        // The handler was made along with the area, before there was a ball, so the ball is handed
        // over here.
        ballArea.GetComponent<LevelCACatTowerHangingBallDropAreaHandler>()!._hangingBall = ball;
    }

    // The toy's stand carries two wobbling balls; a cat at either side bats its own, and a strong bat lets a treat out.
    private static void TreatToy(Vector2 position)
    {
        // Made by hand because its look is a skeleton and not a drawn picture, so the entity, the
        // identity and the shape are added one by one.
        var stand = new SceneObject("Treat Toy");
        stand.Transform.Position = new Vector3(position, 0f);
        stand.AddComponent<LevelEntity>();
        stand.AddComponent<PDSceneObject>().SetSceneGuid(TREAT_TOY_GUID);
        // Stays null if the skeleton cannot be loaded. The toy then has no look, but its shape,
        // spawner and both areas are still made, and the handlers are given null as their toy.
        RigPlayer? rig = null;
        if (Resources.Load<RigData>("Skeletons/TreatToy/TreatToy") is { } data)
        {
            rig = stand.AddComponent<RigPlayer>()!;
            rig.Data = data;
            rig.InitialAnimation = "Idle";
            stand.AddComponent<RigMeshView>()!.SortingOrder = 1;
        }

        // The offset is half the height, so the box stands on the ground and does not reach below
        // it.
        stand.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 1.3f, offset = new Vector2(0f, 0.65f) };
        var spawnPoint = new SceneObject("Treat Toy Treat Point", stand.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // One spawner serves both sides, so its limit of three counts the treats from left and
        // right together.
        var spawner = stand.AddComponent<LevelSimpleSpawner>()!;
        spawner._spawner = stand.AddComponent<LevelSpawner>();
        // The treat is named by its template's GUID alone; the template itself is set up in
        // PetShopTemplates.
        spawner._prefabReference = new PDPrefabReference { prefabGuid = PetShopTemplates.CAT_TREAT_GUID };
        spawner._spawnPoint = spawnPoint.Transform;
        spawner._maxInstances = 3;
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._isPoofEffect = true;

        // Taps on the toy wobble it; the stand's own tap, which would spawn at once, is left to the wobble's beat.
        spawner.Enabled = false;
        var left = TreatSide<LevelCACatTreatToyLeftDropAreaHandler>(stand, "Treat Toy Left", TREAT_LEFT_GUID, -1f, rig, spawner);
        // A tap needs only one handler to go through. The left one is kept for it, and it holds
        // the same skeleton and spawner as the right one.
        stand.AddComponent<PetShopTreatToyTap>().Handler = left;
        TreatSide<LevelCACatTreatToyRightDropAreaHandler>(stand, "Treat Toy Right", TREAT_RIGHT_GUID, 1f, rig, spawner);
    }

    /// <summary>
    /// T is bound to the shared base class, so the toy and the spawner can be set in one place for
    /// left and right. PetArea makes the handler from its type, and it is fetched again to be
    /// filled in.
    /// </summary>
    private static T TreatSide<T>(SceneObject stand, string name, string guid, float x, RigPlayer? rig, LevelSimpleSpawner spawner)
        where T : LevelCACatTreatToyBaseDropAreaHandler
    {
        // At -1 and 1 with a width of 1.1, the two areas reach to 0.45 from the middle and leave a
        // gap of 0.9, so a cat belongs to one side only.
        var area = PetShopPlaces.PetArea(stand, name, guid, new Vector2(x, PetShopPlaces.PET_AREA_HEIGHT), 1.1f, typeof(T));
        var handler = area.GetComponent<T>()!;
        handler._treatToy = rig;
        handler._spawner = spawner;
        return handler;
    }

    private static void Mouse(Vector2 position)
    {
        // An item and not furniture, so it has no pet area; the handler sits on the mouse and goes
        // where it goes.
        var mouse = ModernHouse.Beings.Thing("Toy Mouse", MOUSE_GUID, position, 40, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(30f, 18f), ContentArt.Slate.Lighten(0.3f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 18f), 5f, ContentArt.Peach)),
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 8f), new Vector2(c.X - 20f, bottom - 16f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        mouse.SceneObject.AddComponent<LevelCASmallCatToyItemHandler>();
    }

    // A long tube: a hole in each end's side where a cat lies, and one on top where a cat sits.
    private static void Tunnel(Vector2 position)
    {
        var tunnel = PetShopPlaces.Furniture("Cat Tunnel", position, 300, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(300f, 90f), ContentArt.Teal, 44f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X - 120f, bottom - 45f), new Vector2(40f, 70f), ContentArt.Ink.WithAlpha(0.55f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 120f, bottom - 45f), new Vector2(40f, 70f), ContentArt.Ink.WithAlpha(0.55f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 86f), new Vector2(70f, 14f), ContentArt.Ink.WithAlpha(0.55f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 10f), new Vector2(c.X - 70f, bottom - 80f), 3f, ContentArt.Teal.Darken(0.2f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 10f), new Vector2(c.X + 70f, bottom - 80f), 3f, ContentArt.Teal.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        // LevelCatTunnel finds its holes by side, so each key has to match the hole's place. Left
        // and right share one handler type and differ only in the sign of their x; the top has its
        // own type and a taller let-go box.
        var holes = new Dictionary<LevelCatTunnel.Side, LevelDropArea>
        {
            [LevelCatTunnel.Side.Left] = Hole<LevelCACatTunnelHoleSideAreaHandler>(tunnel, "Cat Tunnel Left Hole", TUNNEL_LEFT_GUID, new Vector2(-1.9f, PetShopPlaces.PET_AREA_HEIGHT), -SIDE_LET_GO_X, SIDE_LET_GO_SIZE),
            [LevelCatTunnel.Side.Right] = Hole<LevelCACatTunnelHoleSideAreaHandler>(tunnel, "Cat Tunnel Right Hole", TUNNEL_RIGHT_GUID, new Vector2(1.9f, PetShopPlaces.PET_AREA_HEIGHT), SIDE_LET_GO_X, SIDE_LET_GO_SIZE),
            [LevelCatTunnel.Side.Top] = Hole<LevelCACatTunnelHoleTopAreaHandler>(tunnel, "Cat Tunnel Top Hole", TUNNEL_TOP_GUID, new Vector2(0f, 0.95f), 0f, TOP_LET_GO_SIZE),
        };
        // Added once the three holes exist, since it is given all of them together.
        var cats = tunnel.AddComponent<LevelCatTunnel>()!;
        cats._dropAreas = holes;
        cats._soundPlayer = tunnel.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// Makes one hole. localCenter is where the cat ends up, while letGoX and letGoSize say where
    /// it may be let go; both are counted from the tunnel, and they differ: the left hole is at
    /// -1.9 but its let-go box is centred at -1.35.
    /// </summary>
    private static LevelDropArea Hole<T>(SceneObject tunnel, string name, string guid, Vector2 localCenter, float letGoX, Vector2 letGoSize)
        where T : LevelCACatTunnelHoleAreaHandlerBase, new()
    {
        var hole = PetShopPlaces.Seat(tunnel, name, guid, localCenter, 1f);
        // A cat held by its head hangs to the floor: a let-go over this third of the tube finds the hole.
        hole.LetGoShape = PlaceFurniture.PictureLetGoShape(tunnel, letGoSize);
        // The shape is made for the whole tunnel, so without this shift the three boxes would
        // share one place and a let-go could not tell the holes apart.
        hole.LetGoShape.Transform.LocalPosition = new Vector3(letGoX, 0f, 0f);
        hole.SceneObject.AddComponent<T>();

        // A cat settles into a side hole lying down; on top it simply sits.
        var landing = hole.SceneObject.AddComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>();
        landing._dropArea = hole;
        landing._spineType = SpineType.Cat;
        // The handler type alone tells the top from the sides. For the top this is true, and the
        // sitting pose loops for as long as the cat stays; for a side it is false, and the move
        // into place plays once.
        var onTop = typeof(T) == typeof(LevelCACatTunnelHoleTopAreaHandler);
        landing._animationName = onTop ? TOP_HOLE_LANDING : LevelCatTunnel.TAKE_PLACE;
        landing._isLoop = onTop;
        return hole;
    }
}
