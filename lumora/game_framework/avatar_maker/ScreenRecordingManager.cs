using System.Runtime.CompilerServices;
using Engine;
using KelmCore;
using Trov.LevelPhone;

namespace Trov.AvatarMaker;

/// <summary>
/// The location's screen recording from the phone's camera app. This platform has no recording service, so the
/// component removes itself when its scene starts and the phone shows no camera; what stays are the static events and
/// flags that the phone's apps and the back and change-world buttons listen to, which then never fire.
/// </summary>
public sealed class ScreenRecordingManager : Component
{
    public const float MAX_RECORDING_TIME = 120f;
    public const float BLACK_COVER_ALPHA_VALUE = 0.7f;
    public const float UI_ANIMATION_TIME = 0.2f;
    public const float BAR_FILL_INITIAL_X_ANCHORED_POSITION = -110f;
    public const float PREVIEW_WAIT_SECONDS = 5f;
    public const string PRESS_SOUND = "Button_Click_1";

    // A recording is a thing of one run: a relaunch never starts with the buttons hidden.
    private static readonly RunLocal<RecordingState> s_state = new(static () => new RecordingState());

    public SceneObject? _recordingUI;

    private bool _toRecordAfterPhoneAnimate;

    public static event Action? OnCountdownAction;

    public static event Action? OnStartRecordingAction;

    public static event Action? OnStopRecordingAction;

    public static event Action? OnCancelRecordingAction;

    public static bool IsRecordingStatic
    {
        get => s_state.Value.IsRecording;
        private set => s_state.Value.IsRecording = value;
    }

    /// <summary>Seconds the running recording has lasted.</summary>
    public static float ElapsedTimeStatic
    {
        get => s_state.Value.ElapsedTime;
        private set => s_state.Value.ElapsedTime = value;
    }

    /// <summary>Whether the device can record the screen; this platform cannot.</summary>
    public static bool IsAPIAvailable => RecordingService.APIAvailable;

    public bool IsWaitingForPhone => _toRecordAfterPhoneAnimate;

    /// <summary>The count-down starts; the recording counts as running from now on.</summary>
    public static void StartCountdown()
    {
        IsRecordingStatic = true;
        OnCountdownAction?.Invoke();
    }

    public static void StopRecording()
    {
        IsRecordingStatic = false;
        ElapsedTimeStatic = 0f;
        OnStopRecordingAction?.Invoke();
    }

    public static void CancelRecording()
    {
        IsRecordingStatic = false;
        ElapsedTimeStatic = 0f;
        OnCancelRecordingAction?.Invoke();
    }

    public static bool TryStartRecording() => RecordingService.StartRecording(enableMicrophone: false, enableCamera: false);

    public static bool TryStopRecording() => RecordingService.StopRecording();

    public static bool TryPreviewRecording() => RecordingService.Preview();

    public void ResetParameters()
    {
        IsRecordingStatic = false;
        ElapsedTimeStatic = 0f;
    }

    /// <summary>The recording bar's button: ends the recording.</summary>
    public void OnRecordingUIPress()
    {
        PreformEndOfRecordingActions();
        SoundManager.Instance?.Play(PRESS_SOUND);
    }

    public void PreformEndOfRecordingActions()
    {
        OnStopRecordingAction?.Invoke();
        _recordingUI?.SetActive(false);
        ResetParameters();
    }

    protected override void OnCreate()
    {
        Phone.OnPhoneEndAnimationAction += OnPhoneEndAnimation;
        Application.OnApplicationClickAction += OnApplicationClick;
    }

    // Nothing here can record: the component goes before its first frame.
    protected override void OnStart()
    {
        if (!IsAPIAvailable)
        {
            Objects.Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        Phone.OnPhoneEndAnimationAction -= OnPhoneEndAnimation;
        Application.OnApplicationClickAction -= OnApplicationClick;
    }

    private void OnApplicationClick(Application application) => _toRecordAfterPhoneAnimate = application.ApplicationType == ApplicationType.Camera;

    private void OnPhoneEndAnimation(bool isShown)
    {
        if (isShown || !_toRecordAfterPhoneAnimate)
        {
            return;
        }

        _toRecordAfterPhoneAnimate = false;
        if (TryStartRecording())
        {
            StartCountdown();
            OnStartRecordingAction?.Invoke();
        }
    }

    private sealed class RecordingState
    {
        public bool IsRecording;
        public float ElapsedTime;
    }

    /// <summary>The platform's screen recording service; this platform has none, so every operation reports failure.</summary>
    public static class RecordingService
    {
        public static bool APIAvailable => false;

        public static bool isRecording => false;

        public static bool recordingAvailable => false;

        public static bool isPreviewControllerActive => false;

        public static bool StartRecording(bool enableMicrophone, bool enableCamera) => false;

        public static bool StopRecording() => false;

        public static bool Preview() => false;

        public static bool Discard() => false;
    }
}
