namespace Trov.PersistentData;

public static class LevelPDPrefabFlagsExtensionMethods
{
    /// <summary>True when the two sets share at least one flag (unlike <see cref="Enum.HasFlag"/>, which asks for all of them).</summary>
    public static bool HasFlag(this LevelPDPrefabFlags flags, LevelPDPrefabFlags other) => (flags & other) != 0;
}
