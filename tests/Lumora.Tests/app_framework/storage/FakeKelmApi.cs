/*
 * Keeps the device library's state in plain collections that a test fills before the code under
 * test runs and reads afterwards. This app's own values live in Store, other apps' values in
 * ExternalStores, and the two are never synchronised. Writes, clears and data requests are
 * recorded, while shared file calls end in the same fixed failure.
 */
using KelmCore;

namespace Lumora.Tests.app_framework.storage;

/// <summary>
/// The maker's device library in memory: other apps, their stores and signatures are what the test sets;
/// requests are recorded and never answered. This app's shared folder is the one the test gives (none by default); other
/// apps serve no shared files.
/// </summary>
internal sealed class FakeKelmApi : IKelmApi
{
    public string AppIdentifier { get; init; } = "com.zorvanic.lumora";

    public Dictionary<string, string> Store { get; } = new();

    /// <summary>
    /// The outer key is the app identifier and the inner one the value's key.
    /// </summary>
    public Dictionary<string, Dictionary<string, string>> ExternalStores { get; } = new();

    public List<KelmInstalledPackage> Packages { get; } = new();

    public HashSet<string> SignedApps { get; } = new();

    public List<string> Requests { get; } = new();

    /// <summary>
    /// Feeds CanGetFirstValue alone: GetValue still answers from Store when this is false.
    /// </summary>
    public bool IsStoreReadable { get; set; } = true;

    /// <summary>
    /// Counts SetValue calls, including those that write the same value again, but not deletes or
    /// clears.
    /// </summary>
    public int WriteCount { get; private set; }

    public int ClearCount { get; private set; }

    /// <summary>An installed app with the maker's receiver, signed by the maker unless told otherwise.</summary>
    public FakeKelmApi WithMakerApp(string identifier, bool signed = true)
    {
        // An unsigned app is still listed with the receiver, so a test can check that the
        // signature and not the listing decides.
        Packages.Add(new KelmInstalledPackage(identifier, [AndroidKelmGamesOnDeviceGetter.DATA_RECEIVER_CLASS]));
        if (signed)
        {
            SignedApps.Add(identifier);
        }

        return this;
    }

    public string? GetValue(string key) => Store.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// The other apps passed in are ignored, so a write never shows up in ExternalStores.
    /// </summary>
    public bool SetValue(string key, string value, IReadOnlyList<string> otherApps)
    {
        WriteCount++;
        Store[key] = value;
        return true;
    }

    /// <summary>
    /// True only when the key was there, so deleting twice gives true and then false.
    /// </summary>
    public bool Delete(string key, IReadOnlyList<string> otherApps) => Store.Remove(key);

    /// <summary>
    /// An unknown app and an unknown key both give null, and signatures play no part here.
    /// </summary>
    public string? GetValueFromExternalApp(string key, string appIdentifier) =>
        ExternalStores.TryGetValue(appIdentifier, out var store) && store.TryGetValue(key, out var value) ? value : null;

    public bool CanGetFirstValue() => IsStoreReadable;

    public void ClearAll()
    {
        ClearCount++;
        Store.Clear();
    }

    /// <summary>
    /// True means only that the request was noted. No data follows unless the test puts it into
    /// ExternalStores itself.
    /// </summary>
    public bool TryToGetDataFromExternalApp(string appIdentifier)
    {
        Requests.Add(appIdentifier);
        return true;
    }

    public IReadOnlyList<KelmInstalledPackage> GetInstalledPackages() => Packages;

    /// <summary>
    /// The build flag makes no difference here: an app in SignedApps counts as signed for both
    /// kinds of build.
    /// </summary>
    public bool IsSignedByMaker(string appIdentifier, bool isAmazonBuild) => SignedApps.Contains(appIdentifier);

    public string SharedFilesFolder { get; init; } = string.Empty;

    public bool SharedFileExists(string authority, string fileName) => false;

    public byte[]? ReadSharedFile(string authority, string fileName, out string error) => NotHere(out error, (byte[]?)null);

    public bool WriteSharedFile(string authority, string fileName, byte[] bytes, out string error) => NotHere(out error, false);

    public bool DeleteSharedFile(string authority, string fileName, out string error) => NotHere(out error, false);

    public KelmSharedFileLoad? LoadSharedFileAsync(string authority, string fileName, out string error) => NotHere(out error, (KelmSharedFileLoad?)null);

    public KelmSharedFileSave? SaveSharedFileAsync(string authority, string fileName, byte[] bytes, out string error) => NotHere(out error, (KelmSharedFileSave?)null);

    /// <summary>
    /// Sets the error text and passes the given result through, which lets members with different
    /// return types share one failure: false for a write or delete, null for a read, load or save.
    /// </summary>
    private static T NotHere<T>(out string error, T result)
    {
        error = "no shared files in this fake";
        return result;
    }
}
