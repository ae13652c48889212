namespace KelmCore;

/// <summary>A screen handler with one value per class (tablet, long, very long) that it hands to <see cref="SetValue"/>.</summary>
public abstract class AFCScreenValueHandlerBase<T> : AFCScreenHandlerBase
{
    internal T _tablet = default!;
    internal T _long = default!;
    internal T _veryLong = default!;

    /// <summary>Sets the three values at once: tablet, long and very long.</summary>
    public void SetValues(T tablet, T longer, T veryLong) => (_tablet, _long, _veryLong) = (tablet, longer, veryLong);

    protected abstract void SetValue(T value);

    protected sealed override void HandleTablet() => SetValue(_tablet);

    protected sealed override void HandleLong() => SetValue(_long);

    protected sealed override void HandleVeryLong() => SetValue(_veryLong);
}
