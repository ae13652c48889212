namespace KelmCore;

/// <summary>
/// Reports one thing the child did in the view, its parameters taking texts of a published cloud reply; inside a
/// context setter's context when one is named, the earlier context coming back afterwards.
/// </summary>
public sealed class AFCCRAnalyticsEventCreator : AFCEngineMessageDrivenHandlerBase
{
    internal bool _useCR;
    internal AFCCRAnalyticsContextSetter? _context;
    internal string _cloudResponseKey = string.Empty;
    internal string[] _parameters = [];
    internal CloudResponsePath[] _cloudPaths = [];

    public void SetValues(string[] parameters, AFCCRAnalyticsContextSetter? context = null, bool useCR = false, string cloudResponseKey = "", CloudResponsePath[]? cloudPaths = null) =>
        (_parameters, _context, _useCR, _cloudResponseKey, _cloudPaths) = (parameters ?? [], context, useCR, cloudResponseKey ?? string.Empty, cloudPaths ?? []);

    public override void PerformAction() => CreateAnalyticsEvent();

    public void CreateAnalyticsEvent()
    {
        if (_useCR)
        {
            if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
            {
                return;
            }

            CloudResponsePath.Substitute(_parameters, _cloudPaths, data);
        }

        if (_context is not null && _context.GetContext() is { Length: > 0 } inside)
        {
            var earlier = Context.Current;
            Context.Set(inside);
            EventDataFactory.CreateUserInteraction(AFCAnalyticsEventHelper.ProcessParameters(_parameters));
            Context.Set(earlier);
            return;
        }

        EventDataFactory.CreateUserInteraction(AFCAnalyticsEventHelper.ProcessParameters(_parameters));
    }
}
