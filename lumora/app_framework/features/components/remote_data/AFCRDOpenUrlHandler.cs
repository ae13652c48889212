namespace KelmCore;

/// <summary>Opens an address the cloud named: only https, and only for a grown-up who passed the gate.</summary>
public sealed class AFCRDOpenUrlHandler : AFCRDHandlerBase
{
    public const string PARENTAL_GATE_CONTEXT = "AFCRDOpenUrlHandler";

    internal string _url = string.Empty;

    public string Url => _url;

    public void SetData(string url) => _url = url ?? string.Empty;

    protected override void ExecuteImplement()
    {
        if (string.IsNullOrEmpty(_url))
        {
            Utils.SystemLogError("_url is null or empty!", this);
            Report(false);
            return;
        }

        AFCViewRules.OpenUrlBehindGate(_url, PARENTAL_GATE_CONTEXT, Report, this);
    }
}
