/*
 * The operation and its payload are stored by SetData and sent when the base class's Execute runs.
 * Each path ends in Report: at once with failure when nothing can be sent, otherwise when the
 * reply arrives.
 */
namespace KelmCore;

/// <summary>Sends a cloud operation the cloud named, with its payload in "afc_data"; only the operations a view may send go out.</summary>
public sealed class AFCRDCloudCallHandler : AFCRDHandlerBase
{
    internal string _op = string.Empty;
    internal string _postData = string.Empty;

    public string Op => _op;

    public string PostData => _postData;

    public void SetData(string op, string postData) => (_op, _postData) = (op ?? string.Empty, postData ?? string.Empty);

    protected override void ExecuteImplement()
    {
        if (string.IsNullOrEmpty(_op))
        {
            Utils.SystemLogError("op is null or empty!", this);
            Report(false);
            return;
        }

        // The rules are checked before the manager is fetched, so a refused operation never
        // reaches SendOperation.
        if (!AFCViewRules.CheckCloudOperation(_op, this) || KelmCloudManager.Instance is not { } cloud)
        {
            Report(false);
            return;
        }

        var data = new Dictionary<string, object?>(StringComparer.Ordinal);
        // With an empty payload the key is left out, not sent as an empty text.
        if (_postData.Length > 0)
        {
            data["afc_data"] = _postData;
        }

        cloud.SendOperation(_op, data, reply => Report(new KelmCloud.Response(reply).IsResultOk()), shouldLog: true);
    }
}
