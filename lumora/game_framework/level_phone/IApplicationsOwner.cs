namespace Trov.LevelPhone;

/// <summary>A screen of app icons that records which of them have been downloaded.</summary>
public interface IApplicationsOwner
{
    void SetDownloaded(Application application);
}
