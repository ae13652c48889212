using Engine;

namespace KelmCore;

/// <summary>Every gate outcome with the gate type and the caller's context; analytics subscribe here.</summary>
public static class ParentalGateEvents
{
    public static event Action<ParentalGateOutcome, ParentalGateType, string>? Reported;

    internal static void Report(ParentalGateOutcome outcome, ParentalGateType type, string context)
    {
        try
        {
            Reported?.Invoke(outcome, type, context);
        }
        catch (Exception ex)
        {
            Log.Exception($"ParentalGateEvents.Report: Failed! outcome[{outcome}]", ex);
        }
    }
}
