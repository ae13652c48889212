using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A cell of the noughts and crosses board. It tells the lines it belongs to whenever its mark changes, so that a board
/// can look for a win. A tap steps it from empty to O, to X and back to empty: the player draws both marks. A cell with
/// a skeleton spins its mark in and takes no tap until the new mark rests; the mark is saved as the pose it rests in.
/// </summary>
public class LevelTicTacToe : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelTicTacToe";
    public const string SPIN_SOUND = "Tic_Tac_Toe_Spin";
    public const int TRACK_INDEX = 0;
    public const string IDLE_SUFFIX = "idle";
    public const string NONE_PART = "null";

    /// <summary>The win lines through this cell.</summary>
    public List<TicTacToeLine> _possibleLines = new();

    private TicTacToeState _currentState;
    private RigPlayer? _skeletonAnimation;

    /// <summary>Raised with the cell's win lines and its new mark, only when the mark changes.</summary>
    public event Action<List<TicTacToeLine>, TicTacToeState>? StateChanged;

    public TicTacToeState CurrentState { get => _currentState; set => _currentState = value; }

    public bool RefreshAfterLoad => false;

    /// <summary>The animation on the cell's track, or null for a cell without a skeleton.</summary>
    public string? CurrentAnimationName => _skeletonAnimation?.Tracks?.CurrentAnimationName(TRACK_INDEX);

    public void OnPointerClick(PointerEvent e)
    {
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            SetState(Next(_currentState));
            return;
        }

        var current = tracks.CurrentAnimationName(TRACK_INDEX) ?? string.Empty;
        if (!current.EndsWith(IDLE_SUFFIX, StringComparison.Ordinal))
        {
            return;
        }

        KelmCore.SoundManager.Instance?.Play(SPIN_SOUND, 1f, 1f);
        // A replayed tap of shared play hands its draws to whoever listens when the mark lands, on every device alike.
        var handle = MPDataGenerator.OneCallDataGeneratorHandle;
        var (transition, idle, mark) = FirstPart(current) switch
        {
            NONE_PART => ("null_to_O", "O_idle", TicTacToeState.O),
            "O" => ("O_to_X", "X_idle", TicTacToeState.X),
            "X" => ("X_to_null", "null_idle", TicTacToeState.None),
            _ => (string.Empty, string.Empty, _currentState),
        };
        if (transition.Length == 0)
        {
            return;
        }

        tracks.Play(TRACK_INDEX, transition, false);
        var resting = tracks.Queue(TRACK_INDEX, idle, false, 0f);
        // The mark counts once its pose begins: a tap taken while that pose rests must not lose it.
        resting.Started += _ =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            _currentState = mark;
            if (handle is not null)
            {
                MPDataGenerator.SetActiveOneCallHandle(handle);
            }

            StateChanged?.Invoke(_possibleLines, mark);
            if (handle is not null)
            {
                MPDataGenerator.ClearOneCallGenerator();
            }
        };
    }

    /// <summary>Sets the mark at once, without a spin, telling the lines when it changes.</summary>
    public void SetState(TicTacToeState state)
    {
        if (state == _currentState)
        {
            return;
        }

        _currentState = state;
        _skeletonAnimation?.Tracks?.Play(TRACK_INDEX, IdleOf(state), true).Blend = 0f;
        StateChanged?.Invoke(_possibleLines, state);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        var name = CurrentAnimationName ?? IdleOf(_currentState);
        // A spin saved halfway is kept as the mark it spins to: "O_to_X" rests as "X_idle".
        if (!name.EndsWith(IDLE_SUFFIX, StringComparison.Ordinal))
        {
            name = name[(name.LastIndexOf('_') + 1)..] + "_" + IDLE_SUFFIX;
        }

        PDUtils.AddData(data, new StringPD { value = name }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<StringPD>(allData, out var record, logError: true, PD_KEY) || record?.value is not { } name)
        {
            return;
        }

        if (_skeletonAnimation?.Tracks is { } tracks && name.Length > 0)
        {
            tracks.Play(TRACK_INDEX, name, true).Blend = 0f;
        }

        _currentState = FirstPart(name) switch
        {
            NONE_PART => TicTacToeState.None,
            "O" => TicTacToeState.O,
            "X" => TicTacToeState.X,
            _ => _currentState,
        };
    }

    public static string IdleOf(TicTacToeState state) => state switch
    {
        TicTacToeState.O => "O_idle",
        TicTacToeState.X => "X_idle",
        _ => "null_idle",
    };

    protected override void OnCreate() => _skeletonAnimation = GetComponent<RigPlayer>();

    private static TicTacToeState Next(TicTacToeState state) => (TicTacToeState)(((int)state + 1) % 3);

    private static string FirstPart(string name)
    {
        var end = name.IndexOf('_');
        return end < 0 ? name : name[..end];
    }
}
