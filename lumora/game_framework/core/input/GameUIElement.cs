using System.Collections;
using Engine;
using Engine.Input;
using InputState = Engine.Input.Input;

namespace Trov;

/// <summary>
/// The base of the game's own UI controls. A press on one switches the game's camera dragging and contour hits off
/// until the pointer is released (or the element is disabled first), so that touching UI never moves the world.
/// </summary>
public class GameUIElement : Component, IPointerDownReceiver
{
    private const string LISTEN_ONLY_TO_UI = nameof(ListenOnlyToUI);

    private bool _didDisableNonUIGameInteraction;

    // Frame numbers start again with each run; the last run's press must not count as one in the new run's frame.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    /// <summary>The frame number of the latest press on any game UI element: a press in that frame went to the UI.</summary>
    public static int LastPointerDownFrameCount
    {
        get => s_run.ValueIfMade?.LastPointerDownFrameCount ?? 0;
        set => s_run.Value.LastPointerDownFrameCount = value;
    }

    /// <summary>Switches dragging of the current game camera and its contour raycaster on or off; nothing without a game camera.</summary>
    public static void EnableNonUIGameInteraction(bool isEnabled)
    {
        var camera = GameCamera.Current;
        if (!camera.IsAlive())
        {
            return;
        }

        camera.isDraggable = isEnabled;
        if (camera.GetCShapeRaycaster() is { } raycaster)
        {
            raycaster.Enabled = isEnabled;
        }
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        LastPointerDownFrameCount = Time.FrameCount;
        StopRoutine(LISTEN_ONLY_TO_UI);
        StartRoutine(ListenOnlyToUI(), LISTEN_ONLY_TO_UI);
    }

    protected override void OnDisable()
    {
        if (_didDisableNonUIGameInteraction)
        {
            EnableNonUIGameInteraction(true);
            _didDisableNonUIGameInteraction = false;
        }
    }

    private IEnumerator ListenOnlyToUI()
    {
        _didDisableNonUIGameInteraction = true;
        EnableNonUIGameInteraction(false);
        while (InputState.PointerHeld)
        {
            yield return null;
        }

        EnableNonUIGameInteraction(true);
        _didDisableNonUIGameInteraction = false;
    }

    private sealed class RunState
    {
        public int LastPointerDownFrameCount { get; set; }
    }
}
