using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>
/// A mesh updated in place rewrites only the pieces whose bones moved; over random animations, mixes and steps it must
/// hold exactly the vertices a whole build of the same pose holds.
/// </summary>
public sealed class RigPartialPoseTests
{
    private const int STEPS = 240;
    private const string FIXTURE = "fixture";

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
        var (random, data, rig, tracks, animations) = WearingEverySkinAndPlaying(kind, seed);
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

    // Bones are posed and moved pieces written straight into the mesh in vector lanes. Over random animations, bones
    // turned by hand (now and then to NaN) and boxes of every size, each bone must land on the floats its matrix products
    // written out give, the mesh must hold bit for bit what a whole build writes, and the box answer must be true when
    // every vertex lies within the box and false when a rewritten vertex lies outside it.
    [Theory]
    [MemberData(nameof(KindsAndSeeds))]
    public void A_pose_written_into_the_mesh_holds_what_a_whole_build_writes(string kind, int seed)
    {
        var (random, data, rig, tracks, animations) = WearingEverySkinAndPlaying(kind, seed);
        var geometry = new RigGeometry();
        geometry.Build(rig, false, null, null);
        var mesh = new RuntimeMesh("person") { Dynamic = true };
        geometry.WriteTo(mesh);
        var before = mesh.Vertices.ToArray();
        var (inPlace, outside) = (0, 0);
        for (var step = 0; step < STEPS; step++)
        {
            var roll = random.NextDouble();
            if (roll < 0.03)
            {
                tracks.Play(random.Next(2), animations[random.Next(animations.Length)], loop: random.Next(2) == 0);
            }
            else if (roll < 0.06)
            {
                rig.BoneArray[random.Next(data.BoneList.Count)].Rotation = float.NaN;
            }
            else if (roll < 0.15)
            {
                rig.ResetBones();
                rig.BoneArray[random.Next(data.BoneList.Count)].Rotation = (float)(random.NextDouble() * 360.0);
            }

            tracks.Advance(random.NextDouble() < 0.1 ? 0f : (float)(random.NextDouble() * 0.05));
            tracks.ApplyTo(rig);
            rig.PoseWorld();
            AssertPosedAsWrittenOut(rig, step);
            var (min, max) = RandomBoxAround(before, random);
            if (geometry.TryUpdateLook(rig) && geometry.TryUpdatePoseInPlace(mesh, min, max, out var moved, out var within))
            {
                inPlace++;
                var now = mesh.Vertices;
                var allInside = true;
                var rewrittenOutside = false;
                for (var i = 0; i < now.Length; i++)
                {
                    var inside = now[i].X >= min.X && now[i].X <= max.X && now[i].Y >= min.Y && now[i].Y <= max.Y;
                    allInside &= inside;
                    rewrittenOutside |= !inside && !SameBits(now[i], before[i]);
                }

                outside += rewrittenOutside ? 1 : 0;
                Assert.True(within || !allInside, $"step {step}: every vertex lies within the box, but the write says not");
                Assert.False(within && rewrittenOutside, $"step {step}: a rewritten vertex lies outside the box, but the write says within");
                Assert.True(moved || MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(before.AsSpan())), $"step {step}: vertices changed, but the write says none moved");
            }
            else
            {
                geometry.Build(rig, false, null, null);
                geometry.WriteTo(mesh);
            }

            var whole = new RigGeometry();
            whole.Build(rig, false, null, null);
            Assert.Equal(whole.VertexCount, mesh.VertexCount);
            for (var i = 0; i < whole.VertexCount; i++)
            {
                if (!SameBits(whole.Positions[i], mesh.Vertices[i]))
                {
                    Assert.Fail($"step {step}: vertex {i} is {mesh.Vertices[i]} in the mesh, a whole build gives {whole.Positions[i]}");
                }
            }

            before = mesh.Vertices.ToArray();
        }

        Assert.True(inPlace > STEPS / 2, $"only {inPlace} of {STEPS} steps were written in place");
        Assert.True(outside > 0, "no step moved a vertex out of its box");
    }

    // The box around the vertices grown or shrunk by up to a fifth of its size on each side, now and then without bounds.
    private static (Vector2 Min, Vector2 Max) RandomBoxAround(ReadOnlySpan<Vector3> vertices, Random random)
    {
        if (random.NextDouble() < 0.1)
        {
            return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        }

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var v in vertices)
        {
            if (float.IsFinite(v.X) && float.IsFinite(v.Y))
            {
                (min, max) = (Vector2.Min(min, new Vector2(v.X, v.Y)), Vector2.Max(max, new Vector2(v.X, v.Y)));
            }
        }

        var size = Vector2.Max(max - min, Vector2.One);
        Vector2 Share() => new((float)(random.NextDouble() * 0.4 - 0.2), (float)(random.NextDouble() * 0.4 - 0.2));
        return (min - size * Share(), max + size * Share());
    }

    // Every bone's world values as the matrix products written out one float at a time: the pose works in vector lanes
    // and must land on the very same floats.
    private static void AssertPosedAsWrittenOut(Rig rig, int step)
    {
        foreach (var bone in rig.Bones.Where(b => b.Active))
        {
            var (sin, cos) = MathF.SinCos(bone.Rotation * RigMath.DEG_TO_RAD);
            var (la, lb, lc, ld) = (cos * bone.ScaleX, -sin * bone.ScaleY, sin * bone.ScaleX, cos * bone.ScaleY);
            var expected = bone.Parent is not { } p
                ? new[] { bone.X * rig.ScaleX + rig.X, bone.Y * rig.ScaleY + rig.Y, la * rig.ScaleX, lb * rig.ScaleX, lc * rig.ScaleY, ld * rig.ScaleY }
                : [p.A * bone.X + p.B * bone.Y + p.WorldX, p.C * bone.X + p.D * bone.Y + p.WorldY, p.A * la + p.B * lc, p.A * lb + p.B * ld,
                    p.C * la + p.D * lc, p.C * lb + p.D * ld];
            var posed = new[] { bone.WorldX, bone.WorldY, bone.A, bone.B, bone.C, bone.D };
            if (!expected.Zip(posed).All(e => SameBits(e.First, e.Second)))
            {
                Assert.Fail($"step {step}: bone {bone.Name} posed at ({string.Join(", ", posed)}), written out ({string.Join(", ", expected)})");
            }
        }
    }

    // A generated skeleton of the kind wearing all its skins at once, posed as it starts one of its animations at random.
    private static (Random Random, RigData Data, Rig Rig, RigTracks Tracks, RigAnimation[] Animations) WearingEverySkinAndPlaying(string kind, int seed)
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
        return (random, data, rig, tracks, animations);
    }

    // The very same floats, but any NaN for any NaN: which NaN's bits an operation gives back depends on the
    // instructions the compiler picked, and a whole suite's run once gave the lanes and the scalar code different ones.
    private static bool SameBits(Vector3 a, Vector3 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    private static bool SameBits(float a, float b) =>
        BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b) || (float.IsNaN(a) && float.IsNaN(b));

    public static TheoryData<string, int> KindsWithConstraintsAndSeeds()
    {
        var cases = KindsAndSeeds();
        foreach (var seed in new[] { 3, 11 })
        {
            cases.Add(FIXTURE, seed);
        }

        return cases;
    }

    // A pose skips the bones whose local values, parent and root stayed; it must land on exactly the world values a pose
    // working out every bone gives, through animations, mixes, skins (with a constraint), root moves and bones set by hand.
    [Theory]
    [MemberData(nameof(KindsWithConstraintsAndSeeds))]
    public void A_pose_redoing_only_moved_bones_equals_a_pose_of_every_bone(string kind, int seed)
    {
        var random = new Random(seed);
        var data = kind == FIXTURE ? HalfTurningFixture() : GeneratedSkeletonTests.Load(kind);
        var (posed, whole) = (new Rig(data), new Rig(data));
        var skins = data.Skins.ToArray();
        var tracks = new RigTracks(data);
        var animations = data.Animations.Where(a => a.Duration > 0f).ToArray();
        tracks.Play(0, animations[random.Next(animations.Length)], loop: true);
        for (var step = 0; step < STEPS; step++)
        {
            var roll = random.NextDouble();
            if (roll < 0.03)
            {
                tracks.Play(random.Next(2), animations[random.Next(animations.Length)], loop: random.Next(2) == 0);
            }
            else if (roll < 0.06 && skins.Length > 0)
            {
                var skin = skins[random.Next(skins.Length)];
                posed.SetSkin(skin);
                whole.SetSkin(skin);
            }
            else if (roll < 0.09)
            {
                (posed.X, posed.ScaleX) = (whole.X, whole.ScaleX) = ((float)random.NextDouble(), random.Next(2) == 0 ? 1f : -1.5f);
            }

            tracks.Advance(random.NextDouble() < 0.2 ? 0f : (float)(random.NextDouble() * 0.05));
            tracks.ApplyTo(posed);
            tracks.ApplyTo(whole);
            if (random.NextDouble() < 0.1)
            {
                var index = random.Next(data.BoneList.Count);
                var rotation = (float)(random.NextDouble() * 360.0);
                posed.BoneArray[index].Rotation = whole.BoneArray[index].Rotation = rotation;
            }

            posed.PoseWorld();
            whole.ForgetPose();
            whole.PoseWorld();
            for (var i = 0; i < data.BoneList.Count; i++)
            {
                var (p, w) = (posed.BoneArray[i], whole.BoneArray[i]);
                if (p.Active && (p.WorldX, p.WorldY, p.A, p.B, p.C, p.D) != (w.WorldX, w.WorldY, w.A, w.B, w.C, w.D))
                {
                    Assert.Fail($"step {step}: bone {p.Name} posed at ({p.WorldX}, {p.WorldY}, {p.A}, {p.B}, {p.C}, {p.D}), every bone posed gives ({w.WorldX}, {w.WorldY}, {w.A}, {w.B}, {w.C}, {w.D})");
                }
            }
        }
    }

    // A player passes over a skeleton whose tracks and values stayed since its last pose, and sleeps out of the frame's
    // walk while no step can move its tracks. Through random animations (some holding their end), stops and restarts,
    // plays queued and frozen, skins, root and object moves and bones and slot colours set by hand, every frame it must
    // stand exactly where applying and posing it whole puts a skeleton given the same writes, and its renderer, asleep
    // with it, draw exactly what a whole build of that skeleton gives.
    [Theory]
    [MemberData(nameof(KindsWithConstraintsAndSeeds))]
    public void A_player_passing_over_still_skeletons_poses_as_one_applied_every_frame(string kind, int seed)
    {
        using var t = TestEngine.Create();
        var random = new Random(seed);
        var data = kind == FIXTURE ? HalfTurningFixture() : GeneratedSkeletonTests.Load(kind);
        var player = new SceneObject("person").AddComponent<RigPlayer>();
        player.Data = data;
        var view = player.SceneObject.AddComponent<RigMeshView>();
        var (rig, tracks, whole) = (player.Rig!, player.Tracks!, new Rig(data));
        var skins = data.Skins.ToArray();
        var animations = data.Animations.Where(a => a.Duration > 0f).ToArray();
        tracks.Play(0, animations[random.Next(animations.Length)], loop: false);
        var (skipped, slept) = (0, 0);
        for (var step = 0; step < STEPS; step++)
        {
            var roll = random.NextDouble();
            if (roll < 0.04)
            {
                tracks.Play(random.Next(2), animations[random.Next(animations.Length)], loop: random.Next(3) == 0);
            }
            else if (roll < 0.10)
            {
                player.Speed = player.Speed == 0f ? 1f : 0f;
            }
            else if (roll < 0.13 && skins.Length > 0)
            {
                var skin = skins[random.Next(skins.Length)];
                rig.SetSkin(skin);
                whole.SetSkin(skin);
            }
            else if (roll < 0.16)
            {
                (rig.X, rig.ScaleY) = (whole.X, whole.ScaleY) = ((float)random.NextDouble(), random.Next(2) == 0 ? 1f : -0.5f);
            }
            else if (roll < 0.22)
            {
                var index = random.Next(data.BoneList.Count);
                rig.BoneArray[index].Rotation = whole.BoneArray[index].Rotation = (float)(random.NextDouble() * 360.0);
            }
            else if (roll < 0.25 && data.SlotList.Count > 0)
            {
                var index = random.Next(data.SlotList.Count);
                rig.SlotArray[index].Color = whole.SlotArray[index].Color = new Color((float)random.NextDouble(), 1f, 1f, 1f);
            }
            else if (roll < 0.28)
            {
                player.Transform.Position = new Vector3((float)random.NextDouble(), (float)random.NextDouble(), 0f);
            }
            else if (roll < 0.31)
            {
                tracks.Queue(random.Next(2), animations[random.Next(animations.Length)], random.Next(2) == 0, random.Next(2) == 0 ? 0f : 0.02f);
            }
            else if (roll < 0.36 && tracks.Current(random.Next(2)) is { } play)
            {
                play.Speed = play.Speed == 0f ? 1f : 0f;
            }

            skipped += rig.IsPosedFrom(tracks) ? 1 : 0;
            slept += player.IsAsleep ? 1 : 0;
            t.Frames(1);
            Assert.Equal(player.Transform.LocalToWorld, rig.OwnerToWorld);
            tracks.ApplyTo(whole);
            whole.ForgetPose();
            whole.PoseWorld();
            for (var i = 0; i < data.BoneList.Count; i++)
            {
                var (p, w) = (rig.BoneArray[i], whole.BoneArray[i]);
                if (p.Active != w.Active || (p.Active && (p.WorldX, p.WorldY, p.A, p.B, p.C, p.D) != (w.WorldX, w.WorldY, w.A, w.B, w.C, w.D)))
                {
                    Assert.Fail($"step {step}: bone {p.Name} stands at ({p.WorldX}, {p.WorldY}, {p.A}, {p.B}, {p.C}, {p.D}), applied and posed whole at ({w.WorldX}, {w.WorldY}, {w.A}, {w.B}, {w.C}, {w.D})");
                }
            }

            for (var i = 0; i < data.SlotList.Count; i++)
            {
                Assert.Equal((whole.SlotArray[i].Color, whole.SlotArray[i].Attachment), (rig.SlotArray[i].Color, rig.SlotArray[i].Attachment));
            }

            var built = new RigGeometry();
            built.Build(whole, view.PremultipliedVertexColors, null, null);
            Assert.Equal(built.VertexCount, view.Mesh!.VertexCount);
            AssertSame(built.Positions, view.Mesh.Vertices, step);
            Assert.Equal(built.Colors.ToArray(), view.Mesh.Colors.ToArray());
        }

        Assert.True(skipped > STEPS / 10, $"only {skipped} of {STEPS} frames were passed over");
        Assert.True(slept > 0, "the player never slept");
    }

    // The hand-made skeleton with its constraint turning the hat only half way to the arm: applied twice over the same
    // pose, it would turn further, so a constrained bone must be posed again every time.
    private static RigData HalfTurningFixture() =>
        RigData.Load(RigFixture.SKELETON.Replace("\"rotate\": 1, \"translate\": 0", "\"rotate\": 0.5, \"translate\": 0", StringComparison.Ordinal),
            RigFixture.SKELETON_FILE, RigFixture.LoadAtlas()) ?? throw new InvalidOperationException("fixture data");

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
