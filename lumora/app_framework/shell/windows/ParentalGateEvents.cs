/*
 * Gives the gates one place to report to. Report picks the analytics call by outcome and then
 * raises Reported with the same values, in that order, so an exception from the analytics call
 * means Reported is not raised.
 */
using Engine;

namespace KelmCore;

/// <summary>Every gate outcome with the gate type and the caller's context: made into its analytics event, then raised.</summary>
public static class ParentalGateEvents
{
    public static event Action<ParentalGateOutcome, ParentalGateType, string>? Reported;

    internal static void Report(ParentalGateOutcome outcome, ParentalGateType type, string context)
    {
        // Errors from the analytics call or from a Reported subscriber are logged and stop here,
        // so the gate that reports can go on opening, closing and running its callbacks.
        try
        {
            switch (outcome)
            {
                case ParentalGateOutcome.Opened:
                    EventDataFactory.CreateParentalGateOpened(type, context);
                    break;
                case ParentalGateOutcome.Succeeded:
                    EventDataFactory.CreateParentalGateSucceeded(type, context);
                    break;
                case ParentalGateOutcome.Failed:
                    EventDataFactory.CreateParentalGateFailed(type, context);
                    break;
                case ParentalGateOutcome.Closed:
                    EventDataFactory.CreateParentalGateClosed(type, context);
                    break;
            }

            Reported?.Invoke(outcome, type, context);
        }
        catch (Exception ex)
        {
            Log.Exception($"ParentalGateEvents.Report: Failed! outcome[{outcome}]", ex);
        }
    }
}
