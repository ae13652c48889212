using Engine.Ui;

namespace KelmCore;

/// <summary>Sets the spacing of its own horizontal or vertical layout for the portrait screen classes.</summary>
public sealed class LayoutGroupSpacingToScreenPortrait : ScreenTypeFitterBase
{
    internal float _spacingPortrait;
    internal float _spacingTall;
    internal float _spacingVeryTall;
    private UiLinearLayout? _layoutGroup;

    /// <summary>Designer step: on the next frame, stores the layout's spacing as the value of the current class.</summary>
    public void Editor_SaveValuesForCurrentScreen() => Utils.ExecuteNextFrame(this, () =>
    {
        FindLayoutGroup();
        var screenType = Utils.GetScreenType();
        var spacing = _layoutGroup?.Spacing ?? 0f;
        if (!TryStorePortrait(screenType, spacing, ref _spacingPortrait, ref _spacingTall, ref _spacingVeryTall))
        {
            LogNoCase(screenType, this);
        }
    });

    /// <summary>Designer step: on the next frame, applies the value of the current class again.</summary>
    public void Editor_ApplyValuesForCurrentScreen() => Utils.ExecuteNextFrame(this, () =>
    {
        FindLayoutGroup();
        ApplyValuesForCurrentScreen();
    });

    protected override void OnStart()
    {
        FindLayoutGroup();
        base.OnStart();
    }

    protected override bool TryApply(ScreenType screenType)
    {
        if (!TryPickPortrait(screenType, _spacingPortrait, _spacingTall, _spacingVeryTall, out var spacing))
        {
            return false;
        }

        if (_layoutGroup is null)
        {
            Utils.SystemLogError("LayoutGroupSpacingToScreenPortrait: no horizontal or vertical layout on the object", this);
        }
        else
        {
            _layoutGroup.Spacing = spacing;
        }

        return true;
    }

    private void FindLayoutGroup() => _layoutGroup = GetComponent<UiLinearLayout>();
}
