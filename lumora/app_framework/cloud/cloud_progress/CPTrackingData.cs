using KelmCore;

namespace Trov.CloudProgress;

/// <summary>
/// What the server acknowledged of a profile's save: each uploaded file's relative path and its content hash then. Kept
/// in a file per profile, signed for this device and that profile, so a copied or changed table reads as absent.
/// </summary>
public sealed class CPTrackingData
{
    public const string KEY_PREFIX = "Zank_CloudProgress_LastSaveState_";

    public Dictionary<string, string> lastSaveFilesState = new(StringComparer.Ordinal);

    public static string GetKey() => KEY_PREFIX + CPManager.Instance.CurrentProfileID;

    public static bool TryLoadData(out CPTrackingData data)
    {
        if (Token() is { Length: > 0 } token && TrovSecuredDataUtils.TryLoadData(GetKey(), token, out CPTrackingData? loaded, useTrovJson: true) && loaded is not null)
        {
            data = loaded;
            return true;
        }

        data = new CPTrackingData();
        return false;
    }

    /// <summary>Deletes the current profile's table (a world reset): the next upload sends everything.</summary>
    public static void DeleteAllData() => FileManager.Instance?.DeleteTextFile(GetKey(), logErrorIfNotExist: false);

    public bool Save() => Token() is { Length: > 0 } token && TrovSecuredDataUtils.SaveData(GetKey(), token, this, useTrovJson: true);

    // The install's file key with the profile: a table reads only for the profile on the install that wrote it.
    private static string Token()
    {
        var device = TrovDeviceDataUtils.GetToken();
        return device.Length == 0 ? string.Empty : device + "|" + CPManager.Instance.CurrentProfileID;
    }
}
