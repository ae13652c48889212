using Engine;

namespace KelmCore;

/// <summary>
/// The app-wide cloud client. Its environment is fixed when it is created: <see cref="EnvType.Dev"/> in a development
/// build, <see cref="EnvType.Prod"/> in a release build. Requests, the signed user state and the offline timer join it
/// with the cloud accounts; until then the game plays offline and pause and resume have nothing to do here.
/// </summary>
public sealed class KelmCloudManager : AppService<KelmCloudManager>
{
    /// <summary>The framework version sent with analytics events and compared by change tracking.</summary>
    public const int KELMCORE_VERSION = 126;

    // One API key per environment, indexed by the environment's value; a setting of the build, never logged.
    [Saved]
    private string[] _xApiKeys = new string[Enum.GetValues<EnvType>().Length];

    public EnvType Env { get; private set; }

    /// <summary>The API key sent as a header in the current environment; "" when none is set.</summary>
    public string GetXApiKey() => _xApiKeys[(int)Env] ?? string.Empty;

    /// <summary>Sets the API key of one environment; its template calls this while building, before the manager is created.</summary>
    public void SetXApiKey(EnvType environment, string key)
    {
        if (!Enum.IsDefined(environment))
        {
            Utils.SystemLogError($"SetXApiKey: no such environment[{environment}]", this);
            return;
        }

        _xApiKeys[(int)environment] = key ?? string.Empty;
    }

    /// <summary>Saves the offline timer once the offline manager exists; called by the lifecycle listener's pause step.</summary>
    public void OnGamePause()
    {
    }

    /// <summary>
    /// Brings the online services, the cloud user and the offline timer up to date once they exist; called by the
    /// lifecycle listener's resume step.
    /// </summary>
    public void OnGameResume()
    {
    }

    protected override void OnServiceCreate()
    {
        Env = AppInfo.IsDebugBuild ? EnvType.Dev : EnvType.Prod;
        Utils.SystemLog($"KelmCloud Env: {Env}");
    }
}
