using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>
/// A thing that, tapped, shows a big close-up of itself in the middle of the view; the next touch anywhere on the
/// screen puts the close-up away again.
/// </summary>
public class LevelZoomInItemHandler : Component, IPointerClickReceiver
{
    public const float TWEEN_SECONDS = 0.1f;

    public LevelItem? _levelItem;
    public SpriteView? _spriteRenderer;
    public SpriteView? _zoomedInSprite;
    public GameSoundPlayer? _gameSoundPlayer;
    public string _openSound = string.Empty;
    public string _closeSound = string.Empty;
    public readonly SceneEvent onZoomIn = new();
    public readonly SceneEvent onZoomOut = new();

    private bool _isZoomedIn;

    // A quick tap presses and lifts within one frame, and its click comes before the camera hears the press: the press
    // of the frame that zoomed in is the tap's own, and a click whose press closed the close-up is not a new tap.
    private int _zoomInFrame = -1;
    private int _closeFrame = -1;
    private int _lastPressFrame = -1;
    private GameCameraBase? _gameCamera;

    public bool IsZoomedIn => _isZoomedIn;

    public void OnPointerClick(PointerEvent e)
    {
        var isClosingPressLifted = !Input.PointerDown && _lastPressFrame == _closeFrame;
        if (!e.Dragging && !isClosingPressLifted)
        {
            ZoomIn();
        }
    }

    public void ZoomIn()
    {
        if (_isZoomedIn || !_zoomedInSprite.IsAlive())
        {
            return;
        }

        Enabled = false;
        var closeUp = _zoomedInSprite!.Transform;
        Tweens.Cancel(closeUp.SceneObject);
        SetShown(closeUp: true);
        closeUp.SetParent(null, true);
        var middle = _gameCamera.IsAlive() ? _gameCamera!.Transform.Position : closeUp.Position;
        Tweens.Move(closeUp, new Vector3(middle.X, middle.Y, closeUp.Position.Z), TWEEN_SECONDS);
        Tweens.Scale(closeUp, 1f, TWEEN_SECONDS);
        _isZoomedIn = true;
        _zoomInFrame = Time.FrameCount;
        Play(_openSound);
        onZoomIn.Invoke();
    }

    protected override void OnCreate() => _levelItem?.SetShouldJumpOnClick(false);

    protected override void OnStart()
    {
        _gameCamera = GameCameraBase.GetCurrentCamera(SceneObject);
        if (_gameCamera is not null)
        {
            _gameCamera.OnPointerDownAction += OnGameCameraPointerDown;
        }
    }

    protected override void OnDestroy()
    {
        if (_gameCamera.IsAlive())
        {
            _gameCamera!.OnPointerDownAction -= OnGameCameraPointerDown;
        }

        // A close-up shown when the place closes goes with it, not left behind in the scene.
        if (_isZoomedIn && _zoomedInSprite.IsAlive())
        {
            Objects.Destroy(_zoomedInSprite!.SceneObject);
        }
    }

    private void OnGameCameraPointerDown()
    {
        _lastPressFrame = Time.FrameCount;
        if (!_isZoomedIn || _zoomInFrame == _lastPressFrame || !_zoomedInSprite.IsAlive())
        {
            return;
        }

        _closeFrame = _lastPressFrame;

        var closeUp = _zoomedInSprite!.Transform;
        Tweens.Cancel(closeUp.SceneObject);
        closeUp.SetParent(Transform, true);
        Tweens.MoveLocal(closeUp, Vector3.Zero, TWEEN_SECONDS);
        Tweens.Scale(closeUp, 1f, TWEEN_SECONDS);
        SetShown(closeUp: false);
        _isZoomedIn = false;
        Enabled = true;
        Play(_closeSound);
        onZoomOut.Invoke();
    }

    private void SetShown(bool closeUp)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Enabled = !closeUp;
        }

        _zoomedInSprite!.Enabled = closeUp;
    }

    private void Play(string sound)
    {
        if (_gameSoundPlayer.IsAlive() && !string.IsNullOrEmpty(sound))
        {
            _gameSoundPlayer!.Play(sound, false, 1f);
        }
    }
}
