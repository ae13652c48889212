using Engine;
using Engine.Particles;
using KelmCore.GameUpdate.GameUpdateAnalytics;
using KelmCore.MediaGeneric;

namespace KelmCore.GameUpdate;

/// <summary>
/// The window that announces a newer build: its cover picture and a button to the store. A required update has no
/// close button and comes back after the store, whether the store opened or not.
/// </summary>
public sealed class GameUpdateWindow : Window
{
    public const string WINDOW_PATH_PREFIX = "GameUpdate/GameUpdate_";
    public const float COVER_FADE_SECONDS = 0.3f;

    /// <summary>The screen height the bursts' gravity was tuned for.</summary>
    public const float BURST_REFERENCE_HEIGHT = 2048f;

    internal WindowWithCat? _windowWithCat;
    internal TextureComponent? _textureComponent;
    internal SceneObject? _closeButton;
    internal List<ParticleEmitter> _burstParticleSystems = new();
    private string _coverUrl = string.Empty;
    private bool _isRequired;

    public bool IsRequired => _isRequired;

    public string CoverUrl => _coverUrl;

    /// <summary>Opens the window of the current screen shape; a reopening (after the store) reports no second opening.</summary>
    public static GameUpdateWindow? Open(string coverUrl, bool isRequired, bool isReopening)
    {
        if (!isReopening)
        {
            GameUpdateEventDataFactory.Create(GameUpdateEventType.PopupOpen);
        }

        var window = WindowManager.Instance?.OpenWindow(WINDOW_PATH_PREFIX + Utils.GetScreenType());
        if (window is null)
        {
            Utils.SystemLogError("Window is null!");
            return null;
        }

        if (window is not GameUpdateWindow gameUpdateWindow)
        {
            Utils.SystemLogError("gameUpdateWindow is null!");
            return null;
        }

        gameUpdateWindow.Init(coverUrl, isRequired);
        return gameUpdateWindow;
    }

    public void Init(string coverUrl, bool isRequired)
    {
        _coverUrl = coverUrl ?? string.Empty;
        _isRequired = isRequired;
        _closeButton?.SetActive(!isRequired);
    }

    /// <summary>The close button (and the back key): only an update that may wait can be sent away.</summary>
    public override void CloseWindow()
    {
        if (IsBusy() || _isRequired)
        {
            return;
        }

        GameUpdateEventDataFactory.Create(GameUpdateEventType.CloseButtonClick);
        base.CloseWindow();
        PlayCloseThen(CloseWindowEnd);
    }

    /// <summary>The update button: to the store, behind the grown-ups' gate; a required update comes back after it.</summary>
    public void OnCTAClick()
    {
        if (IsBusy())
        {
            return;
        }

        GameUpdateEventDataFactory.Create(GameUpdateEventType.CTAButtonClick);
        var coverUrl = _coverUrl;
        var isRequired = _isRequired;
        PlayCloseThen(() =>
        {
            CloseWindowEnd();
            if (LibraryDataManager.Instance is not { } library)
            {
                Utils.SystemLogError("LibraryDataManager.Instance is null!");
                Open(coverUrl, isRequired, isReopening: true);
                return;
            }

            library.OpenGameInStore(library.GetCurrentGame(), showParentalGate: true, opened =>
            {
                if (!opened || isRequired)
                {
                    Open(coverUrl, isRequired, isReopening: true);
                }
            }, string.Empty);
        });
    }

    protected override void OnCreate() => _windowWithCat?.Init();

    protected override void OnStart()
    {
        _windowWithCat?.PlayOpenAnimation();
        if (_coverUrl.Length > 0)
        {
            _textureComponent?.LoadTexture(_coverUrl, COVER_FADE_SECONDS);
        }

        foreach (var burst in _burstParticleSystems)
        {
            if (burst.IsAlive())
            {
                burst.Main.GravityMultiplier *= Screen.Height / BURST_REFERENCE_HEIGHT;
            }
        }
    }

    private bool IsBusy() => IsClosing || _windowWithCat?.IsTweenInProgress == true;

    private void PlayCloseThen(Action onFinish)
    {
        if (_windowWithCat is null)
        {
            onFinish();
        }
        else
        {
            _windowWithCat.PlayCloseAnimation(onFinish);
        }
    }
}
