using Engine;

namespace KelmCore;

/// <summary>
/// The canvas of the end-of-session screen: in its current form the cards area of the screen's class (which waits for
/// the next game, then shows its cards); in the older form only the more-games button in the bottom-left corner.
/// </summary>
public sealed class EndSessionCanvas : SceneButtonsCanvasBase
{
    public const string CARDS_CONTROLLER_PATH = "KelmCore/EndSession/EndSessionCardsController_";
    public const string MORE_GAMES_BUTTON = "MoreGamesButtonBottomLeft";

    internal bool _useNewEndSession;

    private SceneObject? _moreGamesButton;

    public EndSessionCardsController? MyCardsController { get; private set; }

    public SceneObject? MoreGamesButton => _moreGamesButton;

    /// <summary>Whether the cards area is shown; the game's setting decides unless a screen says otherwise.</summary>
    public bool UseNewEndSession => _useNewEndSession;

    protected override void OnCreate()
    {
        _useNewEndSession = SettingsManager.Instance?.ExtraSettings.useNewEndSession ?? true;
        base.OnCreate();
        if (_useNewEndSession)
        {
            InstantiateCardsController();
        }

        FitCanvasScalerToScreen(!_useNewEndSession);
    }

    protected override void OnStart()
    {
        if (_useNewEndSession)
        {
            MyCardsController?.InitWithNextGameData();
        }
        else
        {
            CreateDefaultButtons();
            FitButtonsToScreen(Utils.GetScreenType());
        }

        _isReady = true;
    }

    public void InstantiateCardsController()
    {
        var path = CARDS_CONTROLLER_PATH + Utils.GetScreenType();
        if (Utils.LoadFromResources<IObjectTemplate>(path) is not { } template || Objects.Instantiate(template, Transform) is not { } made)
        {
            return;
        }

        MyCardsController = made.GetComponent<EndSessionCardsController>();
    }

    public override void CreateDefaultButtons()
    {
        if (EndSessionLayout.Instance?.IsClearBottomLeftCalled != true)
        {
            _moreGamesButton = CreateButton(MORE_GAMES_BUTTON);
        }
    }

    public void ClearBottomLeft() => DestroyButtonIfExists(ref _moreGamesButton);
}
