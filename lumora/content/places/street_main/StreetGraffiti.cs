/*
 * Builds a graffiti corner from plain scene objects that Build places relative to WALL_X and the
 * ground's top. The wall and the chalk square each have a blank paint layer and a
 * LevelPaintableArea, handed to a LevelChalkGround along with the drawings it can start from. The
 * cans carry the spray and brush parts and a spot for the star nozzle, and the stencil carries a
 * mask that fits the hole in its card. The wall's stencil manager and the stencil's handler both
 * take StencilOffset, so a stencil's size, hole, mask and offset must change together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The street's graffiti corner past the bus stop: a wall that starts with a drawing and takes the paint of two spray
/// cans once they are shaken, a star nozzle that makes a can stamp stars, a stencil with a round hole to hang on the
/// wall, and a chalk square on the pavement that the cans paint too.
/// </summary>
public static class StreetGraffiti
{
    /// <summary>
    /// The middle of the wall and the point that Build measures the other things from: the wall
    /// spans 16.2 to 19.8, and the stencil, nozzle and cans stand from 14.4 to 16.05.
    /// </summary>
    public const float WALL_X = 18f;
    public const float WALL_WIDTH = 3.6f;
    public const float WALL_HEIGHT = 2f;
    public const float WALL_BOTTOM = 0.5f;
    public const float GROUND_WIDTH = 2.4f;
    public const float GROUND_HEIGHT = 0.5f;
    public const string WALL = "Graffiti Wall";
    public const string GROUND = "Chalk Ground";
    public const string CORAL_CAN = "Coral Spray Can";
    public const string SKY_CAN = "Sky Spray Can";
    public const string STAR_NOZZLE = "Star Nozzle";
    public const string STENCIL = "Round Stencil";
    public const int STENCIL_PIXELS = 80;
    /// <summary>
    /// Used for both the see-through hole in the card and the open part of the mask, so the two
    /// line up. The card reaches 38 from its middle, which leaves 12 pixels of card at the
    /// narrowest.
    /// </summary>
    public const int HOLE_RADIUS = 26;

    public static readonly Color CoralPaint = ContentArt.Coral;
    public static readonly Color SkyPaint = ContentArt.Sky;

    /// <summary>Where a stencil's mask corner lies from its middle: its lower-left corner.</summary>
    public static readonly Vector3 StencilOffset = new(-STENCIL_PIXELS / 2f / ContentArt.PIXELS_PER_UNIT, -STENCIL_PIXELS / 2f / ContentArt.PIXELS_PER_UNIT, 0f);

    // Mid grey: an overlay tint shows its colour fully on it.
    private static readonly Color s_tintBase = new(0.5f, 0.5f, 0.5f, 1f);

    private const string WALL_GUID = "b2e8d4f1-6a3c-4e97-9d05-1f7c3a8e6b42";
    private const string STENCILS_GUID = "4f9a2c7e-1d6b-4b38-a5e0-8c2f6d1a9e73";
    private const string GROUND_GUID = "9d3b7e1a-5c8f-4a26-b4e0-6a1d9f3c7e58";
    private const int WALL_ORDER = -20;
    private const int PAINT_ORDER = -19;
    private const int THING_ORDER = 6;

    public static void Build(float groundTop)
    {
        // Everything is made inside one build scope, which closes when the method returns, so new
        // pieces belong below this line.
        using var build = Objects.BeginBuild();
        Wall(new Vector2(WALL_X, groundTop + WALL_BOTTOM));
        Ground(new Vector2(WALL_X, groundTop + 0.05f));
        Can(CORAL_CAN, "7c1e5a9f-3b2d-4f86-a0e4-9d6b2c8f1a37", new Vector2(WALL_X - 2.45f, groundTop), CoralPaint, ContentArt.Lemon);
        Can(SKY_CAN, "e5a9c3f7-1d4b-4b62-8e07-3f1a6d9c2b84", new Vector2(WALL_X - 1.95f, groundTop), SkyPaint, ContentArt.Lilac);
        Nozzle(new Vector2(WALL_X - 2.95f, groundTop));
        Stencil(new Vector2(WALL_X - 3.6f, groundTop));
    }

    private static void Wall(Vector2 bottom)
    {
        const int W = (int)(WALL_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int H = (int)(WALL_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wall = new SceneObject(WALL);
        // The object sits at the wall's middle, so half the height is added: the wall runs from
        // 0.5 to 2.5 above the ground and its middle is at 1.5.
        wall.Transform.Position = new Vector3(bottom.X, bottom.Y + WALL_HEIGHT / 2f, 0f);
        var bricks = wall.AddComponent<SpriteView>()!;
        // The picture is larger than the wall: its border reaches 8 pixels past the paintable W by
        // H on each side. The four lines at steps of H / 5 split the face into five equal courses.
        bricks.Sprite = ContentArt.Sprite("street/graffiti-wall", W + 20, H + 20, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(W + 16f, H + 16f), ContentArt.Cream.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(1, 4).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X, c.Y - (H / 2f) + (i * H / 5f)), new Vector2(W, 3f), ContentArt.Cream.Darken(0.2f), 0f) with { OutlineWidth = 0f }),
        ]);
        bricks.SortingOrder = WALL_ORDER;
        wall.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WALL_WIDTH, height = WALL_HEIGHT };
        wall.AddComponent<PDSceneObject>().SetSceneGuid(WALL_GUID);

        var paintLayer = new SceneObject("Graffiti Wall Paint", wall.Transform);
        var paintView = paintLayer.AddComponent<SpriteView>()!;
        // Starts with no shapes, so it is blank until something is painted. With no margin its
        // pixels match the wall's width and height, which keeps the paint, the mask texture and
        // the starting drawings lined up.
        paintView.Sprite = ContentArt.Sprite("street/graffiti-wall-paint", W, H, _ => [], margin: 0);
        paintView.SortingOrder = PAINT_ORDER;
        var paint = paintLayer.AddComponent<KelmPaint.PaintableTexture>()!;
        paint._environmentType = KelmPaint.PaintableTexture.EnvironmentType.Sprite;
        var area = wall.AddComponent<LevelPaintableArea>()!;
        area._paintableTexture = paint;

        var chalk = wall.AddComponent<LevelChalkGround>()!;
        chalk._paintableArea = area;
        chalk._supportsMasks = true;
        chalk._maskTexture = paintView.Sprite?.Texture;
        chalk._textures = [Drawing("street/graffiti-start-sun", W, H, Sun), Drawing("street/graffiti-start-waves", W, H, Waves)];

        // Stencils hang anywhere on the wall's face.
        var hooks = new SceneObject("Graffiti Wall Stencils", wall.Transform);
        // Smaller than the wall by 0.15 on each side, so 3.3 by 1.7. It sits on a child with its
        // own guid, since the wall's shape and PDSceneObject already serve the wall.
        hooks.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WALL_WIDTH - 0.3f, height = WALL_HEIGHT - 0.3f };
        hooks.AddComponent<PDSceneObject>().SetSceneGuid(STENCILS_GUID);
        var free = hooks.AddComponent<LevelFreePositionDropArea>()!;
        var manager = wall.AddComponent<LevelGraffitiStencilsManager>()!;
        manager._freePositionDropArea = free;
        manager._graffitiWall = chalk;
        manager._offset = StencilOffset;
    }

    // A chalk square on the pavement, drawn with a hopscotch or a flower the first time and kept as painted.
    private static void Ground(Vector2 bottom)
    {
        const int W = (int)(GROUND_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int H = (int)(GROUND_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var ground = new SceneObject(GROUND);
        ground.Transform.Position = new Vector3(bottom.X, bottom.Y + GROUND_HEIGHT / 2f, 0f);
        ground.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = GROUND_WIDTH, height = GROUND_HEIGHT };
        ground.AddComponent<PDSceneObject>().SetSceneGuid(GROUND_GUID);
        var layer = new SceneObject("Chalk Ground Paint", ground.Transform);
        var view = layer.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("street/chalk-ground", W, H, _ => [], margin: 0);
        view.SortingOrder = PAINT_ORDER;
        var paint = layer.AddComponent<KelmPaint.PaintableTexture>()!;
        paint._environmentType = KelmPaint.PaintableTexture.EnvironmentType.Sprite;
        var area = ground.AddComponent<LevelPaintableArea>()!;
        area._paintableTexture = paint;
        var chalk = ground.AddComponent<LevelChalkGround>()!;
        chalk._paintableArea = area;
        chalk._ignorePD = false;
        // Hopscotch is the one drawing in the list, so it is what the square can start from. No
        // mask or stencil manager is set up here as it is for the wall.
        chalk._textures = [Drawing("street/chalk-hopscotch", W, H, Hopscotch)];
    }

    private static void Can(string name, string guid, Vector2 position, Color paint, Color band)
    {
        var can = new SceneObject(name);
        can.Transform.Position = new Vector3(position, 0f);
        var shadow = can.AddComponent<SpriteView>()!;
        shadow.Sprite = PlaceFurniture.StandingSprite("street/spray-can-shadow", 46, 8, (c, b) => [VectorShape.Ellipse(new Vector2(c.X, b - 4f), new Vector2(42f, 6f), ContentArt.Ink.WithAlpha(0.25f)) with { OutlineWidth = 0f }]);
        shadow.SortingOrder = THING_ORDER;
        // Down to the foot of its shadow, so a press on the shadow takes the can too.
        can.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.46f, height = 0.8f, offset = new Vector2(0f, 0.34f) };
        can.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        can.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        can.AddComponent<LevelItem>();

        // What shakes: the body with its coloured cap and band.
        var holder = new SceneObject(name + " Body", can.Transform);
        var body = holder.AddComponent<SpriteView>()!;
        body.Sprite = PlaceFurniture.StandingSprite("street/spray-can", 42, 62, (c, b) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 30f), new Vector2(40f, 56f), ContentArt.Slate.Lighten(0.5f), 10f))]);
        body.SortingOrder = THING_ORDER + 1;
        // Both cans use the same keys for cap and band, so the pictures are plain grey and the
        // colours are left to the spray, which gets them below as _sprayColor and
        // _decorativeColor.
        var top = Part(holder, name + " Cap", "street/spray-can-cap", new Vector2(0f, 0.62f), new Vector2(24f, 14f));
        var bottom = Part(holder, name + " Band", "street/spray-can-band", new Vector2(0f, 0.22f), new Vector2(40f, 14f));

        var point = new SceneObject(name + " Spray", can.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
        var mist = point.AddComponent<CShape>()!;
        // Measured from the spray point at 0.65, the circle's middle is 1.0 above the can's foot.
        // It spans 0.75 to 1.25, just over the top of the can's own box at 0.74.
        mist.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.25f, offset = new Vector2(0f, 0.35f) };

        // Off the pointer's list: a press above the can is not on the can.
        mist.Enabled = false;
        var brush = new SceneObject(name + " Brush", can.Transform);
        var brushView = brush.AddComponent<SpriteView>()!;
        brushView.Sprite = ContentArt.Sprite("street/spray-brush", 24, 24, c => [VectorShape.Circle(c, 11f, Color.White) with { OutlineWidth = 0f }], margin: 0);
        // The view holds the white disc for the spray to use and is switched off, so the disc is
        // not drawn beside the can.
        brushView.Enabled = false;
        brush.Transform.LocalPosition = new Vector3(-0.333f, 1f, 0f);
        var nozzleArea = new SceneObject(name + " Nozzle Spot", can.Transform);
        // With the offset of -0.31 the box's middle is at 0.4, so it runs from 0 to 0.8 up the
        // can, while the spot itself stays near the top at 0.71.
        nozzleArea.Transform.LocalPosition = new Vector3(0f, 0.71f, 0f);
        // A nozzle let go anywhere over the can's picture goes on its top.
        nozzleArea.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.46f, height = 0.8f, offset = new Vector2(0f, -0.31f) };
        // Keeps the first 30 characters of the can's guid and adds six, giving a 36 character id
        // that differs between the two cans without another parameter. A guid shorter than 30
        // characters would throw here.
        nozzleArea.AddComponent<PDSceneObject>().SetSceneGuid(guid.Substring(0, 30) + "n0zz1e");
        var nozzleSpot = nozzleArea.AddComponent<LevelSingleItemDropArea>()!;

        var spray = point.AddComponent<LevelGraffitiColorSpray>()!;
        spray.SetCShape(mist);
        spray._spriteHolder = body;
        spray._topSprite = top;
        spray._bottomSprite = bottom;
        spray._sprayColor = paint;
        spray._decorativeColor = band;
        spray._baseBursh = brushView.Sprite;
        spray._brushSpriteRenderer = brushView;
        spray._nozzleDropArea = nozzleSpot;
        spray._particleSystem = Mist(brush, paint);
        // Mist makes the emitter a child of the can, so 1.05 is measured from the can's foot and
        // lies 0.05 above the middle of the spray circle.
        spray._particleSystem.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        spray._gameSoundPlayer = can.AddComponent<Trov.GameSoundPlayer>();
    }

    private static SpriteView Part(SceneObject holder, string name, string key, Vector2 at, Vector2 size)
    {
        var part = new SceneObject(name, holder.Transform);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var view = part.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite(key, (int)size.X, (int)size.Y, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, size, s_tintBase, 4f))]);
        view.SortingOrder = THING_ORDER + 2;
        return view;
    }

    private static ParticleEmitter Mist(SceneObject parent, Color color)
    {
        // Goes up one level from the brush it is given, so brush and mist are siblings and moving
        // the brush does not carry the mist along.
        var obj = new SceneObject("Paint Mist", parent.Transform.Parent);
        var emitter = obj.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("effects/paint-mist", 12, 12, c => [VectorShape.Circle(c, 5f, Color.White) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.2f, 0.4f);
        emitter.Main.StartSpeed = new MinMaxValue(0.6f, 1.2f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.14f);
        emitter.Main.GravityMultiplier = 0f;
        emitter.Main.StartColor = color;
        // With lifetimes of 0.2 to 0.4 seconds, about 12 specks are alive at once and about 16 at
        // most. At up to 1.2 units a second with no gravity they travel less than 0.5 units.
        emitter.Emission.RateOverTime = 40f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.05f;
        return emitter;
    }

    private static void Nozzle(Vector2 position)
    {
        var obj = new SceneObject(STAR_NOZZLE);
        // The box repeats the picture's 44 by 66 size as 0.44 by 0.66 and is raised by half its
        // height, so its lower edge is at the object's position.
        ParkScene.DressDraggable(obj, THING_ORDER, PlaceFurniture.StandingSprite("street/star-nozzle", 44, 66, (c, b) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 13f), new Vector2(34f, 24f), ContentArt.Lemon, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, b - 44f), 21f, 9f), ContentArt.Berry)),
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.44f, height = 0.66f, offset = new Vector2(0f, 0.33f) }).SetSceneGuid("5e1b9d3f-7a2c-4c68-8f04-2d6a9e1c3b57");
        obj.Transform.Position = new Vector3(position, 0f);
        var nozzle = obj.AddComponent<LevelSprayNozzleItemHandler>()!;
        nozzle._isAShapeNozzle = true;
        nozzle._brushSprite = ContentArt.Sprite("street/star-brush", 40, 40, c => [VectorShape.Polygon(PlaceToys.StarPoints(c, 19f, 8f), Color.White) with { OutlineWidth = 0f }], margin: 0);
    }

    // A card with a round hole: hung on the wall, paint lands on the wall only through the hole.
    private static void Stencil(Vector2 position)
    {
        const float SIZE = STENCIL_PIXELS / ContentArt.PIXELS_PER_UNIT;
        var obj = new SceneObject(STENCIL);
        obj.Transform.Position = new Vector3(position.X, position.Y + SIZE / 2f, 0f);
        var card = obj.AddComponent<SpriteView>()!;
        // The fill has no outline of its own because the polygon's path includes the cut from the
        // card's edge to the hole, which an outline would draw as a line. The edges of the square
        // and the hole are two clear shapes with only an outline.
        card.Sprite = ContentArt.Sprite("street/round-stencil", STENCIL_PIXELS, STENCIL_PIXELS, c =>
        [
            VectorShape.Polygon(CardWithHole(c, (STENCIL_PIXELS - 4f) / 2f, HOLE_RADIUS), ContentArt.Sand.Lighten(0.2f)) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c, new Vector2(STENCIL_PIXELS - 4f, STENCIL_PIXELS - 4f), Color.Clear, 0f) with { OutlineWidth = 2f, Outline = ContentArt.Cocoa },
            VectorShape.Circle(c, HOLE_RADIUS, Color.Clear) with { OutlineWidth = 2f, Outline = ContentArt.Cocoa },
        ], margin: 0);
        card.SortingOrder = THING_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SIZE, height = SIZE };
        obj.AddComponent<PDSceneObject>().SetSceneGuid("c7f3a1e9-2b5d-4d84-9a06-8e4c2f7b1d63");
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();

        var face = new SceneObject("Round Stencil Face", obj.Transform);
        face.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SIZE, height = SIZE };
        var paintable = face.AddComponent<LevelGraffitiPaintableItemHandler>()!;

        // The mask: open (opaque) in the hole, closed all round it.
        paintable._nonPaintableMask = ContentArt.Sprite("street/round-stencil-mask", STENCIL_PIXELS, STENCIL_PIXELS, c => [VectorShape.Circle(c, HOLE_RADIUS, Color.White) with { OutlineWidth = 0f }], margin: 0);
        var handler = face.AddComponent<LevelStencilItemHandler>()!;
        handler._levelGraffitiPaintableItemHandler = paintable;
        handler._maskOffset = StencilOffset;
    }

    // The card's outline, then a cut down to the hole and round it the other way: filled by the even-odd rule, the hole
    // stays see-through, so the paint that lands on the wall through it shows while the stencil hangs.
    private static IEnumerable<Vector2> CardWithHole(Vector2 c, float half, float radius)
    {
        const int HOLE_POINTS = 32;
        var top = c.Y - half;
        // Starts and ends at the middle of the top edge, right above the hole's first point, so
        // the cut is a straight line down. Closing the path goes back along the same line, and the
        // cut encloses nothing.
        Vector2[] card = [new(c.X, top), new(c.X + half, top), new(c.X + half, c.Y + half), new(c.X - half, c.Y + half), new(c.X - half, top), new(c.X, top)];
        // One point more than HOLE_POINTS closes the ring: i = 32 lands on i = 0 again. i = 0 is
        // the top of the hole and i = 8 its right side, so the ring runs the same way round as the
        // card; under the even-odd rule the hole is empty in either direction.
        var hole = Enumerable.Range(0, HOLE_POINTS + 1)
            .Select(i => c + (new Vector2(MathF.Sin(i * MathF.Tau / HOLE_POINTS), -MathF.Cos(i * MathF.Tau / HOLE_POINTS)) * radius));
        return card.Concat(hole);
    }

    /// <summary>
    /// With no margin the texture is exactly width by height, the size of the surface it is for. A
    /// missing sprite gives null.
    /// </summary>
    private static Texture2D? Drawing(string key, int width, int height, Func<Vector2, IEnumerable<VectorShape>> shapes) =>
        ContentArt.Sprite(key, width, height, shapes, margin: 0)?.Texture;

    /// <summary>
    /// Offsets are pixels from the middle with y growing downwards, so the sun is up and to the
    /// left. The rays run from 44 to 58, which leaves 10 pixels clear of the disc's radius of 34.
    /// </summary>
    private static IEnumerable<VectorShape> Sun(Vector2 c) =>
    [
        VectorShape.Circle(c + new Vector2(-90f, -20f), 34f, ContentArt.Lemon) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 8).Select(i => VectorShape.Capsule(c + new Vector2(-90f, -20f) + (Dir(i) * 44f), c + new Vector2(-90f, -20f) + (Dir(i) * 58f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f }),
    ];

    /// <summary>
    /// Six circles of radius 22 at steps of 50, from -125 to 125, leave gaps of 6 and sit below the
    /// middle.
    /// </summary>
    private static IEnumerable<VectorShape> Waves(Vector2 c) =>
        Enumerable.Range(0, 6).Select(i => VectorShape.Circle(c + new Vector2(-125f + (i * 50f), 40f), 22f, ContentArt.Teal.Lighten(0.2f)) with { OutlineWidth = 0f });

    /// <summary>
    /// Squares 50 wide at steps of 60 span -115 to 115 with gaps of 10, and the clear fill leaves
    /// only their white outline. The numbers are fixed pixels and do not follow GROUND_WIDTH.
    /// </summary>
    private static IEnumerable<VectorShape> Hopscotch(Vector2 c) =>
        Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-90f + (i * 60f), 0f), new Vector2(50f, 40f), Color.Clear, 3f) with { OutlineWidth = 3f, Outline = Color.White });

    /// <summary>
    /// Eighths of a turn: i = 0 points right and i = 2 points down, since y grows downwards in the
    /// drawings.
    /// </summary>
    private static Vector2 Dir(int i) => new(MathF.Cos(i * MathF.Tau / 8f), MathF.Sin(i * MathF.Tau / 8f));
}
