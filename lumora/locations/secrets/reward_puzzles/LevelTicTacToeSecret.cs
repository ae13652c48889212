/*
 * Listens to every living cell of the board and, when a change completes a line of one mark, plays
 * the prize sound and drops _carToSpawn through LevelSecretRewardDrop. The _gotCar flag is saved
 * and restored, so the car comes once, whichever mark wins first.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A tic-tac-toe board's secret: the first line of three alike, noughts or crosses, drops a toy car once for good.</summary>
public class LevelTicTacToeSecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelTicTacToeSecret";
    public const string PRIZE_SOUND = "Prize_Effect";
    /// <summary>
    /// Used only when _carDropPoint is not set.
    /// </summary>
    public static readonly Vector2 CAR_POSITION = new(13.7f, 5.5f);

    public LevelTicTacToe[] _ticTacToes = [];
    public PDPrefabReference _carToSpawn = new();
    public Transform? _sliderArea;

    /// <summary>Where the car drops from, when the board's place sets one: by the board, in the child's view.</summary>
    public Transform? _carDropPoint;

    private bool _gotCar;

    public bool GotCar => _gotCar;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _gotCar }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _gotCar = record.value;
        }
    }

    protected override void OnCreate()
    {
        foreach (var cell in _ticTacToes)
        {
            if (cell.IsAlive())
            {
                cell.StateChanged += OnCellChanged;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var cell in _ticTacToes)
        {
            if (cell.IsAlive())
            {
                cell.StateChanged -= OnCellChanged;
            }
        }
    }

    private void OnCellChanged(List<TicTacToeLine> lines, TicTacToeState state)
    {
        // A cell going back to None is ignored; otherwise a line of empty cells would count as
        // three alike.
        if (_gotCar || state == TicTacToeState.None)
        {
            return;
        }

        // All is true for an empty list, so the Count test keeps a line without cells from
        // winning. Every cell must be alive and hold the mark just set: crosses in two cells and a
        // nought in the third fail. The line's length is not checked here; it comes from the lines
        // passed in.
        if (!lines.Any(line => line.ticTacToe.Count > 0 && line.ticTacToe.All(cell => cell.IsAlive() && cell.CurrentState == state)))
        {
            return;
        }

        // Marked before the sound and the drop, so a further change can't give a second car.
        _gotCar = true;
        SoundManager.Instance?.Play(PRIZE_SOUND);
        var from = _carDropPoint is { } point ? new Vector2(point.Position.X, point.Position.Y) : CAR_POSITION;
        LevelSecretRewardDrop.SpawnAndDrop(_carToSpawn, from);
    }
}
