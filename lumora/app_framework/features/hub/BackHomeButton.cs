using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scenes;

namespace KelmCore;

/// <summary>
/// The hub's home tab: switched on, it closes the framework's screens over the game at the end of the frame and shows
/// the hub as the scene it returns to wants it. It remembers that scene: the one it was made in, then every game scene
/// loaded while it is on.
/// </summary>
public sealed class BackHomeButton : HubTabBase
{
    public const string ANALYTICS_NAME = "HomeButton";

    private string _currentHomeSceneName = string.Empty;

    public string CurrentHomeSceneName => _currentHomeSceneName;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsOn)
        {
            _currentHomeSceneName = GameEngine.Current.Scenes.ActiveScene.Name;
        }

        GameEngine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    protected override string AnalyticsName => ANALYTICS_NAME;

    protected override void OnSwitchedOn() => StartRoutine(BackHomeAtEndOfFrame());

    private IEnumerator BackHomeAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        HubScreens.CloseOpen(HubScreens.LIBRARY, HubScreens.MY_GAMES, HubScreens.FEED);
        var buttons = HubCanvas.Instance?.HubButtons;
        if (_currentHomeSceneName == HubManager.Instance?.GameHomeSceneName)
        {
            buttons?.ShowHubHomeMode();
        }
        else
        {
            buttons?.ShowHubSnapshotMode();
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (IsOn && SettingsManager.Instance?.ExtraSettings.sceneMap?.GetSceneName(scene.Name)?.IsCoreScene() != true)
        {
            _currentHomeSceneName = scene.Name;
        }
    }
}
