using Engine;
using Engine.Ui;

namespace Trov.AvatarMaker;

/// <summary>A slot of the lobby's row: a button that opens the maker on its avatar, or on a new one.</summary>
public abstract class AvatarMakerLobbySlot : Component
{
    private UiButton? _button;

    public bool IsInteractable { get; set; } = true;

    /// <summary>The tap: a slot that is not interactable does nothing.</summary>
    public void OnClick()
    {
        if (IsInteractable)
        {
            OnClickInternal();
        }
    }

    protected abstract void OnClickInternal();

    protected override void OnCreate()
    {
        _button = GetComponent<UiButton>();
        _button?.Clicked.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.Clicked.RemoveListener(OnClick);
}
