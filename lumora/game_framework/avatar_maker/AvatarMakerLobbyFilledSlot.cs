using Engine.Ui;

namespace Trov.AvatarMaker;

/// <summary>A slot with an avatar made before: a tap opens the maker on it.</summary>
public sealed class AvatarMakerLobbyFilledSlot : AvatarMakerLobbySlot
{
    public UiImage? _avatarImage;

    public static event Action<int>? OnFilledSlotClickAction;

    public int CharacterID { get; set; }

    protected override void OnClickInternal() => OnFilledSlotClickAction?.Invoke(CharacterID);
}
