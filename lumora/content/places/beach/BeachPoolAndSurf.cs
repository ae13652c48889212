/*
 * Furnishes the pool and the sea before the court. RegisterTemplates must run before Build,
 * because the springboard looks up its splash template while it is being built. Build makes the
 * pool first and passes its water area on to the slide, the kayak and the paddleboard; the
 * springboard and windsurf board stand on their own. The helpers share one pattern: draw a
 * picture, make the object, then add the areas that take people or things and the components that
 * act on them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// Past the volleyball court a pool with a diving board: a person let go on the board springs off into the water; at
/// the pool's far end a small water slide, down which a person let go on its top slides into the pool. Out
/// on the sea before the court, a windsurf board a person can ride until a slip throws them off. In the pool float a
/// kayak with its paddle and a paddleboard.
/// </summary>
public static class BeachPoolAndSurf
{
    /// <summary>
    /// The pool's middle, from which the floating things are placed. The springboard at 29.6 with a
    /// jump of 3.4 gives 33.0, just short of that middle, so moving the pool or the board means
    /// checking the jump too.
    /// </summary>
    public const float POOL_X = 33.4f;
    public const float BOARD_X = 29.6f;
    public const float SURF_X = 13.4f;
    public const float RIGHT_END = 37f;
    public const float JUMP_DISTANCE = 3.4f;
    public const string SPLASH_TEMPLATE = "Level_Beach_L63/Effects/Pool_Splash";
    /// <summary>
    /// This and the other ids each go to one area or one persistent object, so no two may be alike.
    /// </summary>
    public const string BOARD_GUID = "4e9a2c71-8b3d-4f56-a0e1-7d2c5b9f3a18";
    public const string SURF_GUID = "c81f5a3e-2d7b-4e94-b6a0-9f3e1c7d5b22";
    public const string SPLASH_SOUND = "Pool_Splash";
    public const string KAYAK = "Kayak";
    public const string PADDLE = "Paddle";
    public const string PADDLEBOARD = "Paddleboard";
    public const string KAYAK_GUID = "7b3e9d15-4c2a-4f86-a1e0-5d8c2f6b9a41";
    public const string KAYAK_SEAT_GUID = "2d6f8a3c-9b1e-4c75-8a04-3e7b5d1f9c62";
    public const string PADDLE_HOLDER_GUID = "9a1c4e7b-3d5f-4a82-b6e9-0c2d8f4a7b13";
    public const string PADDLE_GUID = "e5b8d2a6-1f3c-4d97-9e40-7a6c3b9d1f25";
    public const string PADDLEBOARD_GUID = "3c7a1e9f-5b2d-4e68-a4c1-8d0f6b2e7a39";
    public const string PADDLEBOARD_TOP_GUID = "b9e2f6a4-7d1c-4b35-8f0a-2c5e9d3b6a17";

    private const float BOARD_HEIGHT = 2.1f;
    private const float SURF_HEIGHT = 0.7f;
    /// <summary>
    /// How far a standing area reaches above its board, so that a person let go somewhat over the
    /// board still counts as on it.
    /// </summary>
    private const float REACH = 1.2f;

    public static void RegisterTemplates()
    {
        // Registers only when the name is not yet taken, so calling this again does no harm.
        if (TemplateRegistry.Find(SPLASH_TEMPLATE) is null)
        {
            TemplateRegistry.Register(SPLASH_TEMPLATE, root => Splash(root));
        }
    }

    public static void Build(float groundTop)
    {
        // The water comes first because the slide rides into it and the kayak and paddleboard
        // become its children.
        var water = ParkSwimmingPool.Build(groundTop, POOL_X);
        water.SceneObject.AddComponent<LevelGeneralAccessableObjectHandler>();
        Springboard(new Vector2(BOARD_X, groundTop));
        BeachPoolSlide.Build(groundTop, water);
        // Floating things have their foot 0.3 below the water's top, so they sit a little sunk in
        // it.
        var surface = new Vector2(POOL_X, groundTop + ParkSwimmingPool.WATER_TOP - 0.3f);
        // At 1.1 either side of the middle, the 1.7 wide kayak covers 31.45 to 33.15 and the
        // paddleboard 33.65 to 35.35, which leaves half a unit between them.
        Kayak(water, surface + new Vector2(-1.1f, 0f));
        Paddleboard(water, surface + new Vector2(1.1f, 0f));
        Windsurf(new Vector2(SURF_X, groundTop));
    }

    // A white board on a blue post, its end over the pool's rim.
    private static void Springboard(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("beach/springboard", 200, 220, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 100f), new Vector2(30f, 200f), ContentArt.Sky.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 206f), new Vector2(200f, 18f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var board = PlaceFurniture.Furniture("Springboard", position, sprite);
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = -1;
        // The area's middle is shifted so that it runs from one thickness below the board's height
        // up to REACH above it: from 2.1 less the thickness to 3.3.
        var area = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Springboard Top", board, BOARD_GUID,
            new Vector2(0f, BOARD_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f + REACH / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS + REACH));
        var jump = area.SceneObject.AddComponent<LevelCASpringboardDropAreaHandler>()!;
        // The landing point comes from the distance set here, so this flag and _distance belong
        // together.
        jump._isManualLandingPoint = true;
        jump._distance = JUMP_DISTANCE;
        // Looked up now, not at the jump: if the template is not registered yet, the handler is
        // left with null.
        jump._particleSystemPrefab = TemplateRegistry.Find(SPLASH_TEMPLATE);
        jump._soundPlayer = board.AddComponent<GameSoundPlayer>();
        jump._splashSoundName = SPLASH_SOUND;
    }

    // A yellow kayak floating in the pool, its seat in the middle and its paddle in the holder at its back.
    private static void Kayak(LevelWaterArea water, Vector2 position)
    {
        // The size passed at the end, 1.7 by 0.5, is the picture's 170 by 50 pixels. Its box is
        // replaced just below.
        var kayak = Floating<LevelKayak>(KAYAK, KAYAK_GUID, water, position, PlaceFurniture.StandingSprite("beach/kayak", 170, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 85f, bottom - 40f), new(c.X + 85f, bottom - 40f), new(c.X + 60f, bottom - 4f), new(c.X - 60f, bottom - 4f)], ContentArt.Lemon, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(60f, 8f), ContentArt.Ink.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
        ]), 1.7f, 0.5f);

        // Its touch reaches below the hull into the water, so a kayak lifted by the finger still touches the water.
        kayak.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 0.9f, offset = new Vector2(0f, 0.05f) };
        // The seat spans 0.4 either side of the middle, and the holder 0.3 to 0.8 to the right,
        // both within the hull's half length of 0.85.
        kayak._sitArea = PlaceFurniture.Area<LevelSitArea>("Kayak Seat", kayak.SceneObject, KAYAK_SEAT_GUID, new Vector2(0f, 0.4f), new Vector2(0.8f, 0.4f));
        var holder = PlaceFurniture.Area<LevelPaddleArea>("Paddle Holder", kayak.SceneObject, PADDLE_HOLDER_GUID, new Vector2(0.55f, 0.42f), new Vector2(0.5f, 0.2f));
        kayak._paddleArea = holder;

        // As a child of the holder, the paddle starts out in it and moves along with the kayak.
        var paddle = new SceneObject(PADDLE, holder.Transform);
        // The picture is an object of its own so that LevelPaddle can be handed it apart from the
        // paddle, which carries the touch box and the id.
        var picture = new SceneObject("Paddle Picture", paddle.Transform);
        picture.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("beach/paddle", 24, 140, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -60f), c + new Vector2(0f, 60f), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -54f), new Vector2(20f, 30f), ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 54f), new Vector2(20f, 30f), ContentArt.Coral)),
        ]);
        picture.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // The box rises 1.4 from the paddle's own point; it does not follow the picture's lift of
        // 0.2, so change the two separately.
        paddle.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 1.4f, offset = new Vector2(0f, 0.7f) };
        paddle.AddComponent<PDSceneObject>().SetSceneGuid(PADDLE_GUID);
        paddle.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        paddle.AddComponent<LevelPaddle>()!._sprite = picture;
    }

    // A flat board for standing on, floating beside the kayak.
    private static void Paddleboard(LevelWaterArea water, Vector2 position)
    {
        var board = Floating<LevelPaddleboard>(PADDLEBOARD, PADDLEBOARD_GUID, water, position, PlaceFurniture.StandingSprite("beach/paddleboard", 170, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 76f, bottom - 12f), new Vector2(c.X + 76f, bottom - 12f), 10f, ContentArt.Sky.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 14f), new Vector2(c.X + 50f, bottom - 14f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]), 1.7f, 0.24f);
        // Replaces the box Floating made, from 0 to 0.24, with one from -0.45 to 0.25, so the
        // board reaches down into the water as the kayak does.
        board.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 0.7f, offset = new Vector2(0f, -0.1f) };
        // Unlike on the springboard, the thickness is not taken off the middle: the area runs from
        // half a thickness below 0.2 to half a thickness above 1.4.
        board._dropArea = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Paddleboard Top", board.SceneObject, PADDLEBOARD_TOP_GUID,
            new Vector2(0f, 0.2f + REACH / 2f), new Vector2(1.6f, PlaceFurniture.AREA_THICKNESS + REACH));
        // A person stands wider than the board's top: measured by it, nobody would fit and all would fall in the water.
        board._dropArea.MaxItemsWidth = PADDLEBOARD_TAKES_WIDTH;
    }

    /// <summary>
    /// Wider than the 1.6 of the area itself; this is the limit for what fits, not the size of the
    /// place to drop on.
    /// </summary>
    private const float PADDLEBOARD_TAKES_WIDTH = 2f;

    /// <summary>
    /// Makes an item that floats in the pool, with what the kayak and the paddleboard have in
    /// common. The item component is returned so that the caller can swap the box and attach its
    /// areas.
    /// </summary>
    private static T Floating<T>(string name, string guid, LevelWaterArea water, Vector2 position, Sprite? sprite, float width, float height)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name, water.Transform);
        // Sets the place in the world although the object hangs under the water, since callers
        // reckon from POOL_X and groundTop. Using the local position would add the water's own
        // place on top.
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The item goes on last, when its box, id and sorting group are already on the object.
        return obj.AddComponent<T>()!;
    }

    // A board with a striped sail, riding on the sea's near edge.
    private static void Windsurf(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("beach/windsurf", 200, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 10f, bottom - 40f), new(c.X + 10f, bottom - 290f), new(c.X + 90f, bottom - 60f)], ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new(c.X + 10f, bottom - 130f), new(c.X + 10f, bottom - 180f), new(c.X + 58f, bottom - 150f)], ContentArt.Lemon, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 10f, bottom - 30f), new Vector2(c.X + 10f, bottom - 292f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 90f, bottom - 16f), new Vector2(c.X + 90f, bottom - 16f), 12f, ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var board = PlaceFurniture.Furniture("Windsurf Board", position + new Vector2(0f, SURF_HEIGHT), sprite);
        // Behind the springboard at -1, yet in front of the sand at -49, which would otherwise
        // cover the board's foot.
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        // The board is drawn 16 pixels up with a half thickness of 12, so its top is at 0.28. The
        // area runs from one thickness below that up to 1.48.
        var area = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Windsurf Board Top", board, SURF_GUID,
            new Vector2(0f, 0.28f - PlaceFurniture.AREA_THICKNESS / 2f + REACH / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS + REACH));
        // This handler is told its area outright, though it sits on the same object.
        area.SceneObject.AddComponent<LevelCAWindsurfDropAreaHandler>()!._dropArea = area;
    }

    // A short burst of drops that fall back into the pool.
    private static void Splash(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("beach/splash-drop", 20, 20, c => [VectorShape.Circle(c, 7f, ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f }], margin: 2);
        // One burst for each start: 60 drops a second for 0.3 seconds makes about 18, and the last
        // are gone about 1.1 seconds after the start.
        emitter.Main.Looping = false;
        emitter.Main.Duration = 0.3f;
        emitter.Main.StartLifetime = 0.8f;
        emitter.Main.StartSpeed = new MinMaxValue(2f, 4f);
        emitter.Main.StartSize = new MinMaxValue(0.1f, 0.2f);
        // Gravity bends the drops back down; without it they would fly on in straight lines until
        // they fade.
        emitter.Main.GravityMultiplier = 1f;
        emitter.Emission.RateOverTime = 60f;
        // Fades each drop over its 0.8 seconds, so that it doesn't vanish at full strength.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
    }
}
