/*
 * Reports fixed sizes to UiLayout's size queries and tells the parent group whether to skip this
 * element. Toggling the switch, enabling or disabling marks the parent's layout dirty.
 */
namespace Engine.Ui;

/// <summary>Hand-set layout sizes of one element, and the switch that keeps it out of its parent's layout.</summary>
public sealed class UiLayoutHint : Component, IUiLayoutHint
{
    private bool _ignoreLayout;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            MarkParent();
        }
    }

    /// <summary>
    /// Negative means no value: UiLayout.Read skips it and looks at other hints, whereas 0 counts
    /// as a real size.
    /// </summary>
    public float MinWidth { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public int LayoutPriority { get; set; } = 1;

    protected override void OnEnable() => MarkParent();

    protected override void OnDisable() => MarkParent();

    private void MarkParent()
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null)
        {
            // The parent places this element, so its layout is the one to redo; without a parent
            // rect the element marks itself.
            UiLayout.MarkDirty(rect.ParentRect ?? rect);
        }
    }
}
