using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.WorldReset;

/// <summary>Opens the avatar lobby of its kind, people or pets; back in the lobby returns to the scene pressed from.</summary>
public sealed class WorldAvatarMakerButton : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_1";

    public AvatarType _avatarType = AvatarType.Human;

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        AvatarMakerLobbyManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
        AvatarMakerLobbyManager.OpenScene(_avatarType);
    }
}
