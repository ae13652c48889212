using System.Runtime.CompilerServices;
using Engine;

namespace Trov.AvatarMaker;

/// <summary>
/// The in-level screen recording as far as the game's buttons need it: whether a recording runs, and the count-down
/// before it, its end and its cancellation, at which buttons hide and show again.
/// </summary>
public static class ScreenRecordingManager
{
    // A recording is a thing of one run: a relaunch never starts with the buttons hidden.
    private static readonly RunLocal<StrongBox<bool>> s_isRecording = new(static () => new StrongBox<bool>());

    public static bool IsRecordingStatic
    {
        get => s_isRecording.Value.Value;
        private set => s_isRecording.Value.Value = value;
    }

    /// <summary>Whether the device can record the screen; this build records nothing.</summary>
    public static bool IsAPIAvailable => false;

    public static event Action? OnCountdownAction;

    public static event Action? OnStopRecordingAction;

    public static event Action? OnCancelRecordingAction;

    /// <summary>The count-down starts; the recording counts as running from now on.</summary>
    public static void StartCountdown()
    {
        IsRecordingStatic = true;
        OnCountdownAction?.Invoke();
    }

    public static void StopRecording()
    {
        IsRecordingStatic = false;
        OnStopRecordingAction?.Invoke();
    }

    public static void CancelRecording()
    {
        IsRecordingStatic = false;
        OnCancelRecordingAction?.Invoke();
    }
}
