namespace KelmCore;

/// <summary>
/// The base of a view's screen handlers: at its moment (or when an event calls it) it reads the screen's class without
/// its orientation once and runs the handler of that class.
/// </summary>
public abstract class AFCScreenHandlerBase : ScreenTypeFitterBase
{
    public sealed override void PerformAction() => Apply();

    public virtual void Apply() => ApplyValuesForCurrentScreen();

    protected virtual void HandleTablet()
    {
    }

    protected virtual void HandleLong()
    {
    }

    protected virtual void HandleVeryLong()
    {
    }

    protected sealed override bool TryApply(ScreenType screenType)
    {
        var uScreenType = Utils.ToUScreenType(screenType);
        switch (uScreenType)
        {
            case UScreenType.Tablet:
                HandleTablet();
                break;
            case UScreenType.Long:
                HandleLong();
                break;
            case UScreenType.VeryLong:
                HandleVeryLong();
                break;
            default:
                Utils.SystemLogError($"No case found for uScreenType[{uScreenType}]", this);
                break;
        }

        return true;
    }
}
