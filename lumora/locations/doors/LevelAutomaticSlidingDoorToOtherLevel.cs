using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A glass door to another place whose two panes slide apart while it is on screen and together when it leaves it; a
/// tap or a being let go on it still travels through.
/// </summary>
public class LevelAutomaticSlidingDoorToOtherLevel : LevelLevelSwitcher
{
    public const float SLIDE_DELAY = 0.6f;
    public const float SLIDE_SECONDS = 1f;
    public const string OPEN_SOUND = "Slide_Glass_Door_Open";
    public const string CLOSE_SOUND = "Slide_Glass_Door_Close";

    public SceneObject? _leftDoor;
    public SceneObject? _rightDoor;
    public float _leftDoorClosedXValue;
    public float _leftDoorOpenXValue;
    public float _rightDoorClosedXValue;
    public float _rightDoorOpenXValue;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>The drawing whose coming into and out of sight moves the panes; the door's own when not set.</summary>
    public Drawable? _visibilityRenderer;

    private bool _didBecomeVisible;
    private int _rightDoorTweenId;
    private int _leftDoorTweenId;
    private int _soundTweenId;

    public bool DidBecomeVisible => _didBecomeVisible;

    protected override void OnCreate()
    {
        base.OnCreate();
        _visibilityRenderer ??= GetComponent<Drawable>();
        if (_visibilityRenderer.IsAlive())
        {
            _visibilityRenderer.Seen += OnBecameVisible;
            _visibilityRenderer.Unseen += OnBecameInvisible;
        }
    }

    protected override void OnDestroy()
    {
        if (_visibilityRenderer.IsAlive())
        {
            _visibilityRenderer.Seen -= OnBecameVisible;
            _visibilityRenderer.Unseen -= OnBecameInvisible;
        }

        base.OnDestroy();
    }

    private void OnBecameVisible(Drawable renderer)
    {
        if (_didBecomeVisible)
        {
            return;
        }

        _didBecomeVisible = true;
        Slide(_leftDoorOpenXValue, _rightDoorOpenXValue, OPEN_SOUND);
    }

    private void OnBecameInvisible(Drawable renderer)
    {
        if (!_didBecomeVisible)
        {
            return;
        }

        _didBecomeVisible = false;
        Slide(_leftDoorClosedXValue, _rightDoorClosedXValue, CLOSE_SOUND);
    }

    private void Slide(float leftX, float rightX, string soundName)
    {
        Tweens.Cancel(_leftDoorTweenId);
        Tweens.Cancel(_rightDoorTweenId);
        _leftDoorTweenId = MovePane(_leftDoor, leftX);
        _rightDoorTweenId = MovePane(_rightDoor, rightX);
        if (_soundPlayer.IsAlive())
        {
            Tweens.Cancel(_soundTweenId);
            _soundTweenId = Tweens.Call(this, SLIDE_DELAY, () => _soundPlayer.Play(soundName, loop: false, 1f)).Id;
        }
    }

    private static int MovePane(SceneObject? pane, float x) =>
        pane.IsAlive() ? Tweens.MoveLocalX(pane.Transform, x, SLIDE_SECONDS).After(SLIDE_DELAY).Id : 0;
}
