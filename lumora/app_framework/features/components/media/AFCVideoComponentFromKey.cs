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
        if (AFCViewTexts.TryGetAddress(_videoKey, this, out var url))
        {
            LoadVideoFromUrl(url);
        }
    }
}
