using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The base of the components that hold one value per screen class and apply the value of the current class on their
/// first frame; a class the component does not serve is logged and changes nothing.
/// </summary>
public abstract class ScreenTypeFitterBase : Component
{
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
        (var found, value) = screenType switch
        {
            ScreenType.LandscapeTablet => (true, tablet),
            ScreenType.Wide => (true, wide),
            ScreenType.VeryWide => (true, veryWide),
            _ => (false, default(T)!),
        };
        return found;
    }

    /// <summary>The portrait classes' value: tablet, tall or very tall; false for a landscape class.</summary>
    internal static bool TryPickPortrait<T>(ScreenType screenType, T tablet, T tall, T veryTall, out T value)
    {
        (var found, value) = screenType switch
        {
            ScreenType.PortraitTablet => (true, tablet),
            ScreenType.Tall => (true, tall),
            ScreenType.VeryTall => (true, veryTall),
            _ => (false, default(T)!),
        };
        return found;
    }

    protected override void OnStart() => ApplyValuesForCurrentScreen();

    /// <summary>Sets the value of <paramref name="screenType"/>; false when the component serves no such class.</summary>
    protected abstract bool TryApply(ScreenType screenType);

    /// <summary>Runs after every apply, whether a value was set or not.</summary>
    protected virtual void OnApplied()
    {
    }

    /// <summary>A UI rectangle's anchored position, any other object's local position.</summary>
    protected void SetPosition(Vector2 position)
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null)
        {
            rect.AnchoredPosition = position;
        }
        else
        {
            Transform.LocalPosition = new Vector3(position, 0f);
        }
    }

    protected void SetUniformScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);
}
