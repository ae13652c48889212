namespace KelmCore;

/// <summary>The reply of "getAddressablesV2": the catalogue is its token payload.</summary>
public sealed class AddressablesResponse : KelmCloud.Response
{
    public AddressablesResponse(string? responseText)
        : base(responseText)
    {
    }

    /// <summary>A full catalogue: an ok reply whose payload carries a content address ("url").</summary>
    public bool IsFullCatalogue => IsResultOk() && jwtData.Count > 0 && jwtData.ContainsKey(AddressablesManager.URL_KEY);
}
