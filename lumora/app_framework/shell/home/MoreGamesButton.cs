using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The home button into the library of the maker's games. It shows the round icon of the library's featured game,
/// downloaded once into the shared folder, and slides in when its icon request is made. Leaving the game this way
/// asks a grown-up first, through the parental gate.
/// </summary>
public sealed class MoreGamesButton : ButtonBase
{
    public const string CLICK_SOUND = "Library_ButtonClick";
    public const string PARENTAL_GATE_CONTEXT = "MoreGamesButton";

    /// <summary>What the grown-up who passed the gate sees while the game has no library of games to show.</summary>
    /// <summary>The localization key of the notice shown while no games library is there to open.</summary>
    public const string NO_LIBRARY_NOTICE = "more_games_soon";

    /// <summary>The image that shows the featured game's icon.</summary>
    public UiImage? moreGamesImage;

    /// <summary>Where the button waits before it slides in, from its place.</summary>
    public Vector2 animateInOffset;

    /// <summary>The placeholder shown while the icon loads.</summary>
    public TextureLoading? textureLoading;

    internal UiImage? _logo;
    internal Sprite? _moreGamesLogo;
    internal bool _initOnStart = true;
    internal UiGroup? _canvasGroup;

    private string _usedTextureName = string.Empty;
    private LibraryGame? _game;
    private UniversalRectTransfromToScreenBase? _layout;
    private bool _isInitStarted;

    /// <summary>Raised when the library is opened from the button (after the parental gate).</summary>
    public static event Action? OnClickAction;

    /// <summary>The featured game whose icon the button shows; null until the icon is asked for.</summary>
    public LibraryGame? Game => _game;

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, channel: SoundManager.DEFAULT_CHANNEL);
        var windows = WindowManager.Instance;
        if (windows is null)
        {
            // Never out of the game without the gate.
            Utils.SystemLogError("MoreGamesButton: WindowManager.Instance is null!", this);
            return;
        }

        windows.OpenPerentalControlWithAction(OpenLibrary, null, false, PARENTAL_GATE_CONTEXT);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0f;
        }

        // Placed for the screen class first: the slide must start from the final place.
        _layout = GetComponent<UniversalRectTransfromToScreen>();
        if (_layout is not null)
        {
            _layout.OnApplyCompleted += StartInit;
        }

        if (Utils.IsAndroidBuild() && _logo is not null && _moreGamesLogo is not null)
        {
            _logo.Sprite = _moreGamesLogo;
            SetNativeSize(_logo, _moreGamesLogo);
        }
    }

    protected override void OnStart()
    {
        if (_initOnStart && _layout is null)
        {
            StartInit();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_layout is not null)
        {
            _layout.OnApplyCompleted -= StartInit;
        }

        if (!string.IsNullOrEmpty(_usedTextureName))
        {
            LibraryManager.DecrementTextureOutsideOfSceneRefCount(_usedTextureName);
        }
    }

    private static void SetNativeSize(UiImage image, Sprite sprite) => image.Rect.SizeDelta = new Vector2(sprite.Rect.Z, sprite.Rect.W);

    private void StartInit()
    {
        if (_isInitStarted)
        {
            return;
        }

        _isInitStarted = true;
        StartRoutine(ButtonSlideIn.Run(Transform, animateInOffset, _canvasGroup, LoadIcon()));
    }

    private void OpenLibrary()
    {
        var hub = HubCanvas.Instance;
        if (hub is null)
        {
            // The gate was passed: the tap must not end in silence.
            Log.Info("MoreGamesButton: the library hub is not open; the notice shows instead", this);
            WindowManager.Instance?.OpenNotification(NO_LIBRARY_NOTICE);
        }
        else
        {
            hub.GoLibrary();
        }

        var handlers = OnClickAction;
        handlers?.Invoke();
    }

    private IEnumerator LoadIcon()
    {
        while (LibraryDataManager.Instance?.IsReady != true)
        {
            yield return null;
        }

        var data = LibraryDataManager.Instance.CurrentLibraryData;
        if (data?.regularStructure?.featured is null)
        {
            Log.Warning("regularStructure or featured is null!", this);
            yield break;
        }

        var game = data.GetFeaturedGame();
        if (game is null)
        {
            Log.Warning("game is null!", this);
            yield break;
        }

        _game = game;
        textureLoading?.Show();
        if (moreGamesImage is not null)
        {
            moreGamesImage.Enabled = false;
        }

        var assets = RemoteAssetsManager.Instance;
        if (assets is null)
        {
            Utils.SystemLogError("MoreGamesButton: RemoteAssetsManager.Instance is null!", this);
            textureLoading?.Hide();
            yield break;
        }

        var url = game.roundUrl;
        assets.DownloadTextureIfNeeded(url, null, isSharedAsset: true);
        assets.RequestTexture(url, name => OnTextureReady(name, url), () => OnTextureFailed(url));
    }

    private void OnTextureReady(string textureName, string url)
    {
        if (!this.IsAlive())
        {
            return;
        }

        textureLoading?.Hide();
        Texture2D? texture = null;
        if (FileManager.Instance?.TryLoadSharedTexture(textureName, out texture) != true || texture is null)
        {
            Utils.SystemLogError($"Failed to load shared texture with name[{textureName}] roundUrl[{url}]", this);
            return;
        }

        _usedTextureName = textureName;
        LibraryManager.IncrementTextureOutsideOfSceneRefCount(textureName);
        var sprite = Utils.CreateSprite(texture);
        if (moreGamesImage is not null && sprite is not null)
        {
            moreGamesImage.Sprite = sprite;
            SetNativeSize(moreGamesImage, sprite);
            moreGamesImage.Enabled = true;
        }
    }

    private void OnTextureFailed(string url)
    {
        if (!this.IsAlive())
        {
            return;
        }

        textureLoading?.Hide();
        Utils.SystemLogError($"Failed to download shared texture with roundUrl[{url}]", this);
    }
}
