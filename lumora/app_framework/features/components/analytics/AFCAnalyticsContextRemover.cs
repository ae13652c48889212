namespace KelmCore;

/// <summary>Ends the analytics context the view set, reporting how long it lasted unless the view says not to.</summary>
public sealed class AFCAnalyticsContextRemover : AFCEngineMessageDrivenHandlerBase
{
    internal bool _sendAnalyticsEvent = true;

    public bool SendAnalyticsEvent
    {
        get => _sendAnalyticsEvent;
        set => _sendAnalyticsEvent = value;
    }

    public void ClearContext() => Context.Clear(_sendAnalyticsEvent);

    public override void PerformAction() => ClearContext();
}
