using Engine;
using Engine.Input;
using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.LevelPhone;

/// <summary>The contacts' add button: into the avatar lobby to make a new person, and back to this place after.</summary>
public sealed class ContactsAddButton : GameUIElement, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_1";

    public AvatarType _avatarType = AvatarType.Human;

    public void OnPointerClick(PointerEvent e)
    {
        if (ApplicationContentBase.IsAnimating)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND);
        AvatarMakerLobbyManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
        AvatarMakerLobbyManager.OpenScene(_avatarType);
    }
}
