using Engine;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Thins out a crowd placed in a location: keeps a random number of its characters and takes the others away, and
/// keeps that choice for a set time so that the place does not change on every visit. In shared play it draws nothing
/// (the first half-way number of the list stays) and the choice never runs out, so that every device agrees.
/// </summary>
public class LevelCharactersFilter : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const int INIT_EVENTS_ORDER = -2;

    /// <summary>The clock the choices are stamped with; tests set it to move time on.</summary>
    public static Func<DateTime> s_now = () => DateTime.Now;

    public int _interval = 3600;
    public int _minCount;
    public int _maxCount;
    public LevelCharacter?[] _characters = [];

    private long _dateTimeTicks;
    private bool[]? _remainCharactersMap;

    public IReadOnlyList<bool> RemainCharactersMap => _remainCharactersMap ?? [];

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCharactersFilterPD { dateTimeTicks = _dateTimeTicks, remainCharacters = _remainCharactersMap });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelCharactersFilterPD>(allData, out var record) || record?.remainCharacters is not { } map || map.Length != _characters.Length)
        {
            return;
        }

        // A choice stamped in the future (a clock set back) is used as it is: it only lasts longer.
        if (!MPManager.IsMultiplayerGame && (s_now().Ticks - record.dateTimeTicks) / TimeSpan.TicksPerSecond > _interval)
        {
            return;
        }

        _dateTimeTicks = record.dateTimeTicks;
        _remainCharactersMap = map;
    }

    protected override void OnCreate()
    {
        LevelManager.SetInitEventsOrder(this, INIT_EVENTS_ORDER);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;

    private void OnLevelPrePostInit()
    {
        if (_remainCharactersMap is null)
        {
            Choose();
        }

        var removed = new List<LevelCharacter>();
        for (var i = 0; i < _characters.Length; i++)
        {
            if (!TrovUtils.IsValidIndex(_remainCharactersMap!, i, SceneObject))
            {
                break;
            }

            if (_characters[i] is not { } character || !character.IsAlive())
            {
                continue;
            }

            if (_remainCharactersMap![i])
            {
                character.GetComponent<ILevelCharactersFilterRemain>()?.OnRemainByFilter();
            }
            else
            {
                removed.Add(character);
            }
        }

        foreach (var character in removed)
        {
            character.SceneObject.SetActive(false);
        }

        foreach (var character in removed)
        {
            character.DestroyCharacterAndReleaseLevelFromIt();
        }
    }

    private void Choose()
    {
        _dateTimeTicks = s_now().Ticks;
        var isShared = MPManager.IsMultiplayerGame;
        var count = isShared ? (_minCount + _maxCount) / 2 : TrovUtils.GetRandomNumberInRange(_minCount, _maxCount + 1);
        count = Math.Clamp(count, 0, _characters.Length);
        var map = new bool[_characters.Length];
        for (var i = 0; i < count; i++)
        {
            map[i] = true;
        }

        if (!isShared)
        {
            Utils.ShuffleIList(map, TrovUtils.GetGlobalRandom());
        }

        _remainCharactersMap = map;
    }
}
