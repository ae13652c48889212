namespace KelmCore;

/// <summary>Opens a page of the parents' area the cloud named, only for a grown-up who passed the year-of-birth gate.</summary>
public sealed class AFCRDOpenForParentsHandler : AFCRDHandlerBase
{
    public const string PARENTAL_GATE_CONTEXT = "AFCRDOpenForParentsHandler";

    internal string _path = string.Empty;

    public string Path => _path;

    public void SetData(string path) => _path = path ?? string.Empty;

    protected override void ExecuteImplement()
    {
        if (string.IsNullOrEmpty(_path))
        {
            Utils.SystemLogError("_path is null or empty!", this);
            Report(false);
            return;
        }

        AFCViewRules.OpenForParentsBehindGate(_path, PARENTAL_GATE_CONTEXT, Report, this);
    }
}
