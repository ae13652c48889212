using Engine.Ui;

namespace KelmCore;

/// <summary>The padding of the layout group on its object, per screen class.</summary>
public sealed class AFCLayoutGroupPaddingToScreen : AFCScreenValueHandlerBase<UiPadding>
{
    private UiLayoutGroup? _layoutGroup;

    protected override void OnCreate()
    {
        _layoutGroup = GetComponent<UiLayoutGroup>();
        base.OnCreate();
    }

    protected override void SetValue(UiPadding value)
    {
        _layoutGroup ??= GetComponent<UiLayoutGroup>();
        if (_layoutGroup is not null)
        {
            _layoutGroup.Padding = value;
        }
    }
}
