using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// The avatar side of a pet that is one (the cat, the dog, the horse): it is listed among the level's avatars from
/// its creation to its destruction, and takes items into its bones, is saved and leaves the level as a person does.
/// </summary>
public abstract partial class LevelAnimal
{
    public Action<LevelItem>? OnPutItemInBoneAction { get; set; }

    /// <summary>The pet just made in the maker; it stays in the scene even when its record names another.</summary>
    public bool IsNewAvatar { get; set; }

    public LevelItem GetLevelItem() => this;

    public AvatarSpineSkinsManagerBase? GetSkinsManager() => GetComponent<AvatarSpineSkinsManagerBase>();

    /// <summary>The avatars' idle of a pet: sitting where it rests on an area it can sit on, else standing.</summary>
    public void PlayProperIdleAnimation() => ReturnToIdleAnimation();

    public void DestroyAvatar(bool releaseChildrenItems) => DestroyAnimal(releaseChildrenItems);

    private void JoinLevelAvatars()
    {
        if (this is not ILevelAvatar avatar)
        {
            return;
        }

        LevelAvatars.ListIncludeInactive.Add(avatar);
        avatar.AvatarAwake();
    }

    private void LeaveLevelAvatars()
    {
        if (this is ILevelAvatar avatar)
        {
            LevelAvatars.ListIncludeInactive.Remove(avatar);
        }
    }
}
