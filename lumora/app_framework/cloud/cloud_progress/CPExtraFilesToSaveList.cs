using Engine;

namespace Trov.CloudProgress;

/// <summary>
/// The files at the top of the data folder that the cloud save carries besides the saved world: the unlocked extra
/// animations, the placed inventory items, the avatars' personalities and each skill's progress ("Skiv_Data_" and the
/// skill's name, one per skill in the skills' order). Each of them is signed for this device.
/// </summary>
public static class CPExtraFilesToSaveList
{
    public const string EXTRA_ANIMATIONS = "Extra_Animations_Data";
    public const string INVENTORY_TRACKER = "TrovInventoryItemsTracker_State";
    public const string AVATARS_PERSONALITIES = "Trov_World_AvatarsPersonalities";
    public const string SKILL_FILE_PREFIX = "Skiv_Data_";

    /// <summary>The names of the extra files, in the order the save lists them.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [EXTRA_ANIMATIONS, INVENTORY_TRACKER, AVATARS_PERSONALITIES, .. Enum.GetNames<Skiv.SkillType>().Select(name => SKILL_FILE_PREFIX + name)];

    /// <summary>The absolute paths of the extra files that exist in <paramref name="dataFolder"/>, in the order of <see cref="Names"/>.</summary>
    public static List<string> GetExtraPaths(string dataFolder)
    {
        try
        {
            return Names.Select(name => dataFolder + "/" + name).Where(File.Exists).ToList();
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
