using Engine;
using Game.PersistentData;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A place's person who is someone else after a long enough absence: the same avatar while the child comes back within
/// the interval of the last save, the next one of the list, in turn, after a longer time away.
/// </summary>
public class LevelCharacterIDTogglerHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const int INIT_EVENTS_ORDER = -1;

    /// <summary>The clock the saves are stamped with; tests set it to move time on.</summary>
    public static Func<DateTime> s_now = () => DateTime.Now;

    public LevelCharacter? _character;
    public List<int> _ids = [];
    public int _interval = 3600;
    public int _idIndex = -1;
    public bool _isTimePassed;

    /// <summary>Raised when the person is set up: the avatar shown and whether the interval had passed.</summary>
    public event Action<int, bool>? OnCharacterInitAction;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCharacterIDTogglerHandlerPD { dateTimeTicks = s_now().Ticks, idIndex = _idIndex });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelCharacterIDTogglerHandlerPD>(allData, out var record) || record is null || _ids.Count == 0)
        {
            return;
        }

        var elapsed = (s_now().Ticks - record.dateTimeTicks) / TimeSpan.TicksPerSecond;
        _isTimePassed = elapsed > _interval;
        _idIndex = Math.Max(0, _isTimePassed ? record.idIndex + 1 : record.idIndex) % _ids.Count;
    }

    protected override void OnCreate()
    {
        LevelManager.SetInitEventsOrder(this, INIT_EVENTS_ORDER);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;

    private void OnLevelPrePostInit()
    {
        if (_ids.Count == 0 || !_character.IsAlive())
        {
            Log.Error("LevelCharacterIDTogglerHandler: needs a character and at least one id", this);
            return;
        }

        _idIndex = Math.Max(0, _idIndex) % _ids.Count;
        var id = _ids[_idIndex];
        _character!.Init(id);
        OnCharacterInitAction?.Invoke(id, _isTimePassed);
    }
}
