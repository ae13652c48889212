/*
 * Checks where particles start for each shape: circle, box, mesh and sprite, and which way they
 * leave. Each test bursts many particles that stand still, draws a frame and turns the quads back
 * into world positions, so a camera is needed throughout. Positions are random, so the tests check
 * that all lie within the shape and, for some, that a share or a spread falls between wide bounds.
 * The last test gives particles a speed and compares two frames.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using static Engine.Tests.Particles.ParticleFixtures;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Particles;

public sealed class ParticleShapeTests
{
    /// <summary>
    /// Large enough for the share checks: a true share of a quarter varies by about 0.02 from run
    /// to run, against allowed bounds of 0.08 to each side.
    /// </summary>
    private const int PARTICLES = 400;

    [Fact]
    public void A_circle_spreads_particles_over_its_disc()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(2f, 1f, 0f));
        emitter.Shape.Radius = 1.5f;
        emitter.Burst(PARTICLES);

        t.Frames(1);

        var distances = DrawnCentres(t).Select(c => Vector2.Distance(new Vector2(2f, 1f), c)).ToArray();
        Assert.All(distances, d => Assert.True(d <= 1.5f + 1e-3f, $"{d}"));

        // Even over the area: about a quarter lies within half the radius.
        Assert.InRange(distances.Count(d => d < 0.75f) / (float)PARTICLES, 0.17f, 0.33f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f, 2f, 0.5f)]
    [InlineData(ParticleSimulationSpace.World, 90f, 0.5f, 2f)]
    [InlineData(ParticleSimulationSpace.Local, 90f, 0.5f, 2f)]
    public void A_box_spreads_particles_over_its_rectangle_turned_with_the_emitter(ParticleSimulationSpace space, float turn, float halfWidth, float halfHeight)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(-1f, 0f, 0f));
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        emitter.Main.SimulationSpace = space;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        // Full width and height, so half sizes are 2 and 0.5. A quarter turn swaps them, and both
        // simulation spaces must agree on that.
        emitter.Shape.BoxScale = new Vector2(4f, 1f);
        emitter.Burst(PARTICLES);

        t.Frames(1);

        var centres = DrawnCentres(t);
        // The emitter stands at x -1, so adding 1 measures from its centre.
        Assert.All(centres, c => Assert.True(MathF.Abs(c.X + 1f) <= halfWidth + 0.001f && MathF.Abs(c.Y) <= halfHeight + 0.001f, $"{c}"));
        // The spread must pass 90% of the full width, since a box that is too small would satisfy
        // the check above.
        Assert.True(centres.Max(c => c.X) - centres.Min(c => c.X) > halfWidth * 1.8f);
        Assert.True(centres.Max(c => c.Y) - centres.Min(c => c.Y) > halfHeight * 1.8f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mesh_spreads_particles_over_its_triangles_by_area_in_its_own_space(bool ownSpace)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter(new Vector3(1f, 0f, 0f));
        var space = new SceneObject("mesh");
        space.Transform.LocalPosition = new Vector3(-3f, -1f, 0f);

        // A 1x1 triangle left of x 1 and a 3x1 one right of it, both touching y 0.
        Vector3[] positions = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(4f, 0f, 0f), new(1f, 1f, 0f)];
        // The areas are 0.5 and 1.5, so three quarters of the particles belong in the second
        // triangle. Picking triangles evenly would give only half.
        int[] triangles = [0, 1, 2, 1, 3, 4];
        emitter.Shape.Kind = ParticleShapeKind.Mesh;
        // The positions are read in the given transform's space, or in the emitter's own when it
        // is null. That moves the origin used below.
        Assert.True(emitter.Shape.SetMesh(positions, triangles, ownSpace ? space.Transform : null));
        emitter.Burst(PARTICLES);

        t.Frames(1);

        var origin = ownSpace ? new Vector2(-3f, -1f) : new Vector2(1f, 0f);
        var local = DrawnCentres(t).Select(c => c - origin).ToArray();
        Assert.All(local, p => Assert.True(InTriangle(p, new(0f, 0f), new(1f, 0f), new(0f, 1f)) || InTriangle(p, new(1f, 0f), new(4f, 0f), new(1f, 1f)), $"{p}"));
        Assert.InRange(local.Count(p => p.X > 1f) / (float)PARTICLES, 0.67f, 0.83f);
    }

    [Theory]
    [InlineData(false, -3f, -2f)]
    [InlineData(true, -2f, -1f)]
    public void A_sprite_emits_from_its_visible_pixels_where_its_view_is_now(bool flipX, float left, float right)
    {
        using var t = TestEngine.Create();
        AddCamera();

        // Opaque on the left half only; the view doubles the unit sprite, so it covers x -3..-1 and y 0..2.
        var texture = new Texture2D(100, 100);
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                texture.SetPixel(x, y, new Color32(255, 255, 255, x < 50 ? (byte)255 : (byte)0));
            }
        }

        var view = AddSprite("sprite", new Vector3(-2f, 1f, 0f), Sprite.Create(texture));
        view.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Flipping mirrors the opaque half to the right, from x -3..-2 to x -2..-1.
        view.FlipX = flipX;
        // A disabled view still serves as a source, and it adds no quad of its own to the centres
        // read below.
        view.Enabled = false;
        var emitter = AddStillEmitter(new Vector3(3f, 0f, 0f));
        emitter.Main.SimulationSpace = ParticleSimulationSpace.World;
        emitter.Shape.Kind = ParticleShapeKind.Sprite;
        emitter.Shape.SpriteView = view;
        emitter.Burst(PARTICLES);
        // Moved by 4 between the bursts, so the second must read the view's new place. World space
        // keeps the first burst where it was.
        view.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        emitter.Burst(PARTICLES);

        t.Frames(1);

        var centres = DrawnCentres(t);
        var first = centres.Take(PARTICLES).ToArray();
        // Quads come in the order of emission, so those after the first 400 belong to the second
        // burst. Taking off the move lets both share one check.
        var second = centres.Skip(PARTICLES).Select(c => c - new Vector2(4f, 0f)).ToArray();
        // The slack of 0.02 is one pixel of the texture, 100 pixels over 2 units.
        Assert.All(first.Concat(second), c => Assert.True(c.X >= left - 0.02f && c.X <= right + 0.02f && c.Y >= -0.02f && c.Y <= 2.02f, $"{c}"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Particles_leave_away_from_the_shapes_centre()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var emitter = AddStillEmitter();
        emitter.Shape.Kind = ParticleShapeKind.Box;
        emitter.Shape.BoxScale = new Vector2(2f, 2f);
        emitter.Main.StartSpeed = 1f;
        emitter.Burst(50);
        // The first frame gives the starting places; they are paired with the later ones by index,
        // which works because no particle dies and the order stays.
        t.Frames(1);
        var start = DrawnCentres(t);

        t.Frames(30);

        var later = DrawnCentres(t);
        for (var i = 0; i < start.Length; i++)
        {
            // The emitter is at the origin, so a length is the distance from the centre. At speed
            // 1 for 30 frames it grows by the full 0.5 only if the particle moves straight
            // outward.
            Assert.Equal(start[i].Length() + 0.5f, later[i].Length(), 2);
        }
    }

    /// <summary>
    /// A point is inside when it lies on the same side of all three edges. Both signs are accepted,
    /// so the corners may be given in either direction, and the slack lets points on an edge pass.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        const float SLACK = 1e-3f;
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        return (d1 >= -SLACK && d2 >= -SLACK && d3 >= -SLACK) || (d1 <= SLACK && d2 <= SLACK && d3 <= SLACK);
    }

    /// <summary>
    /// Positive when b lies counter-clockwise from a, negative when clockwise and 0 when they are
    /// in line.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
