/*
 * Picks one of three addresses by the current screen class each time LoadVideo runs and leaves the
 * loading to the base class, so SetUrls has to come before the load.
 */
namespace KelmCore;

/// <summary>A video of the view, one address per screen class.</summary>
public sealed class AFCVideoComponentForScreen : AFCVideoComponentBase
{
    internal string _tableUrl = string.Empty;
    internal string _longUrl = string.Empty;
    internal string _veryLongUrl = string.Empty;

    public void SetUrls(string tablet, string longScreen, string veryLong) => (_tableUrl, _longUrl, _veryLongUrl) = (tablet, longScreen, veryLong);

    public override void LoadVideo()
    {
        string? url = Utils.GetUScreenType() switch
        {
            UScreenType.Tablet => _tableUrl,
            UScreenType.Long => _longUrl,
            UScreenType.VeryLong => _veryLongUrl,
            _ => null,
        };
        // An unlisted screen class gives null and stops here, while an address left at its empty
        // default goes on to the blank check below.
        if (url is null)
        {
            Utils.SystemLogError($"No case found for uScreenType[{Utils.GetUScreenType()}]", this);
            return;
        }

        if (string.IsNullOrWhiteSpace(url))
        {
            Utils.SystemLogError("url is null or white space!", this);
            return;
        }

        LoadVideoFromUrl(url);
    }
}
