/*
 * Setting a mode, enabling or disabling only marks the rect's layout dirty; the size itself
 * changes when SetLayout is called for an axis, which measures the content and resizes the rect on
 * that axis alone.
 */
namespace Engine.Ui;

/// <summary>Sizes its own rect to the minimum or preferred size of what it holds, per axis.</summary>
public sealed class UiSizeFitter : Component, IUiLayoutController
{
    private UiFitMode _horizontal;
    private UiFitMode _vertical;

    public UiFitMode Horizontal
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            MarkDirty();
        }
    }

    public UiFitMode Vertical
    {
        get => _vertical;
        set
        {
            _vertical = value;
            MarkDirty();
        }
    }

    bool IUiLayoutController.ControlsSelf => true;

    public void SetLayout(UiAxis axis)
    {
        var fit = axis == UiAxis.Horizontal ? _horizontal : _vertical;
        var rect = GetComponent<UiRect>();
        // An unconstrained axis keeps its current size.
        if (fit == UiFitMode.Unconstrained || rect is null)
        {
            return;
        }

        // Unconstrained has already returned, so every mode but MinSize takes the preferred size.
        var size = fit == UiFitMode.MinSize ? UiLayout.GetMinSize(rect, axis) : UiLayout.GetPreferredSize(rect, axis);
        rect.SetSizeKeepingAnchors(axis, size);
    }

    protected override void OnEnable()
    {
        // The UI pass rebuilds dirty layouts, so it must be hooked in; repeat calls do nothing.
        UiSystem.EnsureInstalled();
        MarkDirty();
    }

    protected override void OnDisable() => MarkDirty();

    private void MarkDirty() => UiLayout.MarkDirty(GetComponent<UiRect>());
}
