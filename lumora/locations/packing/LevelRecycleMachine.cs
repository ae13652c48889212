using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A recycling machine: any thing that is not food, dropped into its input, is taken in, and after the machine's run the
/// next of its outcomes comes out, in turn.
/// </summary>
public class LevelRecycleMachine : Component
{
    public const string WORKING_SOUND = "Recycle_Machine_Working";
    public const string RECYCLING_ANIMATION = "full_recycling_seq";
    public const int LID_OPEN_ORDER = 0;
    public const int LID_CLOSED_ORDER = 3;

    public RigPlayer? _skeletonAnimation;
    public Drawable? _lid;
    public LevelDropArea? _inputDropArea;
    public LevelDropArea? _outputDropArea;
    public GameSoundPlayer? _soundPlayer;
    public PDPrefabReference[] _outcomes = [];
    public int _outcomeIndex;

    private bool _isInProgress;

    public bool IsInProgress => _isInProgress;

    /// <summary>Food is never recycled, and nothing goes in while a run is on.</summary>
    public void CanConsumeInput(LevelItem levelItem, ref bool canConsume) =>
        canConsume = canConsume && !_isInProgress && levelItem.GetComponent<LevelEatableItemHandler>() is null;

    public void OnInputDropItemBeginDrop(LevelItem levelItem)
    {
        if (_lid.IsAlive())
        {
            _lid!.SortingOrder = LID_OPEN_ORDER;
        }
    }

    public void OnInputDropItemEndDrop(LevelItem levelItem)
    {
        if (_lid.IsAlive())
        {
            _lid!.SortingOrder = LID_CLOSED_ORDER;
        }

        _isInProgress = true;
        _soundPlayer?.Play(WORKING_SOUND);
        LevelUtils.DestroyLevelItem(levelItem, true);
        if (_skeletonAnimation?.Tracks is { } tracks && tracks.Data.HasAnimation(RECYCLING_ANIMATION))
        {
            tracks.Play(0, RECYCLING_ANIMATION, false).CycleDone += _ => FinishRun();
        }
        else
        {
            // Without its animation the machine still gives its outcome rather than staying busy for good.
            FinishRun();
        }
    }

    public void SpawnOutcome()
    {
        if (_outcomes.Length == 0)
        {
            Log.Error("_outcomes is empty!", this);
            return;
        }

        _outcomeIndex = Math.Clamp(_outcomeIndex, 0, _outcomes.Length - 1);
        var at = (_outputDropArea?.Transform ?? Transform).Position;
        var spawned = _outcomes[_outcomeIndex]?.Spawn(new Vector2(at.X, at.Y), _outputDropArea?.Transform);
        if (spawned?.GetComponent<LevelItem>() is { } item)
        {
            // An outcome that picks its look when made during play, a toy, picks it here.
            LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
            item.AssignCurrentDropAreaifExists();
            TrovUtils.PlayVanishEffect(item, null, null, Color.White, false, false);
        }

        _outcomeIndex = (_outcomeIndex + 1) % _outcomes.Length;
    }

    private void FinishRun()
    {
        if (!_isInProgress)
        {
            return;
        }

        SpawnOutcome();
        _isInProgress = false;
    }

    protected override void OnCreate()
    {
        if (_inputDropArea.IsAlive())
        {
            _inputDropArea!.CanConsumeItemAction += CanConsumeInput;
            _inputDropArea.OnItemBeginDropAction += OnInputDropItemBeginDrop;
            _inputDropArea.OnItemEndDropAction += OnInputDropItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_inputDropArea.IsAlive())
        {
            _inputDropArea!.CanConsumeItemAction -= CanConsumeInput;
            _inputDropArea.OnItemBeginDropAction -= OnInputDropItemBeginDrop;
            _inputDropArea.OnItemEndDropAction -= OnInputDropItemEndDrop;
        }
    }
}
