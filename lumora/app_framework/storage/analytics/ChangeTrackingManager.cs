/*
 * Decides which device and download events are due by comparing stored snapshots with the present
 * state. The device snapshot travels through the replaceable text delegates, the game snapshot
 * through Preferences, and keychain flags tell a first sighting from a lost snapshot.
 * AddEventsIfNeeded runs the device check and then the game check, each making at most one event
 * through EventDataFactory before it saves the new snapshot. The delete methods remove snapshots
 * but leave the keychain flags, and GetLog prints the stored state.
 */
using System.Text;
using System.Text.Json;
using Engine.Serialization;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Compares the device and the game build with what was recorded before and makes the new-device, device-modified,
/// install, reinstall and update events. The device record lives in the folder shared between the maker's apps, so
/// all of them see one device (<see cref="SaveDeviceText"/> and its companions are the seam). The keychain flags
/// outlive a reinstallation and so tell a reinstall from a first install.
/// </summary>
public static class ChangeTrackingManager
{
    public static class KeychainKeys
    {
        /// <summary>
        /// Passed to the keychain as it stands, without the GetKey mapping that the snapshot keys
        /// go through.
        /// </summary>
        public const string DEVICE_NEW = "KelmCore_Analytics_ChangeTracking_DeviceNew";
        /// <summary>
        /// GetInstallNewKey appends the game id, so games that share a keychain still keep separate
        /// install flags.
        /// </summary>
        public const string INSTALL_NEW_PREFIX = "KelmCore_Analytics_ChangeTracking_InstallNew_";
    }

    public static class SharedKeys
    {
        public const string DEVICE_INFO = "KelmCore_Analytics_ChangeTracking_DeviceInfo";
    }

    public static class LocalKeys
    {
        public const string GAME_INFO = "KelmCore_Analytics_ChangeTracking_GameInfo";
    }

    /// <summary>
    /// The one value that counts as set; a missing flag or other text means the event has not been
    /// counted yet.
    /// </summary>
    private const string COUNTED = "1";

    /// <summary>
    /// With no FileManager nothing is written and the result is false.
    /// </summary>
    public static Func<string, string, bool> SaveDeviceText { get; set; } = static (name, text) => FileManager.Instance?.SaveSharedTextFile(name, text) ?? false;

    public static Func<string, string?> LoadDeviceText { get; set; } =
        static name => FileManager.Instance is { } files && files.TryLoadSharedTextFile(name, out var text) ? text : null;

    public static Func<string, bool> DeleteDeviceText { get; set; } = static name => FileManager.Instance?.DeleteSharedTextFile(name, true) ?? false;

    public static string GetKey(string key) => KeychainManager.GetKeyForEnvironment(key);

    /// <summary>
    /// Game 12 gives a key ending in "InstallNew_12", and missing settings give id 0. The invariant
    /// culture keeps the key the same when the device's language changes.
    /// </summary>
    public static string GetInstallNewKey() =>
        KeychainKeys.INSTALL_NEW_PREFIX + (SettingsManager.Instance?.MainSettings.gameId ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The device check comes first, so a device event takes its id before a download event made in
    /// the same call.
    /// </summary>
    public static void AddEventsIfNeeded()
    {
        var device = LoadDeviceInfo();
        if (device is null)
        {
            // There is no readable snapshot here. An unset flag means the device was never
            // counted; a set one means only the snapshot was lost, which is reported as a
            // modification.
            if (KeychainManager.GetString(KeychainKeys.DEVICE_NEW) != COUNTED)
            {
                EventDataFactory.CreateDeviceNew();
                SaveDeviceInfo();
                KeychainManager.SetString(KeychainKeys.DEVICE_NEW, COUNTED);
            }
            else
            {
                EventDataFactory.CreateDeviceModified();
                SaveDeviceInfo();
            }
        }
        else if (!device.IsSynced())
        {
            // IsSynced compares system, language, country and timezone, so a new device name or
            // vendor identifier alone does not lead here.
            EventDataFactory.CreateDeviceModified();
            SaveDeviceInfo();
        }

        var game = LoadGameInfo();
        if (game is not null)
        {
            // A stored snapshot rules out install and reinstall, so the only question left is
            // whether the build still matches it.
            if (!game.IsSynced())
            {
                EventDataFactory.CreateDownloadUpdate();
                SaveGameInfo();
            }
        }
        else if (KeychainManager.GetString(GetInstallNewKey()) != COUNTED)
        {
            EventDataFactory.CreateDownloadInstall();
            SaveGameInfo();
            KeychainManager.SetString(GetInstallNewKey(), COUNTED);
        }
        else
        {
            // The flag is set but the local snapshot is gone. A reinstallation leaves this state,
            // and so does DeleteGameInfoData.
            EventDataFactory.CreateDownloadReinstall();
            SaveGameInfo();
        }
    }

    /// <summary>
    /// Stores a newly taken snapshot, which becomes the baseline for the next IsSynced check.
    /// </summary>
    public static void SaveDeviceInfo() => SaveDeviceText(GetKey(SharedKeys.DEVICE_INFO), FieldJson.ToJson(DeviceInfo.CreateSynced()));

    public static void SaveGameInfo() => Preferences.SetString(GetKey(LocalKeys.GAME_INFO), FieldJson.ToJson(GameInfo.CreateSynced()));

    /// <summary>
    /// Because the flags stay, a device and game already counted produce device-modified and
    /// reinstall events on the next check, not device-new and install.
    /// </summary>
    public static void DeleteAllData()
    {
        DeleteDeviceText(GetKey(SharedKeys.DEVICE_INFO));
        DeleteGameInfoData();
    }

    public static void DeleteGameInfoData() => Preferences.DeleteKey(GetKey(LocalKeys.GAME_INFO));

    public static string GetLog()
    {
        var log = new StringBuilder("DeviceNew[").Append(KeychainManager.GetString(KeychainKeys.DEVICE_NEW)).Append(']');
        // The snapshot keeps its values in public fields, which System.Text.Json leaves out unless
        // IncludeFields is set.
        var options = new JsonSerializerOptions { WriteIndented = true, IncludeFields = true };
        if (LoadDeviceInfo() is { } device)
        {
            log.Append('\n').Append(JsonSerializer.Serialize(device, options));
        }

        if (LoadGameInfo() is { } game)
        {
            log.Append('\n').Append(JsonSerializer.Serialize(game, options));
        }

        return log.ToString();
    }

    private static DeviceInfo? LoadDeviceInfo()
    {
        var text = LoadDeviceText(GetKey(SharedKeys.DEVICE_INFO));
        // Missing, empty and unparsable text all become null, so the caller treats a damaged
        // snapshot like an absent one.
        return !string.IsNullOrEmpty(text) && Utils.TryLoadSerializableClassFromString<DeviceInfo>(text, out var device) ? device : null;
    }

    private static GameInfo? LoadGameInfo() =>
        Utils.TryLoadSerializableClassFromPlayerPrefs<GameInfo>(GetKey(LocalKeys.GAME_INFO), out var game) ? game : null;
}
