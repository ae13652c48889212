namespace KelmCore;

/// <summary>Reports one thing the child did in the view, with the view's parameters (placeholders filled).</summary>
public sealed class AFCAnalyticsEventCreator : AFCEngineMessageDrivenHandlerBase
{
    internal string[] _parameters = [];

    public string[] Parameters
    {
        get => _parameters;
        set => _parameters = value ?? [];
    }

    public void CreateAnalyticsEvent() => EventDataFactory.CreateUserInteraction(AFCAnalyticsEventHelper.ProcessParameters(_parameters));

    public override void PerformAction() => CreateAnalyticsEvent();
}
