/*
 * Runs a jug through tilt, pour and straighten. A drag start, local or from multiplayer, calls
 * TryAnimate(true), which turns the jug and lets OnTilted start the stream and sound once the turn
 * is done. A drag end stops the stream first, then turns the jug back and, if it is in a hand,
 * moves it to its holding place. Each target filled comes back through OnTargetFill, which empties
 * a jug with its own liquid after the third and straightens it.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Trov.Level;

/// <summary>
/// Tilts a jug while it is dragged and shows its stream, whose filler fills what the jug passes over; a jug with a
/// liquid of its own pours only while full and runs dry after a few fillings.
/// </summary>
public class LevelPouringItemHandler : Component, IMultiplayer_PrepareForDrag, IMultiplayer_PrepareForDrop
{
    public const float TILT_SECONDS = 0.15f;
    public const float EMPTYING_SECONDS = 0.5f;
    public const int FILLINGS_OF_A_FULL_JUG = 3;

    public SceneObject? _orientedGameObject;
    public ParticleEmitter? _particleSystem;
    public float _angle = -60f;
    public string _onPourSoundName = string.Empty;
    public bool _isPourSoundLoop;
    public GameSoundPlayer? _soundPlayer;
    /// <summary>
    /// The stream object, active while pouring, which may carry the filler that reports filled
    /// targets. It is separate from the liquid picture of the jug's own fillable.
    /// </summary>
    public SceneObject? _liquid;

    private int _gameObjectTweenID;
    private int _orientedGameObjectTweenID;
    /// <summary>
    /// Carries over between drags: two fillings in one drag and one in the next empty the jug.
    /// </summary>
    private int _filledTargets;
    /// <summary>
    /// Stays 0 for a jug without a fillable of its own, which therefore does not run dry.
    /// </summary>
    private int _maxFillings;
    private LevelItem? _levelItem;
    private ILevelFillable? _fillable;
    private LevelDrinkFillerOnDragItemHandler? _drinkFillerHandler;

    public int FilledTargets => _filledTargets;

    /// <summary>Switches the jet's emission alone, for an animation that pours while the bottle stays upright.</summary>
    public void ParticleSystemSetActive(bool on)
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = on;
            // An emitter that is already playing is not restarted.
            if (on && !_particleSystem.Playing)
            {
                _particleSystem.Play();
            }
        }
    }

    public void Multiplayer_PrepareForDrag() => TryAnimate(true);

    /// <summary>
    /// Takes the same path as a local drag end, whatever the data type.
    /// </summary>
    public void Multiplayer_PrepareForDrop(MPDataType dataType) => TryAnimate(false);

    /// <summary>Tilts and pours, or straightens; false when asked to pour and there is nothing to pour.</summary>
    public virtual bool TryAnimate(bool on)
    {
        // Checked for pouring alone, so a jug that has just run dry can still be straightened.
        if (on && !CanPour())
        {
            return false;
        }

        if (!on)
        {
            // The stream ends before the turn back begins, so nothing pours while the jug rises.
            SetPouring(false);
            _soundPlayer?.Stop();
        }

        // Drops a tilt still under way together with its OnTilted call. A jug let go 0.1 seconds
        // into the 0.15 second tilt thus does not start pouring afterwards.
        Tweens.Cancel(_orientedGameObjectTweenID);
        if (!_orientedGameObject.IsAlive())
        {
            // With nothing to turn, the step that normally follows the tilt runs at once.
            OnTilted(on);
            return true;
        }

        _orientedGameObjectTweenID = Tweens.RotateZ(_orientedGameObject!.Transform, on ? _angle : 0f, TILT_SECONDS).OnDone(() => OnTilted(on)).Id;
        return true;
    }

    protected virtual void OnBeginDrag(DragDropItemBase item, PointerEvent eventData) => TryAnimate(true);

    protected virtual void OnEndDrag(DragDropItemBase item, PointerEvent eventData) => TryAnimate(false);

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnBeginDrag;
            _levelItem.OnEndDragAction += OnEndDrag;
        }

        _drinkFillerHandler = _liquid?.GetComponent<LevelDrinkFillerOnDragItemHandler>();
        if (_drinkFillerHandler is not null)
        {
            _drinkFillerHandler.OnTargetFillAction += OnTargetFill;
        }

        _fillable = GetComponent<ILevelFillable>();
        if (_fillable is not null)
        {
            _maxFillings = FILLINGS_OF_A_FULL_JUG;
            _fillable.OnColorLiquidAction += OnColorLiquid;
        }

        // Colour and stream visibility are set when the level is ready.
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnEndDragAction -= OnEndDrag;
        }

        if (_drinkFillerHandler.IsAlive())
        {
            _drinkFillerHandler!.OnTargetFillAction -= OnTargetFill;
        }

        if (_fillable is not null)
        {
            _fillable.OnColorLiquidAction -= OnColorLiquid;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    /// <summary>False for a jug whose own filler counts its fillings.</summary>
    protected virtual bool CountsItsFillings => true;

    /// <summary>What pours out, for kinds that colour it.</summary>
    protected ParticleEmitter? PouringParticles => _particleSystem;

    /// <summary>The liquid of the item this handler pours from, when it has one.</summary>
    protected ILevelFillable? OwnFillable => _fillable;

    /// <summary>
    /// A jug without a fillable can pour at any time. For the others the answer depends on the
    /// kind: a refillable drink counts as full while its liquid still shows, the other fillables
    /// stop at the start of emptying.
    /// </summary>
    private bool CanPour() => _fillable?.IsFull() ?? true;

    private void OnTilted(bool on)
    {
        if (on)
        {
            SetPouring(true);
            PlayPourSound();
            return;
        }

        // Goes on only for a jug with a parent and an avatar with hands somewhere above it; a jug
        // put down elsewhere stays where it is.
        if (_levelItem is null || _levelItem.Transform.Parent is not { } parent
            || _levelItem.SceneObject.GetComponentInParent<ILevelAvatar>(includeInactive: true) is not ILevelHasHands hands)
        {
            return;
        }

        // Held in a hand, the jug goes back to where a hand holds it.
        Tweens.Cancel(_gameObjectTweenID);
        var local = _levelItem.GetComponent<LevelItemInCharacterBoneTransformOverride>() is { } handOverride
            ? handOverride.GetLocalPositionInCharacterBone()
            : hands.GetDefaultPositionInHand(_levelItem, parent);
        // Only X and Y come from the hand position; the jug keeps its own depth.
        _gameObjectTweenID = Tweens.MoveLocal(_levelItem.Transform, new System.Numerics.Vector3(local, _levelItem.Transform.LocalPosition.Z), TILT_SECONDS).Id;
    }

    private void SetPouring(bool on)
    {
        ParticleSystemSetActive(on);

        if (_liquid.IsAlive())
        {
            _liquid!.SetActive(on);
        }
    }

    private void PlayPourSound()
    {
        if (string.IsNullOrEmpty(_onPourSoundName))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            // The loop setting goes to the item's own player; the shared sound manager gets just
            // the name.
            _soundPlayer!.Play(_onPourSoundName, _isPourSoundLoop);
        }
        else
        {
            KelmCore.SoundManager.Instance?.Play(_onPourSoundName);
        }
    }

    private void OnTargetFill()
    {
        if (_fillable is null || _maxFillings < 1 || !CountsItsFillings)
        {
            return;
        }

        _filledTargets++;
        if (_filledTargets >= _maxFillings)
        {
            // Reset so that a refilled jug has its three fillings again. The count runs 1, 2, and
            // on the third filling returns to 0 as the emptying starts.
            _filledTargets = 0;
            _fillable.PlayEmptyingTween(EMPTYING_SECONDS);
            TryAnimate(false);
        }
    }

    private void OnColorLiquid(Color color)
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Main.StartColor = new MinMaxColor(color);
        }
    }

    private void OnLevelPostInit()
    {
        if (_fillable is not null)
        {
            // Read once here because a fillable may pick up its starting colour without raising
            // the colour event.
            OnColorLiquid(_fillable.GetLiquidColor());
        }

        if (_liquid.IsAlive())
        {
            // Hidden until the first pour; OnCreate has already fetched the filler from it.
            _liquid!.SetActive(false);
        }
    }
}
