/*
 * Resolves a video address from a published reply when LoadVideo is called, then passes it to the
 * base class's loader.
 */
namespace KelmCore;

/// <summary>A video of the view whose address is at its path in a published reply.</summary>
public sealed class AFCCRVideoComponent : AFCVideoComponentBase
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];

    public string CloudResponseKey
    {
        get => _cloudResponseKey;
        set => _cloudResponseKey = value ?? string.Empty;
    }

    public string[] Path
    {
        get => _path;
        set => _path = value ?? [];
    }

    public override void LoadVideo()
    {
        if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
        {
            return;
        }

        // A missing address overwrites the earlier _url with empty text, so the check below stops
        // the load instead of reusing the old address.
        _url = AFCCRReader.Read<string>(data, _path) ?? string.Empty;
        if (string.IsNullOrEmpty(_url))
        {
            Utils.SystemLogError("_url is null or empty!", this);
            return;
        }

        LoadVideoFromUrl(_url);
    }
}
