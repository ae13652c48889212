using Engine;

namespace KelmCore;

/// <summary>
/// Opens the address that the view's texts hold under a key: only an https address, and only for a grown-up who passed
/// the gate; any other address is logged and refused.
/// </summary>
public sealed class AFCOpenUrlHandler : Component
{
    public const string PARENTAL_GATE_CONTEXT = "AFCOpenUrlHandler";

    internal string _key = string.Empty;

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public void OpenUrl()
    {
        if (string.IsNullOrWhiteSpace(_key))
        {
            Utils.SystemLogError("_key is null or white space!", this);
            return;
        }

        var url = AddressablesFeatureBase.CurrentData?.GetLocalizedText(_key, out _);
        if (string.IsNullOrWhiteSpace(url))
        {
            Utils.SystemLogError("url is null or white space!", this);
            return;
        }

        AFCViewRules.OpenUrlBehindGate(url, PARENTAL_GATE_CONTEXT, null, this);
    }
}
