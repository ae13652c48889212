using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Game.Level;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's skate ramp at its right end: a board put on the platform at the top, with a person on it, offers the
/// push off; the board rides down the ramp, over the lip onto the rail, grinds along it and its rider jumps down onto
/// the mat. A skateboard lies beside the platform.
/// </summary>
public static class ParkSkatePark
{
    public const string ROOT_NAME = "Skate Park";
    public const string RAMP_NAME = "Skate Ramp";
    public const string RAIL_NAME = "Skate Rail";
    public const string START_NAME = "Skate Start";
    public const string LANDING_NAME = "Skate Landing";
    public const string BOARD_NAME = "Park Skateboard";
    public const string BOARD_TOP_NAME = "Park Skateboard Top";
    public const string START_GUID = "5b0e2c7a-91d4-4f3e-8a6b-2d7c9e1f4a30";
    public const string LANDING_GUID = "c83f1a5e-6d29-4b07-9e4c-7a2b5d8f1e63";
    public const string BOARD_GUID = "2e9d4b71-a35c-4f86-b0d2-8c1e7f5a3b94";
    public const string BOARD_TOP_GUID = "9a4c7e12-5f3b-4d68-a1e9-3b6d2c8f7e05";
    public const float PLATFORM_X = 36.3f;

    /// <summary>The middle of the start area, off the ramp's top so a board put there is not taken by the ramp.</summary>
    public const float START_X = 36.65f;
    public const float PLATFORM_HEIGHT = 2f;
    public const float LANDING_X = 29.8f;
    public const float BOARD_X = 38.1f;

    /// <summary>The ride's sounds heard here besides the board's tricks.</summary>
    public static readonly string[] Sounds =
    [
        LevelSkateboardAnimationItemHandlerBase.RAIL_TRICK_LOOP, LevelSkateboardAnimationItemHandler.LANDS_SOUND,
        Trov.ContextualAnimation.LevelCARampDropAreaHandlerBase.GOES_DOWN_RAMP_SOUND,
    ];

    private const float GROUND_TOP = ParkScene.GROUND_TOP;
    private const float PLATFORM_WIDTH = 1.8f;
    private const float START_WIDTH = 1.1f;
    private const float START_MAX_ITEMS_WIDTH = 2.5f;
    private const float AREA_DEPTH = 0.1f;
    private const float RAMP_WIDTH = 0.16f;
    private const float RAMP_OUTLINE = 0.05f;
    private const int STRUCTURE_ORDER = -8;
    private const int RAMP_ORDER = -6;

    // Drawn left to right; the ride starts at the top right and goes down to the left, over the lip at the first point.
    private static readonly Vector2[] s_ramp =
    [
        new(32.6f, GROUND_TOP + 0.55f),
        new(33.0f, GROUND_TOP + 0.3f),
        new(33.6f, GROUND_TOP + 0.2f),
        new(34.2f, GROUND_TOP + 0.35f),
        new(34.7f, GROUND_TOP + 0.8f),
        new(35.1f, GROUND_TOP + 1.5f),
        new(35.4f, GROUND_TOP + PLATFORM_HEIGHT),
    ];

    private static readonly Vector2[] s_rail =
    [
        new(30.5f, GROUND_TOP + 0.75f),
        new(32.2f, GROUND_TOP + 0.85f),
    ];

    public static void Build()
    {
        var root = new SceneObject(ROOT_NAME);
        var ramp = Line(root, RAMP_NAME, s_ramp, LevelRamp.RampType.Ramp, ContentArt.Sky);
        var rail = Line(root, RAIL_NAME, s_rail, LevelRamp.RampType.Rail, ContentArt.Slate);
        ramp.NextRamp = rail;
        Structure(root);

        using (Objects.BeginBuild())
        {
            var start = PlaceFurniture.Area<LevelDropArea>(START_NAME, root, START_GUID,
                new Vector2(START_X, GROUND_TOP + PLATFORM_HEIGHT - AREA_DEPTH / 2f), new Vector2(START_WIDTH, AREA_DEPTH));
            start.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Skateboard];

            // A board comes with its rider, who is wider than the start.
            start.MaxItemsWidth = START_MAX_ITEMS_WIDTH;
            start.SetCanConsumeCharacters(true);
            rail.LandingArea = Landing(root);
        }

        GirlsLivingRoomSkateboard.Build(new Vector2(BOARD_X, GROUND_TOP), BOARD_NAME, BOARD_GUID, BOARD_TOP_NAME, BOARD_TOP_GUID);
    }

    /// <summary>A ramp or rail drawn along <paramref name="points"/>, its lowest ground at the park's.</summary>
    public static LevelRamp Line(SceneObject root, string name, Vector2[] points, LevelRamp.RampType type, Color color)
    {
        var obj = new SceneObject(name, root.Transform);
        LevelRamp ramp;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<EdgeShape2D>().SetPoints(points);
            ramp = obj.AddComponent<LevelRamp>();
            ramp.Type = type;
            ramp.MinHeightOfRamp = GROUND_TOP;
        }

        Stroke(obj, "Edge", points, color.Darken(0.45f), RAMP_WIDTH + 2f * RAMP_OUTLINE, RAMP_ORDER);
        Stroke(obj, "Top", points, color, RAMP_WIDTH, RAMP_ORDER + 1);
        return ramp;
    }

    private static void Stroke(SceneObject parent, string name, Vector2[] points, Color color, float width, int order)
    {
        var line = new SceneObject(name, parent.Transform).AddComponent<LineView>();
        line.Points.AddRange(points.Select(p => new Vector3(p, 0f)));
        line.Width = width;
        line.Color = color;
        line.SortingOrder = order;
    }

    /// <summary>The wooden body under the ramp and the platform, and the rail's two posts.</summary>
    private static void Structure(SceneObject root)
    {
        Body(root, "Skate Ramp Body", "park/skate-ramp", s_ramp, PLATFORM_X + PLATFORM_WIDTH / 2f, PLATFORM_HEIGHT);
        var post = PlaceFurniture.StandingSprite("park/rail-post", 10, 80, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(10f, 80f), ContentArt.Slate))]);
        foreach (var end in s_rail)
        {
            var postObject = new SceneObject("Rail Post", root.Transform);
            postObject.Transform.Position = new Vector3(end.X + (end.X < s_rail[1].X ? 0.15f : -0.15f), GROUND_TOP, 0f);
            postObject.Transform.LocalScale = new Vector3(1f, (end.Y - GROUND_TOP) / 0.8f, 1f);
            var postView = postObject.AddComponent<SpriteView>();
            postView.Sprite = post;
            postView.SortingOrder = STRUCTURE_ORDER;
        }
    }

    /// <summary>The mat the rider jumps down onto at the rail's end.</summary>
    private static LevelDropArea Landing(SceneObject root) => Landing(root, LANDING_NAME, LANDING_GUID, LANDING_X);

    /// <summary>The wooden body under a ramp drawn left to right up to a platform that ends at <paramref name="right"/>.</summary>
    public static void Body(SceneObject root, string name, string key, Vector2[] ramp, float right, float platformHeight)
    {
        var ppu = ContentArt.PIXELS_PER_UNIT;
        var left = ramp[0].X;
        var width = (int)((right - left) * ppu);
        var height = (int)(platformHeight * ppu);
        var outline = ramp.Select(p => new Vector2((p.X - left) * ppu, height - (p.Y - GROUND_TOP) * ppu))
            .Append(new Vector2(width, 0f)).Append(new Vector2(width, height)).Append(new Vector2(0f, height)).ToArray();
        var body = PlaceFurniture.StandingSprite(key, width, height, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(outline.Select(p => new Vector2(c.X - width / 2f + p.X, bottom - height + p.Y)), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
        var bodyObject = new SceneObject(name, root.Transform);
        bodyObject.Transform.Position = new Vector3((left + right) / 2f, GROUND_TOP, 0f);
        var view = bodyObject.AddComponent<SpriteView>();
        view.Sprite = body;
        view.SortingOrder = STRUCTURE_ORDER;
    }

    /// <summary>A mat on the ground at <paramref name="x"/> that a ride's rider, or the ride itself, jumps down onto.</summary>
    public static LevelDropArea Landing(SceneObject root, string name, string guid, float x)
    {
        var mat = PlaceFurniture.StandingSprite("park/skate-mat", 110, 14, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(110f, 14f), ContentArt.Coral))]);
        var landing = PlaceFurniture.Area<LevelDropArea>(name, root, guid, new Vector2(x, GROUND_TOP + 0.14f - AREA_DEPTH / 2f), new Vector2(1.1f, AREA_DEPTH));

        // Skates and toy cars land on it with their riders aboard.
        landing.SetCanConsumeCharacters(true);
        var matObject = new SceneObject(name + " Mat", root.Transform);
        matObject.Transform.Position = new Vector3(x, GROUND_TOP, 0f);
        var view = matObject.AddComponent<SpriteView>();
        view.Sprite = mat;
        view.SortingOrder = STRUCTURE_ORDER;
        return landing;
    }
}
