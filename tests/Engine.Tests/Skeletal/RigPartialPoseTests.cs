using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>
/// A mesh updated in place rewrites only the pieces whose bones moved; over random animations, mixes and steps it must
/// hold exactly the vertices a whole build of the same pose holds.
/// </summary>
public sealed class RigPartialPoseTests
{
    private const int STEPS = 240;

    public static TheoryData<string, int> KindsAndSeeds()
    {
        var cases = new TheoryData<string, int>();
        foreach (var kind in GeneratedSkeletonTests.KindNames)
        {
            foreach (var seed in new[] { 1, 7, 2024 })
            {
                cases.Add(kind, seed);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(KindsAndSeeds))]
    public void A_pose_updated_in_place_equals_a_whole_build_over_random_animations(string kind, int seed)
    {
        var random = new Random(seed);
        var data = GeneratedSkeletonTests.Load(kind);
        var rig = new Rig(data);
        var skin = new RigSkin("all");
        foreach (var part in data.Skins)
        {
            skin.Merge(part);
        }

        rig.SetSkin(skin);
        var tracks = new RigTracks(data);
        var animations = data.Animations.Where(a => a.Duration > 0f).ToArray();
        tracks.Play(0, animations[random.Next(animations.Length)], loop: true);
        rig.PoseWorld();
        var updated = new RigGeometry();
        updated.Build(rig, false, null, null);
        var partial = 0;

        for (var step = 0; step < STEPS; step++)
        {
            if (random.NextDouble() < 0.03)
            {
                tracks.Play(random.Next(2), animations[random.Next(animations.Length)], loop: random.Next(2) == 0);
            }

            // Now and then a frame that moves nothing, and steps of every size a frame clock gives.
            tracks.Advance(random.NextDouble() < 0.1 ? 0f : (float)(random.NextDouble() * 0.05));
            tracks.ApplyTo(rig);
            rig.PoseWorld();
            if (updated.TryUpdateLook(rig))
            {
                updated.UpdatePose();
                partial++;
            }
            else
            {
                updated.Build(rig, false, null, null);
            }

            var whole = new RigGeometry();
            whole.Build(rig, false, null, null);
            Assert.Equal(whole.VertexCount, updated.VertexCount);
            AssertSame(whole.Positions, updated.Positions, step);
        }

        Assert.True(partial > STEPS / 2, $"only {partial} of {STEPS} steps were updated in place");
    }

    private static void AssertSame(ReadOnlySpan<Vector3> expected, ReadOnlySpan<Vector3> actual, int step)
    {
        for (var i = 0; i < expected.Length; i++)
        {
            if (expected[i] != actual[i])
            {
                Assert.Fail($"step {step}: vertex {i} is {actual[i]}, a whole build gives {expected[i]}");
            }
        }
    }
}
