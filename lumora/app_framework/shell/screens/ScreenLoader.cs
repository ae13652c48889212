using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Moves between framework screens, at once or with a sideways slide. A scene's screen is the first child of its root
/// object named "Canvas"; during a move the outgoing canvas is kept alive across the load, the next scene loads in the
/// background, and its canvas slides in beside the old one, which is dropped at the end. One instance for the whole run.
/// </summary>
public sealed class ScreenLoader : AppService<ScreenLoader>
{
    public const string SCREEN_CANVAS_NAME = "Canvas";

    /// <summary>The canvas of the screen being shown (the outgoing one during a move).</summary>
    public UiCanvas? currentCanvas;

    /// <summary>The canvas of the incoming scene during a move.</summary>
    public UiCanvas? nextCanvas;

    /// <summary>What the caller of the current move handed over; both callbacks get it.</summary>
    public SceneObject? objectToMove;

    /// <summary>The background load of the current move.</summary>
    public SceneLoadOperation? async;

    private bool _raisedNextCanvasOrder;

    /// <summary>Raised when a slide begins, with the object handed over by the caller.</summary>
    public static event Action<SceneObject?>? OnStartLoadingScreenCallback;

    /// <summary>Raised when a move ends, with the object handed over by the caller.</summary>
    public static event Action<SceneObject?>? OnEndLoadingScreenCallback;

    /// <summary>The lower-case name callers know <see cref="AppService{T}.Instance"/> by.</summary>
    public static ScreenLoader? instance => Instance;

    /// <summary>A move is in progress; the back key and the home layout wait for it.</summary>
    public bool IsLoadingScreen { get; set; }

    /// <summary>The progress of the current or last load from 0 to 1; 0 before any.</summary>
    public float Progress => async?.Progress ?? 0f;

    public void MoveToScene(string sceneName, ScreenTransitionDirection direction, float duration, ScreenTransition screenTransition, SceneObject? objectToMove) =>
        MoveToSceneInternal(sceneName, -1, duration, screenTransition, objectToMove, direction);

    /// <summary>By build index a slide enters from the right when the index goes up, from the left when it goes down.</summary>
    public void MoveToScene(int sceneIndex, float duration, ScreenTransition screenTransition, SceneObject? objectToMove) =>
        MoveToSceneInternal(null, sceneIndex, duration, screenTransition, objectToMove, ScreenTransitionDirection.Right);

    /// <summary>The screen canvas of <paramref name="scene"/>: its first root named "Canvas", or null.</summary>
    public static UiCanvas? FindScreenCanvas(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.Name == SCREEN_CANVAS_NAME && !root.IsDestroyPending)
            {
                return root.GetComponent<UiCanvas>();
            }
        }

        return null;
    }

    protected override void OnServiceCreate()
    {
        WindowManager.IsLoadingScreen = IsLoadingScreenNow;
        WindowManager.SlideToScene = SlideBack;
    }

    protected override void OnServiceDestroy()
    {
        if (WindowManager.IsLoadingScreen == IsLoadingScreenNow)
        {
            WindowManager.IsLoadingScreen = null;
        }

        if (WindowManager.SlideToScene == SlideBack)
        {
            WindowManager.SlideToScene = null;
        }
    }

    private bool IsLoadingScreenNow() => IsLoadingScreen;

    private void SlideBack(string sceneName, float duration) =>
        MoveToScene(sceneName, ScreenTransitionDirection.Left, duration, ScreenTransition.Slide, null);

    private void MoveToSceneInternal(string? sceneName, int sceneIndex, float duration, ScreenTransition screenTransition, SceneObject? handedOver,
        ScreenTransitionDirection direction)
    {
        if (IsLoadingScreen)
        {
            return;
        }

        var scenes = GameEngine.Current.Scenes;
        var canvas = currentCanvas.IsAlive() && !currentCanvas!.IsDestroyPending ? currentCanvas : FindScreenCanvas(scenes.ActiveScene);
        if (canvas is null)
        {
            Log.Warning($"ScreenLoader: scene[{scenes.ActiveScene.Name}] has no root \"{SCREEN_CANVAS_NAME}\" to move from", this);
            return;
        }

        currentCanvas = canvas;
        var name = sceneName ?? scenes.GetSceneNameByBuildIndex(sceneIndex);
        if (name is null)
        {
            Utils.SystemLogError($"ScreenLoader: no scene at buildIndex[{sceneIndex}]", this);
            return;
        }

        // The load starts before anything is marked, so a scene that cannot load leaves no move hanging.
        var operation = scenes.LoadAsync(name);
        if (operation is null)
        {
            return;
        }

        canvas.SceneObject.KeepAlive();
        IsLoadingScreen = true;
        objectToMove = handedOver;
        async = operation;
        if (screenTransition == ScreenTransition.Slide)
        {
            if (sceneName is null)
            {
                direction = scenes.ActiveScene.BuildIndex < sceneIndex ? ScreenTransitionDirection.Right : ScreenTransitionDirection.Left;
            }

            StartRoutine(Slide(duration, direction, operation));
        }
        else
        {
            StartRoutine(Plain(operation));
        }
    }

    private IEnumerator Plain(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            yield return null;
        }

        nextCanvas = FindScreenCanvas(GameEngine.Current.Scenes.ActiveScene);
        EndMove();
    }

    private IEnumerator Slide(float duration, ScreenTransitionDirection direction, SceneLoadOperation operation)
    {
        var outgoing = FirstChild(currentCanvas);
        var mode = currentCanvas!.Mode;
        while (!operation.IsDone)
        {
            yield return null;
        }

        if (mode != UiCanvasMode.Overlay && currentCanvas.IsAlive())
        {
            currentCanvas!.Camera = Camera.Main;
        }

        nextCanvas = operation.Failed ? null : FindScreenCanvas(GameEngine.Current.Scenes.ActiveScene);
        var incoming = FirstChild(nextCanvas);
        if (nextCanvas is null || incoming is null)
        {
            Utils.SystemLogError($"ScreenLoader: scene[{operation.SceneName}] has no root \"{SCREEN_CANVAS_NAME}\" with a screen to slide in", this);
            EndMove();
            yield break;
        }

        if (currentCanvas.IsAlive())
        {
            nextCanvas.SortingOrder = currentCanvas!.SortingOrder + 1;
            _raisedNextCanvasOrder = true;
        }

        var sign = direction == ScreenTransitionDirection.Right ? 1f : -1f;
        incoming.Transform.LocalPosition = new Vector3(sign * incoming.Width, 0f, 0f);
        Raise(OnStartLoadingScreenCallback, objectToMove);
        if (outgoing.IsAlive())
        {
            Tweens.MoveLocalX(outgoing!.Transform, -sign * outgoing.Width, duration);
        }

        // Waited on rather than called back, so a slide cut short (its canvas gone with its scene) still ends the move.
        var slideIn = Tweens.MoveLocalX(incoming.Transform, 0f, duration);
        while (slideIn.Exists)
        {
            yield return null;
        }

        EndMove();
    }

    private void EndMove()
    {
        if (currentCanvas.IsAlive())
        {
            Objects.Destroy(currentCanvas!.SceneObject);
        }

        currentCanvas = nextCanvas;
        nextCanvas = null;
        if (_raisedNextCanvasOrder && currentCanvas.IsAlive())
        {
            currentCanvas!.SortingOrder -= 1;
        }

        _raisedNextCanvasOrder = false;
        if (OnEndLoadingScreenCallback is not null)
        {
            Raise(OnEndLoadingScreenCallback, objectToMove);
            objectToMove = null;
        }

        IsLoadingScreen = false;
    }

    private static UiRect? FirstChild(UiCanvas? canvas) =>
        canvas.IsAlive() && canvas!.Transform.ChildCount > 0 ? canvas.Transform.GetChild(0).SceneObject.GetComponent<UiRect>() : null;

    private static void Raise(Action<SceneObject?>? handlers, SceneObject? argument)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try
            {
                ((Action<SceneObject?>)handler)(argument);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
