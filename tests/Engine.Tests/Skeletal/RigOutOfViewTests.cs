using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using static Engine.Tests.Rendering.RenderFixtures;
using static Engine.Tests.Skeletal.RigScene;

namespace Engine.Tests.Skeletal;

/// <summary>
/// A skeleton out of every view leaves its pose to the first read of a bone's world values. Whoever reads, whenever (an
/// animation's callback, a follower, a hand write, the renderer coming back into view), must find exactly what applying
/// and posing it every frame gives.
/// </summary>
public sealed class RigOutOfViewTests
{
    private const int STEPS = 240;
    private const float FAR = 500f;

    // Through random animations, skins, hand writes to bones, the root and constraint mixes, the object and the camera
    // moving in and out of view, every read (at random frames, inside the tracks' callbacks, before a hand write) must
    // equal a twin applied and posed whole every frame, and in view the mesh must be a whole build of that twin.
    [Theory]
    [MemberData(nameof(RigPartialPoseTests.KindsWithConstraintsAndSeeds), MemberType = typeof(RigPartialPoseTests))]
    public void Every_read_of_a_skeleton_out_of_view_equals_a_pose_made_every_frame(string kind, int seed)
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        var random = new Random(seed);
        var data = kind == "fixture" ? RigData.Load(RigFixture.SKELETON, RigFixture.SKELETON_FILE, RigFixture.LoadAtlas())! : GeneratedSkeletonTests.Load(kind);
        var player = new SceneObject("person").AddComponent<RigPlayer>();
        player.Data = data;
        var view = player.SceneObject.AddComponent<RigMeshView>();
        var (rig, tracks, whole) = (player.Rig!, player.Tracks!, new Rig(data));
        var skins = data.Skins.ToArray();
        var animations = data.Animations.Where(a => a.Duration > 0f).ToArray();
        var (owed, readInCallbacks) = (0, 0);
        var step = 0;
        void ReadInCallback()
        {
            readInCallbacks++;
            AssertSamePose(rig, whole, step, "in a callback");
        }

        tracks.Started += _ => ReadInCallback();
        tracks.Ended += _ => ReadInCallback();
        tracks.EventRaised += (_, _) => ReadInCallback();
        tracks.Play(0, animations[random.Next(animations.Length)], loop: true);
        t.Frames(1);
        tracks.ApplyTo(whole);
        whole.PoseWorld();
        for (step = 0; step < STEPS; step++)
        {
            var roll = random.NextDouble();
            if (roll < 0.08)
            {
                player.Transform.Position = random.Next(3) != 0 ? new Vector3((float)random.NextDouble(), 0f, 0f) : new Vector3(FAR, -FAR * (float)random.NextDouble(), 0f);
            }
            else if (roll < 0.12)
            {
                camera.Transform.Position = new Vector3(random.Next(3) != 0 ? 0f : -FAR, 0f, -10f);
            }
            else if (roll < 0.16)
            {
                tracks.Play(random.Next(2), animations[random.Next(animations.Length)], loop: random.Next(3) != 0);
            }
            else if (roll < 0.19 && skins.Length > 0)
            {
                var skin = skins[random.Next(skins.Length)];
                rig.SetSkin(skin);
                whole.SetSkin(skin);
            }
            else if (roll < 0.23)
            {
                (rig.X, rig.ScaleY) = (whole.X, whole.ScaleY) = ((float)random.NextDouble(), random.Next(2) == 0 ? 1f : -0.5f);
            }
            else if (roll < 0.30)
            {
                var index = random.Next(data.BoneList.Count);
                if (random.Next(2) == 0)
                {
                    AssertSamePose(rig, whole, step, "before a hand write");
                }

                rig.BoneArray[index].Rotation = whole.BoneArray[index].Rotation = (float)(random.NextDouble() * 360.0);
            }
            else if (roll < 0.33 && data.ConstraintList.Count > 0)
            {
                rig.Constraints[0].RotateMix = whole.Constraints[0].RotateMix = (float)random.NextDouble();
            }
            else if (roll < 0.36)
            {
                player.Speed = player.Speed == 0f ? 1f : 0f;
            }

            // A write by hand leaves the world values as they were until the next pose, out of view as in view.
            if (roll is >= 0.16 and < 0.33 && random.Next(2) == 0)
            {
                AssertSamePose(rig, whole, step, "after a hand write");
            }

            t.Frames(1);
            owed += rig.IsPoseStale ? 1 : 0;
            Assert.Equal(player.Transform.LocalToWorld, rig.OwnerToWorld);
            tracks.ApplyTo(whole);
            whole.ForgetPose();
            whole.PoseWorld();

            // Not every frame: a pose left unread over frames must be let go and made anew as exactly.
            if (random.NextDouble() < 0.3)
            {
                AssertSamePose(rig, whole, step, "after the frame");
            }

            if (MeshesOf(t, view).Length > 0)
            {
                var built = new RigGeometry();
                built.Build(whole, view.PremultipliedVertexColors, null, null);
                Assert.Equal(built.VertexCount, view.Mesh!.VertexCount);
                for (var i = 0; i < built.VertexCount; i++)
                {
                    if (built.Positions[i] != view.Mesh.Vertices[i])
                    {
                        Assert.Fail($"step {step}: vertex {i} is {view.Mesh.Vertices[i]}, a whole build gives {built.Positions[i]}");
                    }
                }
            }
        }

        Assert.True(owed > 0, "no frame left the pose owed");
        Assert.True(readInCallbacks > 0, "no callback read the pose");
    }

    // What the game hangs on a person's bones (a held thing on an arm) and the person itself carried off the screen must
    // stand where a person posed every frame puts them; the one in view stands beside it as that twin.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_held_on_the_hand_of_a_person_carried_off_screen_stays_where_a_full_pose_puts_it(bool carriedBack)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var (away, twin) = (AddView(data, "away", animation: "Jump"), AddView(data, "twin", animation: "Jump"));
        var (awayPlayer, twinPlayer) = (away.GetComponent<RigPlayer>()!, twin.GetComponent<RigPlayer>()!);
        var (heldAway, heldTwin) = (Hold(awayPlayer), Hold(twinPlayer));
        t.Frames(2);
        var path = new[] { 3f, 40f, 200f, FAR };
        foreach (var x in path.Concat(carriedBack ? path.Reverse() : []))
        {
            away.Transform.Position = new Vector3(x, 1f, 0f);
            t.Frames(3);
            var offset = new Vector3(x, 1f, 0f);
            Near(ToPlane(heldTwin.Transform.Position + offset), ToPlane(heldAway.Transform.Position), 1e-3f);
            Assert.Equal(heldTwin.Transform.Rotation, heldAway.Transform.Rotation);
            Assert.True(awayPlayer.Rig!.TryGetBoneWorldPosition("arm", out var arm));
            Assert.True(twinPlayer.Rig!.TryGetBoneWorldPosition("arm", out var twinArm));
            Near(twinArm + ToPlane(offset), arm, 1e-3f);
        }

        if (carriedBack)
        {
            Assert.Equal(twin.Mesh!.Vertices.ToArray(), away.Mesh!.Vertices.ToArray());
        }
    }

    // A person sent away stops costing its pose: the frames it is out of view leave the pose owed until it is read.
    [Fact]
    public void A_person_out_of_view_and_unread_leaves_its_pose_owed_and_back_in_view_poses_every_frame()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddView(LoadData(t), "away", animation: "Jump");
        var rig = view.GetComponent<RigPlayer>()!.Rig!;
        t.Frames(2);
        Assert.False(rig.IsPoseStale);
        view.Transform.Position = new Vector3(FAR, 0f, 0f);
        t.Frames(3);
        Assert.True(rig.IsPoseStale);
        _ = rig.Bones[0].WorldX;
        Assert.False(rig.IsPoseStale);
        view.Transform.Position = Vector3.Zero;
        t.Frames(2);
        Assert.False(rig.IsPoseStale);
    }

    private static BoneFollow Hold(RigPlayer player)
    {
        var held = new SceneObject("held by " + player.Name).AddComponent<BoneFollow>();
        held.Player = player;
        held.BoneName = "arm";
        held.FollowRotation = true;
        held.Initialize();
        return held;
    }

    private static Vector2 ToPlane(Vector3 point) => new(point.X, point.Y);

    private static void AssertSamePose(Rig rig, Rig whole, int step, string when)
    {
        for (var i = 0; i < rig.Bones.Count; i++)
        {
            var (p, w) = (rig.Bones[i], whole.Bones[i]);
            if (p.Active != w.Active || (p.Active && (p.WorldX, p.WorldY, p.A, p.B, p.C, p.D) != (w.WorldX, w.WorldY, w.A, w.B, w.C, w.D)))
            {
                Assert.Fail($"step {step}, {when}: bone {p.Name} stands at ({p.WorldX}, {p.WorldY}, {p.A}, {p.B}, {p.C}, {p.D}), posed every frame at ({w.WorldX}, {w.WorldY}, {w.A}, {w.B}, {w.C}, {w.D})");
            }
        }
    }
}
