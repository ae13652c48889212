/*
 * Compares the platform type that Utils reports for the cloud with the configured one, afresh at
 * each test.
 */
namespace KelmCore;

/// <summary>Met on the view's platform.</summary>
public sealed class AFCPlatformConditionHandler : AFCConditionHandlerBase
{
    internal PlatformType _platformType;

    public PlatformType PlatformType
    {
        get => _platformType;
        set => _platformType = value;
    }

    public override bool IsConditionMet() => Utils.GetPlatformTypeForCloud() == _platformType;
}
