using Engine;

namespace KelmCore;

/// <summary>Reads an address the view's texts hold under a key: a blank key or a blank address is logged with the component as context.</summary>
public static class AFCViewTexts
{
    public static bool TryGetAddress(string? key, EngineObject owner, out string address)
    {
        address = string.Empty;
        if (string.IsNullOrWhiteSpace(key))
        {
            Utils.SystemLogError("_key is null or white space!", owner);
            return false;
        }

        address = AddressablesFeatureBase.CurrentData?.GetLocalizedText(key, out _) ?? string.Empty;
        if (string.IsNullOrWhiteSpace(address))
        {
            Utils.SystemLogError("url is null or white space!", owner);
            return false;
        }

        return true;
    }
}
