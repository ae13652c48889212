/*
 * Checks that bursts from two emitters give different particle places and leave the state of the
 * engine's shared random generator unchanged.
 */
using Engine.Particles;
using static Engine.Tests.Particles.ParticleFixtures;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Particles;

public sealed class ParticleRandomTests
{
    [Fact]
    public void Emitters_draw_from_their_own_generators_and_leave_the_shared_one_alone()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var first = AddStillEmitter(name: "first");
        var second = AddStillEmitter(name: "second");
        // Both emitters have the same place and radius, so equal random sequences would give equal
        // centres.
        first.Shape.Radius = second.Shape.Radius = 2f;
        // Taken after both emitters exist, so only the bursts and the frame are measured.
        var shared = EngineRandom.State;

        first.Burst(20);
        second.Burst(20);
        t.Frames(1);

        Assert.Equal(shared, EngineRandom.State);
        var centres = DrawnCentres(t);
        Assert.NotEqual(centres[..20], centres[20..]);
    }
}
