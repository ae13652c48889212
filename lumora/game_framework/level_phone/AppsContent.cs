/*
 * Runs the Apps folder as a content that is itself a set of icons. A click on the Apps icon
 * activates it, the end of the home icons' wave starts its own wave, and a click on an inner icon
 * hides the folder to make way for that app. Download states are read from the file on the first
 * activation and written through SetDownloaded.
 */
namespace Trov.LevelPhone;

/// <summary>The Apps folder: more app icons, shown once the home icons have gone; its back button returns home.</summary>
public sealed class AppsContent : ApplicationContentBase, IApplicationsOwner
{
    public const string STATES_FILE = "AppsContent_ApplicationsStatesList";

    public List<Application> _applications = new();

    /// <summary>
    /// Tells apart the two wave ends heard while opening: the home icons going, then the folder's
    /// own icons arriving.
    /// </summary>
    private bool _didAnimateApplicationsOnce;
    private bool _isInitedApplications;

    public List<Application> GetApplications() => _applications;

    public override void OnSetActive(bool value)
    {
        _content?.SetActive(value);
        if (value)
        {
            InitApplicationsStatesIfNeeded();
        }
    }

    public void InitApplicationsStatesIfNeeded()
    {
        if (_isInitedApplications)
        {
            return;
        }

        _isInitedApplications = true;
        foreach (var application in _applications)
        {
            // Icons start at zero scale so that the first wave has something to grow from.
            application.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }

        ApplicationsStates.Init(STATES_FILE, this, _applications);
    }

    public void SetDownloaded(Application application) => ApplicationsStates.SetDownloaded(STATES_FILE, application);

    public override void OnApplicationClick(Application application)
    {
        if (application.ApplicationType == ApplicationType.Camera)
        {
            return;
        }

        if (_isActive)
        {
            // An app of the folder without content in this game stays in the folder.
            if (!HasContent(application.ApplicationType))
            {
                return;
            }

            foreach (var icon in _applications)
            {
                // The callback makes the folder inactive just before the end event is raised, so
                // the folder ignores the event while the opened app receives it.
                icon.Animate(false, () =>
                {
                    _isActive = false;
                    OnSetActive(false);
                });
            }

            return;
        }

        _isActive = application.ApplicationType == ApplicationType.Apps;
        OnSetActive(_isActive);
    }

    public override void OnApplicationEndAnimation(bool value)
    {
        if (!_didAnimateApplicationsOnce)
        {
            _didAnimateApplicationsOnce = true;
            foreach (var icon in _applications)
            {
                // The home icons' hiding wave reports false, so the folder's icons get true and
                // appear. Their own wave then reports true and only resets the flag.
                icon.Animate(!value);
            }

            return;
        }

        _didAnimateApplicationsOnce = false;
    }

    public override void OnBackButtonClick()
    {
        if (!_isActive)
        {
            return;
        }

        _isActive = false;
        // Back may come while the icons are still appearing; a flag left true would make the next
        // opening skip its wave and leave the icons at zero scale.
        _didAnimateApplicationsOnce = false;
        foreach (var icon in _applications)
        {
            // The override replaces the end event, so the folder closes and announces it only
            // after the last icon has shrunk.
            icon.Animate(false, null, () =>
            {
                OnSetActive(false);
                CallOnApplicationContentCloseAction();
            });
        }
    }

    private static bool HasContent(ApplicationType type) =>
        Engine.Objects.FindAll<ApplicationContentBase>().Any(c => c.ApplicationType == type);
}
