using Trov.Json;

namespace Trov.Level;

/// <summary>The saved place of a level item. The field names are saved keys.</summary>
public sealed class LevelItemPD
{
    /// <summary>Scene guid of the saved object it lies on or is held by; null when its parent is none or not saved.</summary>
    public string? parent;

    /// <summary>World position when <see cref="isMoving"/>, else relative to the parent.</summary>
    public YelvVector2 position = new();

    /// <summary>The item was in the air when saved; it falls after the level loads.</summary>
    public bool isMoving;

    public ItemOnAvatarType itemOnAvatarType;

    /// <summary>The older name of <see cref="itemOnAvatarType"/>; only read.</summary>
    public ItemOnAvatarType itemOnCharacterType;

    public bool isFlipped;
}
