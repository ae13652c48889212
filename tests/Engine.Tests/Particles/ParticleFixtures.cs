using System.Numerics;
using Engine.Particles;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Particles;

/// <summary>Emitters that do only what a test asks, and the particles' places read back from the last frame's quads.</summary>
internal static class ParticleFixtures
{
    public const int FRAMES_PER_SECOND = 60;

    /// <summary>Not playing, no rate, particles standing still at the emitter's centre for 100 seconds.</summary>
    public static ParticleEmitter AddStillEmitter(Vector3 position = default, Transform? parent = null, string name = "emitter")
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 100f;
        emitter.Main.StartSpeed = 0f;
        emitter.Main.StartSize = 0.1f;
        emitter.Emission.RateOverTime = 0f;
        emitter.Shape.Radius = 0f;
        return emitter;
    }

    /// <summary>World centres of the quads drawn last frame by the default camera at the origin.</summary>
    public static Vector2[] DrawnCentres(TestEngine t) => Quads(t).Select(q => ToWorld((q.P0 + q.P2) * 0.5f)).ToArray();

    public static Vector2 ToWorld(Vector2 screen) => (screen - new Vector2(640f, 360f)) / PIXELS_PER_UNIT;

    public static void Seconds(this TestEngine t, float seconds) => t.Frames((int)MathF.Round(seconds * FRAMES_PER_SECOND));

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
