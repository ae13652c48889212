using Engine;
using Engine.Serialization;
using KelmCore;
using Trov.Behaviours;

namespace Trov.Level.HintBubble;

/// <summary>
/// Which suggestions the player has already followed, one small file per bubble type under "LevelHintBubble/". Marks
/// change memory and set a dirty mark; the level's save writes the dirty states.
/// </summary>
public static class LevelHintBubbleState
{
    public const string FOLDER_NAME = "LevelHintBubble/";

    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    private static readonly (LevelCraftingToolType Tool, int OldType, LevelCraftingType NewType)[] s_movedCraftingSubMatches =
    [
        (LevelCraftingToolType.RedStamp, 2, LevelCraftingType.RedStamp_Contract),
        (LevelCraftingToolType.GreenStamp, 2, LevelCraftingType.GreenStamp_Contract),
        (LevelCraftingToolType.Screwdriver, 3, LevelCraftingType.Screwdriver_Train_Cabin_Cog),
    ];

    public static string GetFileName(LevelHintBubbleType type) => FOLDER_NAME + type;

    public static void MarkAsUsed(ILevelHintBubbleTarget target) => MarkAsUsed(target.GetHintBubbleType(), target.GetMatchID(), SubMatchIdOf(target));

    public static void MarkAsUsed(LevelHintBubbleType type, int matchId, int subMatchId)
    {
        EnsureState(type);
        var used = s_run.Value.Used;
        if (!used.TryGetValue(type, out var state))
        {
            state = new State { type = type };
            used[type] = state;
        }

        if (!state.HashedUsed.TryGetValue(matchId, out var subMatches))
        {
            subMatches = new HashSet<int>();
            state.HashedUsed[matchId] = subMatches;
        }

        if (subMatches.Add(subMatchId))
        {
            state.IsDirty = true;
        }
    }

    public static bool IsUsed(ILevelHintBubbleTarget target) => IsUsed(target.GetHintBubbleType(), target.GetMatchID(), SubMatchIdOf(target));

    public static bool IsUsed(LevelHintBubbleType type, int matchId, int subMatchId)
    {
        EnsureState(type);
        return s_run.Value.Used.TryGetValue(type, out var state) && state.HashedUsed.TryGetValue(matchId, out var subMatches) && subMatches.Contains(subMatchId);
    }

    /// <summary>
    /// Writes every dirty state to its file. A state counts as saved only when its write succeeded; a failed one stays
    /// dirty and is tried again at the next save.
    /// </summary>
    public static void SaveDirtyData()
    {
        var used = s_run.Value.Used;
        if (used.Count == 0 || FileManager.Instance is not { } files)
        {
            return;
        }

        EnsureFolder(files);
        foreach (var state in used.Values)
        {
            if (state.IsDirty && files.SaveTextFile(GetFileName(state.type), FieldJson.ToJson(state)))
            {
                state.IsDirty = false;
            }
        }
    }

    /// <summary>Forgets every state and deletes the folder with its files; the next save creates it again.</summary>
    public static void DeleteAllData()
    {
        var run = s_run.Value;
        run.Used.Clear();
        run.DidEnsureFolder = false;
        if (FileManager.Instance is not { } files)
        {
            return;
        }

        var folder = FolderPath(files);
        if (Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"LevelHintBubbleState: failed to delete folder[{folder}]: {ex.Message}");
            }
        }
    }

    private static int SubMatchIdOf(ILevelHintBubbleTarget target) => target is ILevelHintBubbleSubTarget sub ? sub.GetSubMatchID() : 0;

    // A type's file is read the first time the type is met in this run; missing or empty counts as nothing used.
    private static void EnsureState(LevelHintBubbleType type)
    {
        if (!s_run.Value.EnsuredTypes.Add(type) || FileManager.Instance is not { } files)
        {
            return;
        }

        EnsureFolder(files);
        if (files.TryLoadTextFile(GetFileName(type), out var text) && !string.IsNullOrWhiteSpace(text))
        {
            var state = FieldJson.FromJson<State>(text);
            if (state is not null)
            {
                state.type = type;
                if (type == LevelHintBubbleType.Crafting)
                {
                    MoveOldCraftingSubMatches(state);
                }

                s_run.Value.Used[type] = state;
            }
            else
            {
                Log.Error($"LevelHintBubbleState: unreadable state for type[{type}]");
            }
        }
    }

    // The stamps' paper and the screwdriver's wood were saved as crafting types 2 and 3 before the full list gave those
    // numbers to scissors materials; under their own tools they move to their types now. Saved again as moved.
    private static void MoveOldCraftingSubMatches(State state)
    {
        foreach (var (tool, oldType, newType) in s_movedCraftingSubMatches)
        {
            if (state.HashedUsed.TryGetValue((int)tool, out var subMatches) && subMatches.Remove(oldType))
            {
                subMatches.Add((int)newType);
                state.IsDirty = true;
            }
        }
    }

    private static void EnsureFolder(FileManager files)
    {
        var run = s_run.Value;
        if (run.DidEnsureFolder)
        {
            return;
        }

        run.DidEnsureFolder = true;
        Directory.CreateDirectory(FolderPath(files));
    }

    private static string FolderPath(FileManager files) => Path.Combine(files.GetFolderPath(), FOLDER_NAME.TrimEnd('/'));

    private sealed class RunState
    {
        public Dictionary<LevelHintBubbleType, State> Used { get; } = new();

        public HashSet<LevelHintBubbleType> EnsuredTypes { get; } = new();

        public bool DidEnsureFolder { get; set; }
    }

    /// <summary>The used suggestions of one bubble type, as saved.</summary>
    public sealed class State : IFieldJsonCallbacks
    {
        public LevelHintBubbleType type;
        public List<StateMatch> used = new();

        [Newtonsoft.Json.JsonIgnore]
        public Dictionary<int, HashSet<int>> HashedUsed { get; } = new();

        [Newtonsoft.Json.JsonIgnore]
        public bool IsDirty { get; set; }

        public void OnBeforeSerialize()
        {
            used = HashedUsed.Select(pair => new StateMatch { matchId = pair.Key, subMatcheIds = pair.Value.ToList() }).ToList();
        }

        // A later entry with the same match id replaces an earlier one.
        public void OnAfterDeserialize()
        {
            HashedUsed.Clear();
            foreach (var entry in used)
            {
                HashedUsed[entry.matchId] = new HashSet<int>(entry.subMatcheIds ?? new List<int>());
            }
        }
    }

    public sealed class StateMatch
    {
        public int matchId;
        public List<int>? subMatcheIds = new();
    }
}
