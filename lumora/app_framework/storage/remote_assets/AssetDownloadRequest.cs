namespace KelmCore;

/// <summary>One remote asset to fetch into its local file, from its creation until it finishes.</summary>
public sealed class AssetDownloadRequest
{
    public enum Type
    {
        None = 0,
        Texture = 1,
        AudioClip = 2,
    }

    public Type type;
    public string assetName = string.Empty;
    public string url = string.Empty;
    public Action<RemoteAssetsManager.ResultType>? onFinishAction;
    public bool isSharedAsset;

    /// <summary>Finished, with success or failure.</summary>
    public bool isDone;

    /// <summary>Finished with the file present.</summary>
    public bool isSuccess;
}
