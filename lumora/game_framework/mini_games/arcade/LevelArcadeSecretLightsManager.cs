/*
 * Matches the directions of tapped lamps against fixed sequences and spawns a present when one is
 * completed. Each tap arrives through a static lamp event, held from OnCreate to OnDestroy, and
 * moves every unfinished sequence one step on or back to its start. Progress lives only as long as
 * the component, while the solved flags are saved, so a reloaded pad can be tapped through again
 * without giving a second present.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.Arcade;

/// <summary>
/// The arcade's lamp pad: tapping its lamps in a set order of directions drops a present from the ceiling, once in the
/// saved game's life.
/// </summary>
public sealed class LevelArcadeSecretLightsManager : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelArcadeSecretLightsManager";

    /// <summary>
    /// Paired by index with s_sequences; a null entry or a too short array means no present for
    /// that sequence.
    /// </summary>
    public PDPrefabReference?[] _spawns = [];
    public string _soundName = string.Empty;

    private static readonly List<Direction[]> s_sequences =
    [
        [Direction.Left, Direction.Right, Direction.Left, Direction.Right, Direction.Up, Direction.Down, Direction.Up, Direction.Down],
    ];

    /// <summary>
    /// Right taps in a row for each sequence, 0 to 7 between taps for one of eight steps, or -1
    /// once completed.
    /// </summary>
    private readonly int[] _indexes = new int[s_sequences.Count];
    private readonly int[] _solvedSequences = new int[s_sequences.Count];

    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public static IReadOnlyList<Direction[]> Sequences => s_sequences;

    public int ProgressOf(int sequence) => _indexes[sequence];

    public bool IsSolved(int sequence) => _solvedSequences[sequence] == 1;

    public void GetLightInput(Direction direction)
    {
        for (var k = 0; k < s_sequences.Count; k++)
        {
            if (_indexes[k] == -1)
            {
                continue;
            }

            var sequence = s_sequences[k];
            // After Left, Right the index is 2 and Left is due: Left makes it 3, Right makes it 0
            // and is not retried as a first step.
            _indexes[k] = sequence[_indexes[k]] == direction ? _indexes[k] + 1 : 0;
            if (_indexes[k] < sequence.Length)
            {
                continue;
            }

            if (_solvedSequences[k] == 0)
            {
                InitPresent(k);
                _solvedSequences[k] = 1;
            }

            // Left at 8, the index would make the next tap read past the sequence's end.
            _indexes[k] = -1;
        }
    }

    public void InitPresent(int sequence)
    {
        if (sequence >= _spawns.Length || _spawns[sequence] is not { } spawn)
        {
            return;
        }

        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (PDUtils.Spawn(spawn.prefabGuid, at, null, null, multiplayerGuid: true)?.GetComponent<LevelItem>() is { } present)
        {
            if (!string.IsNullOrEmpty(_soundName))
            {
                SoundManager.Instance?.Play(_soundName);
            }

            present.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntArrayPD { values = (int[])_solvedSequences.Clone() }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntArrayPD>(allData, out var record, logError: false, key: PD_KEY) && record?.values is { } values)
        {
            // Stopping at the shorter array lets a record of another length load; flags it lacks
            // keep their value.
            for (var k = 0; k < _solvedSequences.Length && k < values.Length; k++)
            {
                _solvedSequences[k] = values[k];
            }
        }
    }

    protected override void OnCreate() => LevelArcadeSecretLight.OnLightClick += GetLightInput;

    /// <summary>
    /// The event is static, so without this it would keep calling a destroyed pad.
    /// </summary>
    protected override void OnDestroy() => LevelArcadeSecretLight.OnLightClick -= GetLightInput;
}
