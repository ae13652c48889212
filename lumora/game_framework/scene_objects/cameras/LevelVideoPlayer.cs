using Engine;
using Engine.Input;
using Engine.Video;
using KelmCore;

namespace Trov.SceneObjects;

/// <summary>
/// A television: a tap switches it, and it switches itself on whenever its screen scrolls into view and off when it
/// leaves; its video pauses while the app is away.
/// </summary>
public sealed class LevelVideoPlayer : LevelStationaryItem, IPointerClickReceiver
{
    public const string ON_SOUND = "TV_On";
    public const string OFF_SOUND = "TV_Off";

    public VideoView? _videoPlayer;

    /// <summary>The picture the video shows on, shown only while the set is on.</summary>
    public Engine.Rendering.SpriteView? _screen;

    private Engine.Rendering.SpriteView? _body;
    private bool _isOn;
    private bool _isFirstTimeOnPauseEvent = true;

    public bool IsOn => _isOn;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            SetState(!_isOn, true);
        }
    }

    public void SetState(bool on, bool playSound)
    {
        _isOn = on;
        if (_videoPlayer.IsAlive())
        {
            if (on)
            {
                _videoPlayer.Play();
            }
            else
            {
                _videoPlayer.Pause();
            }
        }

        if (_screen.IsAlive())
        {
            _screen.Enabled = on;
        }

        if (playSound)
        {
            SoundManager.Instance?.Play(on ? ON_SOUND : OFF_SOUND);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The set's own body tells when it is in view, whether the screen is lit or not.
        _body = GetComponent<Engine.Rendering.SpriteView>();
        if (_body.IsAlive())
        {
            _body.Seen += OnSeen;
            _body.Unseen += OnUnseen;
        }
    }

    protected override void OnDestroy()
    {
        if (_body.IsAlive())
        {
            _body.Seen -= OnSeen;
            _body.Unseen -= OnUnseen;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!_videoPlayer.IsAlive())
        {
            return;
        }

        if (paused)
        {
            // A resume after a real pause is never the start-up one, so the set is not left switched off for good.
            _isFirstTimeOnPauseEvent = false;
            _videoPlayer.Pause();
            _videoPlayer.Enabled = false;
            return;
        }

        if (_isFirstTimeOnPauseEvent)
        {
            _isFirstTimeOnPauseEvent = false;
            return;
        }

        _videoPlayer.Enabled = true;
        _videoPlayer.Play();
    }

    private void OnSeen(Engine.Rendering.Drawable drawable) => SetState(true, false);

    private void OnUnseen(Engine.Rendering.Drawable drawable) => SetState(false, false);
}
