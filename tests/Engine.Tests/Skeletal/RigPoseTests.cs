/*
 * Checks the geometry of a posed Rig against numbers worked out by hand: bone world values, owner
 * transforms, attachment vertices, and skin-bound bones and constraints. The bone tests use a
 * small three-bone chain parsed from JSON, the attachment and skin tests the shared fixture. Local
 * values are set first, PoseWorld then computes the world values, and only after that are these
 * read. Bone world positions are in skeleton space; the owner matrix comes in through separate
 * methods.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigPoseTests
{
    /// <summary>
    /// Sine and cosine of 45°, and up to sign those of the 135° at which the child ends up.
    /// </summary>
    private const float SQRT_HALF = 0.70710677f;

    // A root turned 90°, a child at (2, 0) turned 45° and scaled (2, 0.5), a grandchild at (1, 0).
    private const string CHAIN = """
        {
          "format": 1,
          "bones": [
            { "name": "root", "x": 1, "y": 2, "rotation": 90 },
            { "name": "child", "parent": "root", "x": 2, "rotation": 45, "scaleX": 2, "scaleY": 0.5 },
            { "name": "grandchild", "parent": "child", "x": 1 }
          ]
        }
        """;

    /// <summary>
    /// Parses the JSON anew on each call, so a test can change its rig without touching another's.
    /// </summary>
    private static Rig Chain() => new(RigData.Load(CHAIN, "Chain.skeleton.json")!);

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The root's 90° turns the child's offset (2, 0) into (0, 2), which added to (1, 2) gives (1,
    /// 4). The angles add up to 135°, and the child's scale stretches its axes: (A, C) is the x
    /// axis at length 2, (B, D) the y axis at length 0.5.
    /// </summary>
    [Fact]
    public void World_values_come_from_the_parent_through_rotation_and_scale()
    {
        var rig = Chain();
        rig.PoseWorld();

        var child = rig.Bones[1];
        Near(new Vector2(1f, 4f), child.WorldPosition);
        Assert.Equal(-2f * SQRT_HALF, child.A, 4);
        Assert.Equal(-0.5f * SQRT_HALF, child.B, 4);
        Assert.Equal(2f * SQRT_HALF, child.C, 4);
        Assert.Equal(-0.5f * SQRT_HALF, child.D, 4);
        Assert.Equal(135f, child.WorldRotation, 3);
        Assert.Equal(2f, child.WorldScaleX, 4);
        Assert.Equal(0.5f, child.WorldScaleY, 4);
        // One unit along the child's x axis, which is 2 long at 135°, leads to about (-0.414,
        // 5.414).
        Near(new Vector2(1f - 2f * SQRT_HALF, 4f + 2f * SQRT_HALF), rig.Bones[2].WorldPosition);
        // SkeletonToLocal undoes the child's transform, so the grandchild's own offset comes back.
        Near(new Vector2(1f, 0f), child.SkeletonToLocal(rig.Bones[2].WorldPosition));
    }

    [Fact]
    public void A_negative_skeleton_scale_mirrors_the_pose_and_the_owner_flip_only_reaches_world_space()
    {
        var mirrored = Chain();
        mirrored.ScaleX = -1f;
        mirrored.PoseWorld();
        Near(new Vector2(-1f, 4f), mirrored.Bones[1].WorldPosition);
        Near(new Vector2(-1f + 2f * SQRT_HALF, 4f + 2f * SQRT_HALF), mirrored.Bones[2].WorldPosition);
        // The mirroring shows as a negative y scale, while the x scale keeps its sign.
        Assert.Equal(-0.5f, mirrored.Bones[1].WorldScaleY, 4);

        var owned = Chain();
        // With row vectors the scale acts first and the translation second, so x = 1 becomes -1
        // and then 9. The other order would give -11.
        var owner = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        owned.PoseWorld(owner);
        Assert.True(owned.IsFlipped);
        Near(new Vector2(1f, 4f), owned.Bones[1].WorldPosition);
        Assert.True(owned.TryGetBoneWorldPosition("child", out var world));
        Near(new Vector2(9f, 4f), world);
        // A vector has a direction but no place, so the owner's flip applies and its shift by 10
        // does not.
        Near(new Vector2(-1f, 0f), owned.TransformVector(Vector2.UnitX));

        using var log = new LogCapture();
        // Asked twice on purpose: both calls fail, but the missing bone is logged once.
        Assert.False(owned.TryGetBoneWorldPosition("tail", out _));
        Assert.False(owned.TryGetBoneWorldPosition("tail", out _));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Local_changes_show_after_the_next_pose_and_reset_goes_back_to_setup()
    {
        var rig = Chain();
        rig.Bones[0].Rotation = 0f;
        rig.X = 5f;
        rig.PoseWorld();
        // The root moves from x = 1 to 6 by the skeleton's offset of 5, and with its rotation at 0
        // the child lies 2 further along x.
        Near(new Vector2(8f, 2f), rig.Bones[1].WorldPosition);

        rig.ResetBones();
        rig.X = 0f;
        rig.PoseWorld();
        Near(new Vector2(1f, 4f), rig.Bones[1].WorldPosition);
    }

    [Fact]
    public void Attachments_give_world_vertices_from_their_bone()
    {
        var rig = new Rig(RigFixture.Load());
        rig.PoseWorld();
        var bodySlot = rig.FindSlot("body")!;
        var body = Assert.IsType<RigRegionAttachment>(bodySlot.Attachment);

        // The body bone stands at (0, 1) turned 90°: its x axis points up.
        Span<Vector2> corners = stackalloc Vector2[4];
        body.ComputeWorldVertices(bodySlot.Bone, corners);
        // A local point (x, y) lands at (-y, 1 + x). The corners therefore run bottom-left,
        // top-left, top-right, bottom-right of a quad 1 wide and 0.5 high; the first is local
        // (-0.5, -0.25).
        Near(new Vector2(0.25f, 0.5f), corners[0]);
        Near(new Vector2(-0.25f, 0.5f), corners[1]);
        Near(new Vector2(-0.25f, 1.5f), corners[2]);
        Near(new Vector2(0.25f, 1.5f), corners[3]);
        // V counts down from the top of the page, so the bottom-left corner of this 50-pixel-high
        // region has 50/128.
        Assert.Equal(new Vector2(0f, 50f / 128f), body.Uvs[0]);

        var mouth = Assert.IsType<RigPointAttachment>(rig.GetAttachment(bodySlot.Index, "mouth"));
        Near(new Vector2(-0.1f, 1.5f), mouth.ComputeWorldPosition(bodySlot.Bone));
        Assert.Equal(0f, mouth.ComputeWorldRotation(bodySlot.Bone), 3);

        // The arm mesh draws from a region packed turned: its upright top-left UV sits at the packed area's top-right.
        var arm = Assert.IsType<RigMeshAttachment>(rig.FindSlot("arm")!.Attachment);
        // The packed area starts at x = 100 and is 20 wide, hence 120.
        Assert.Equal(new Vector2(120f / 256f, 0f), arm.Uvs[1]);
    }

    [Fact]
    public void A_trimmed_region_covers_only_its_kept_part_of_the_quad()
    {
        var data = RigFixture.Load();
        data.TryGetSkin("Outfit/Red", out var red);
        var hat = Assert.IsType<RigRegionAttachment>(red.GetAttachment(2, "hat"));

        // 24 × 30 kept of 32 × 32, 4 px in from the left and 2 px up: on a 0.32-unit quad.
        Near(new Vector2(-0.12f, -0.14f), hat.LocalCorners[0]);
        Near(new Vector2(0.12f, 0.16f), hat.LocalCorners[2]);
    }

    [Fact]
    public void Skin_bones_and_constraints_act_only_while_the_skin_lists_them()
    {
        var rig = new Rig(RigFixture.Load());
        var hat = rig.FindBone("hat")!;
        Assert.False(hat.Active);
        Assert.False(rig.Constraints[0].Active);

        Assert.True(rig.SetSkin("Outfit/Red"));
        rig.PoseWorld();

        Assert.True(hat.Active);
        Assert.True(rig.Constraints[0].Active);
        // The constraint turns the hat to the arm's world rotation but leaves its position.
        Assert.Equal(rig.FindBone("arm")!.WorldRotation, hat.WorldRotation, 3);
        Near(new Vector2(0f, 2.5f), hat.WorldPosition);
    }
}
