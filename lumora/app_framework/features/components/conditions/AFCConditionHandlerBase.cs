using Engine;

namespace KelmCore;

/// <summary>
/// A view's test of one fact about the app, the device or the player: acting, it raises the met or the not-met event;
/// a group asks <see cref="IsConditionMet"/> alone, without events.
/// </summary>
public abstract class AFCConditionHandlerBase : AFCEngineMessageDrivenHandlerBase
{
    public SceneEvent OnConditionMetEvent { get; } = new();

    public SceneEvent OnConditionNotMetEvent { get; } = new();

    /// <summary>The test alone: it reads the facts as they are now.</summary>
    public abstract bool IsConditionMet();

    public override void PerformAction() => CallEvents();

    /// <summary>Tests once and raises the event of the outcome.</summary>
    public void CallEvents()
    {
        if (IsConditionMet())
        {
            OnConditionMetEvent.Invoke();
        }
        else
        {
            OnConditionNotMetEvent.Invoke();
        }
    }

    /// <summary>A blank setting fails its test with one log line.</summary>
    protected bool IsBlank(string? value, string fieldName)
    {
        if (!string.IsNullOrWhiteSpace(value))
        {
            return false;
        }

        Utils.SystemLogError($"{fieldName} is null or white space!", this);
        return true;
    }

    protected bool NoCase(string quantity, object value)
    {
        Utils.SystemLogError($"No case found for {quantity}[{value}]", this);
        return false;
    }
}
