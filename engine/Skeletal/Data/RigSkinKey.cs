namespace Engine.Skeletal;

/// <summary>Where a skin stores an attachment: the slot index and the attachment's name.</summary>
internal readonly record struct RigSkinKey(int SlotIndex, string Name);
