using Engine;
using KelmCore;

namespace Trov.World;

/// <summary>The question asked before a block holding a level or other pieces is deleted; yes deletes, the cross keeps it.</summary>
public sealed class UGCDeleteItemMessage : Component
{
    public const string DELETE_SOUND = "UGC_Part_Delete_Button";
    public const string DELETE_LEVEL_TEXT = "ugc_delete_level";
    public const string DELETE_CHILDREN_TEXT = "ugc_delete_children";

    public SceneObject? _view;
    /// <summary>The question's text, which shows the key of the tables it is given.</summary>
    public LocalizedText? _messageText;

    private Action? _onCTAClick;

    public bool IsShown => _view.IsAlive() && _view.ActiveSelf;

    public void Show(string messageKey, Action? onConfirm)
    {
        _onCTAClick = onConfirm;
        if (_messageText.IsAlive())
        {
            _messageText.key = messageKey;
            _messageText.Refresh();
        }

        _view?.SetActive(true);
    }

    public void Hide() => _view?.SetActive(false);

    public void OnCloseButtonClick() => Hide();

    public void OnCTAButtonClick()
    {
        SoundManager.Instance?.Play(DELETE_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Hide();
        var action = _onCTAClick;
        _onCTAClick = null;
        action?.Invoke();
    }

    protected override void OnCreate() => Hide();
}
