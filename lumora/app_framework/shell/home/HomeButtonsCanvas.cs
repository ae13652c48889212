using Engine;

namespace KelmCore;

/// <summary>
/// The buttons canvas of the home screen. It fits its scaler when it is created; on its first frame it makes the
/// default buttons (the rate-us widget when it should show, and the more-games button unless the bottom right was
/// cleared), nudges them for very wide or very tall screens and is then ready.
/// </summary>
public sealed class HomeButtonsCanvas : SceneButtonsCanvasBase
{
    public const string RATE_US_BUTTON = "RateUsButton";
    public const string MORE_GAMES_BUTTON = "MoreGamesButton";
    public const string CONNECT_DEVICES_BUTTON = "ConnectDevicesButton";

    private SceneObject? _moreGamesButton;
    private SceneObject? _connectDevicesButton;
    private SceneObject? _rateUsButton;

    public SceneObject? MoreGamesButton => _moreGamesButton.IsAlive() ? _moreGamesButton : null;

    public SceneObject? ConnectDevicesButton => _connectDevicesButton.IsAlive() ? _connectDevicesButton : null;

    public SceneObject? RateUsButton => _rateUsButton.IsAlive() ? _rateUsButton : null;

    public override void CreateDefaultButtons()
    {
        // The hub above home offers both itself.
        if (HubManager.Instance is not null)
        {
            return;
        }

        if (Utils.ShouldRateUsButtonBeVisible())
        {
            CreateRateUsButton();
        }

        CreateMoreGamesButton();
    }

    public void CreateRateUsButton() => _rateUsButton ??= CreateButton(RATE_US_BUTTON);

    /// <summary>Makes the more-games button unless the home layout has cleared the bottom right.</summary>
    public void CreateMoreGamesButton()
    {
        if (HomeLayout.Instance?.IsClearBottomRightCalled != true && MoreGamesButton is null)
        {
            _moreGamesButton = CreateButton(MORE_GAMES_BUTTON);
        }
    }

    /// <summary>Makes the connect-devices button unless the home layout has cleared the bottom left; it is no default button.</summary>
    public void CreateConnectDevicesButton()
    {
        if (HomeLayout.Instance?.IsClearBottomLeftCalled != true && ConnectDevicesButton is null)
        {
            _connectDevicesButton = CreateButton(CONNECT_DEVICES_BUTTON);
        }
    }

    public void ClearBottomRight() => DestroyButtonIfExists(ref _moreGamesButton);

    public void ClearBottomLeft() => DestroyButtonIfExists(ref _connectDevicesButton);

    protected override void OnCreate()
    {
        base.OnCreate();
        FitCanvasScalerToScreen(true);
    }

    protected override void OnStart()
    {
        CreateDefaultButtons();
        FitButtonsToScreen(Utils.GetScreenType());
        _isReady = true;
    }
}
