using Engine;
using Engine.Scenes;

namespace Trov.LevelMaker;

/// <summary>The middle of a furnishable room: wall pieces in its right half are mirrored to face into the room.</summary>
public sealed class LevelMakerMiddlePoint : Component
{
    // One middle point per loaded scene, for this run.
    private static readonly RunLocal<Dictionary<Scene, LevelMakerMiddlePoint>> s_points = new(static () => new Dictionary<Scene, LevelMakerMiddlePoint>());

    /// <summary>Whether furniture where <paramref name="target"/> stands is mirrored: right of its scene's middle point.</summary>
    public static bool GetShouldBeFlipped(SceneObject? target) =>
        target is { Scene: { } scene } && s_points.Value.TryGetValue(scene, out var point) && point.IsAlive()
        && target.Transform.Position.X > point.Transform.Position.X;

    protected override void OnCreate()
    {
        if (SceneObject.Scene is { } scene)
        {
            s_points.Value[scene] = this;
        }
    }

    protected override void OnDestroy()
    {
        if (SceneObject.Scene is { } scene && s_points.Value.TryGetValue(scene, out var point) && point == this)
        {
            s_points.Value.Remove(scene);
        }
    }
}
