/*
 * Lets the player drag the boundary between the room and the warehouse. The drag only writes a new
 * factor to the split view, and the late update reads it back to place the handle, so the handle
 * also follows changes made elsewhere. The mode event decides when the object is active.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;

namespace Trov.LevelMaker;

/// <summary>The handle on the split line: shown while the split is open, a sideways drag moves the line.</summary>
public sealed class LevelMakerSplitLevelViewSlider : GameUIElement, IBeginDragReceiver, IDragReceiver
{
    private Vector2 _offset;
    private UiRect? _rect;

    /// <summary>
    /// Keeps how far from the line the press landed, so the line does not jump to the finger. At
    /// width 1000 and factor 0.7, a press at 720 stores 20, and dragging to 620 gives 0.6.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => _offset = e.PressPosition - new Vector2(HandleScreenX(), e.PressPosition.Y);

    public void OnDrag(PointerEvent e)
    {
        // Mostly vertical moves are ignored, and the width check prevents a division by zero
        // below.
        if (MathF.Abs(e.Delta.Y) > MathF.Abs(e.Delta.X) || LevelMakerSplitLevelView.Instance is not { } view || Engine.Screen.Width <= 0)
        {
            return;
        }

        view.SetMainLevelScreenFactor((e.Position.X - _offset.X) / Engine.Screen.Width);
    }

    protected override void OnCreate()
    {
        _rect = GetComponent<UiRect>();
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction += OnSplitLevelModeChange;
        // Subscribed before it hides, since the mode event is what activates it again.
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction -= OnSplitLevelModeChange;

    // The handle stands on the split line wherever it is moved.
    protected override void OnLateUpdate()
    {
        if (_rect is not null && LevelMakerSplitLevelView.Instance is { } view)
        {
            var x = view.GetMainLevelScreenFactor();
            _rect.AnchorMin = _rect.AnchorMin with { X = x };
            _rect.AnchorMax = _rect.AnchorMax with { X = x };
        }
    }

    private float HandleScreenX() => (LevelMakerSplitLevelView.Instance?.GetMainLevelScreenFactor() ?? 1f) * Engine.Screen.Width;

    private void OnSplitLevelModeChange(bool isOpen) => SceneObject.SetActive(isOpen);
}
