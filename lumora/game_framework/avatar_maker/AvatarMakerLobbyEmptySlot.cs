using Engine.Ui;
using Trov.FTUE;

namespace Trov.AvatarMaker;

/// <summary>An empty slot: a tap on it, once centred, starts a new avatar.</summary>
public sealed class AvatarMakerLobbyEmptySlot : AvatarMakerLobbySlot
{
    public UiImage? _avatarImage;

    public static event Action? OnEmptySlotClickAction;

    protected override bool OnClickInternal()
    {
        if (!base.OnClickInternal())
        {
            return false;
        }

        if (GetComponent<FTUEUIButton>() is { } hint && !hint.IsPressed())
        {
            hint.SetPressed();
        }

        OnEmptySlotClickAction?.Invoke();
        return true;
    }
}
