using Engine.Ui;

namespace Trov.AvatarMaker;

/// <summary>An empty slot: a tap starts a new avatar.</summary>
public sealed class AvatarMakerLobbyEmptySlot : AvatarMakerLobbySlot
{
    public UiImage? _avatarImage;

    public static event Action? OnEmptySlotClickAction;

    protected override void OnClickInternal() => OnEmptySlotClickAction?.Invoke();
}
