/*
 * Switches the hub's header and footer on or off together and records which view mode is in force.
 * The three ShowHub methods all go through Show, which also sets the play button's visibility.
 * OnCreate reads the build's setting for that button once, so Show leaves the button alone if
 * called earlier. OnStart then decides the button's first visibility from the active scene.
 */
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>The hub's header and footer: which of them shows, and the play button on home when the game uses it.</summary>
public sealed class HubButtons : Component
{
    public enum ViewMode
    {
        Home = 0,
        WithoutHeader = 1,
        Snapshot = 2,
    }

    internal SceneObject? _header;
    internal SceneObject? _footer;
    internal UiToggle? _libraryToggle;
    internal UiToggle? _homeToggle;
    internal GameHomePlayButton? _gameHomePlayButton;

    private bool _useHomePlayButton;

    public ViewMode CurrentViewMode { get; private set; }

    public SceneObject? Footer => _footer;

    public SceneObject? Header => _header;

    public UiToggle? HomeToggle => _homeToggle.IsAlive() ? _homeToggle : null;

    public UiToggle? LibraryToggle => _libraryToggle.IsAlive() ? _libraryToggle : null;

    public UiRect? FooterRectTransform => _footer?.GetComponent<UiRect>();

    public UiRect? HeaderRectTransform => _header?.GetComponent<UiRect>();

    public GameHomePlayButton? PlayButton => _gameHomePlayButton;

    public void ShowHubHomeMode() => Show(ViewMode.Home, header: true, footer: true);

    public void ShowHubWithoutHeader() => Show(ViewMode.WithoutHeader, header: false, footer: true);

    public void ShowHubSnapshotMode() => Show(ViewMode.Snapshot, header: false, footer: false);

    /// <summary>
    /// Changes only the footer: after ShowHubSnapshotMode, CurrentViewMode still reads Snapshot
    /// while the footer shows.
    /// </summary>
    public void ActiveFooter() => _footer?.SetActive(true);

    protected override void OnCreate() => _useHomePlayButton = SettingsManager.Instance?.ExtraSettings.useActionBarHomePlayButton == true;

    protected override void OnStart()
    {
        if (_useHomePlayButton && _gameHomePlayButton is { HasImageKey: true } play)
        {
            play.DownloadImageIfNeeded();
        }

        // Without a HubManager there is no home scene name to compare with, so the button counts
        // as not on home and is hidden.
        var onHome = HubManager.Instance is { } manager && GameEngine.Current.Scenes.ActiveScene.Name == manager.GameHomeSceneName;
        _gameHomePlayButton?.SetVisible(_useHomePlayButton && onHome);
    }

    private void Show(ViewMode mode, bool header, bool footer)
    {
        CurrentViewMode = mode;
        _header?.SetActive(header);
        _footer?.SetActive(footer);
        // With the setting off, OnStart has the button hidden, and no mode change brings it back.
        if (_useHomePlayButton)
        {
            _gameHomePlayButton?.SetVisible(mode == ViewMode.Home);
        }
    }
}
