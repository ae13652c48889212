/*
 * Keeps one mute flag for all buttons and pushes it to each button's own player and icon. A click
 * flips the flag, then walks the registered buttons, which join the list in OnCreate and leave it
 * in OnDestroy. The icon stays hidden until the button's player is playing. Setup has to run
 * before the first enable, because the Began handler is attached only then.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Engine.Video;

namespace KelmCore;

/// <summary>A button that mutes or unmutes the sound of videos; every such button shares one state, for the run only.</summary>
public sealed class ToggleVideoMuteButton : UiButton
{
    private static readonly RunLocal<List<ToggleVideoMuteButton>> s_buttons = new(static () => new());
    /// <summary>
    /// The box holds the bool by reference, so a write to its Value is what IsVideoMute reads next.
    /// </summary>
    private static readonly RunLocal<StrongBox<bool>> s_isVideoMute = new(static () => new StrongBox<bool>());

    private VideoView? _videoPlayer;
    private UiImage? _image;
    private Sprite? _mutedSprite;
    private Sprite? _notMutedSprite;
    private bool _didCallOnEnableOnce;

    public static bool IsVideoMute => s_isVideoMute.Value.Value;

    /// <summary>Wires the player, the image and its two sprites, as a template does.</summary>
    public void Setup(VideoView videoPlayer, UiImage image, Sprite? mutedSprite, Sprite? notMutedSprite)
    {
        _videoPlayer = videoPlayer;
        _image = image;
        _mutedSprite = mutedSprite;
        _notMutedSprite = notMutedSprite;
    }

    /// <summary>Flips the shared state and shows it on every live button.</summary>
    public void OnClick()
    {
        s_isVideoMute.Value.Value = !IsVideoMute;
        // Loops over a copy, so a button created or destroyed during the loop cannot break the
        // enumeration.
        foreach (var button in s_buttons.Value.ToArray())
        {
            button.SyncMuteState();
        }
    }

    public void SyncMuteState()
    {
        if (_videoPlayer.IsAlive())
        {
            _videoPlayer.MuteTrack(0, IsVideoMute);
        }

        if (_image.IsAlive())
        {
            _image.Sprite = IsVideoMute ? _mutedSprite : _notMutedSprite;
            _image.FitToSprite();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clicked.AddListener(OnClick);
        s_buttons.Value.Add(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_videoPlayer.IsAlive() && _videoPlayer.Playing)
        {
            ShowImage();
        }
        else
        {
            SetImageShown(false);
            // Later enables skip this, so Began never holds the handler twice.
            if (!_didCallOnEnableOnce && _videoPlayer.IsAlive())
            {
                _videoPlayer.Began += ShowImage;
            }
        }

        _didCallOnEnableOnce = true;
    }

    /// <summary>
    /// A button that starts after a click picks up the current flag here.
    /// </summary>
    protected override void OnStart() => SyncMuteState();

    protected override void OnDestroy()
    {
        // Tests for null rather than IsAlive, so the handler also leaves a player that was
        // destroyed first.
        if (_didCallOnEnableOnce && _videoPlayer is not null)
        {
            _videoPlayer.Began -= ShowImage;
        }

        s_buttons.Value.Remove(this);
    }

    private void ShowImage() => SetImageShown(true);

    private void SetImageShown(bool shown)
    {
        if (_image.IsAlive())
        {
            _image.Enabled = shown;
        }
    }
}
