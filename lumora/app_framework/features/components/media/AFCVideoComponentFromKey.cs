namespace KelmCore;

/// <summary>A video of the view whose address is one of the view's texts, by key.</summary>
public sealed class AFCVideoComponentFromKey : AFCVideoComponentBase
{
    internal string _videoKey = string.Empty;

    public string VideoKey
    {
        get => _videoKey;
        set => _videoKey = value ?? string.Empty;
    }

    public override void LoadVideo()
    {
        if (string.IsNullOrWhiteSpace(_videoKey))
        {
            Utils.SystemLogError("_key is null or white space!", this);
            return;
        }

        var url = AddressablesFeatureBase.CurrentData?.GetLocalizedText(_videoKey, out _);
        if (string.IsNullOrWhiteSpace(url))
        {
            Utils.SystemLogError("url is null or white space!", this);
            return;
        }

        LoadVideoFromUrl(url);
    }
}
