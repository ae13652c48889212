using System.Numerics;
using Engine;

namespace KelmCore;

/// <summary>
/// The base of the components that hold one value per screen class and apply the value of the current class at their
/// moment (their first frame unless a view sets another); a class the component does not serve is logged and changes
/// nothing.
/// </summary>
public abstract class ScreenTypeFitterBase : AFCEngineMessageDrivenHandlerBase
{
    protected ScreenTypeFitterBase() => _callType = CallType.FirstFrame;

    public override void PerformAction() => ApplyValuesForCurrentScreen();

    /// <summary>Applies the value of the current screen class, or logs that the component has none for it.</summary>
    public void ApplyValuesForCurrentScreen()
    {
        var screenType = Utils.GetScreenType();
        if (!TryApply(screenType))
        {
            LogNoCase(screenType, this);
        }

        OnApplied();
    }

    internal static void LogNoCase(ScreenType screenType, EngineObject context) =>
        Utils.SystemLogError($"No case found for screenType[{screenType}]", context);

    /// <summary>The landscape classes' value: tablet, wide or very wide; false for a portrait class.</summary>
    internal static bool TryPickLandscape<T>(ScreenType screenType, T tablet, T wide, T veryWide, out T value)
    {
        var served = screenType.IsLandscape();
        value = served ? FieldOf(screenType, ref tablet, ref wide, ref veryWide) : default!;
        return served;
    }

    /// <summary>The portrait classes' value: tablet, tall or very tall; false for a landscape class.</summary>
    internal static bool TryPickPortrait<T>(ScreenType screenType, T tablet, T tall, T veryTall, out T value)
    {
        var served = screenType.IsPortrait();
        value = served ? FieldOf(screenType, ref tablet, ref tall, ref veryTall) : default!;
        return served;
    }

    /// <summary>Stores <paramref name="value"/> as the landscape classes' value of <paramref name="screenType"/>; false for a portrait class.</summary>
    internal static bool TryStoreLandscape<T>(ScreenType screenType, T value, ref T tablet, ref T wide, ref T veryWide)
    {
        if (!screenType.IsLandscape())
        {
            return false;
        }

        FieldOf(screenType, ref tablet, ref wide, ref veryWide) = value;
        return true;
    }

    /// <summary>Stores <paramref name="value"/> as the portrait classes' value of <paramref name="screenType"/>; false for a landscape class.</summary>
    internal static bool TryStorePortrait<T>(ScreenType screenType, T value, ref T tablet, ref T tall, ref T veryTall)
    {
        if (!screenType.IsPortrait())
        {
            return false;
        }

        FieldOf(screenType, ref tablet, ref tall, ref veryTall) = value;
        return true;
    }

    /// <summary>Sets the value of <paramref name="screenType"/>; false when the component serves no such class.</summary>
    protected abstract bool TryApply(ScreenType screenType);

    /// <summary>Runs after every apply, whether a value was set or not.</summary>
    protected virtual void OnApplied()
    {
    }

    /// <summary>A UI rectangle's anchored position, any other object's local position.</summary>
    protected void SetPosition(Vector2 position) => Utils.SetAnchoredOrLocalPosition(SceneObject, position);

    protected void SetUniformScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);

    // Both orientations rank their classes alike: the tablet, the longer and the longest screen.
    private static ref T FieldOf<T>(ScreenType screenType, ref T tablet, ref T longer, ref T longest)
    {
        if (screenType is ScreenType.Wide or ScreenType.Tall)
        {
            return ref longer;
        }

        if (screenType is ScreenType.VeryWide or ScreenType.VeryTall)
        {
            return ref longest;
        }

        return ref tablet;
    }
}
