using Engine.Skeletal;
using Trov.Avatars;

namespace Game.Level;

/// <summary>What the background people share: a one-off animation with their idle queued after it.</summary>
internal static class BackgroundSkeleton
{
    public static void PlayOnceThenIdle(RigPlayer? rig, string animationName, string? idle, SpineType spineType)
    {
        if (rig is null)
        {
            return;
        }

        AvatarSpineAnimationsManager.SetAnimation(rig, 0, animationName, false, spineType);
        if (!string.IsNullOrEmpty(idle))
        {
            AvatarSpineAnimationsManager.AddAnimation(rig, 0, idle, true, 0f, spineType);
        }
    }

    public static string? CurrentAnimation(RigPlayer? rig) => rig?.Tracks?.CurrentAnimationName(0);
}
