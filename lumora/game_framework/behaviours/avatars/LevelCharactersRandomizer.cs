using System.Numerics;
using Engine;
using Engine.Resources;
using KelmCore;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Fills a place with a changing crowd of made characters: at the first start of its level, and at every start once
/// its interval has passed since the last shuffle, it takes away the characters it placed, picks new ones from its
/// list, puts them on shuffled points, dresses them from random outfits and starts an animation at each point. It does
/// nothing in shared play.
/// </summary>
public sealed class LevelCharactersRandomizer : Component, IHasPersistentData
{
    private long _lastShuffleDateTime;
    private bool _didTimePass;
    private int[]? _characterIds;
    private string[] _itemSceneGuids = [];

    /// <summary>The clock the interval is measured on; local time.</summary>
    internal static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>Scene data: seconds after which the next start of the level shuffles again.</summary>
    public int Interval { get; set; }

    public int MinCount { get; set; }

    public int MaxCount { get; set; }

    /// <summary>Scene data: take the characters in list order, going on after the last shuffle's, instead of at random.</summary>
    public bool UseOrderedSpawn { get; set; }

    /// <summary>Scene data: {"ids":[...]}, the characters to choose from.</summary>
    public TextAsset? CharactersFile { get; set; }

    /// <summary>Scene data, optional: {"sets":[{"items":[skin, ...]}, ...]}, the outfits to dress them in.</summary>
    public TextAsset? ClothesFile { get; set; }

    public Transform?[] Points { get; set; } = [];

    public Dictionary<int, PDPrefabReference> PrefabOverrides { get; set; } = new();

    /// <summary>Scene data: the animation of each point by its index; may be shorter than the points.</summary>
    public string[]? LevelCharacterAnimations { get; set; }

    public IReadOnlyList<int> CharacterIds => _characterIds ?? [];

    public IReadOnlyList<string> ItemSceneGuids => _itemSceneGuids;

    public DateTime LastShuffle => new(_lastShuffleDateTime);

    /// <summary>Whether the next start of the level shuffles: never shuffled yet, or the interval passed since.</summary>
    public bool ShouldShuffle => _didTimePass || _characterIds is null;

    public event Action<List<LevelCharacter>>? OnCharactersChangedAction;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCharactersRandomizerPD { dateTimeTicks = _lastShuffleDateTime, characterIds = _characterIds, itemsSceneGuids = _itemSceneGuids });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelCharactersRandomizerPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        _didTimePass = (Now().Ticks - record.dateTimeTicks) / (double)TimeSpan.TicksPerSecond > Interval;
        _characterIds = record.characterIds;
        _lastShuffleDateTime = record.dateTimeTicks;
        _itemSceneGuids = record.itemsSceneGuids ?? [];
    }

    /// <summary>
    /// Takes away what the last shuffle placed and places a new crowd. An unreadable list, an empty one or a choice of
    /// nobody ends the shuffle before anything is taken away.
    /// </summary>
    public void ShuffleCharacters()
    {
        if (CharactersFile is null || !Utils.TryLoadSerializableClassFromString<CharactersConfig>(CharactersFile.Text, out var config) || config is null)
        {
            return;
        }

        var ids = (config.ids ?? []).ToList();
        if (ids.Count == 0)
        {
            Log.Error("LevelCharactersRandomizer: no ids to choose from!", this);
            return;
        }

        var previous = _characterIds ?? [];
        var count = TrovUtils.GetRandomNumberInRange(MinCount, MaxCount + 1);
        var next = 0;
        if (UseOrderedSpawn)
        {
            next = 1 + previous.Select(id => ids.IndexOf(id)).Where(index => index >= 0).DefaultIfEmpty(0).Max();
        }
        else
        {
            Shuffle(ids);
        }

        var points = Points.ToList();
        Shuffle(points);
        var chosen = new List<int>();
        for (var i = 0; i < points.Count && chosen.Count < count; i++)
        {
            if (points[i] is not { } point || !point.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var candidate = ids[(UseOrderedSpawn ? next++ : i) % ids.Count];
            if (!chosen.Contains(candidate))
            {
                chosen.Add(candidate);
            }
        }

        if (chosen.Count == 0)
        {
            Log.Error("LevelCharactersRandomizer: nobody chosen!", this);
            return;
        }

        if (_itemSceneGuids.Length > 0)
        {
            ClearItemsFromScene(_itemSceneGuids);
            _itemSceneGuids = [];
        }

        ClearCharactersFromScene(previous.Concat(ids));
        var placed = new List<LevelCharacter>();
        var placedIds = new List<int>();
        var guids = new List<string>();
        for (var i = 0; i < points.Count && placed.Count < count; i++)
        {
            if (points[i] is not { } point || !point.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var key = chosen[i % chosen.Count];
            if (placedIds.Contains(key))
            {
                continue;
            }

            PrefabOverrides.TryGetValue(key, out var prefabOverride);
            if (PlaceCharacterInScene(point, key, prefabOverride, guids) is not { } character)
            {
                continue;
            }

            placed.Add(character);
            placedIds.Add(key);
            if (LevelCharacterAnimations is { } animations && i < animations.Length && !string.IsNullOrEmpty(animations[i]))
            {
                ((ILevelAnimatable)character).SetAnimation(animations[i], true, 0);
            }
        }

        _characterIds = [.. placedIds];
        _itemSceneGuids = [.. guids];
        if (ClothesFile is not null)
        {
            HandleClothes(placed, ClothesFile);
        }

        foreach (var character in placed)
        {
            LevelAvatarOneTimeSpawner.PlayAnimationOfPlace(character);
        }

        _lastShuffleDateTime = Now().Ticks;
        OnCharactersChangedAction?.Invoke(placed);
    }

    /// <summary>Destroys the extra things that came with characters of override templates, and what rests on them falls.</summary>
    public static void ClearItemsFromScene(IEnumerable<string> sceneGuids)
    {
        var found = new List<PDPrefab>();
        foreach (var guid in sceneGuids)
        {
            if (MPUtils.TryGetSceneObject(guid, out var sceneObject) && sceneObject?.GetComponent<PDPrefab>() is { } prefab && prefab.GetComponent<LevelCharacter>() is null)
            {
                found.Add(prefab);
            }
        }

        foreach (var prefab in found)
        {
            foreach (var area in prefab.SceneObject.GetComponentsInChildren<LevelConsumerAreaBase>())
            {
                area.ReleaseItems(null);
            }

            if (prefab.GetComponent<LevelItem>() is { } item)
            {
                LevelUtils.DestroyLevelItem(item, false);
            }
            else
            {
                TrovUtils.DestroyGeneric(prefab.SceneObject);
            }
        }
    }

    /// <summary>The first character of the level with each identifier goes, and so does its carried state.</summary>
    public static void ClearCharactersFromScene(IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            if (LevelCharacter.List.FirstOrDefault(c => c.IsAlive() && c.ID == id) is { } character)
            {
                character.DestroyCharacterAndReleaseLevelFromIt();
                LevelAvatarData.DeleteData(id);
            }
        }
    }

    /// <summary>A character at the point as the point takes it; null when there is no room or no such character.</summary>
    public LevelCharacter? PlaceCharacterInScene(Transform point, int id, PDPrefabReference? prefabOverride, List<string> guids) =>
        LevelAvatarOneTimeSpawner.PlaceAtPoint(point, position => SpawnCharacter(id, position, prefabOverride, guids)) as LevelCharacter;

    /// <summary>The made character in its made look, marked as spawned during play.</summary>
    public static LevelCharacter? SpawnCharacter(int id, Vector2 position, PDPrefabReference? prefabOverride, List<string> guids)
    {
        AvatarSpineDataManager.ResetPremadeCharacter(id);
        if (LevelAvatarOneTimeSpawner.SpawnAvatar(id, position, prefabOverride, guids) is not LevelCharacter character)
        {
            return null;
        }

        character.IsDynamicSpawn = true;
        return character;
    }

    /// <summary>Each character puts on one outfit of the shuffled sets, replacing what it wore in those places; no pieces fall.</summary>
    public static void HandleClothes(List<LevelCharacter> characters, TextAsset clothesFile)
    {
        if (!Utils.TryLoadSerializableClassFromString<ClothesConfig>(clothesFile.Text, out var config) || config?.sets is not { Length: > 0 } configSets)
        {
            return;
        }

        var sets = configSets.ToList();
        Shuffle(sets);
        for (var c = 0; c < characters.Count; c++)
        {
            if (characters[c].ClothingHandler is not { } clothing)
            {
                continue;
            }

            foreach (var skin in sets[c % sets.Count]?.items ?? [])
            {
                if (TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, characters[c].SceneObject))
                {
                    clothing.PutClothing(category, skin, 0, (Color.White, Color.White), false);
                }
            }
        }
    }

    protected override void OnCreate()
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        LevelManager.SetInitEventsOrder(this, -2);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        LevelUpgradeTracker.FillDisposableOnLevelResetSceneGuidsAction += FillDisposableOnLevelResetSceneGuids;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelUpgradeTracker.FillDisposableOnLevelResetSceneGuidsAction -= FillDisposableOnLevelResetSceneGuids;
    }

    // The same shuffle on every device in shared play, where it is never reached; the level's own generator otherwise.
    private static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count - 1; n > 0; n--)
        {
            var k = TrovUtils.GetRandomNumberInRange(0, n + 1);
            (list[n], list[k]) = (list[k], list[n]);
        }
    }

    private void FillDisposableOnLevelResetSceneGuids(HashSet<string> guids) => guids.UnionWith(_itemSceneGuids);

    private void OnLevelPrePostInit()
    {
        if (ShouldShuffle)
        {
            ShuffleCharacters();
        }
    }

    /// <summary>The characters file: {"ids":[...]}.</summary>
    public sealed class CharactersConfig
    {
        public int[]? ids;
    }

    /// <summary>The clothes file: {"sets":[{"items":[...]}]}.</summary>
    public sealed class ClothesConfig
    {
        public Set?[]? sets;

        public sealed class Set
        {
            public string[]? items;
        }
    }
}
