/*
 * Runs one routine from start to canvas: it waits for the screen loader, then for the library,
 * then instantiates the template. Other code reaches the layout through a static per-run slot,
 * filled on creation and emptied on destruction. Corner clears are kept as flags here, which the
 * canvas reads when it makes its buttons, so they work at any moment.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Engine;

namespace KelmCore;

/// <summary>
/// The home scene's layout: once the screen loader has finished its move it makes the home buttons canvas, as soon as
/// the library data is ready or at the latest after <see cref="MAX_TIME_TO_WAIT"/> seconds. The bottom corners can be
/// cleared before or after the canvas exists.
/// </summary>
public sealed class HomeLayout : Component
{
    public const float MAX_TIME_TO_WAIT = 3f;
    public const string WAITED_TOO_LONG_ERROR = "HomeLayout: safeTimer > MAX_TIME_TO_WAIT";

    private static readonly RunLocal<StrongBox<HomeLayout?>> s_instance = new(static () => new StrongBox<HomeLayout?>());

    /// <summary>The template of the home buttons canvas, set in the scene.</summary>
    internal IObjectTemplate? _homeButtonsCanvasTemplate;

    private HomeButtonsCanvas? _homeButtonsCanvas;

    /// <summary>
    /// Reading this does not create the slot, and a destroyed layout reads as null.
    /// </summary>
    public static HomeLayout? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    public bool IsClearBottomRightCalled { get; private set; }

    public bool IsClearBottomLeftCalled { get; private set; }

    public HomeButtonsCanvas? HomeButtonsCanvas => _homeButtonsCanvas.IsAlive() ? _homeButtonsCanvas : null;

    public void Show() => SetCanvasVisible(true);

    public void Hide() => SetCanvasVisible(false);

    /// <summary>
    /// Does nothing before the canvas exists, and the request is not remembered, unlike the corner
    /// clears.
    /// </summary>
    public void SetCanvasVisible(bool visible) => HomeButtonsCanvas?.SetVisible(visible);

    public void HideAndDestroy()
    {
        if (HomeButtonsCanvas is { } canvas)
        {
            Objects.Destroy(canvas.SceneObject);
        }

        Objects.Destroy(SceneObject);
    }

    public void ClearBottomRight()
    {
        // The flag must be kept even with no canvas: the canvas makes its buttons on its own first
        // frame and skips this corner when it is set.
        IsClearBottomRightCalled = true;
        HomeButtonsCanvas?.ClearBottomRight();
    }

    public void ClearBottomLeft()
    {
        IsClearBottomLeftCalled = true;
        HomeButtonsCanvas?.ClearBottomLeft();
    }

    protected override void OnCreate() => s_instance.Value.Value = this;

    protected override void OnStart() => StartRoutine(CreateCanvasWhenReady());

    protected override void OnDestroy()
    {
        // Only the registered layout empties the slot, so a late destroy cannot unregister a newer
        // layout.
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }
    }

    private static bool IsLibraryReady() => LibraryDataManager.Instance?.IsReady == true;

    private IEnumerator CreateCanvasWhenReady()
    {
        while (ScreenLoader.instance?.IsLoadingScreen == true)
        {
            yield return null;
        }

        // Time spent on the screen loader does not count, and that wait has no limit.
        var safeTimer = 0f;
        while (!IsLibraryReady())
        {
            yield return null;
            safeTimer += Time.DeltaTime;
            // The limit must be exceeded: with frames of 0.5 seconds, 3.0 still waits and 3.5
            // stops. The canvas is then made without library data.
            if (safeTimer > MAX_TIME_TO_WAIT)
            {
                Utils.SystemLogError(WAITED_TOO_LONG_ERROR);
                break;
            }
        }

        CreateCanvas();
    }

    private void CreateCanvas()
    {
        if (_homeButtonsCanvasTemplate is null)
        {
            Utils.SystemLogError("HomeLayout: no home buttons canvas template", this);
            return;
        }

        var canvas = Objects.Instantiate(_homeButtonsCanvasTemplate);
        _homeButtonsCanvas = canvas?.GetComponent<HomeButtonsCanvas>();
        if (canvas is not null && _homeButtonsCanvas is null)
        {
            Utils.SystemLogError($"HomeLayout: template[{_homeButtonsCanvasTemplate.Name}] has no HomeButtonsCanvas", this);
        }
    }
}
