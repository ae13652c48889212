/*
 * Finds the layout group on creation, then writes the pair of paddings that belongs to the screen
 * class the base handler reports. Without a layout group each handler does nothing.
 */
using Engine.Ui;

namespace KelmCore;

/// <summary>The top and bottom padding of the layout group on its object, per screen class; left and right stay.</summary>
public sealed class AFCLayoutGroupToScreen : AFCScreenHandlerBase
{
    internal int _topTablet;
    internal int _topLong;
    internal int _topVeryLong;
    internal int _bottomTablet;
    internal int _bottomLong;
    internal int _bottomVeryLong;

    private UiLayoutGroup? _layoutGroup;

    protected override void OnCreate()
    {
        // Looked up before the base runs, so that an apply made during its creation step already
        // finds the group.
        _layoutGroup = GetComponent<UiLayoutGroup>();
        base.OnCreate();
    }

    protected override void HandleTablet() => SetTopAndBottom(_topTablet, _bottomTablet);

    protected override void HandleLong() => SetTopAndBottom(_topLong, _bottomLong);

    protected override void HandleVeryLong() => SetTopAndBottom(_topVeryLong, _bottomVeryLong);

    private void SetTopAndBottom(int top, int bottom)
    {
        if (_layoutGroup is not null)
        {
            // Copies the current padding with two sides replaced and assigns it whole, which
            // carries left and right over.
            _layoutGroup.Padding = _layoutGroup.Padding with { Top = top, Bottom = bottom };
        }
    }
}
