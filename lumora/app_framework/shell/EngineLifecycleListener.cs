using Engine;

namespace KelmCore;

/// <summary>
/// Turns the engine's pause, resume and quit into the framework's own steps: the services hear them in a fixed order,
/// everybody else through <see cref="OnGamePauseAction"/> and <see cref="OnGameResumeAction"/>. On the desktop the
/// window losing focus or being minimised pauses, getting it back resumes, and closing quits. Nothing reacts while the
/// loader's scene is active.
/// </summary>
public sealed class EngineLifecycleListener : AppService<EngineLifecycleListener>
{
    public const string LOADER_SCENE_NAME = "Start";

    /// <summary>Set once the app quits; clean-up that would reach other services is skipped then.</summary>
    public static bool IsApplicationQuitting => EngineLifecycleState.Current.IsApplicationQuitting;

    /// <summary>Pause and resume notifications since launch, both kinds counted.</summary>
    public static int ApplicationPauseCounter => EngineLifecycleState.Current.ApplicationPauseCounter;

    /// <summary>Raised at the end of every handled resume, after the services.</summary>
    public static event Action? OnGameResumeAction
    {
        add => EngineLifecycleState.Current.GameResume += value;
        remove => EngineLifecycleState.Current.GameResume -= value;
    }

    /// <summary>Raised at the start of every handled pause, before the services.</summary>
    public static event Action? OnGamePauseAction
    {
        add => EngineLifecycleState.Current.GamePause += value;
        remove => EngineLifecycleState.Current.GamePause -= value;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance != this)
        {
            return;
        }

        var state = EngineLifecycleState.Current;
        state.ApplicationPauseCounter++;
        Utils.SystemLog($"EngineLifecycleListener: paused[{paused}] counter[{state.ApplicationPauseCounter}]");
        if (paused)
        {
            OnPause(state);
        }
        else
        {
            OnResume(state);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (Instance == this)
        {
            EngineLifecycleState.Current.IsApplicationQuitting = true;
        }
    }

    private static bool IsLoaderSceneActive() => GameEngine.Current.Scenes.ActiveScene.Name == LOADER_SCENE_NAME;

    private static void OnPause(EngineLifecycleState state)
    {
        if (IsLoaderSceneActive())
        {
            return;
        }

        // The cloud saves its offline timer before analytics sends its last batch of the session.
        Raise(state.GamePause);
        Call(state, KelmCloudManager.Instance, static cloud => cloud.OnGamePause());
        Call(state, AnalyticsManager.Instance, static analytics => analytics.OnGamePause());
    }

    private static void OnResume(EngineLifecycleState state)
    {
        // Nothing resumes while the keychain is still loading: the services below read it.
        if (!KeychainManager.IsReady || IsLoaderSceneActive())
        {
            return;
        }

        // In this order; a missing service is skipped and the others are still called.
        Call(state, nameof(LocalizationInfo), LocalizationInfo.OnGameResume);
        Call(state, nameof(KeychainManager), KeychainManager.OnGameResume);
        Call(state, FileManager.Instance, static files => files.OnGameResume());
        Call(state, AndroidKelmGamesOnDeviceGetter.Instance, static getter => getter.OnGameResume());
        Call(state, AndroidFileManager.Instance, static files => files.OnGameResume());
        Call(state, KelmCloudManager.Instance, static cloud => cloud.OnGameResume());
        Call(state, KelmGameModeManager.Instance, static gameMode => gameMode.OnGameResume());
        Call(state, LibraryDataManager.Instance, static library => library.OnGameResume());
        Call(state, AnalyticsManager.Instance, static analytics => analytics.OnGameResume());
        Call(state, AddressablesManager.Instance, static features => features.OnGameResume());
        Call(state, nameof(TrovRemoteConfigManager), TrovRemoteConfigManager.Instance.RefreshData);

        Raise(state.GameResume);
    }

    private static void Call<T>(EngineLifecycleState state, T? service, Action<T> call)
        where T : Component
    {
        if (service.IsAlive())
        {
            Call(state, typeof(T).Name, () => call(service), service);
        }
    }

    /// <summary>One step of a service; a failing step is logged and the next ones still run.</summary>
    private static void Call(EngineLifecycleState state, string serviceName, Action call, EngineObject? context = null)
    {
        state.ServiceCalled?.Invoke(serviceName);
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context);
        }
    }

    private static void Raise(Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
