using System.Text.RegularExpressions;
using Engine;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KelmCore;

/// <summary>
/// The maker's device library on a desktop. The maker's apps of one user account share a folder, in which each app keeps
/// "Apps/&lt;identifier&gt;/" with its registration (identifier, receivers, signer) and its keychain values. That folder
/// is the device's list of the maker's apps. Folders and files are the user's alone (modes 0700 and 0600 where the system
/// has Unix modes); that is what keeps other accounts out, so an app whose files others may write is not taken for the maker's.
/// </summary>
public sealed partial class DesktopKelmApi : IKelmApi
{
    public const string SHARED_DIR_OPTION = "--shared-dir";
    public const string SHARED_DIR_ENVIRONMENT_VARIABLE = "LUMORA_SHARED_DIR";
    public const string SHARED_FOLDER_NAME = "Shared";
    public const string APPS_FOLDER_NAME = "Apps";
    public const string REGISTRATION_FILE_NAME = "app.json";
    public const string KEYCHAIN_FILE_NAME = "keychain.json";

    /// <summary>The signer a build records in its registration; builds for the Amazon store are signed apart.</summary>
    public const string MAKER_SIGNER = "Zorvanic GooglePlay";
    public const string MAKER_AMAZON_SIGNER = "Zorvanic AmazonAppStore";

    private const int MAX_IDENTIFIER_LENGTH = 255;
    private const UnixFileMode PRIVATE_FILE_MODE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode PRIVATE_FOLDER_MODE = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode WRITABLE_BY_OTHERS = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly string _appsFolder;
    private readonly bool _isAmazonBuild;
    private bool _isRegistered;

    public DesktopKelmApi(string sharedFolder, string appIdentifier, bool isAmazonBuild = false)
    {
        SharedFolder = Path.GetFullPath(sharedFolder);
        AppIdentifier = appIdentifier;
        _isAmazonBuild = isAmazonBuild;
        _appsFolder = Path.Combine(SharedFolder, APPS_FOLDER_NAME);
    }

    public string AppIdentifier { get; }

    public string SharedFolder { get; }

    /// <summary>This app's keychain file.</summary>
    public string KeychainFilePath => Path.Combine(_appsFolder, AppIdentifier, KEYCHAIN_FILE_NAME);

    public static DesktopKelmApi Create(EngineOptions options) =>
        new(ResolveSharedFolder(options), AppInfo.Identifier, AndroidKelmGamesOnDeviceGetter.IsAmazonStoreBuild());

    /// <summary>
    /// "--shared-dir DIR", else LUMORA_SHARED_DIR, else "Shared" inside a data folder given to this run (so that local
    /// players and tests with their own data folder never share keychain values), else "Zorvanic/Shared" under the user's data folder.
    /// </summary>
    public static string ResolveSharedFolder(EngineOptions options, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var option = options.Extra.IndexOf(SHARED_DIR_OPTION);
        if (option >= 0 && option + 1 < options.Extra.Count && !string.IsNullOrWhiteSpace(options.Extra[option + 1]))
        {
            return Path.GetFullPath(options.Extra[option + 1]);
        }

        if (option >= 0)
        {
            Log.Error($"Options: value missing after option[{SHARED_DIR_OPTION}]");
        }

        var fromEnvironment = environment(SHARED_DIR_ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (!string.IsNullOrWhiteSpace(options.DataFolder))
        {
            return Path.GetFullPath(Path.Combine(options.DataFolder, SHARED_FOLDER_NAME));
        }

        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(userData))
        {
            userData = Path.Combine(AppContext.BaseDirectory, "data");
        }

        return Path.GetFullPath(Path.Combine(userData, options.App.Company, SHARED_FOLDER_NAME));
    }

    /// <summary>Android's rule for application identifiers: dot-separated names of letters, digits and "_", each starting with a letter.</summary>
    public static bool IsValidIdentifier(string? identifier) =>
        !string.IsNullOrEmpty(identifier) && identifier.Length <= MAX_IDENTIFIER_LENGTH && IdentifierPattern().IsMatch(identifier);

    public string? GetValue(string key)
    {
        EnsureRegistered();
        return TryReadStore(KeychainFilePath, out var values, out _) && values.TryGetValue(key, out var value) ? value : null;
    }

    public bool SetValue(string key, string value, IReadOnlyList<string> otherApps) =>
        ChangeEverywhere(nameof(SetValue), otherApps, values => values[key] = value);

    public bool Delete(string key, IReadOnlyList<string> otherApps) =>
        ChangeEverywhere(nameof(Delete), otherApps, values => values.Remove(key));

    public string? GetValueFromExternalApp(string key, string appIdentifier)
    {
        if (!TryGetAppFolder(nameof(GetValueFromExternalApp), appIdentifier, out var folder))
        {
            return null;
        }

        return TryReadStore(Path.Combine(folder, KEYCHAIN_FILE_NAME), out var values, out _) && values.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>A store that is missing holds nothing unreadable; only a damaged one gives false.</summary>
    public bool CanGetFirstValue()
    {
        EnsureRegistered();
        return TryReadStore(KeychainFilePath, out _, out _);
    }

    /// <summary>Empties this app's store; a damaged store is kept aside under a unique name first, never cleared over.</summary>
    public void ClearAll()
    {
        EnsureRegistered();
        if (!TryReadStore(KeychainFilePath, out _, out var exists) && exists)
        {
            DamagedFiles.KeepAside(KeychainFilePath, DamagedFiles.KIND_CORRUPT, "is a damaged keychain; a fresh one is started");
        }

        WriteStore(KeychainFilePath, new Dictionary<string, string>(StringComparer.Ordinal));
    }

    /// <summary>The other app's values are copied into this app's store on the next frame, and the answer sent then.</summary>
    public bool TryToGetDataFromExternalApp(string appIdentifier)
    {
        EnsureRegistered();
        if (!TryGetAppFolder(nameof(TryToGetDataFromExternalApp), appIdentifier, out var folder) || !GameEngine.HasCurrent)
        {
            return false;
        }

        if (!File.Exists(Path.Combine(folder, REGISTRATION_FILE_NAME)))
        {
            Log.Error($"TryToGetDataFromExternalApp: app[{appIdentifier}] is not on this device");
            return false;
        }

        GameEngine.Current.CallNextFrame(() => AnswerDataRequest(appIdentifier, Path.Combine(folder, KEYCHAIN_FILE_NAME)));
        return true;
    }

    /// <summary>The registered apps, ordered by identifier; folders that are not apps are left out.</summary>
    public IReadOnlyList<KelmInstalledPackage> GetInstalledPackages()
    {
        EnsureRegistered();
        var packages = new List<KelmInstalledPackage>();
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(_appsFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"GetInstalledPackages: Failed! path[{_appsFolder}]", ex);
            return packages;
        }

        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var identifier = Path.GetFileName(folder);
            if (IsValidIdentifier(identifier) && TryReadRegistration(folder, out var registration) && registration.Identifier == identifier)
            {
                packages.Add(new KelmInstalledPackage(identifier, registration.Receivers));
            }
        }

        return packages;
    }

    public bool IsSignedByMaker(string appIdentifier, bool isAmazonBuild)
    {
        if (!TryGetAppFolder(nameof(IsSignedByMaker), appIdentifier, out var folder) || !TryReadRegistration(folder, out var registration))
        {
            return false;
        }

        var keychain = Path.Combine(folder, KEYCHAIN_FILE_NAME);
        return registration.Identifier == appIdentifier &&
               registration.Signer == SignerFor(isAmazonBuild) &&
               IsPrivate(Path.Combine(folder, REGISTRATION_FILE_NAME)) &&
               (!File.Exists(keychain) || IsPrivate(keychain));
    }

    private static string SignerFor(bool isAmazonBuild) => isAmazonBuild ? MAKER_AMAZON_SIGNER : MAKER_SIGNER;

    private static void SendAnswer(string method, string text) => Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, method, text);

    private static bool IsPrivate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        try
        {
            return (File.GetUnixFileMode(path) & WRITABLE_BY_OTHERS) == 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"IsPrivate: Failed! path[{path}]", ex);
            return false;
        }
    }

    /// <summary>
    /// Reads a store of text values. A missing file is an empty store; false when the file exists but cannot be read or
    /// is not a JSON object of texts.
    /// </summary>
    private static bool TryReadStore(string path, out Dictionary<string, string> values, out bool exists)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        exists = File.Exists(path);
        if (!exists)
        {
            return true;
        }

        if (!AtomicFile.TryReadAllText(path, out var text) || !TryParseObject(path, text, out var root))
        {
            return false;
        }

        foreach (var property in root.Properties())
        {
            if (property.Value.Type != JTokenType.String)
            {
                Log.Error($"TryReadStore: key[{property.Name}] in path[{path}] does not hold a text");
                return false;
            }

            values[property.Name] = (string)property.Value!;
        }

        return true;
    }

    private static bool TryParseObject(string path, string text, out JObject root)
    {
        root = new JObject();
        try
        {
            // Dates stay texts: a stored value that looks like a date must come back exactly as it was.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is JObject parsed)
            {
                root = parsed;
                return true;
            }
        }
        catch (JsonException ex)
        {
            Log.Exception($"TryParseObject: Failed! path[{path}]", ex);
            return false;
        }

        Log.Error($"TryParseObject: path[{path}] is not a JSON object");
        return false;
    }

    /// <summary>Writes atomically; the temporary file is made the user's alone before anything is written into it.</summary>
    private static bool WriteJson(string path, JObject root) =>
        AtomicFile.Write(path, stream =>
        {
            if (!OperatingSystem.IsWindows() && stream is FileStream file)
            {
                File.SetUnixFileMode(file.SafeFileHandle, PRIVATE_FILE_MODE);
            }

            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(root.ToString(Formatting.Indented));
        });

    private static bool WriteStore(string path, Dictionary<string, string> values)
    {
        var root = new JObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }

        return WriteJson(path, root);
    }

    private static bool TryReadRegistration(string folder, out KelmAppRegistration registration)
    {
        registration = new KelmAppRegistration(string.Empty, Array.Empty<string>(), string.Empty);
        var path = Path.Combine(folder, REGISTRATION_FILE_NAME);
        if (!File.Exists(path) || !AtomicFile.TryReadAllText(path, out var text) || !TryParseObject(path, text, out var root))
        {
            return false;
        }

        var receivers = (root["receivers"] as JArray)?.Where(r => r.Type == JTokenType.String).Select(r => (string)r!).ToArray();
        registration = new KelmAppRegistration(
            root["identifier"]?.Type == JTokenType.String ? (string)root["identifier"]! : string.Empty,
            receivers,
            root["signer"]?.Type == JTokenType.String ? (string)root["signer"]! : string.Empty);
        return true;
    }

    private static void EnsurePrivateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, PRIVATE_FOLDER_MODE);
        }
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex IdentifierPattern();

    /// <summary>The folder of another app of the maker; false, logged, for an identifier that could not name one.</summary>
    private bool TryGetAppFolder(string operation, string? appIdentifier, out string folder)
    {
        folder = string.Empty;
        if (!IsValidIdentifier(appIdentifier))
        {
            Log.Error($"{operation}: appIdentifier[{appIdentifier}] is not an application identifier");
            return false;
        }

        folder = Path.Combine(_appsFolder, appIdentifier!);
        return true;
    }

    /// <summary>Applies one change to this app's store, then to each other app's; the result is this app's write.</summary>
    private bool ChangeEverywhere(string operation, IReadOnlyList<string> otherApps, Action<Dictionary<string, string>> change)
    {
        EnsureRegistered();
        if (!TryReadStore(KeychainFilePath, out var own, out _))
        {
            Log.Error($"{operation}: this app's keychain path[{KeychainFilePath}] is damaged; nothing was written");
            return false;
        }

        change(own);
        var written = WriteStore(KeychainFilePath, own);
        foreach (var other in otherApps ?? Array.Empty<string>())
        {
            if (other == AppIdentifier || !TryGetAppFolder(operation, other, out var folder) || !Directory.Exists(folder))
            {
                continue;
            }

            var path = Path.Combine(folder, KEYCHAIN_FILE_NAME);
            if (TryReadStore(path, out var values, out _))
            {
                change(values);
                WriteStore(path, values);
            }
        }

        return written;
    }

    private void AnswerDataRequest(string appIdentifier, string theirStorePath)
    {
        if (!TryReadStore(theirStorePath, out var theirs, out _) || theirs.Count == 0)
        {
            SendAnswer("OnGetAllData", "false");
            return;
        }

        if (!TryReadStore(KeychainFilePath, out var own, out _))
        {
            own.Clear();
        }

        foreach (var (key, value) in theirs)
        {
            own[key] = value;
        }

        if (WriteStore(KeychainFilePath, own))
        {
            SendAnswer("OnGetAllData", "true");
        }
        else
        {
            // Their values stay readable where they are even though this app could not keep a copy.
            SendAnswer("CanGetDataFromExternalApp", appIdentifier);
        }
    }

    /// <summary>Makes this app one of the maker's apps on the device, once per run: its folder and its registration.</summary>
    private void EnsureRegistered()
    {
        if (_isRegistered)
        {
            return;
        }

        _isRegistered = true;
        if (!IsValidIdentifier(AppIdentifier))
        {
            Log.Error($"DesktopKelmApi: appIdentifier[{AppIdentifier}] is not an application identifier; this app stays unregistered");
            return;
        }

        var folder = Path.Combine(_appsFolder, AppIdentifier);
        try
        {
            EnsurePrivateFolder(SharedFolder);
            EnsurePrivateFolder(_appsFolder);
            EnsurePrivateFolder(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Exception($"DesktopKelmApi: Failed! path[{folder}]", ex);
            return;
        }

        var signer = SignerFor(_isAmazonBuild);
        if (TryReadRegistration(folder, out var existing) && existing.Identifier == AppIdentifier && existing.Signer == signer &&
            existing.Receivers is { } receivers && receivers.Contains(AndroidKelmGamesOnDeviceGetter.DATA_RECEIVER_CLASS) && IsPrivate(Path.Combine(folder, REGISTRATION_FILE_NAME)))
        {
            return;
        }

        WriteJson(Path.Combine(folder, REGISTRATION_FILE_NAME), new JObject
        {
            ["identifier"] = AppIdentifier,
            ["receivers"] = new JArray(AndroidKelmGamesOnDeviceGetter.DATA_RECEIVER_CLASS),
            ["signer"] = signer,
        });
    }
}
