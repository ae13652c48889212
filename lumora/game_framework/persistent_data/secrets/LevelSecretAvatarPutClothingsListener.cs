using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Secrets;

/// <summary>
/// A puzzle solved when one character wears every listed skin: one after the other, or, with all together, at the same
/// time. Progress is per character and lasts while the location is loaded; the solved flag is saved with the location.
/// </summary>
public sealed class LevelSecretAvatarPutClothingsListener : Component, IHasPersistentData
{
    private readonly Dictionary<int, HashSet<string>> _avatars = new();
    private HashSet<string> _solvingSkinsHash = new(StringComparer.Ordinal);
    private bool _isSolved;

    /// <summary>Scene data: the skins that solve it; a repeated name counts once.</summary>
    public string[] SolvingSkins
    {
        get => _solvingSkinsHash.ToArray();
        set => _solvingSkinsHash = new HashSet<string>(value, StringComparer.Ordinal);
    }

    /// <summary>Scene data: the skins must all be worn at once; one taken off counts no more.</summary>
    public bool AllTogether { get; set; }

    /// <summary>Scene data: only the character <see cref="AvatarID"/> solves it.</summary>
    public bool IsSpecificID { get; set; }

    public int AvatarID { get; set; }

    public SceneEvent onSecretSolvedEvent { get; } = new();

    public bool IsSolved => _isSolved;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, LevelOnSecretSolvedEvent.RECORD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, LevelOnSecretSolvedEvent.RECORD_KEY))
        {
            _isSolved = record!.value;
        }
    }

    public void OnPutClothing(int characterId, string skinName)
    {
        if (_isSolved || !IsCounted(characterId, skinName))
        {
            return;
        }

        if (!_avatars.TryGetValue(characterId, out var worn))
        {
            _avatars[characterId] = worn = new HashSet<string>(StringComparer.Ordinal);
        }

        if (!worn.Add(skinName) || worn.Count != _solvingSkinsHash.Count)
        {
            return;
        }

        _isSolved = true;
        onSecretSolvedEvent.Invoke();
    }

    public void OnRemoveClothing(int characterId, string skinName)
    {
        if (AllTogether && !_isSolved && IsCounted(characterId, skinName) && _avatars.TryGetValue(characterId, out var worn))
        {
            worn.Remove(skinName);
        }
    }

    protected override void OnCreate()
    {
        // Scene data is set after creation: the removals are heard always and count only with all together.
        LevelAvatarClothingHandler.OnPutClothingStaticAction += OnPutClothing;
        LevelAvatarClothingHandler.OnRemoveClothingStaticAction += OnRemoveClothing;

        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelUtils.OnAfterAvatarSpawnAction += OnAfterAvatarSpawn;
    }

    protected override void OnDestroy()
    {
        LevelAvatarClothingHandler.OnPutClothingStaticAction -= OnPutClothing;
        LevelAvatarClothingHandler.OnRemoveClothingStaticAction -= OnRemoveClothing;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelUtils.OnAfterAvatarSpawnAction -= OnAfterAvatarSpawn;
    }

    private bool IsCounted(int characterId, string skinName) => _solvingSkinsHash.Contains(skinName) && (!IsSpecificID || characterId == AvatarID);

    // What the location's people already wear when it opens counts as put on.
    private void OnLevelPostInit()
    {
        foreach (var character in LevelCharacter.List.ToList())
        {
            CountWorn(character);
        }
    }

    private void OnAfterAvatarSpawn(ILevelAvatar avatar)
    {
        if (avatar is LevelCharacter character)
        {
            CountWorn(character);
        }
    }

    private void CountWorn(LevelCharacter character)
    {
        if (character.ClothingHandler is not { } clothing)
        {
            return;
        }

        foreach (var skin in clothing.CurrentSkins.Values.ToList())
        {
            OnPutClothing(character.ID, skin);
        }
    }
}
