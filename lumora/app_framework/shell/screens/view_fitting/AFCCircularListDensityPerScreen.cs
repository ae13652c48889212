using Engine.Ui;

namespace KelmCore;

/// <summary>How densely the circular list on its object packs its boxes, per screen class.</summary>
public sealed class AFCCircularListDensityPerScreen : AFCScreenValueHandlerBase<float>
{
    protected override void SetValue(float value)
    {
        if (GetComponent<UiCircularList>() is { } list)
        {
            list.BoxDensity = value;
        }
    }
}
