/*
 * Holds one flag, _isOpen, and lets Sync bring the animation, sideways position, drop area, bottom
 * width and collision shape into line with it. A tap goes through ChangeState, which flips the
 * flag and plays the transition; loading sets the flag and snaps straight to the idle pose. The
 * flag must be set before Sync runs, since Sync and the callback it leaves behind both read it.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A folding game board that is carried about like any thing: a tap opens it flat, when its play area takes pieces
/// once the board has opened, or folds it shut, when the pieces on it fall off. Open or shut is saved.
/// </summary>
public class LevelBoardGameBoard : LevelItem
{
    public const string PD_KEY = nameof(LevelBoardGameBoardPD);
    public const int TRACK_INDEX = 0;
    public const string OPEN_ANIMATION_NAME = "open";
    public const string OPEN_IDLE_ANIMATION_NAME = "open_idle";
    public const string CLOSE_ANIMATION_NAME = "close";
    public const string CLOSE_IDLE_ANIMATION_NAME = "close_idle";
    public const float SPINE_OPENED_X_POSITION = 0f;
    public const float SPINE_CLOSED_X_POSITION = 0.73f;
    public const float CLOSED_BOTTOM_WIDTH = 1.3f;
    public const float SLIDE_SECONDS = 0.1f;
    public const string OPEN_SOUND = "Board_Game_Open";
    public const string CLOSE_SOUND = "Board_Game_Close";

    public RigPlayer? _skeletonAnimation;
    public SceneObject? _openCShape;
    public SceneObject? _closeCShape;
    public LevelDropArea? _dropArea;
    public GameSoundPlayer? _gameSoundPlayer;
    public bool _isOpen = true;

    public bool IsOpen => _isOpen;

    /// <summary>Opens a shut board or shuts an open one, as a tap does.</summary>
    public void ChangeState()
    {
        _isOpen = !_isOpen;
        Sync(snap: false);
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelBoardGameBoardPD { isOpen = _isOpen }, PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // The base class reads its own part of the same data first; this board's record sits
        // beside it under PD_KEY.
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelBoardGameBoardPD>(allData, out var record, logError: true, PD_KEY) && record is not null)
        {
            _isOpen = record.isOpen;
            Sync(snap: true);
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        ChangeState();
    }

    private void Sync(bool snap)
    {
        // Both shapes are switched off here so that only the one matching the new state is
        // switched on at the end.
        _openCShape?.SetActive(false);
        _closeCShape?.SetActive(false);
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        var idle = _isOpen ? OPEN_IDLE_ANIMATION_NAME : CLOSE_IDLE_ANIMATION_NAME;
        if (!tracks.Data.HasAnimation(idle))
        {
            TrovUtils.LogErrorWithInfo(SceneObject.Name + " idleAnimation is null!", this);
            return;
        }

        var look = _skeletonAnimation.Transform;
        var x = _isOpen ? SPINE_OPENED_X_POSITION : SPINE_CLOSED_X_POSITION;
        if (snap)
        {
            // A restored board takes its idle pose at once: zero blend, no transition, no sound
            // and no slide.
            tracks.Play(TRACK_INDEX, idle, false).Blend = 0f;
            look.LocalPosition = look.LocalPosition with { X = x };
            // A board restored shut must not take pieces on its folded face.
            if (_dropArea.IsAlive())
            {
                _dropArea!.Enabled = _isOpen;
            }
        }
        else
        {
            var transition = _isOpen ? OPEN_ANIMATION_NAME : CLOSE_ANIMATION_NAME;
            if (!tracks.Data.HasAnimation(transition))
            {
                TrovUtils.LogErrorWithInfo(SceneObject.Name + " animation is null!", this);
                return;
            }

            _gameSoundPlayer?.Play(_isOpen ? OPEN_SOUND : CLOSE_SOUND, false, 1f);
            // The rig slides between x 0 when open and 0.73 when shut, in 0.1 seconds, while the
            // transition plays.
            Tweens.MoveLocalX(look, x, SLIDE_SECONDS);
            var play = tracks.Play(TRACK_INDEX, transition, false);
            // Queued on the same track, so the idle pose follows the transition instead of
            // replacing it.
            tracks.Queue(TRACK_INDEX, idle, false, 0f);
            if (_isOpen)
            {
                // Pieces are taken only once the board lies flat.
                play.WhenDoneOrReplaced(() =>
                {
                    // The callback also runs when the opening animation is replaced. If a second
                    // tap shuts the board halfway, ChangeState has already made _isOpen false
                    // before the closing animation replaces this one, so the area is not enabled
                    // on a folding board.
                    if (_isOpen && _dropArea.IsAlive())
                    {
                        _dropArea!.Enabled = true;
                    }
                });
            }
            else if (_dropArea.IsAlive())
            {
                // Shutting does not wait for the animation: the area stops taking pieces at once,
                // and before the ones on it are released.
                _dropArea!.Enabled = false;
                _dropArea.ReleaseAllItems();
            }
        }

        // Open gives a bottom width of 0 and shut gives 1.3, on both the snap and the animated
        // path.
        BottomWidth = _isOpen ? 0f : CLOSED_BOTTOM_WIDTH;
        var shapeObject = _isOpen ? _openCShape : _closeCShape;
        if (shapeObject is not null)
        {
            // Activated before its CShape is handed to SetCShape, as both shape objects were
            // switched off at the top.
            shapeObject.SetActive(true);
            SetCShape(shapeObject.GetComponent<CShape>(), true);
        }
    }
}
