using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Trov;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A grind box past the skate ramp: the board put on the box with a person on it offers the jump up; the rider grinds
/// the long rail to its end in two seconds, with a trick on the way, and rolls off onto the ground.
/// </summary>
public static class ParkCustomRail
{
    public const string ROOT_NAME = "Grind Box";
    public const string RAIL_NAME = "Grind Rail";
    public const string START_NAME = "Grind Start";
    public const string END_NAME = "Grind End";
    public const string START_GUID = "3e7b1c94-5a2d-4f68-b0e3-9c4d7a1f2b85";
    public const float BOX_X = 40.4f;
    public const float BOX_HEIGHT = 0.7f;
    public const float RAIL_END_X = 43.3f;
    public const float TIME_TO_END = 2f;

    /// <summary>The jump up onto the box and the trick on the rail; the landing is the skate ramp's.</summary>
    public static readonly string[] Sounds = [LevelCARailSkateboardDropAreaHandler.JUMP_SOUND, LevelCARailSkateboardDropAreaHandler.RAIL_TRICK_SOUND];

    private const float GROUND_TOP = ParkScene.GROUND_TOP;
    private const float BOX_WIDTH = 1.3f;
    private const float START_MAX_ITEMS_WIDTH = 2.5f;
    private const float AREA_DEPTH = 0.1f;
    private const float RAIL_HEIGHT = 0.85f;
    private const float RAIL_GAP = 0.4f;
    private const float RAIL_END_HEIGHT = 0.75f;
    private const int STRUCTURE_ORDER = -8;
    private const int RAIL_ORDER = -6;

    public static void Build()
    {
        var root = new SceneObject(ROOT_NAME);
        // Clear of a rider standing on the box, so carrying one there does not catch the board on the rail.
        var start = new Vector2(BOX_X + BOX_WIDTH / 2f + RAIL_GAP, GROUND_TOP + RAIL_HEIGHT);
        var end = new Vector2(RAIL_END_X, GROUND_TOP + RAIL_END_HEIGHT);
        var railObject = new SceneObject(RAIL_NAME, root.Transform);
        var endPoint = new SceneObject(END_NAME, root.Transform);
        endPoint.Transform.Position = new Vector3(end, 0f);
        using (Objects.BeginBuild())
        {
            railObject.AddComponent<EdgeShape2D>().SetPoints([start, end]);
            var rail = railObject.AddComponent<LevelRamp>();
            rail.Type = LevelRamp.RampType.Rail;
            rail.MinHeightOfRamp = GROUND_TOP;

            // The rider is run along by the rail's own timed trick, not by the ride's route.
            rail.IsDropAreaAnimationRouteOverride = true;
            rail.Point = endPoint.Transform;
            rail.TimeToPoint = TIME_TO_END;

            var area = PlaceFurniture.Area<LevelDropArea>(START_NAME, root, START_GUID,
                new Vector2(BOX_X, GROUND_TOP + BOX_HEIGHT - AREA_DEPTH / 2f), new Vector2(BOX_WIDTH - 0.2f, AREA_DEPTH));
            area.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Skateboard];
            area.MaxItemsWidth = START_MAX_ITEMS_WIDTH;
            area.SetCanConsumeCharacters(true);
        }

        Draw(root, start, end);
    }

    private static void Draw(SceneObject root, Vector2 start, Vector2 end)
    {
        var ppu = ContentArt.PIXELS_PER_UNIT;
        var width = (int)(BOX_WIDTH * ppu);
        var height = (int)(BOX_HEIGHT * ppu);
        var box = PlaceFurniture.StandingSprite("park/grind-box", width, height, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
        Standing(root, "Grind Box Body", new Vector2(BOX_X, GROUND_TOP), box);

        var post = PlaceFurniture.StandingSprite("park/rail-post", 10, 80, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(10f, 80f), ContentArt.Slate))]);
        foreach (var (x, y) in new[] { (start.X + 0.15f, start.Y), (end.X - 0.15f, end.Y) })
        {
            Standing(root, "Rail Post", new Vector2(x, GROUND_TOP), post).Transform.LocalScale = new Vector3(1f, (y - GROUND_TOP) / 0.8f, 1f);
        }

        var line = new SceneObject("Rail Line", root.Transform).AddComponent<LineView>();
        line.Points.AddRange([new Vector3(start, 0f), new Vector3(end, 0f)]);
        line.Width = 0.12f;
        line.Color = ContentArt.Berry;
        line.SortingOrder = RAIL_ORDER;
    }

    private static SceneObject Standing(SceneObject root, string name, Vector2 foot, Sprite? sprite)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.Position = new Vector3(foot, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = STRUCTURE_ORDER;
        return obj;
    }
}
