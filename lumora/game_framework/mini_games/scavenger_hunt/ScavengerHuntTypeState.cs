using Engine;
using KelmCore;

namespace Trov.ScavengerHunt;

/// <summary>The saved progress of one kind of hunt: the running game, its countdown and where its items were put.</summary>
public sealed class ScavengerHuntTypeState
{
    public const int SPAWNERS_PER_SCENE = 2;

    // One generator for every hunt of the run, seeded by the clock: the places of the items differ per game.
    private static readonly RunLocal<Random> s_random = new(static () => new Random(Environment.TickCount));

    public bool isGameRunning;
    public string gameGuid = string.Empty;
    public int gameNumber;
    public int timeLeft;
    public bool useTimeLimit;
    public List<SpawnState> spawnStates = new();

    private Dictionary<int, SpawnState>? _spawnStatesById;

    /// <summary>One item put at one spawner.</summary>
    public sealed class SpawnState
    {
        public int spawnerId;
        public string prefabGuid = string.Empty;
        public bool didSpawn;
        public bool didUserInteractWithItem;
    }

    public bool StartNewGame(int newGameNumber, int timeLimit, IReadOnlyList<string> itemsPrefabGuids, int spawnersCount, IReadOnlyList<ScavengerHuntTypeData.SceneData> sceneDataList)
    {
        if (sceneDataList.Count > 0 && itemsPrefabGuids.Count > spawnersCount)
        {
            Log.Error("spawnersCount < itemsPrefabGuids.Length");
            return false;
        }

        ResetCurrentGame();
        isGameRunning = true;
        gameNumber = newGameNumber;
        timeLeft = timeLimit;
        useTimeLimit = timeLimit > 0;
        if (sceneDataList.Count > 0)
        {
            var random = s_random.Value;
            var pool = new List<int>();
            foreach (var scene in sceneDataList)
            {
                var ids = new List<int>(scene.spawnerIds);
                Utils.ShuffleIList(ids, random);
                pool.AddRange(ids.Take(SPAWNERS_PER_SCENE));
            }

            Utils.ShuffleIList(pool, random);
            for (var i = 0; i < itemsPrefabGuids.Count && i < pool.Count; i++)
            {
                spawnStates.Add(new SpawnState { spawnerId = pool[i], prefabGuid = itemsPrefabGuids[i] });
            }
        }

        gameGuid = Guid.NewGuid().ToString();
        return true;
    }

    /// <summary>Ends the game without a winner; its number and identity stay, so the next game is the one after it.</summary>
    public void ResetCurrentGame()
    {
        isGameRunning = false;
        timeLeft = 0;
        spawnStates.Clear();
        _spawnStatesById = null;
        useTimeLimit = false;
    }

    public bool TryGetSpawnState(int spawnerId, out SpawnState? spawnState)
    {
        if (_spawnStatesById is null)
        {
            _spawnStatesById = new Dictionary<int, SpawnState>();
            foreach (var state in spawnStates)
            {
                _spawnStatesById.TryAdd(state.spawnerId, state);
            }
        }

        return _spawnStatesById.TryGetValue(spawnerId, out spawnState);
    }
}
