using Engine;
using Engine.Scenes;
using Engine.Storage;
using Lumora.Content.Home;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.LoadingScreen;
using Trov.Multiplayer;

namespace Trov;

/// <summary>
/// The one road between the game's scenes. One change runs at a time: it raises the three before-load stages in order
/// (settle transient state, save under the current scene ids, name the next scene's instance), covers the display with
/// the loading screen and only then loads the scene. A scene id is the scene's name, or the name, "_" and the current
/// suffix when one scene holds several saved instances. Main thread only.
/// </summary>
public static class GameSceneManager
{
    public const string PLAYER_PREFS_CURRENT_WORLD_KEY = "GAME_CURRENT_WORLD";
    public const string SCENE_LOADING_IN_PROGRESS_ERROR = "Scene loading is already in progress!";

    private const string SCENE_ID_SEPARATOR = "_";

    // A new engine is a new run: no change of the last one carries over.
    private static readonly RunLocal<RunState> s_run = new(StartRun);

    /// <summary>Raised first: the old scene settles what is in transit before it is saved.</summary>
    public static event Action? OnBeforeSceneLoadStage1Action;

    /// <summary>Raised second: everything is saved under the scene ids that are still current.</summary>
    public static event Action? OnBeforeSceneLoadStage2Action;

    /// <summary>Raised third: the next scene's instance is named through <see cref="CurrentSceneSuffix"/>.</summary>
    public static event Action? OnBeforeSceneLoadStage3Action;

    /// <summary>Lets a component name a scene differently in its scene id; the last subscriber's answer counts.</summary>
    public static SceneOverrideDelegate? TryOverrideSceneNameAction { get; set; }

    /// <summary>The instance suffix of the active scene and of the scene being loaded.</summary>
    public static string? CurrentSceneSuffix
    {
        get => s_run.Value.CurrentSceneSuffix;
        set => s_run.Value.CurrentSceneSuffix = value;
    }

    /// <summary>The scene that was active when the last change started; it stays after the change.</summary>
    public static string? PreviousSceneName => s_run.Value.PreviousSceneName;

    /// <summary>The scene being loaded; null when no change runs.</summary>
    public static string? CurrentlyLoadingSceneName => s_run.Value.CurrentlyLoadingSceneName;

    /// <summary>In shared play, the scene asked of the host and not loaded yet.</summary>
    public static string? Multiplayer_LoadingSceneNameInProgress
    {
        get => s_run.Value.MultiplayerLoadingSceneNameInProgress;
        set => s_run.Value.MultiplayerLoadingSceneNameInProgress = value;
    }

    /// <summary>True from the start of a change until the engine reports a new active scene.</summary>
    public static bool IsSceneChangingInProgress
    {
        get => s_run.Value.IsSceneChangingInProgress;
        set => s_run.Value.IsSceneChangingInProgress = value;
    }

    /// <summary>
    /// Starts a change to <paramref name="sceneName"/>. Refused, with a logged error and nothing changed, while another
    /// change runs or when no scene of the build bears that name.
    /// </summary>
    public static void LoadScene(string sceneName, bool considerMultiplayer = true, string? mp_nextSceneId = null)
    {
        if (s_run.Value.IsSceneChangingInProgress)
        {
            Log.Error(SCENE_LOADING_IN_PROGRESS_ERROR);
            return;
        }

        if (!IsSceneAvailable(sceneName))
        {
            Log.Error($"LoadScene: sceneName[{sceneName}] is not a scene of the build; nothing changes");
            return;
        }

        SUTUtils.ClearTexturesCache();
        AvatarSpineTexturesManager.ClearAllTextureData();
        s_run.Value.IsSceneChangingInProgress = true;
        s_run.Value.CurrentlyLoadingSceneName = sceneName;
        s_run.Value.PreviousSceneName = GetActiveSceneName();

        RaiseStage(OnBeforeSceneLoadStage1Action, nameof(OnBeforeSceneLoadStage1Action));
        RaiseStage(OnBeforeSceneLoadStage2Action, nameof(OnBeforeSceneLoadStage2Action));
        RaiseStage(OnBeforeSceneLoadStage3Action, nameof(OnBeforeSceneLoadStage3Action));

        // The place's code is compiled, its skeletons and art read and drawn on worker threads while the cover fades
        // in, ahead of the build that asks for them; the code and skeletons first, as the build's main thread would
        // wait on them.
        Engine.Scenes.SceneCodeWarmUp.Start(sceneName);
        Engine.Skeletal.SceneRigWarmUp.Start(sceneName);
        Engine.Rendering.SpriteFactory.WarmUp(sceneName);

        var loadingScreen = LoadingScreenManager.Instance;
        if (!loadingScreen.IsAlive())
        {
            Log.Error($"LoadScene: no loading screen exists; scene[{sceneName}] loads uncovered");
            OnSceneCovered(sceneName, considerMultiplayer, mp_nextSceneId);
            return;
        }

        loadingScreen.StartSceneTransition(() => OnSceneCovered(sceneName, considerMultiplayer, mp_nextSceneId));
    }

    public static void ReloadCurrentScene() => LoadScene(GetActiveSceneName(), true, null);

    /// <summary>Loads a level, first remembering the world it belongs to as the current world, when the table names one.</summary>
    public static void LoadSceneAndUpdateZoneScene(string sceneName, bool considerMultiplayer)
    {
        if (s_run.Value.IsSceneChangingInProgress)
        {
            Log.Error(SCENE_LOADING_IN_PROGRESS_ERROR);
            return;
        }

        var world = GameLevelInfo.GetWorldSceneNameByLevelSceneName(sceneName);
        if (!string.IsNullOrEmpty(world))
        {
            SetCurrentWorldSceneName(world);
        }

        LoadScene(sceneName, considerMultiplayer, null);
    }

    /// <summary>
    /// Loads the scene in single mode, replacing every loaded scene; what is kept alive stays. When the load cannot run,
    /// the cover goes and the change ends, so the game is never left behind the loading screen.
    /// </summary>
    public static void LoadSceneImplement(string sceneName)
    {
        if (MPManager.IsMultiplayerGame)
        {
            // Owners are kept by object: none of the old scene's may outlive it.
            MPOwnership.ClearAll();
        }

        var operation = GameEngine.Current.Scenes.LoadAsync(sceneName, LoadSceneMode.Single);
        if (operation is null)
        {
            EndFailedSceneChange(sceneName);
            return;
        }

        operation.Completed += done =>
        {
            if (done.Failed)
            {
                EndFailedSceneChange(done.SceneName);
            }
        };
    }

    /// <summary>Ends the running change without a new scene (the shared-play session calls it when the host is lost).</summary>
    public static void CancelCurrentSceneChangingProgress()
    {
        s_run.Value.IsSceneChangingInProgress = false;
        s_run.Value.MultiplayerLoadingSceneNameInProgress = null;
        s_run.Value.CurrentlyLoadingSceneName = null;
    }

    public static string GetActiveSceneName() => GameEngine.Current.Scenes.ActiveScene.Name;

    public static string GetActiveSceneId() => GetSceneIdFromSceneName(GetActiveSceneName());

    public static string GetSceneIdFromSceneName(string sceneName) => CreateSceneId(sceneName, CurrentSceneSuffix);

    /// <summary>The id of the scene the object belongs to; the empty text, logged, for a missing object.</summary>
    public static string GetSceneIdOfGameObject(SceneObject? sceneObject)
    {
        if (!sceneObject.IsAlive())
        {
            Log.Error("GetSceneIdOfGameObject: sceneObject is null or destroyed");
            return string.Empty;
        }

        return GetSceneIdFromScene(sceneObject.Scene);
    }

    public static string GetSceneIdFromScene(Scene scene)
    {
        var tryOverride = TryOverrideSceneNameAction;
        if (tryOverride is not null)
        {
            try
            {
                // Several overrides may be set at once (a warehouse beside a renamed level): the first that knows the scene answers.
                foreach (var hook in Delegate.EnumerateInvocationList(tryOverride))
                {
                    if (hook(scene, out var sceneNameOverride))
                    {
                        return GetSceneIdFromSceneName(sceneNameOverride);
                    }
                }
            }
            catch (Exception ex)
            {
                Log.Exception($"GetSceneIdFromScene: the scene name override failed for scene[{scene.Name}]", ex);
            }
        }

        return GetSceneIdFromSceneName(scene.Name);
    }

    public static string CreateSceneId(string sceneName, string? suffix) =>
        string.IsNullOrEmpty(suffix) ? sceneName : sceneName + SCENE_ID_SEPARATOR + suffix;

    /// <summary>Whether a scene of that exact name is in the build.</summary>
    public static bool IsSceneAvailable(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && GameEngine.Current.Scenes.IsInBuildList(sceneName);

    /// <summary>The stored current world when a scene of the build bears its name, otherwise "World".</summary>
    public static string GetCurrentWorldSceneName()
    {
        var defaultWorld = LevelWorldType.World.ToString();
        var stored = Preferences.GetString(PLAYER_PREFS_CURRENT_WORLD_KEY, defaultWorld);
        return IsSceneAvailable(stored) ? stored : defaultWorld;
    }

    public static void SetCurrentWorldSceneName(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Error("SetCurrentWorldSceneName: sceneName is empty; the current world stays");
            return;
        }

        Preferences.SetString(PLAYER_PREFS_CURRENT_WORLD_KEY, sceneName);
    }

    /// <summary>The engine's report of a new active scene ends the change; the previous name and the suffix stay.</summary>
    public static void OnActiveSceneChanged(Scene previous, Scene next)
    {
        s_run.Value.IsSceneChangingInProgress = false;
        s_run.Value.MultiplayerLoadingSceneNameInProgress = null;
        s_run.Value.CurrentlyLoadingSceneName = null;
    }

    /// <summary>
    /// Runs once the loading screen covers the display. In shared play a change away from home becomes a request to the
    /// session's host, unless this device hosts alone; the load then waits for the host's answer.
    /// </summary>
    private static void OnSceneCovered(string sceneName, bool considerMultiplayer, string? mp_nextSceneId)
    {
        if (considerMultiplayer && MPManager.IsMultiplayerGame && sceneName != Lumora.Content.Home.HomeScene.NAME && !MPManager.IsHostAndOnlyPlayer)
        {
            MPManager.RequestSceneChange(sceneName, mp_nextSceneId);
            return;
        }

        LoadSceneImplement(sceneName);
    }

    private static void EndFailedSceneChange(string sceneName)
    {
        Log.Error($"LoadScene: scene[{sceneName}] did not load; the loading screen goes and the change ends");
        CancelCurrentSceneChangingProgress();
        var loadingScreen = LoadingScreenManager.Instance;
        if (loadingScreen.IsAlive())
        {
            loadingScreen.CancelSceneTransition();
        }
    }

    /// <summary>Each handler runs in subscription order; one that fails is logged and the others still run.</summary>
    private static void RaiseStage(Action? stage, string stageName)
    {
        if (stage is null)
        {
            return;
        }

        foreach (var handler in stage.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception($"LoadScene {stageName}: a handler failed", ex);
            }
        }
    }

    // Follows the running engine's active scene from the first use in the run on.
    private static RunState StartRun()
    {
        GameEngine.Current.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        return new RunState();
    }

    private sealed class RunState
    {
        public bool IsSceneChangingInProgress { get; set; }

        public string? CurrentSceneSuffix { get; set; }

        public string? PreviousSceneName { get; set; }

        public string? CurrentlyLoadingSceneName { get; set; }

        public string? MultiplayerLoadingSceneNameInProgress { get; set; }
    }
}
