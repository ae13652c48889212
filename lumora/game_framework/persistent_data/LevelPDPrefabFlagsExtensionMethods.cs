namespace Trov.PersistentData;

public static class LevelPDPrefabFlagsExtensionMethods
{
    /// <summary>
    /// True when the two sets share at least one flag. Not named HasFlag: <see cref="Enum.HasFlag"/> would hide it and
    /// ask for all of the flags instead.
    /// </summary>
    public static bool HasAnyFlag(this LevelPDPrefabFlags flags, LevelPDPrefabFlags other) => (flags & other) != 0;
}
