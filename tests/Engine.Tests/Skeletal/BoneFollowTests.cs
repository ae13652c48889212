/*
 * Checks that a BoneFollow keeps its object on a named bone of a RigPlayer. A follower is given a
 * player and a bone name, is placed at once and then tracks the bone as frames run, so tests
 * compare positions straight after set-up or after t.Frames. MirroredPlayer builds the flipped
 * character of the first test, and AddFollower does the wiring for the later ones.
 */
using System.Numerics;
using Engine.Skeletal;
using static Engine.Tests.Skeletal.RigScene;

namespace Engine.Tests.Skeletal;

public sealed class BoneFollowTests
{
    // The fixture's root is moved to x 0.5, so the body bone sits at (0.5, 1) turned 90° and the arm at (0.5, 2) with a
    // local scale of (2, 1). The skeleton's object stands at (2, 1) mirrored left to right.
    [Theory]
    [InlineData("body", false, false, 1.5f, 2f, 0f, 1f)]
    [InlineData("body", true, false, 1.5f, 2f, 90f, 1f)]
    [InlineData("arm", false, true, 1.5f, 3f, 0f, 2f)]
    [InlineData("arm", true, true, 1.5f, 3f, 0f, 2f)]
    public void A_follower_takes_the_bone_position_and_only_the_rotation_and_scale_asked_never_flip_or_depth(
        string boneName, bool followRotation, bool followScale, float x, float y, float degrees, float scaleX)
    {
        using var t = TestEngine.Create();
        // Mirroring turns the body's x of 0.5 into -0.5, and the object's offset of (2, 1) brings
        // (-0.5, 1) to (1.5, 2). The arm goes from (0.5, 2) to (1.5, 3) in the same way.
        var player = MirroredPlayer();
        var holder = new SceneObject("holder");
        // Bones have no depth of their own, so the z of 3 from the holder must remain after the
        // follower is placed.
        holder.Transform.LocalPosition = new Vector3(0f, 0f, 3f);

        var follower = new SceneObject("BF", holder.Transform).AddComponent<BoneFollow>();
        // The options come before the player and the bone so that they already hold when the
        // follower is placed.
        follower.FollowRotation = followRotation;
        follower.FollowLocalScale = followScale;
        follower.Player = player;
        follower.BoneName = boneName;

        // Placed at once, before any frame.
        Near(new Vector2(x, y), new Vector2(follower.Transform.Position.X, follower.Transform.Position.Y));
        Assert.Equal(3f, follower.Transform.Position.Z, 4);
        Assert.Equal(degrees, follower.Transform.EulerAnglesWorld.Z, 3);
        Assert.Equal(new Vector3(scaleX, 1f, 1f), follower.Transform.LocalScale);
        Assert.Equal(boneName, follower.Bone!.Name);
    }

    [Fact]
    public void A_follower_moves_in_the_frame_its_skeleton_posed_and_a_carried_object_can_leave_it()
    {
        using var t = TestEngine.Create();
        var player = AddPlayer(RigFixture.Load(), animation: "Jump");
        var follower = new SceneObject("BF").AddComponent<BoneFollow>();
        follower.Player = player;
        follower.BoneName = "body";
        var carried = new SceneObject("carried", follower.Transform);

        // Five rounds of ten frames compare the follower with the bone at several points of the
        // animation. A follower updated before the pose would lag behind the bone.
        for (var frame = 0; frame < 50; frame += 10)
        {
            t.Frames(10);
            var bone = player.Rig!.FindBone("body")!;
            Near(bone.WorldPosition, new Vector2(follower.Transform.Position.X, follower.Transform.Position.Y));
        }

        carried.Transform.SetParent(null);
        // Read after the detach, so the check covers only what happens from then on. The follower
        // must move in the same ten frames, or the stillness of the carried object would prove
        // nothing.
        var left = carried.Transform.Position;
        t.Frames(10);
        Assert.Equal(left, carried.Transform.Position);
        Assert.NotEqual(left, follower.Transform.Position);
    }

    [Fact]
    public void A_follower_carries_its_item_with_a_character_moved_by_a_tween_in_the_same_frame()
    {
        using var t = TestEngine.Create();
        var player = AddPlayer(RigFixture.Load());
        var follower = AddFollower(new SceneObject("BF"), player, "body");
        Engine.Tweening.Tweens.MoveLocalX(player.Transform, 6f, 1f);

        for (var i = 0; i < 3; i++)
        {
            t.Frames(7);
            // The body bone has the same x as the root, so the follower's x must equal the
            // character's. If followers ran before tweens, it would be one step behind.
            Assert.Equal(player.Transform.Position.X, follower.Transform.Position.X, 5);
        }
    }

    [Fact]
    public void The_first_follower_in_a_hierarchy_is_found_depth_first_with_its_bone_name()
    {
        using var t = TestEngine.Create();
        var player = AddPlayer(RigFixture.Load());
        var character = player.SceneObject;
        var hidden = AddFollower(new SceneObject("hidden", character.Transform), player, "arm");
        // This follower comes first in the hierarchy but is inactive, so it is found only when
        // inactive objects are included.
        hidden.SceneObject.SetActive(false);
        var hand = new SceneObject("hand", character.Transform);
        // Lies one level deeper than "seat" but under an earlier child. Depth-first search meets
        // it first, where a search level by level would return "root".
        AddFollower(new SceneObject("item", hand.Transform), player, "body");
        AddFollower(new SceneObject("seat", character.Transform), player, "root");

        Assert.Equal("body", BoneFollow.FindFirstInHierarchy(character)!.BoneName);
        Assert.Equal("arm", BoneFollow.FindFirstInHierarchy(character, includeInactive: true)!.BoneName);
        Assert.Null(BoneFollow.FindFirstInHierarchy(new SceneObject("empty")));
        Assert.Null(BoneFollow.FindFirstInHierarchy(null));
    }

    [Fact]
    public void An_unknown_bone_and_a_destroyed_skeleton_each_log_once_and_leave_the_follower_where_it_is()
    {
        using var t = TestEngine.Create();
        var player = AddPlayer(RigFixture.Load());
        // The rig has no bone named "tail". The follower looks for it over three frames but must
        // log only once.
        var lost = AddFollower(new SceneObject("lost"), player, "tail");
        var follower = AddFollower(new SceneObject("BF"), player, "body");
        t.Frames(3);
        Assert.Null(lost.Bone);
        Assert.Single(t.Errors);

        Objects.Destroy(player.SceneObject);
        t.Frames(1);
        // Taken after the frame in which the skeleton went, so the following frames show whether
        // the follower drifts.
        var stayed = follower.Transform.Position;
        t.Frames(3);

        Assert.Equal(stayed, follower.Transform.Position);
        // Both followers report the destroyed skeleton, once each. With the earlier error for the
        // unknown bone that makes three.
        Assert.Equal(2, t.Errors.Count(e => e.Message.Contains("was destroyed")));
        Assert.Equal(3, t.Errors.Count());
    }

    private static RigPlayer MirroredPlayer()
    {
        var player = AddPlayer(RigFixture.Load(), "character");
        player.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        player.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        player.Rig!.FindBone("root")!.X = 0.5f;
        // Changing the root's X does not by itself update the world positions of the bones below
        // it, so the rig is posed again, and only after the transform it is given has its final
        // values.
        player.Rig.PoseWorld(player.Transform.LocalToWorld);
        return player;
    }

    /// <summary>
    /// Leaves the rotation and scale options at their defaults.
    /// </summary>
    private static BoneFollow AddFollower(SceneObject obj, RigPlayer player, string boneName)
    {
        var follower = obj.AddComponent<BoneFollow>();
        follower.Player = player;
        follower.BoneName = boneName;
        return follower;
    }
}
