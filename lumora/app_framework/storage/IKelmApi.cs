namespace KelmCore;

/// <summary>
/// The maker's device library, which every one of the maker's apps carries: a keychain of text values shared between
/// those apps, the device's list of installed apps with their receivers, the check that another app is signed by the
/// maker, and the file provider through which each app serves its shared folder to the others. Answers that come later
/// arrive as engine messages to the object named "AndroidKeycainManager" (keychain) or "AndroidFileManager" (files).
/// Calls never throw: a failure is logged and answered with false or null; the file calls also hand the failure's text
/// back, for their caller's own message.
/// </summary>
public interface IKelmApi
{
    /// <summary>This app's application identifier as the device knows it.</summary>
    string AppIdentifier { get; }

    /// <summary>The value stored under <paramref name="key"/> in this app's store, or null.</summary>
    string? GetValue(string key);

    /// <summary>Writes the value to this app's store and to the stores of <paramref name="otherApps"/>; true when this app's store took it.</summary>
    bool SetValue(string key, string value, IReadOnlyList<string> otherApps);

    /// <summary>Removes the key from this app's store and from the stores of <paramref name="otherApps"/>.</summary>
    bool Delete(string key, IReadOnlyList<string> otherApps);

    /// <summary>The value stored under <paramref name="key"/> in another app's store, or null.</summary>
    string? GetValueFromExternalApp(string key, string appIdentifier);

    /// <summary>Whether this app's stored values can be read (false when the store is damaged).</summary>
    bool CanGetFirstValue();

    /// <summary>Empties this app's store.</summary>
    void ClearAll();

    /// <summary>
    /// Asks another app to hand its values over to this app's store. The answer comes later as "OnGetAllData" ("true" or
    /// "false") or as "CanGetDataFromExternalApp" with the app's identifier when its values can be read but not copied.
    /// False when the request could not be made.
    /// </summary>
    bool TryToGetDataFromExternalApp(string appIdentifier);

    /// <summary>The installed apps in the device's order.</summary>
    IReadOnlyList<KelmInstalledPackage> GetInstalledPackages();

    /// <summary>Whether the app is signed by the maker; builds for the Amazon store are signed differently.</summary>
    bool IsSignedByMaker(string appIdentifier, bool isAmazonBuild);

    /// <summary>This app's shared folder, which its provider serves to the maker's other apps; "" when there is none.</summary>
    string SharedFilesFolder { get; }

    /// <summary>Whether the file opens in the shared folder served under <paramref name="authority"/>.</summary>
    bool SharedFileExists(string authority, string fileName);

    /// <summary>The file's bytes as stored; null with <paramref name="error"/> when it cannot be read, a missing file included.</summary>
    byte[]? ReadSharedFile(string authority, string fileName, out string error);

    /// <summary>Replaces the file with <paramref name="bytes"/>; false with <paramref name="error"/> when it was not written.</summary>
    bool WriteSharedFile(string authority, string fileName, byte[] bytes, out string error);

    /// <summary>True when the file was removed; false with an empty <paramref name="error"/> when there was none.</summary>
    bool DeleteSharedFile(string authority, string fileName, out string error);

    /// <summary>Starts a background read, answered by "OnAsyncTextureLoaded" (see <see cref="KelmSharedFileLoad"/>); null with <paramref name="error"/> when it could not start.</summary>
    KelmSharedFileLoad? LoadSharedFileAsync(string authority, string fileName, out string error);

    /// <summary>Starts a background write, answered by "OnAsyncFileSaved" (see <see cref="KelmSharedFileSave"/>); null with <paramref name="error"/> when it could not start.</summary>
    KelmSharedFileSave? SaveSharedFileAsync(string authority, string fileName, byte[] bytes, out string error);
}
