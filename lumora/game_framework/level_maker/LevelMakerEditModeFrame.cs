/*
 * Shows one frame for two kinds of editing, the maker mode and the UGC edit mode, by sending both
 * events to the same handler. Each change cancels the running animation and starts a fade, whose
 * end starts the pulse.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using Trov.World;

namespace Trov.LevelMaker;

/// <summary>The frame round the screen while the room or a zone is being edited: it fades in, then gives a small pulse.</summary>
public sealed class LevelMakerEditModeFrame : Component
{
    public const float FADE_SECONDS = 0.25f;
    public const float PULSE_SECONDS = 0.15f;
    public const float PULSE_SCALE = 0.99f;

    public UiGroup? _canvasGroup;

    /// <summary>
    /// Holds the fade's id and then the pulse's, so one cancel stops whichever is running.
    /// </summary>
    private int _tweenID;

    protected override void OnCreate()
    {
        _canvasGroup ??= GetComponent<UiGroup>();
        // The starting state is set at once, without a fade, for a frame created while maker mode
        // is already on.
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = LevelMakerManager.Instance?.IsInMakerMode == true ? 1f : 0f;
        }

        LevelMakerManager.OnMakerModeChangedAction += OnModeChanged;
        UGCManager.OnEditModeChangeAction += OnModeChanged;
    }

    protected override void OnDestroy()
    {
        LevelMakerManager.OnMakerModeChangedAction -= OnModeChanged;
        UGCManager.OnEditModeChangeAction -= OnModeChanged;
    }

    private void OnModeChanged(bool isOn)
    {
        Tweens.Cancel(_tweenID);
        // A pulse cancelled midway would leave the frame slightly shrunk, so the scale is put back
        // to 1 first.
        Transform.LocalScale = Vector3.One;
        _tweenID = Tweens.Alpha(_canvasGroup, isOn ? 1f : 0f, FADE_SECONDS)
            .OnDone(() => _tweenID = Tweens.Scale(Transform, PULSE_SCALE, PULSE_SECONDS).Repeat(2, TweenLoop.PingPong).Id).Id;
    }
}
