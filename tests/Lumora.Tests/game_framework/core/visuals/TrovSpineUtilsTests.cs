/*
 * Checks the TrovSpineUtils helpers that turn atlas regions into sprites, walk the bones below a
 * bone and attach an object to a bone. Apart from the rectangle test, which builds its own page
 * and region, the tests use the atlas and skeleton of TestRig, so the expected numbers follow from
 * its JSON.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;

namespace Lumora.Tests.game_framework.core.visuals;

public sealed class TrovSpineUtilsTests
{
    /// <summary>
    /// The atlas counts y from the top and the result from the bottom: 256 - 30 - 20 = 206
    /// unrotated. A rotated region swaps width and height first, which gives 256 - 30 - 40 = 186.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 186f, 20f, 40f)]
    [InlineData(false, 10f, 206f, 40f, 20f)]
    public void A_region_rectangle_counts_y_from_the_page_bottom_and_turns_with_the_packing(bool rotated, float x, float y, float width, float height)
    {
        var page = new RigAtlasPage("Page.png", 256, 256);
        var region = new RigAtlasRegion("part", page, new RigRect(10f, 30f, 40f, 20f), rotated);

        Assert.Equal(new Vector4(x, y, width, height), TrovSpineUtils.GetRect(region));
    }

    [Fact]
    public void A_sprite_is_cut_from_the_region_on_its_page_texture_and_a_missing_name_gives_none()
    {
        using var t = TestEngine.Create();
        var atlas = TestRig.Atlas();

        Assert.True(TrovSpineUtils.TryGetSprite(atlas, "hand", out var sprite));
        Assert.Same(atlas.Pages[1].Image, sprite!.Texture);
        // The hand is 8 x 16 but packed rotated, so it covers 16 x 8 on its 32 high page, and its
        // y from the bottom is 32 - 8 - 8 = 16.
        Assert.Equal(new Vector4(0f, 16f, 16f, 8f), sprite.Rect);
        Assert.Equal(Sprite.CenterPivot, sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Same(atlas.Pages[1].Image, TrovSpineUtils.GetUsedMaterial(atlas.Regions[3]).MainTexture);

        Assert.False(TrovSpineUtils.TryGetSprite(atlas, "tail", out var none));
        Assert.Null(none);
        Assert.Null(TrovSpineUtils.GetSprite(atlas, "tail"));
        Assert.Contains(t.Errors, e => e.Message == "No atlasRegion found with name tail");
    }

    /// <summary>
    /// Hand comes before head because the arm's whole branch is finished before the torso's next
    /// child. The starting bone itself is not part of the result.
    /// </summary>
    [Theory]
    [InlineData("torso", "arm,hand,head")]
    [InlineData("arm", "hand")]
    [InlineData("hand", "")]
    public void The_bones_under_a_bone_come_depth_first_by_index_of_the_same_names(string bone, string expected)
    {
        using var t = TestEngine.Create();
        var player = TestRig.Create();
        var rig = player.Rig!;
        var names = expected.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var below = new List<RigBone>();

        TrovSpineUtils.GetAllBonesHieararchyUnderBone(rig.FindBone(bone)!, below);
        var indexes = TrovSpineUtils.GetIndexesOfHierarchyChildrenBones(player, rig.FindBone(bone));

        Assert.Equal(names, below.Select(b => b.Name));
        // Indexes are compared as a set, so only the list of bones above checks the order.
        Assert.Equal(names.Select(rig.Data.FindBoneIndex).ToHashSet(), indexes);
    }

    [Fact]
    public void A_follower_named_BF_sits_on_the_bone_at_once_and_carries_the_target()
    {
        using var t = TestEngine.Create();
        var player = TestRig.Create(new Vector3(2f, -1f, 0f));
        var holder = new SceneObject("Holder");
        var basket = new SceneObject("Basket");
        basket.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);

        var follower = TrovSpineUtils.FollowBone(basket.Transform, holder.Transform, player, "hand", false, false)!;

        Assert.Equal(TrovSpineUtils.BONE_FOLLOWER_NAME, follower.SceneObject.Name);
        Assert.Same(holder.Transform, follower.Transform.Parent);
        Assert.Same(follower.Transform, basket.Transform.Parent);
        Assert.True(player.Rig!.TryGetBoneWorldPosition("hand", out var hand));
        // The bone offsets add up from the object's position: x is 2 + 0.5 + 0.3 = 2.8 and y is -1
        // + 1 = 0. No frame is stepped before this, so the follower must already be placed when
        // FollowBone returns.
        Assert.Equal(new Vector2(2.8f, 0f), hand);
        Assert.Equal(hand.X, follower.Transform.Position.X, 4);
        Assert.Equal(hand.Y, follower.Transform.Position.Y, 4);
    }
}
