using System.Collections;
using System.Numerics;
using Engine;

namespace KelmCore;

/// <summary>
/// Keeps the game in its orientation family while letting framework screens switch to a fixed portrait or landscape
/// orientation and back, waiting behind a cover until the screen has turned, and reports turns of the device within the
/// game's family. On the desktop the window cannot turn: the device is held as the window is shaped (wider than tall is
/// landscape), and a fixed orientation of the other family shows letterboxed in a centred rectangle of the window.
/// One instance for the whole run.
/// </summary>
public sealed class ScreenOrientationManager : AppService<ScreenOrientationManager>
{
    public const float MAX_WAIT_SECONDS = 3f;
    public const string WAIT_TOO_LONG_ERROR = "Error: Waiting for screen orientation for too long!";

    // The letterbox must fit cameras before the UI places its canvases and before anything is drawn.
    private const int LETTERBOX_HOOK_ORDER = -10;

    private static readonly RunLocal<List<DeviceOrientation>> s_ignoreOrientations = new(static () => new());

    /// <summary>Shown over the screen while a turn is awaited; part of the manager's template.</summary>
    internal SceneObject? _cover;

    /// <summary>The colour of the letterbox bars.</summary>
    internal Color _barsColor = Color.Black;

    private ScreenOrientationSetting _screenSetting = ScreenOrientationSetting.AutoRotation;
    private ScreenLetterbox? _letterbox;
    private IDisposable? _letterboxHook;
    private bool _isOutOfGameOrientation;
    private bool _isBusy;

    /// <summary>Raised with the device's orientation once the screen has followed a turn within the game's family.</summary>
    public static event Action<DeviceOrientation>? OnOrientationChange;

    /// <summary>The device orientations of the other family, which the watcher ignores.</summary>
    public static IReadOnlyList<DeviceOrientation> IgnoreOrientations => s_ignoreOrientations.Value;

    /// <summary>The screen's orientation when the manager was made.</summary>
    public ScreenOrientationSetting GameScreenOrientation { get; private set; }

    /// <summary>The screen orientation last confirmed by the device watcher.</summary>
    public ScreenOrientationSetting CurrentScreenOrientation { get; private set; }

    /// <summary>The screen class when the manager was made.</summary>
    public ScreenType GameScreenType { get; private set; }

    /// <summary>The screen's size in pixels when the manager was made.</summary>
    public (int Width, int Height) GameResolution { get; private set; }

    /// <summary>
    /// The screen's orientation: reading gives the orientation shown now (with auto-rotation, the device's); writing
    /// asks for a fixed orientation or for <see cref="ScreenOrientationSetting.AutoRotation"/>.
    /// </summary>
    public ScreenOrientationSetting ScreenSetting
    {
        get => _screenSetting == ScreenOrientationSetting.AutoRotation ? WindowOrientation() : _screenSetting;
        set => _screenSetting = value;
    }

    /// <summary>Where the game's screen lies in the window (x, y, width, height in pixels) while letterboxed; null when it fills the window.</summary>
    public Vector4? LetterboxRect
    {
        get
        {
            if (_screenSetting == ScreenOrientationSetting.AutoRotation)
            {
                return null;
            }

            var portrait = _screenSetting is ScreenOrientationSetting.Portrait or ScreenOrientationSetting.PortraitUpsideDown;
            var windowPortrait = Screen.Width <= Screen.Height;
            return portrait == windowPortrait ? null : ScreenLetterbox.ComputeRect(Screen.Width, Screen.Height, portrait);
        }
    }

    /// <summary>How the device is held; on the desktop, as the window is shaped. Tests may replace it.</summary>
    internal Func<DeviceOrientation> DeviceOrientationReader { get; set; } = ReadWindowShape;

    /// <summary>The device orientation that a window of this shape stands for.</summary>
    public static DeviceOrientation ReadWindowShape() => Screen.Width > Screen.Height ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait;

    public void EnterPortrait(Action<bool>? onFinish = null, bool keepCover = false) => EnterOrientation(true, onFinish, keepCover);

    public void EnterLandscape(Action<bool>? onFinish = null, bool keepCover = false) => EnterOrientation(false, onFinish, keepCover);

    /// <summary>
    /// Switches to a fixed portrait or landscape orientation and calls <paramref name="onFinish"/> with whether the
    /// screen turned; ignored, without a callback, while another switch runs.
    /// </summary>
    public void EnterOrientation(bool portrait, Action<bool>? onFinish, bool keepCover)
    {
        if (_isBusy)
        {
            return;
        }

        _isBusy = true;
        Action<bool> finish = success => Finish(onFinish, success);
        if (Utils.GetScreenType().IsPortrait() == portrait)
        {
            finish(true);
            return;
        }

        finish = WithCanvasRefit(finish);
        ScreenSetting = portrait ? ScreenOrientationSetting.Portrait : ScreenOrientationSetting.LandscapeLeft;
        _isOutOfGameOrientation = true;
        StartRoutine(WaitForFamily(portrait, finish, keepCover));
    }

    /// <summary>Goes back to the game's orientation after <see cref="EnterOrientation"/>; ignored while another switch runs.</summary>
    public void ReturnToGameOrientationIfNeeded(Action<bool>? onFinish = null)
    {
        if (_isBusy)
        {
            return;
        }

        _isBusy = true;
        Action<bool> finish = success => Finish(onFinish, success);
        if (!_isOutOfGameOrientation)
        {
            finish(true);
            return;
        }

        finish = WithCanvasRefit(finish);

        // The desktop window has no auto-rotation locks to put back; the screen follows the window again.
        ScreenSetting = GameScreenOrientation;
        ScreenSetting = ScreenOrientationSetting.AutoRotation;
        _isOutOfGameOrientation = false;
        StartRoutine(WaitForFamily(GameScreenType.IsPortrait(), finish, false));
    }

    protected override void OnServiceCreate()
    {
        GameScreenOrientation = ScreenSetting;
        GameScreenType = Utils.GetScreenType();
        GameResolution = (Screen.Width, Screen.Height);
        s_ignoreOrientations.Value.Clear();
        s_ignoreOrientations.Value.AddRange(GameScreenType.IsLandscape()
            ? [DeviceOrientation.Portrait, DeviceOrientation.PortraitUpsideDown]
            : [DeviceOrientation.LandscapeLeft, DeviceOrientation.LandscapeRight]);
        _letterbox = new ScreenLetterbox(SceneObject, _barsColor);
        _letterboxHook = GameEngine.Current.Hooks.Register(FramePhase.AfterLateUpdate, LETTERBOX_HOOK_ORDER, UpdateLetterbox);
        StartRoutine(WatchDevice());
    }

    protected override void OnServiceDestroy()
    {
        _letterboxHook?.Dispose();
        _letterboxHook = null;
        if (!EngineLifecycleListener.IsApplicationQuitting)
        {
            _letterbox?.Restore();
        }
    }

    private static ScreenOrientationSetting WindowOrientation() => (ScreenOrientationSetting)(int)ReadWindowShape();

    private static bool IsFlatOrUnknown(DeviceOrientation orientation) =>
        orientation is DeviceOrientation.Unknown or DeviceOrientation.FaceUp or DeviceOrientation.FaceDown;

    private void Finish(Action<bool>? onFinish, bool success)
    {
        try
        {
            onFinish?.Invoke(success);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }

        _isBusy = false;
    }

    private static Action<bool> WithCanvasRefit(Action<bool> finish) => success =>
    {
        finish(success);
        WindowManager.Instance?.FitCanvasScalerToScreen();
    };

    private void UpdateLetterbox()
    {
        if (_letterbox is null)
        {
            return;
        }

        if (LetterboxRect is { } rect)
        {
            _letterbox.Apply(rect, Screen.Width, Screen.Height);
        }
        else if (_letterbox.IsApplied)
        {
            _letterbox.Restore();
        }
    }

    private IEnumerator WatchDevice()
    {
        CurrentScreenOrientation = GameScreenOrientation;
        while (true)
        {
            var device = DeviceOrientationReader();
            if (!IsFlatOrUnknown(device) && !s_ignoreOrientations.Value.Contains(device) && (int)device != (int)ScreenSetting)
            {
                while ((int)ScreenSetting != (int)device)
                {
                    yield return null;
                }

                CurrentScreenOrientation = ScreenSetting;
                RaiseOrientationChange(device);
            }

            yield return null;
        }
    }

    private void RaiseOrientationChange(DeviceOrientation device)
    {
        foreach (var handler in OnOrientationChange?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try
            {
                ((Action<DeviceOrientation>)handler)(device);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }
    }

    private IEnumerator WaitForFamily(bool portrait, Action<bool> finish, bool keepCover)
    {
        if (Utils.IsPortrait() == portrait)
        {
            HideCover(keepCover);
            finish(true);
            yield break;
        }

        _cover?.SetActive(true);
        var timer = 0f;
        while (true)
        {
            yield return null;
            timer += Time.DeltaTime;
            if (timer > MAX_WAIT_SECONDS)
            {
                Utils.SystemLogError(WAIT_TOO_LONG_ERROR, this);
                HideCover(false);
                finish(false);
                yield break;
            }

            if (Utils.IsPortrait() == portrait)
            {
                HideCover(keepCover);
                finish(true);
                yield break;
            }
        }
    }

    private void HideCover(bool keepCover)
    {
        if (!keepCover && _cover.IsAlive() && _cover!.ActiveSelf)
        {
            _cover.SetActive(false);
        }
    }
}
