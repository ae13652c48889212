using System.Numerics;
using Engine;
using Trov;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The woods lie up the hill behind the campsite: walked into by the finger, the view climbs with the hill so the
/// treetops and the butterflies over the stump come into sight, and levels out again by the fire.
/// </summary>
public static class CampsiteHillCamera
{
    /// <summary>How far the view climbs, at the hilltop and beyond it.</summary>
    public const float HILL_RISE = 1f;

    /// <summary>Where the climb starts, right of which the view stays level with the campsite.</summary>
    public const float FOOT_X = -2f;

    /// <summary>Where the climb ends, left of which the view stays at the hilltop.</summary>
    public const float TOP_X = -14f;

    /// <summary>Puts the hill's curve on the camera's area; call after the setting is built, before the level starts.</summary>
    public static void Build()
    {
        var camera = Objects.FindFirst<LevelCamera>();
        if (camera?.Area is not { } area)
        {
            TrovUtils.LogErrorWithInfo("CampsiteHillCamera: no level camera or camera area!", camera);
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

    private static Transform Point(Component group, string name, Vector2 position)
    {
        var point = new SceneObject(name, group.Transform);
        point.Transform.Position = new Vector3(position, 0f);
        return point.Transform;
    }
}
