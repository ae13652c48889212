namespace KelmCore;

/// <summary>A picture of the view whose address is one of the view's texts, by key.</summary>
public sealed class AFCTextureComponent : AFCTextureComponentBase
{
    internal string _key = string.Empty;

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public override void LoadTexture()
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

        LoadTextureFromUrl(url);
    }
}
