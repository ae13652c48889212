using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The base of the members that set a UI rectangle's uniform scale and then its anchored position per screen class.
/// A scale left at 0 (or below) keeps the object's scale.
/// </summary>
public abstract class UniversalRectTransfromToScreenBase : ScreenTypeFitterBase
{
    /// <summary>Raised after every apply, whether the class was served or not.</summary>
    public event Action? OnApplyCompleted;

    /// <summary>Designer step: on the next frame, stores the scale's x and the anchored position as the current class's values.</summary>
    public void Editor_SaveValuesForCurrentScreen() => Utils.ExecuteNextFrame(this, () =>
    {
        var screenType = Utils.GetScreenType();
        var position = GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
        if (!TryStoreValues(screenType, position, Transform.LocalScale.X))
        {
            LogNoCase(screenType, this);
        }
    });

    /// <summary>Designer step: on the next frame, applies the values of the current class again.</summary>
    public void Editor_ApplyValuesForCurrentScreen() => Utils.ExecuteNextFrame(this, ApplyValuesForCurrentScreen);

    /// <summary>The position and scale of <paramref name="screenType"/>; false when the member serves no such class.</summary>
    protected abstract bool TryGetValues(ScreenType screenType, out Vector2 position, out float scale);

    protected abstract bool TryStoreValues(ScreenType screenType, Vector2 position, float scale);

    protected sealed override bool TryApply(ScreenType screenType)
    {
        if (!TryGetValues(screenType, out var position, out var scale))
        {
            return false;
        }

        if (scale > 0f)
        {
            SetUniformScale(scale);
        }

        var rect = GetComponent<UiRect>();
        if (rect is null)
        {
            Utils.SystemLogError($"{GetType().Name}: the object is not a UI rectangle", this);
        }
        else
        {
            rect.AnchoredPosition = position;
        }

        return true;
    }

    protected sealed override void OnApplied()
    {
        var handlers = OnApplyCompleted;
        handlers?.Invoke();
    }
}
