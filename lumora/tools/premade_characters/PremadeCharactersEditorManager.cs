using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.PremadeCharacters;

/// <summary>
/// The avatar maker as the premade characters' editor; it makes and dresses as the maker does, a person in the
/// premade editor's own avatar.
/// </summary>
public sealed class PremadeCharactersEditorManager : AvatarMakerManager
{
    public const string PREMADE_CHARACTER_AVATAR_PATH = AVATAR_PREFAB_PATH + "PremadeCharacterAvatar";

    public PremadeCharactersEditorConfigManager? ConfigManager;

    public new static PremadeCharactersEditorManager? Instance => AvatarMakerManager.Instance as PremadeCharactersEditorManager;

    public override string GetAvatarPrefabPath() => CurrentSpineType == SpineType.Character ? PREMADE_CHARACTER_AVATAR_PATH : base.GetAvatarPrefabPath();
}
