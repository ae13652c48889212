/*
 * Raises the distance factor of the sound players on a drop area and puts it back when they leave.
 * After level initialisation, Enhance covers what already sits beneath the area; from then on
 * landed items go through Enhance and picked-up ones through OnItemPickedUp. The dictionary they
 * share maps a player to the factor it had before, and an entry lasts until its item is picked up.
 * Saving covers only the common factor, not those former values.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

/// <summary>
/// An amplifier: every sound source standing on it is heard from farther away, until it is taken off again, when it
/// gets its own reach back. The reach can be set by the scene's controls and, when asked, is saved.
/// </summary>
public class LevelSoundEnhancerOnDropAreaHandler : Component, IHasPersistentData
{
    public const string SAVE_KEY = "LevelSoundEnhancerOnDropAreaHandler";

    public LevelDropArea? _dropArea;
    public float _newDistanceFactor = 1f;
    public bool _isDataSaved;

    private readonly Dictionary<GameSoundPlayer, float> _registeredSoundPlayers = new();

    public float DistanceFactor => _newDistanceFactor;

    public IReadOnlyDictionary<GameSoundPlayer, float> RegisteredSoundPlayers => _registeredSoundPlayers;

    /// <summary>
    /// Applies at once to the registered players; destroyed ones may still be keys here, so they
    /// are filtered out first.
    /// </summary>
    public void SetDistance(float value)
    {
        _newDistanceFactor = value;
        foreach (var player in _registeredSoundPlayers.Keys.Where(p => p.IsAlive()))
        {
            player.SetDistanceFactor(value);
        }
    }

    /// <summary>
    /// The value is added to the current factor, not multiplied: 1 with 0.5 gives 1.5, and a
    /// negative value lowers it.
    /// </summary>
    public void SetIncreaseDistanceFactor(float value) => SetDistance(_newDistanceFactor + value);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_isDataSaved)
        {
            PDUtils.AddData(data, new FloatPD { value = _newDistanceFactor }, SAVE_KEY);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_isDataSaved && PDUtils.TryGetData<FloatPD>(allData, out var record, true, SAVE_KEY) && record is not null)
        {
            // Only the number is stored here; players receive it at the next Enhance, such as the
            // one after level initialisation.
            _newDistanceFactor = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnItemLanded;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnItemPickedUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnItemLanded;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnItemPickedUp;
        }
    }

    private static IEnumerable<GameSoundPlayer> ActivePlayers(SceneObject root) =>
        root.GetComponentsInChildren<GameSoundPlayer>(includeInactive: false).Where(p => p.IsActiveAndEnabled);

    private void OnLevelPostInit()
    {
        if (_dropArea.IsAlive())
        {
            Enhance(_dropArea!.SceneObject);
        }
    }

    private void OnItemLanded(LevelDropArea area, LevelItem item) => Enhance(item.SceneObject);

    private void OnItemPickedUp(LevelDropArea area, LevelItem item)
    {
        foreach (var player in ActivePlayers(item.SceneObject))
        {
            // Removing the entry hands back the former factor, so a later landing records the
            // player afresh.
            if (_registeredSoundPlayers.Remove(player, out var former))
            {
                player.SetDistanceFactor(former);
            }
        }
    }

    private void Enhance(SceneObject root)
    {
        foreach (var player in ActivePlayers(root))
        {
            // TryAdd keeps the first value. A player with its own factor 1, raised to 2 and
            // enhanced again, now reports 2, but the stored 1 stays and is what pick-up restores.
            _registeredSoundPlayers.TryAdd(player, player.GetDistanceFactor());
            player.SetDistanceFactor(_newDistanceFactor);
        }
    }
}
