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
        if (AFCViewTexts.TryGetAddress(_key, this, out var url))
        {
            AFCViewRules.OpenUrlBehindGate(url, PARENTAL_GATE_CONTEXT, null, this);
        }
    }
}
