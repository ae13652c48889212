namespace KelmCore;

/// <summary>Met on the app's first launch.</summary>
public sealed class AFCFirstAppLaunchConditionHandler : AFCConditionHandlerBase
{
    public override bool IsConditionMet() => Utils.IsFirstAppLaunch();
}
