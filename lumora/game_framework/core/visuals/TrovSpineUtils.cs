using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;

namespace Trov;

/// <summary>
/// Skeleton helpers the characters, props and makers share: animations cut down to a subtree of bones, the bones under a
/// bone, sprites cut out of a skeleton atlas, and objects pinned to a bone.
/// </summary>
public static class TrovSpineUtils
{
    public const string BONE_FOLLOWER_NAME = "BF";

    // One material per atlas page, as a page's renderer would hold it, made when first asked for.
    private static readonly ConditionalWeakTable<RigAtlasPage, Material> s_pageMaterials = new();

    /// <summary>
    /// A copy of <paramref name="animation"/> (same name and duration) that keeps every timeline except the bone timelines
    /// of bones outside <paramref name="bonesIndexesToUse"/>, so it can play on part of a character (only the arms, say).
    /// </summary>
    public static RigAnimation? CreateAnimationWithOnlyWithBoneIndexes(RigAnimation? animation, IReadOnlySet<int>? bonesIndexesToUse)
    {
        if (animation is null || bonesIndexesToUse is null)
        {
            Log.Error("animation or bonesIndexesToUse is null!");
            return null;
        }

        return animation.KeepBones(bonesIndexesToUse);
    }

    /// <summary>The indexes, in <paramref name="skeletonAnimation"/>'s skeleton, of the bones named like those under <paramref name="bone"/> (the bone itself left out).</summary>
    public static HashSet<int> GetIndexesOfHierarchyChildrenBones(RigPlayer? skeletonAnimation, RigBone? bone)
    {
        var result = new HashSet<int>();
        var data = skeletonAnimation.IsAlive() ? skeletonAnimation.Rig?.Data : null;
        if (data is null || bone is null)
        {
            Log.Error("skeletonAnimation or bone is null!");
            return result;
        }

        using var below = ListPool<RigBone>.Rent();
        GetAllBonesHieararchyUnderBone(bone, below);
        foreach (var child in below.List)
        {
            // A name this skeleton lacks names no bone of it.
            var index = data.FindBoneIndex(child.Name);
            if (index >= 0)
            {
                result.Add(index);
            }
        }

        return result;
    }

    /// <summary>Appends the bones under <paramref name="bone"/>, depth first, each before its own children; the bone itself is not added.</summary>
    public static void GetAllBonesHieararchyUnderBone(RigBone bone, List<RigBone> result)
    {
        foreach (var child in bone.Children)
        {
            result.Add(child);
            GetAllBonesHieararchyUnderBone(child, result);
        }
    }

    /// <summary>A sprite of the named region; null, logged, when the atlas has no such region.</summary>
    public static Sprite? GetSprite(RigAtlas? atlas, string name)
    {
        if (atlas is null || !atlas.TryGetRegion(name, out _))
        {
            Log.Error("No atlasRegion found with name " + name);
            return null;
        }

        TryGetSprite(atlas, name, out var sprite);
        return sprite;
    }

    /// <summary>A centred sprite at 100 pixels per unit of the named region, as it lies packed on its page's texture.</summary>
    public static bool TryGetSprite(RigAtlas? atlas, string name, out Sprite? sprite)
    {
        sprite = null;
        if (atlas is null || !atlas.TryGetRegion(name, out var region))
        {
            return false;
        }

        sprite = Sprite.FromTexture(GetUsedTexture(region), GetRect(region), Sprite.CenterPivot, Sprite.DEFAULT_PIXELS_PER_UNIT, 1, SpriteMeshType.FullRect);
        return sprite is not null;
    }

    /// <summary>
    /// The region's packed area as a texture rectangle (x, y from the bottom row, width, height in pixels): a region packed
    /// turned is as tall as the image is wide, and atlas y counts from the page's top.
    /// </summary>
    public static Vector4 GetRect(RigAtlasRegion region)
    {
        var width = region.Rotated ? region.Height : region.Width;
        var height = region.Rotated ? region.Width : region.Height;
        return new Vector4(region.X, region.Page.Height - region.Y - height, width, height);
    }

    /// <summary>The main texture of the region's page material; null while the page has no pixels.</summary>
    public static Texture2D? GetUsedTexture(RigAtlasRegion region) => GetUsedMaterial(region).MainTexture;

    /// <summary>The material of the region's page: the page's shader (the default sprite shader when it is not registered) on its texture.</summary>
    public static Material GetUsedMaterial(RigAtlasRegion region)
    {
        var page = region.Page;
        if (!s_pageMaterials.TryGetValue(page, out var material) || !material.IsAlive())
        {
            var shader = Shaders.Exists(page.Shader) ? Shaders.Get(page.Shader) ?? Shaders.Default : Shaders.Default;
            material = new Material(shader) { Name = page.Texture };
            s_pageMaterials.AddOrUpdate(page, material);
        }

        // Pages read their pixels on first use, so the texture may come after the material.
        var texture = page.LoadImage();
        if (texture is not null && material.MainTexture != texture)
        {
            material.MainTexture = texture;
        }

        return material;
    }

    /// <summary>
    /// Pins <paramref name="target"/> to a bone: a new object "BF" under <paramref name="followerParent"/> follows the bone
    /// (its rotation and local scale when asked, never the skeleton's flip or depth), sits on it at once and takes
    /// <paramref name="target"/> as its child.
    /// </summary>
    public static BoneFollow? FollowBone(Transform? target, Transform? followerParent, RigPlayer? skeletonAnimation, string boneName, bool followRotation, bool followScale)
    {
        if (target is null || !skeletonAnimation.IsAlive())
        {
            Log.Error($"FollowBone: target or skeletonAnimation is null! boneName[{boneName}]");
            return null;
        }

        var followerObject = new SceneObject(BONE_FOLLOWER_NAME);
        var follower = followerObject.AddComponent<BoneFollow>()!;
        followerObject.Transform.SetParent(followerParent, false);
        followerObject.Transform.LocalPosition = Vector3.Zero;
        follower.FollowRotation = followRotation;
        follower.FollowLocalScale = followScale;
        follower.Player = skeletonAnimation;
        follower.BoneName = boneName;
        follower.Initialize();
        follower.Follow();
        target.SetParent(followerObject.Transform);
        return follower;
    }
}
