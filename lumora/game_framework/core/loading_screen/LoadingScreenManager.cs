using Engine;
using Engine.Input;
using Engine.Scenes;
using KelmCore;

namespace Trov.LoadingScreen;

/// <summary>
/// Hides every scene change behind a cover made from <see cref="ScreenPrefab"/>: when the cover is complete it calls back,
/// and once the engine reports a loaded scene the cover fades away on the next frame. While a change runs the old scene's
/// input is switched off, so nothing of it can be dragged or tapped. One instance, kept across scenes.
/// </summary>
public class LoadingScreenManager : AppService<LoadingScreenManager>
{
    public const string OBJECT_NAME = "LoadingScreenManager";

    /// <summary>
    /// The name of the cover's list of art: the launch draws it ahead first, so the first change's cover reads its
    /// pictures instead of drawing them on the main thread.
    /// </summary>
    public const string COVER_ART_LIST_NAME = "LoadingCover";

    private IObjectTemplate? _screenPrefab;
    private LoadingScreenScreen? _currentScreen;
    private PointerEventSystem? _switchedOffEventSystem;

    /// <summary>The template of the cover; its root carries a <see cref="LoadingScreenScreen"/>.</summary>
    public IObjectTemplate? ScreenPrefab
    {
        get => _screenPrefab;
        set => _screenPrefab = value;
    }

    /// <summary>The cover that is up now, or null.</summary>
    public LoadingScreenScreen? CurrentScreen => _currentScreen.IsAlive() ? _currentScreen : null;

    /// <summary>Covers the display and calls <paramref name="onFadeComplete"/> once the cover is complete.</summary>
    public void StartSceneTransition(Action onFadeComplete)
    {
        // The ground stops scrolling under the cover.
        var camera = GameCamera.Current;
        if (camera.IsAlive())
        {
            camera.Enabled = false;
        }

        var eventSystem = PointerEventSystem.Current;
        if (eventSystem.IsAlive())
        {
            eventSystem.Enabled = false;
            _switchedOffEventSystem = eventSystem;
        }

        var screen = CreateScreen();
        if (screen is null)
        {
            // Without a cover the change still goes on, uncovered, rather than leaving the game waiting.
            onFadeComplete();
            return;
        }

        _currentScreen = screen;
        screen.Fade(true, onFadeComplete);
    }

    /// <summary>Takes the cover down on the next frame; ignored when no cover is up.</summary>
    public virtual void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var screen = _currentScreen;
        if (screen is null)
        {
            return;
        }

        _currentScreen = null;
        Utils.ExecuteNextFrame(this, () =>
        {
            RestoreSurvivingEventSystem();
            if (screen.IsAlive())
            {
                screen.Fade(false, null);
            }
        });
    }

    /// <summary>Ends a change that loaded no scene: the old scene takes touches again and the cover fades away.</summary>
    public void CancelSceneTransition()
    {
        RestoreSurvivingEventSystem();
        var screen = _currentScreen;
        _currentScreen = null;
        if (screen.IsAlive())
        {
            screen.Fade(false, null);
        }
    }

    protected override void OnServiceCreate() => GameEngine.Current.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnServiceDestroy() => GameEngine.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// The event system of the old scene normally goes with it and the new scene brings its own; one that is still
    /// there (kept across scenes, or the load failed) is switched back on.
    /// </summary>
    private void RestoreSurvivingEventSystem()
    {
        if (_switchedOffEventSystem.IsAlive())
        {
            _switchedOffEventSystem.Enabled = true;
        }

        _switchedOffEventSystem = null;
    }

    private LoadingScreenScreen? CreateScreen()
    {
        if (_screenPrefab is null)
        {
            Log.Error("StartSceneTransition: the loading screen has no cover template", this);
            return null;
        }

        SceneObject? instance;
        using (Engine.Rendering.SpriteFactory.BeginBatch(COVER_ART_LIST_NAME))
        {
            instance = Objects.Instantiate(_screenPrefab, Transform);
        }

        var screen = instance?.GetComponent<LoadingScreenScreen>();
        if (screen is null)
        {
            Log.Error($"StartSceneTransition: template[{_screenPrefab.Name}] made no LoadingScreenScreen", this);
            if (instance.IsAlive())
            {
                Objects.Destroy(instance);
            }
        }

        return screen;
    }
}
