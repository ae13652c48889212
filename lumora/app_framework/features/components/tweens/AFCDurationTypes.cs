namespace KelmCore;

/// <summary>How a mover's tween takes its duration type.</summary>
public static class AFCDurationTypes
{
    /// <summary>Sets the tween going at <paramref name="speed"/> or in its own time, linearly; an unknown type cancels it (logged) and gives false.</summary>
    public static bool TryApply<T>(this AFCDurationType type, Engine.Tweening.Tween<T> tween, float speed, Engine.EngineObject owner)
    {
        switch (type)
        {
            case AFCDurationType.MoveByTime:
                break;
            case AFCDurationType.MoveBySpeed:
                tween.AtSpeed(speed);
                break;
            default:
                tween.Cancel();
                Utils.SystemLogError($"No case found for durationType[{type}]", owner);
                return false;
        }

        tween.WithEase(Engine.Tweening.Ease.Linear);
        return true;
    }
}
