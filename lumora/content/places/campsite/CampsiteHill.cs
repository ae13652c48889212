using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The wooded hill behind the campsite's woods: walked into by the finger, the view climbs with the hill so its
/// treetops and the butterflies over the stump come into sight, and levels out again by the fire.
/// </summary>
public static class CampsiteHill
{
    /// <summary>How far the view climbs, at the hilltop and beyond it.</summary>
    public const float HILL_RISE = 1f;

    /// <summary>Where the climb starts, right of which the view stays level with the campsite.</summary>
    public const float FOOT_X = -2f;

    /// <summary>Where the climb ends, left of which the view stays at the hilltop.</summary>
    public const float TOP_X = -14f;

    private const float HILL_X = -21f;
    private const int HILL_ORDER = -95;

    /// <summary>Draws the hill and puts its curve on the camera's area; call after the setting is built, before the level starts.</summary>
    public static void Build(float groundTop)
    {
        Backdrop(groundTop);
        var camera = Objects.FindFirst<LevelCamera>();
        if (camera?.Area is not { } area)
        {
            TrovUtils.LogErrorWithInfo("CampsiteHill: no level camera or camera area!", camera);
            return;
        }

        using (Objects.BeginBuild())
        {
            // The curve eases off the hilltop and into the level ground, so the climb never jolts the view.
            var hill = new SceneObject("Hill Camera Line", area.Transform).AddComponent<GameCameraBezierGroup>()!;
            hill.Point1 = Point(hill, "Hilltop", new Vector2(TOP_X, HILL_RISE));
            hill.Handle1 = Point(hill, "Hilltop Handle", new Vector2((2f * TOP_X + FOOT_X) / 3f, HILL_RISE));
            hill.Handle2 = Point(hill, "Foot Handle", new Vector2((TOP_X + 2f * FOOT_X) / 3f, 0f));
            hill.Point2 = Point(hill, "Hill Foot", new Vector2(FOOT_X, 0f));
            area.SceneObject.AddComponent<GameCameraScrollArea>()!.BezierGroups = [hill];
            camera.SceneObject.AddComponent<LevelCameraPanOnPostInit>();
        }
    }

    // In front of the far hills and behind the woods' things, with trees along its top.
    private static void Backdrop(float groundTop)
    {
        var hill = ContentArt.Sprite("campsite/woods-hill", 1800, 500, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 150f), new Vector2(1800f, 800f), ContentArt.Leaf.Lighten(0.3f)), ContentArt.LARGE_OUTLINE)]);
        PlaceSetting.Place("Woods Hill", new Vector3(HILL_X, groundTop + 2.5f, 0f), HILL_ORDER, hill);
        var tree = PlaceSetting.TreeSprite();
        foreach (var (x, y) in new[] { (-23f, 2f), (-19.5f, 2.1f), (-16f, 1.4f) })
        {
            PlaceSetting.Place("Woods Tree", new Vector3(x, y, 0f), HILL_ORDER + 1, tree);
        }
    }

    private static Transform Point(Component group, string name, Vector2 position)
    {
        var point = new SceneObject(name, group.Transform);
        point.Transform.Position = new Vector3(position, 0f);
        return point.Transform;
    }
}
