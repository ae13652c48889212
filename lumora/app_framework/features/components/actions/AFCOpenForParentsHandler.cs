namespace KelmCore;

/// <summary>Opens the parents' area from a view, only for a grown-up who passed the year-of-birth gate, as the hub's button does.</summary>
public sealed class AFCOpenForParentsHandler : AFCLeaveViewHandlerBase
{
    public const string PARENTAL_GATE_CONTEXT = "AFCOpenForParentsHandler";

    public void OpenForParents() => Leave();

    protected override bool Go()
    {
        AFCViewRules.OpenForParentsBehindGate(null, PARENTAL_GATE_CONTEXT, passed =>
        {
            if (passed)
            {
                DestroyObject();
            }
        }, this);
        return false;
    }
}
