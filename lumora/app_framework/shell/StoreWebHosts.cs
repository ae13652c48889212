namespace KelmCore;

/// <summary>The host names of the three stores' web pages, the fallback when the store app cannot open a link.</summary>
[Serializable]
public class StoreWebHosts
{
    public string googlePlay = "play.google.com";

    public string amazon = "www.amazon.com";

    public string appGallery = "appgallery.huawei.com";
}
