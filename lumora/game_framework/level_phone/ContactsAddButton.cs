using Engine;
using Engine.Input;
using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.FTUE;

namespace Trov.LevelPhone;

/// <summary>The contacts' add button: into the avatar lobby to make a new person, and back to this place after.</summary>
public sealed class ContactsAddButton : GameUIElement, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_1";

    public AvatarType _avatarType = AvatarType.Human;

    private FTUEUIButton? _ftueUIButton;

    public void OnPointerClick(PointerEvent e)
    {
        if (ApplicationContentBase.IsAnimating)
        {
            return;
        }

        if (_ftueUIButton.IsAlive() && !_ftueUIButton.IsPressed())
        {
            _ftueUIButton.SetPressed();
        }

        SoundManager.Instance?.Play(CLICK_SOUND);
        AvatarMakerLobbyManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
        AvatarMakerLobbyManager.OpenScene(_avatarType);
    }

    // The hint counts its wait afresh in each place, so it comes while the child looks at the contacts.
    protected override void OnStart()
    {
        _ftueUIButton = GetComponent<FTUEUIButton>();
        if (_ftueUIButton.IsAlive() && !_ftueUIButton.IsPressed())
        {
            _ftueUIButton.ResetTimer();
        }
    }
}
