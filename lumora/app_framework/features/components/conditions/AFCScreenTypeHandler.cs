namespace KelmCore;

/// <summary>Met on the view's class of screen (tablet, long, very long).</summary>
public sealed class AFCScreenTypeHandler : AFCConditionHandlerBase
{
    internal UScreenType _uScreenType;

    public UScreenType UScreenType
    {
        get => _uScreenType;
        set => _uScreenType = value;
    }

    public override bool IsConditionMet() => Utils.GetUScreenType() == _uScreenType;
}
