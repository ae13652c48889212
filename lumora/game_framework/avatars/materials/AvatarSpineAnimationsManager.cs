using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;

namespace Trov.Avatars;

/// <summary>
/// Plays an animation on an avatar's skeleton so that every attachment it switches on draws with a copy of the avatar's
/// own and the original texture, like the rest of the avatar.
/// </summary>
public static class AvatarSpineAnimationsManager
{
    public static TrackPlay SetAnimation(RigPlayer? skeletonAnimation, int trackIndex, string animationName, bool loop, SpineType spineType)
    {
        if (skeletonAnimation?.Data is not { } data || !data.TryGetAnimation(animationName, out var animation))
        {
            Log.Error($"animation is null for animationName[{animationName}]");
            return TrackPlay.Detached(animationName);
        }

        return SetAnimation(skeletonAnimation, trackIndex, animation, loop, spineType);
    }

    public static TrackPlay SetAnimation(RigPlayer skeletonAnimation, int trackIndex, RigAnimation animation, bool loop, SpineType spineType)
    {
        var rig = skeletonAnimation.Rig!;
        var tracks = skeletonAnimation.Tracks!;
        rig.ResetBones();
        tracks.ApplyTo(rig);
        var entry = tracks.Play(trackIndex, animation, loop);
        OnAnimationStartActions(animation, skeletonAnimation, entry, spineType);
        return entry;
    }

    public static TrackPlay AddAnimation(RigPlayer? skeletonAnimation, int trackIndex, string animationName, bool loop, float delay, SpineType spineType)
    {
        if (skeletonAnimation?.Data is not { } data || !data.TryGetAnimation(animationName, out var animation))
        {
            Log.Error($"animation is null for animationName[{animationName}]");
            return TrackPlay.Detached(animationName);
        }

        var entry = skeletonAnimation.Tracks!.Queue(trackIndex, animation, loop, delay);
        entry.Started += started => OnAnimationStartActions(started.Animation, skeletonAnimation, started, spineType);
        return entry;
    }

    /// <summary>Shows the animation's first frame now, so its attachments exist when the copies are made.</summary>
    public static void OnAnimationStartActions(RigAnimation animation, RigPlayer skeletonAnimation, TrackPlay trackEntry, SpineType spineType)
    {
        skeletonAnimation.ShowPlay(Time.DeltaTime);
        CreateCustomMaterialsIfNeeded(animation, skeletonAnimation, spineType);
    }

    /// <summary>
    /// Copies, single colour and unmasked, for every attachment page the animation switches on that has none yet; the
    /// copies made, none at nearly every play, which then makes no list.
    /// </summary>
    public static IReadOnlyList<Material> CreateCustomMaterialsIfNeeded(RigAnimation animation, RigPlayer skeletonAnimation, SpineType spineType)
    {
        List<Material>? made = null;
        var copies = AvatarSpineCustomMaterials.For(skeletonAnimation.SceneObject.GetComponent<RigMeshView>());
        var rig = skeletonAnimation.Rig;
        if (copies is null || rig is null)
        {
            return [];
        }

        foreach (var timeline in animation.Timelines)
        {
            if (timeline is not RigAttachmentTimeline attachments)
            {
                continue;
            }

            foreach (var name in attachments.Names)
            {
                if (string.IsNullOrEmpty(name) || rig.GetAttachment(attachments.SlotIndex, name) is not RigTexturedAttachment { Page: { } page } ||
                    copies.TryGet(page, out _))
                {
                    continue;
                }

                var copy = CreateCustomMaterial(copies, page);
                AvatarSpineUtils.SetOriginalTextureToCustomMaterial(copy, spineType);
                copies.Sync(page);
                (made ??= new List<Material>()).Add(copy);
            }
        }

        return made is null ? [] : made;
    }

    public static Material CreateCustomMaterial(AvatarSpineCustomMaterials copies, RigAtlasPage originalPage)
    {
        var copy = new Material(AvatarSpineUtils.GetOriginalMaterial(originalPage));
        if (Shaders.Get(GameShaders.SKELETON_SINGLE_COLOR) is { } shader)
        {
            copy.Shader = shader;
        }

        AvatarSpineUtils.SetStencil(copy, 0f, AvatarSpineUtils.STENCIL_COMPARE_ALWAYS, AvatarSpineUtils.STENCIL_OP_KEEP);
        copies.Set(originalPage, copy);
        return copy;
    }
}
