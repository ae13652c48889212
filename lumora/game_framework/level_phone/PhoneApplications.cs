using Engine;
using Engine.Ui;
using Trov.AvatarMaker;
using Trov.Multiplayer;

namespace Trov.LevelPhone;

/// <summary>The phone's home screen: its app icons, their download states, and the wave in which they show and hide.</summary>
public sealed class PhoneApplications : Component, IApplicationsOwner
{
    public const string STATES_FILE = "PhoneApplications_ApplicationsStatesList";

    public List<Application> _applications = new();
    public SceneObject? _viewport;
    public AppsContent? _appsContent;

    private Application? _apps;
    private SceneObject? _cameraApp;
    private bool _isInitedApplications;

    public Application? AppsIcon => _apps;

    public IReadOnlyList<Application> Applications => _applications;

    public void Init()
    {
        _apps = _applications.Find(a => a.ApplicationType == ApplicationType.Apps);
        InitCamera();
        InitApplicationsStatesIfNeeded();
    }

    public void InitCamera()
    {
        if (_appsContent?._applications.Find(a => a.ApplicationType == ApplicationType.Camera) is not { } camera)
        {
            return;
        }

        _cameraApp = camera.SceneObject;
        if (!ScreenRecordingManager.IsAPIAvailable)
        {
            _appsContent._applications.Remove(camera);
            TrovUtils.DestroyGeneric(camera.SceneObject);
            _cameraApp = null;
        }
    }

    public void InitApplicationsStatesIfNeeded()
    {
        if (_isInitedApplications)
        {
            return;
        }

        _isInitedApplications = true;
        ApplicationsStates.Init(STATES_FILE, this, _applications);
    }

    public void SetDownloaded(Application application) => ApplicationsStates.SetDownloaded(STATES_FILE, application);

    public void ForceAppsOpen() => _apps?.ForceClick();

    public void Animate(bool value)
    {
        if (value)
        {
            _viewport?.SetActive(true);
        }

        foreach (var application in _applications)
        {
            application.Animate(value);
        }
    }

    protected override void OnCreate()
    {
        Application.OnApplicationEndAnimationAction += OnApplicationEndAnimation;
        ScreenRecordingManager.OnCountdownAction += OnStartRecording;
        ScreenRecordingManager.OnStopRecordingAction += OnStopRecording;
        ScreenRecordingManager.OnCancelRecordingAction += OnStopRecording;
        if (!MPManager.IsMultiplayerGame)
        {
            return;
        }

        // Shared play has no Apps folder.
        for (var i = _applications.Count - 1; i >= 0; i--)
        {
            if (_applications[i].ApplicationType == ApplicationType.Apps)
            {
                TrovUtils.DestroyGeneric(_applications[i].SceneObject);
                _applications.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroy()
    {
        Application.OnApplicationEndAnimationAction -= OnApplicationEndAnimation;
        ScreenRecordingManager.OnCountdownAction -= OnStartRecording;
        ScreenRecordingManager.OnStopRecordingAction -= OnStopRecording;
        ScreenRecordingManager.OnCancelRecordingAction -= OnStopRecording;
    }

    private void OnApplicationEndAnimation(bool value)
    {
        if (!value)
        {
            _viewport?.SetActive(false);
        }
    }

    private void OnStartRecording() => _cameraApp?.SetActive(false);

    private void OnStopRecording() => _cameraApp?.SetActive(true);
}
