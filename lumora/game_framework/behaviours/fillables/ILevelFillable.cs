using Engine;

namespace Trov.Level;

/// <summary>Anything that holds a liquid: full or empty, one colour, filled and emptied with a tween.</summary>
public interface ILevelFillable
{
    event Action<ILevelFillable>? OnEmptyingTweenStartAction;

    event Action<ILevelFillable>? OnEmptyingTweenCompleteAction;

    event Action<ILevelFillable>? OnFillingTweenStartAction;

    event Action<ILevelFillable>? OnFillingTweenCompleteAction;

    /// <summary>Raised whenever the liquid colour is set.</summary>
    event Action<Color>? OnColorLiquidAction;

    void PlayEmptyingTween(float duration);

    /// <summary>Fills with a liquid of <paramref name="color"/>; <paramref name="onComplete"/> runs once it is full.</summary>
    void PlayFillingTween(float duration, Color color, Action? onComplete);

    Color GetLiquidColor();

    void SetLiquidColor(Color color);

    bool IsFull();

    /// <summary>Full or empty at once, without a tween.</summary>
    void SnapToState(bool isFull);
}
