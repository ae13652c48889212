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

    /// <summary>
    /// After a save: a pet's record is written when its look changes (its breed look, a piece put on), never from what
    /// it wears at the save; a pet spawned from a template also saves where it is and what it carries.
    /// </summary>
    public void SaveAvatarData(List<string>? extraScenesId)
    {
        if (this is ILevelAvatar avatar && GetPDPrefab() is not null)
        {
            Trov.Behaviours.LevelAvatarData.SaveData(avatar, true, extraScenesId);
        }
    }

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
