using Engine.Ui;

namespace KelmCore;

/// <summary>The spacing between the children of the row or column on its object, per screen class.</summary>
public sealed class AFCLayoutGroupSpacingToScreen : AFCScreenValueHandlerBase<float>
{
    private UiLinearLayout? _layoutGroup;

    protected override void OnCreate()
    {
        _layoutGroup = GetComponent<UiLinearLayout>();
        base.OnCreate();
    }

    protected override void SetValue(float value)
    {
        if (_layoutGroup is not null)
        {
            _layoutGroup.Spacing = value;
        }
    }
}
