namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelCADefaultSleepAreaPD
{
    /// <summary>The key this record is saved under, not the class name.</summary>
    public const string KEY = "LevelCADefaultSleepAreaHandler";

    public int animationState;
    public string? animationName;
    public bool animationLoop;
}
