namespace KelmCore;

/// <summary>The base of the members that set one value of the current screen class and call back after every apply.</summary>
public abstract class ScreenTypeValueFitterBase<T> : ScreenTypeFitterBase
{
    /// <summary>Called after every apply, whether the class was served or not.</summary>
    public Action? OnApplyCompleted;

    /// <summary>The value of <paramref name="screenType"/>; false when the member serves no such class.</summary>
    protected abstract bool TryPick(ScreenType screenType, out T value);

    protected abstract void SetValue(T value);

    protected sealed override bool TryApply(ScreenType screenType)
    {
        if (!TryPick(screenType, out var value))
        {
            return false;
        }

        SetValue(value);
        return true;
    }

    protected sealed override void OnApplied() => OnApplyCompleted?.Invoke();
}
