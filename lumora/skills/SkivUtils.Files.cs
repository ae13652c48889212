using Engine.Storage;

namespace Skiv;

public static partial class SkivUtils
{
    public const string MIGRATE_FILES_LOCATION_PREFERENCE_KEY = "Skiv_MigrateFilesLocationForAndroidBuildIfNeeded";

    /// <summary>
    /// Once per installation, moves each skill's progress file from where older versions kept it; the preference flag
    /// records that it was done. No earlier version of this game kept those files anywhere else, so there is nothing to move.
    /// </summary>
    public static void MigrateFilesLocationForAndroidBuildIfNeeded()
    {
        if (Preferences.GetInt(MIGRATE_FILES_LOCATION_PREFERENCE_KEY) == 1)
        {
            return;
        }

        Preferences.SetInt(MIGRATE_FILES_LOCATION_PREFERENCE_KEY, 1);
        Preferences.Save();
    }
}
