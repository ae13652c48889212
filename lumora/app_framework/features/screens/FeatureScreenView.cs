using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The view of a framework screen that lives in a scene of its own, loaded over the game from a hub tab: it is the
/// screen's one live view, takes the back key (back to the hub's home tab), and knows the on-screen area of its
/// list, inside which the list's pictures load. Each screen class has its own open flag and instance.
/// </summary>
public abstract class FeatureScreenView<TView> : AddressablesFeatureViewBase, IFeatureScreenArea
    where TView : FeatureScreenView<TView>
{
    private static readonly RunLocal<ScreenState> s_state = new(static () => new ScreenState());

    private Vector4 _loadingTexturesAreaBounds;
    private bool _backHooked;

    /// <summary>The screen's scene was opened through its open call and not closed since.</summary>
    public static bool IsSceneOpen => s_state.ValueIfMade?.IsSceneOpen ?? false;

    public static TView? Instance => s_state.ValueIfMade?.Instance is { } view && view.IsAlive() ? view : null;

    /// <summary>The screen's scene, and its name in the open and close events.</summary>
    protected abstract string SceneName { get; }

    /// <summary>The rectangle whose corners make the on-screen area of the list.</summary>
    protected abstract UiRect? LoadingAreaRect { get; }

    /// <summary>The box (min x, min y, max x, max y) in the world the list's pictures load in.</summary>
    public Vector4 LoadingTexturesAreaBounds => _loadingTexturesAreaBounds;

    /// <summary>Marks the screen open and loads its scene over the scenes already loaded.</summary>
    protected static void OpenScene(string sceneName)
    {
        var state = s_state.Value;
        state.IsSceneOpen = true;
        if (!GameEngine.Current.Scenes.Load(sceneName, LoadSceneMode.Additive))
        {
            Utils.SystemLogError($"{typeof(TView).Name}: the scene[{sceneName}] could not load");
            state.IsSceneOpen = false;
        }
    }

    /// <summary>Marks the screen closed and unloads the scene holding the view, without waiting.</summary>
    public void CloseScene()
    {
        s_state.Value.IsSceneOpen = false;
        if (SceneObject.Scene is { } scene)
        {
            GameEngine.Current.Scenes.UnloadAsync(scene);
        }
    }

    /// <summary>The box around the world corners of the list's rectangle.</summary>
    public void CalculateTexturesLoadingAreaBounds()
    {
        if (LoadingAreaRect is not { } rect)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector2.Min(min, new Vector2(corners[i].X, corners[i].Y));
            max = Vector2.Max(max, new Vector2(corners[i].X, corners[i].Y));
        }

        _loadingTexturesAreaBounds = new Vector4(min, max.X, max.Y);
    }

    public bool IsPointInsideLoadingTextureAreaBounds(Vector2 point) =>
        point.X >= _loadingTexturesAreaBounds.X && point.X <= _loadingTexturesAreaBounds.Z &&
        point.Y >= _loadingTexturesAreaBounds.Y && point.Y <= _loadingTexturesAreaBounds.W;

    /// <summary>The back key: the hub goes back to its home tab, which closes this screen.</summary>
    public bool OnBackButton()
    {
        HubCanvas.Instance?.GoHome();
        return true;
    }

    /// <summary>The screen's own steps once it is the live view, before it moves into its scene.</summary>
    protected virtual void OnScreenCreate()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var state = s_state.Value;
        state.Instance = (TView)this;
        if (!state.IsSceneOpen)
        {
            Utils.SystemLogError($"Please use the method OpenScene to open the {SceneName} scene!");
        }

        WindowManager.OnBackButtonAction += OnBackButton;
        _backHooked = true;
        OnScreenCreate();

        // The feature makes the view in whichever scene is active; it lives and goes with the screen's own scene.
        if (GameEngine.Current.Scenes.GetSceneByName(SceneName) is { IsLoaded: true } own && SceneObject.Scene != own && SceneObject.Transform.Parent is null)
        {
            GameEngine.Current.Scenes.MoveToScene(SceneObject, own);
        }

        GlobalEvents.RaiseCoreSceneOpen(SceneName);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        var state = s_state.Value;
        if (state.Instance == this)
        {
            state.Instance = null;
        }

        if (state.IsSceneOpen)
        {
            Utils.SystemLogError($"Please use the method CloseScene to close the {SceneName} scene!");
            state.IsSceneOpen = false;
        }

        if (_backHooked)
        {
            WindowManager.OnBackButtonAction -= OnBackButton;
            _backHooked = false;
        }

        GlobalEvents.RaiseCoreSceneClose(SceneName);
    }

    bool IFeatureScreenArea.IsLive => IsSceneOpen;

    private sealed class ScreenState
    {
        public bool IsSceneOpen { get; set; }

        public TView? Instance { get; set; }
    }
}
