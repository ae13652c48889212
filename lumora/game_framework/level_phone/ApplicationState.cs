namespace Trov.LevelPhone;

/// <summary>Whether one downloadable app has been downloaded, by its key.</summary>
public sealed class ApplicationState
{
    public string key = string.Empty;
    public bool isDownloaded;
}
