/*
 * Checks where an emitter's particles are drawn when it simulates in world space and when it
 * simulates in its own local space. The tests create a TestEngine and a camera, configure an
 * emitter, call Burst, advance the engine, and then compare the positions from DrawnCentres with
 * ones worked out by hand. The emitter is configured before Burst, and time must advance before
 * the centres are read. The cases cover a changed transform, start speed under scale, gravity
 * combined with drift, and the emitter's bounds.
 */
using System.Numerics;
using Engine.Particles;
using static Engine.Tests.Particles.ParticleFixtures;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Particles;

public sealed class ParticleSpaceTests
{
    /// <summary>
    /// Ways to alter the emitter once its particles exist; public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Change
    {
        Move,
        Turn,
        Reparent,
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, Change.Move)]
    [InlineData(ParticleSimulationSpace.World, Change.Turn)]
    [InlineData(ParticleSimulationSpace.World, Change.Reparent)]
    [InlineData(ParticleSimulationSpace.Local, Change.Move)]
    [InlineData(ParticleSimulationSpace.Local, Change.Turn)]
    [InlineData(ParticleSimulationSpace.Local, Change.Reparent)]
    public void World_particles_stay_put_when_the_emitter_changes_and_local_ones_go_with_it(ParticleSimulationSpace space, Change change)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(1f, 0f, 0f));
        emitter.Main.SimulationSpace = space;
        // Spreads the particles around the emitter, because a turn about its own position would
        // not move particles sitting exactly at the centre.
        emitter.Shape.Radius = 1f;
        emitter.Burst(20);
        t.Frames(1);
        var before = DrawnCentres(t);
        // Taken before the switch alters the transform, since it has to describe the pose in which
        // the first centres were drawn.
        var oldWorldToLocal = emitter.Transform.WorldToLocal;

        var transform = emitter.Transform;
        switch (change)
        {
            case Change.Move:
                transform.LocalPosition = new Vector3(3f, 2f, 0f);
                break;
            case Change.Turn:
                transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
            case Change.Reparent:
                var parent = new SceneObject("parent");
                parent.Transform.LocalPosition = new Vector3(-2f, 1f, 0f);
                parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                // Letting the parent's pose carry the emitter is what makes this a change; keeping
                // the world pose would leave nothing for the local case to follow.
                transform.SetParent(parent.Transform, keepWorldPose: false);
                break;
        }

        t.Frames(1);

        var after = DrawnCentres(t);
        Assert.Equal(20, after.Length);
        var newLocalToWorld = transform.LocalToWorld;
        for (var i = 0; i < before.Length; i++)
        {
            // For Move, a particle drawn at (1.5, 0) is at (0.5, 0) relative to the emitter at (1,
            // 0). With the emitter at (3, 2), a local particle is expected at (3.5, 2) and a world
            // one still at (1.5, 0). Matching by index relies on both frames drawing the particles
            // in the same order.
            var expected = space == ParticleSimulationSpace.World
                ? before[i]
                : Vector2.Transform(Vector2.Transform(before[i], oldWorldToLocal), newLocalToWorld);
            AssertNear(expected, after[i]);
        }
    }

    /// <summary>
    /// A speed of 2 for one second covers 2 units. Only local space multiplies that by the
    /// emitter's scale, so scale 3 gives 6 there and still 2 in world space.
    /// </summary>
    [Theory]
    [InlineData(ParticleSimulationSpace.World, 1f, 2f)]
    [InlineData(ParticleSimulationSpace.World, 3f, 2f)]
    [InlineData(ParticleSimulationSpace.Local, 1f, 2f)]
    [InlineData(ParticleSimulationSpace.Local, 3f, 6f)]
    public void Start_speed_carries_particles_away_from_the_centre_in_world_units_or_the_emitters(ParticleSimulationSpace space, float scale, float distance)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(-1f, 0.5f, 0f));
        emitter.Transform.LocalScale = new Vector3(scale, scale, 1f);
        emitter.Main.SimulationSpace = space;
        emitter.Main.StartSpeed = 2f;
        emitter.Burst(30);

        t.Seconds(1f);

        var centres = DrawnCentres(t);
        Assert.Equal(30, centres.Length);
        Assert.All(centres, c => Assert.Equal(distance, Vector2.Distance(new Vector2(-1f, 0.5f), c), 2));
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 90f)]
    public void Gravity_pulls_down_in_the_world_and_drift_pushes_along_x(ParticleSimulationSpace space, float turn)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(0f, 4f, 0f));
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        emitter.Main.SimulationSpace = space;
        emitter.Main.GravityMultiplier = 1f;
        emitter.VelocityOverLifetime.Enabled = true;
        emitter.VelocityOverLifetime.X = 2f;
        emitter.Burst(1);

        t.Seconds(1f);

        // Drift is along the simulation space's x, so a turned local emitter drifts along the world's y.
        var drift = space == ParticleSimulationSpace.Local && turn == 90f ? new Vector2(0f, 2f) : new Vector2(2f, 0f);
        // Distance fallen from rest in one second, 4.905. From y = 4 the expected point is (2,
        // -0.905), or (0, 1.095) for the turned local emitter, because gravity ignores the turn
        // while drift follows it. The 0.12 tolerance leaves room for a stepped simulation to
        // differ from this formula.
        var fall = new Vector2(0f, -0.5f * 9.81f);
        AssertNear(new Vector2(0f, 4f) + drift + fall, Assert.Single(DrawnCentres(t)), 0.12f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void Bounds_hold_every_particle_so_culling_keeps_the_ones_in_view(ParticleSimulationSpace space)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(2f, 1f, 0f));
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        emitter.Main.SimulationSpace = space;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        emitter.Shape.BoxScale = new Vector2(3f, 1f);
        emitter.Burst(50);

        t.Frames(1);

        // The turn makes this more than a check of the box's size: an offset of (1.5, 0.5) turned
        // 30 degrees becomes about (1.05, 1.18), higher than unturned bounds would reach.
        var bounds = emitter.Bounds;
        Assert.All(DrawnCentres(t), c => Assert.True(bounds.Contains(new Vector3(c, 0f)), $"{c} outside {bounds}"));
    }
}
