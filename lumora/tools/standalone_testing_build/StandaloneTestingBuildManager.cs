using Engine;
using Engine.Storage;

namespace KelmCore.StandaloneTestingBuild;

/// <summary>
/// A test build's switches for the authoring settings: the cloud environment, language and country a tester put in
/// "StandaloneTestingBuildConfig.json" of the folder shared between the maker's apps. Read in development builds only,
/// so no other app can choose a release build's cloud; without a readable file the cloud is "Dev".
/// </summary>
public sealed class StandaloneTestingBuildManager : Component
{
    public const string CONFIG_FILE_NAME = "StandaloneTestingBuildConfig.json";
    public const string LANGUAGE_CODE_KEY = "Editor_KelmCore_Localization_LanguageCode";
    public const string COUNTRY_CODE_KEY = "Editor_KelmCore_Localization_CountryCode";
    public const string CLOUD_ENV_KEY = "KelmCore_Editor_KelmCloudEnv";
    public const string DEFAULT_ENV = "Dev";

    internal StandaloneTestingBuildConfig? _config;

    public StandaloneTestingBuildConfig? Config => _config;

    protected override void OnCreate()
    {
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("StandaloneTestingBuildManager: acts in development builds only");
            return;
        }

        if (FileManager.Instance is not { } files || !files.TryLoadSharedTextFile(CONFIG_FILE_NAME, out var text)
            || !Utils.TryLoadSerializableClassFromString(text, out StandaloneTestingBuildConfig? config) || config is null)
        {
            Preferences.SetString(CLOUD_ENV_KEY, DEFAULT_ENV);
            return;
        }

        _config = config;
        SetIfGiven(LANGUAGE_CODE_KEY, config.languageCode);
        SetIfGiven(COUNTRY_CODE_KEY, config.countryCode);
        SetIfGiven(CLOUD_ENV_KEY, config.env);
    }

    private static void SetIfGiven(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            Preferences.SetString(key, value);
        }
    }
}
