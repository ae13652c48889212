using Engine;

namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelSpineBlenderPD
{
    public bool foodBlockerActiveSelf;
    public bool isDropAreaEnabled;
    public bool isClosed;
    public bool isFull;
    public Color currentColor;
    public string? idleAnimationName;
}
