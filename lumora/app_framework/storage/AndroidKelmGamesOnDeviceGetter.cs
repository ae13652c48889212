using Engine;

namespace KelmCore;

/// <summary>
/// Finds the maker's other apps on the device: installed apps that declare the maker's data receiver, belong to the maker
/// by their identifier and pass the library's signature check, in the device's order. The list is kept until the app
/// resumes, because listing installed apps with their receivers is slow.
/// </summary>
public sealed class AndroidKelmGamesOnDeviceGetter : AppService<AndroidKelmGamesOnDeviceGetter>
{
    public const string OBJECT_NAME = "AndroidKelmGamesOnDeviceGetter";
    public const string DATA_RECEIVER_CLASS = "com.zorvanic.kelmapi.DataReceiver";
    public const string MAKER_IDENTIFIER_PREFIX = "com.zorvanic";

    /// <summary>Older apps of the maker, published before its identifiers all began with the maker's prefix.</summary>
    public static readonly IReadOnlyList<string> LEGACY_MAKER_IDENTIFIERS =
    [
        "com.kelmstudio.playtown",
        "com.kelmstudio.playhouse",
        "net.kelmstudio.petclinic",
        "air.com.kelmstudio.dollhouse",
    ];

    private string[]? _kelmAppsOnDeviceNotThis;

    /// <summary>The cached list, built first when missing.</summary>
    public string[] GetKelmAppsOnDeviceNotThis() => _kelmAppsOnDeviceNotThis ??= GetKelmAppsOnDeviceNotThisInternal();

    /// <summary>A freshly built list; the cache is left as it is.</summary>
    public string[] GetKelmAppsOnDeviceNotThisInternal()
    {
        var api = KelmApi.Current;
        var isAmazonBuild = IsAmazonStoreBuild();
        IReadOnlyList<KelmInstalledPackage> packages;
        try
        {
            packages = api.GetInstalledPackages();
        }
        catch (Exception ex)
        {
            Log.Exception("GetKelmAppsOnDeviceNotThis: Failed! listing the installed apps", ex);
            return Array.Empty<string>();
        }

        var apps = new List<string>();
        foreach (var package in packages)
        {
            try
            {
                var name = package.PackageName;
                if (string.IsNullOrEmpty(name) || name == api.AppIdentifier ||
                    package.Receivers is null || !package.Receivers.Contains(DATA_RECEIVER_CLASS))
                {
                    continue;
                }

                var isMakers = name.StartsWith(MAKER_IDENTIFIER_PREFIX, StringComparison.Ordinal) || LEGACY_MAKER_IDENTIFIERS.Contains(name);
                if (isMakers && api.IsSignedByMaker(name, isAmazonBuild))
                {
                    apps.Add(name);
                }
            }
            catch (Exception ex)
            {
                Log.Exception($"GetKelmAppsOnDeviceNotThis: Failed! package[{package.PackageName}]", ex);
            }
        }

        return apps.ToArray();
    }

    /// <summary>Forgets the list, so that apps installed or removed while this app was away are seen.</summary>
    public void OnGameResume() => _kelmAppsOnDeviceNotThis = null;

    /// <summary>Builds for the Amazon store are signed apart; without settings the build counts as a Google Play build.</summary>
    internal static bool IsAmazonStoreBuild() =>
        SettingsManager.Instance?.MainSettings.androidStore == GameSettings.AndroidStoreType.AmazonAppStore;
}
