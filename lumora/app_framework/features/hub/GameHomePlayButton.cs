using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using KelmCore.RemoteAssetsGC;

namespace KelmCore;

/// <summary>
/// The hub's play button: a skeleton that idles and squashes while pressed, showing the game's picture (the catalogue's
/// image when it names one, else the built-in one), and counting one click per showing; what playing means is the
/// game's (it listens to <see cref="OnButtonClick"/>).
/// </summary>
public sealed class GameHomePlayButton : ButtonBase, IPointerDownReceiver, IPointerUpReceiver
{
    public const string IDLE_ANIMATION = "idle";
    public const string PRESSED_ANIMATION = "pressed_on";
    public const string REQUIRED_TEXTURES_KEY = "AF_ActionBar_GamePlayButton";
    public const string GAME_ID_PLACEHOLDER = "{GameID}";
    private const int TRACK = 0;

    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    /// <summary>The catalogue text holding the address of the button's picture.</summary>
    internal string _imageKey = string.Empty;

    /// <summary>The skeleton's atlas region the picture is drawn in place of.</summary>
    internal string _gameTexture = string.Empty;

    internal RigUiGraphic? _skeletonGraphic;

    /// <summary>The picture shown while no downloaded one is on the device.</summary>
    internal Texture2D? _builtInTexture;

    private bool _didClick;
    private string _textureName = string.Empty;

    public static event Action? OnButtonClick
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    /// <summary>Whether the view names a catalogue text for the button's picture (ours show the built-in one).</summary>
    public bool HasImageKey => _imageKey.Length > 0;

    public void Show()
    {
        _didClick = false;
        SetImage();
        SceneObject.SetActive(true);
        PlayAnimation(IDLE_ANIMATION);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetVisible(bool visible)
    {
        if (visible)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Downloads the picture the catalogue names for the button, unless it is on the device already.</summary>
    public void DownloadImageIfNeeded()
    {
        if (AddressablesFeatureBase.CurrentData is not { } data)
        {
            Utils.SystemLogError("data is null!", this);
            return;
        }

        var url = _imageKey.Length == 0 ? string.Empty : data.GetLocalizedText(_imageKey, out _);
        if (string.IsNullOrEmpty(url))
        {
            Utils.SystemLogError($"url is null or empty! _imageKey[{_imageKey}]", this);
            return;
        }

        var gameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        url = url.Replace(GAME_ID_PLACEHOLDER, gameId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        _textureName = RemoteAssetsManager.Instance?.DownloadTextureIfNeeded(url) ?? string.Empty;
        if (_textureName.Length > 0)
        {
            RemoteAssetsGCManager.SetRequiredTextures(REQUIRED_TEXTURES_KEY, [_textureName], areSharedAssets: false);
        }
    }

    public override void OnClick()
    {
        if (_didClick)
        {
            return;
        }

        _didClick = true;
        s_listeners.ValueIfMade?.Click?.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => PlayAnimation(PRESSED_ANIMATION);

    public void OnPointerUp(PointerEvent e) => PlayAnimation(IDLE_ANIMATION);

    private void SetImage()
    {
        if (!_skeletonGraphic.IsAlive() || _gameTexture.Length == 0)
        {
            return;
        }

        Texture2D? texture = null;
        if (_textureName.Length > 0 && FileManager.Instance is { } files)
        {
            files.TryLoadTexture(_textureName, out texture, useNamesList: false);
        }

        _skeletonGraphic.ReplaceRegion(_gameTexture, texture ?? _builtInTexture);
    }

    private void PlayAnimation(string animation)
    {
        if (_skeletonGraphic.IsAlive() && _skeletonGraphic.Player?.Tracks is { } tracks)
        {
            tracks.Play(TRACK, animation, loop: false);
        }
    }

    private sealed class Listeners
    {
        public Action? Click { get; set; }
    }
}
