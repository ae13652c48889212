using Engine;
using Engine.Ui;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// A slot with an avatar made before, standing dressed in its idle loop; centred, it waves, and a tap opens the maker
/// on it. Its delete button shows only while it is centred.
/// </summary>
public sealed class AvatarMakerLobbyFilledSlot : AvatarMakerLobbySlot
{
    public AvatarSpineSkinsManagerBase? _skinsManager;
    public AvatarMakerLobbyFilledSlotAnimationsHandler? _animationsHandler;
    public string _idleAnimationName = string.Empty;
    public string _onFocusAnimationName = string.Empty;

    /// <summary>Shown while the slot is centred.</summary>
    public SceneObject? _deleteButton;

    private AnimationsSetParams? _handWaving;

    public static event Action<int>? OnFilledSlotClickAction;

    public int CharacterID { get; set; }

    /// <summary>Dresses the slot's skeleton as the avatar was saved and starts its idle loop.</summary>
    public void Init(int characterId)
    {
        CharacterID = characterId;
        if (_skinsManager.IsAlive())
        {
            _skinsManager.Init(characterId);
            if (_skinsManager.SpineType.ShouldUseScaleFactor())
            {
                _skinsManager.Transform.LocalScale *= _skinsManager.GetSizeScaleFactor();
            }
        }

        SetIdle();
        ShowDeleteButton(false);
    }

    public void SetIdle()
    {
        if (_animationsHandler.IsAlive() && _idleAnimationName.Length > 0)
        {
            _animationsHandler.LoopAnimation(_idleAnimationName);
        }
    }

    protected override bool OnClickInternal()
    {
        if (!base.OnClickInternal())
        {
            return false;
        }

        OnFilledSlotClickAction?.Invoke(CharacterID);
        return true;
    }

    protected override void OnFocus(UiRect? point)
    {
        base.OnFocus(point);
        ShowDeleteButton(IsCentered);
        if (!IsCentered || _onFocusAnimationName.Length == 0 || !_animationsHandler.IsAlive())
        {
            return;
        }

        _handWaving ??= new AnimationsSetParams(_onFocusAnimationName, SetIdle, 1, null);
        _animationsHandler.PlayAnimations(_handWaving);
    }

    protected override void OnFocusLost(UiRect? point)
    {
        if (IsCentered)
        {
            SetIdle();
        }

        base.OnFocusLost(point);
        ShowDeleteButton(IsCentered);
    }

    protected override void OnBeginDrag()
    {
        if (IsCentered)
        {
            SetIdle();
        }

        base.OnBeginDrag();
        ShowDeleteButton(false);
    }

    private void ShowDeleteButton(bool isShown)
    {
        if (_deleteButton.IsAlive())
        {
            _deleteButton.SetActive(isShown);
        }
    }
}
