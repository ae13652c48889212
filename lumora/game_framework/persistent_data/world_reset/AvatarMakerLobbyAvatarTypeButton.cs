using Engine;
using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.WorldReset;

/// <summary>The lobby's switch between people and pets: lit for the lobby's own kind, the other kind reopens the lobby.</summary>
public sealed class AvatarMakerLobbyAvatarTypeButton : ButtonBase
{
    public AvatarType _avatarType = AvatarType.Human;

    /// <summary>Shown while the lobby is of this button's kind.</summary>
    public SceneObject? _selectedIndicator;

    public override void OnClick()
    {
        if (_avatarType == AvatarMakerManager.GetAvatarType())
        {
            return;
        }

        SoundManager.Instance?.Play(WorldAvatarMakerButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        AvatarMakerLobbyManager.OpenScene(_avatarType);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _selectedIndicator?.SetActive(_avatarType == AvatarMakerManager.GetAvatarType());
    }
}
