using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A scroll view inside another that scrolls the other way: a drag that starts across this view's direction belongs,
/// to its end, to the nearest scroll view above (ties stay here).
/// </summary>
public sealed class InnerScrollRect : UiNestedScrollView
{
    /// <summary>The scroll view the cross drags go to; found when the view is created.</summary>
    public UiScrollView? ParentScrollRect => ParentScrollView;

    /// <summary>The current drag belongs to the outer view.</summary>
    public bool IsAffectingParent => IsHandingToParent;

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = ParentScrollView;
    }
}
