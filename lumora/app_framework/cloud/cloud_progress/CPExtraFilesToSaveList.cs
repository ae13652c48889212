using Engine;

namespace Trov.CloudProgress;

/// <summary>
/// The files at the top of the data folder that the cloud save carries besides the saved world: the unlocked extra
/// animations, the placed inventory items, the avatars' personalities and each skill's progress ("Skiv_Data_" and the
/// skill's name). Each of them is signed for this device.
/// </summary>
public static class CPExtraFilesToSaveList
{
    public const string EXTRA_ANIMATIONS = "Extra_Animations_Data";
    public const string INVENTORY_TRACKER = "TrovInventoryItemsTracker_State";
    public const string AVATARS_PERSONALITIES = "Trov_World_AvatarsPersonalities";
    public const string SKILL_FILE_PREFIX = "Skiv_Data_";

    /// <summary>The absolute paths of the extra files that exist in <paramref name="dataFolder"/>, the named ones first, then the skills' by name.</summary>
    public static List<string> GetExtraPaths(string dataFolder)
    {
        try
        {
            var paths = new List<string>();
            foreach (var name in new[] { EXTRA_ANIMATIONS, INVENTORY_TRACKER, AVATARS_PERSONALITIES })
            {
                var path = dataFolder + "/" + name;
                if (File.Exists(path))
                {
                    paths.Add(path);
                }
            }

            if (Directory.Exists(dataFolder))
            {
                // The skill names come with the skills; every progress file that is here travels, in a stable order.
                paths.AddRange(Directory.EnumerateFiles(dataFolder, SKILL_FILE_PREFIX + "*")
                    .Select(path => path.Replace('\\', '/'))
                    .Where(path => CPUtils.IsExtraFileName(Path.GetFileName(path)))
                    .Order(StringComparer.Ordinal));
            }

            return paths;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("CPExtraFilesToSaveList.GetExtraPaths Exception\n" + ex.Message);
            return new();
        }
    }

    /// <summary>Whether a relative path is one of the device-bound files, carried in the archive as their plain JSON.</summary>
    public static bool IsDeviceBound(string relativePath) => CPUtils.IsExtraFileName(relativePath);

    /// <summary>Deletes the extra files of <paramref name="dataFolder"/>; a missing one is no error.</summary>
    public static void DeleteExistingExtraFiles(string dataFolder)
    {
        foreach (var path in GetExtraPaths(dataFolder))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"CPExtraFilesToSaveList.DeleteExistingExtraFiles: {Path.GetFileName(path)} stays: {ex.Message}");
            }
        }
    }
}
