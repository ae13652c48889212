namespace KelmCore;

/// <summary>A uniform scale of its object per screen class; it replaces any scale the object had.</summary>
public sealed class AFCScaleToScreen : AFCScreenValueHandlerBase<float>
{
    protected override void SetValue(float value) => SetUniformScale(value);
}
