using System.Globalization;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A ring tower: one pole with ring places stacked from the bottom; only the next free place takes a ring and only the
/// top ring can be taken off. Filled in the required order, it gives its gift once (saved).
/// </summary>
public class LevelHanoiTowerItemHandler : Component, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public const string PD_KEY = "LevelHanoiTowerItemHandler";
    public const string MISMATCH_ERROR = "dropAreas.Length != solvingCondition.Length";

    public LevelDropArea[] _dropAreas = [];

    /// <summary>The ring number required at each place from the bottom; 0 takes any ring.</summary>
    public int[] _solvingCondition = [];
    public int _indexPositionInNameOfItem;
    public readonly SceneEvent _onGiveGift = new();

    private readonly List<(Action<LevelItem> Landed, Action<LevelItem> Taken)> _subscriptions = [];
    private int[] _ringsInPlaces = [];
    private bool _isGiftTaken;
    private bool _isBroken;
    private bool _didReady;

    public bool IsGiftTaken => _isGiftTaken;

    public bool RefreshAfterLoad => false;

    public IReadOnlyList<int> RingsInPlaces => _ringsInPlaces;

    public void GiveGift()
    {
        _onGiveGift.Invoke();
        _isGiftTaken = true;
    }

    public void OnSpawnDuringGameplay() => Ready();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isGiftTaken }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: true, PD_KEY) && record is not null)
        {
            _isGiftTaken = record.value;
        }
    }

    /// <summary>The two digits at the set place of the ring's name; -1, logged, when they are no number.</summary>
    public int GetRingNumber(LevelItem ring)
    {
        var name = ring.SceneObject.Name;
        if (_indexPositionInNameOfItem >= 0 && _indexPositionInNameOfItem + 2 <= name.Length
            && int.TryParse(name.AsSpan(_indexPositionInNameOfItem, 2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        TrovUtils.LogErrorWithInfo("Can't get index of ring [" + name + "]", this);
        return -1;
    }

    protected override void OnCreate()
    {
        // A tower whose places and condition differ cannot be solved right: it says so and stays out of play.
        if (_dropAreas.Length != _solvingCondition.Length)
        {
            TrovUtils.LogErrorWithInfo(MISMATCH_ERROR, this);
            _isBroken = true;
            return;
        }

        _ringsInPlaces = new int[_solvingCondition.Length];
        LevelManager.OnPostInitAction += Ready;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= Ready;
        for (var i = 0; i < _subscriptions.Count && i < _dropAreas.Length; i++)
        {
            if (_dropAreas[i] is { } area)
            {
                area.OnItemEndDropAction -= _subscriptions[i].Landed;
                area.OnItemPickUpAction -= _subscriptions[i].Taken;
            }
        }
    }

    private void Ready()
    {
        if (_didReady || _isBroken)
        {
            return;
        }

        _didReady = true;
        var filled = 0;
        for (var i = 0; i < _dropAreas.Length; i++)
        {
            var place = i;
            if (_dropAreas[i].GetFirstChildItem() is { } ring)
            {
                _ringsInPlaces[i] = GetRingNumber(ring);
                filled++;
            }

            (Action<LevelItem> Landed, Action<LevelItem> Taken) handlers = (item => OnRingLanded(place, item), _ => OnRingTaken(place));
            _subscriptions.Add(handlers);
            _dropAreas[i].OnItemEndDropAction += handlers.Landed;
            _dropAreas[i].OnItemPickUpAction += handlers.Taken;
        }

        SetTakeableRing(filled - 1);
        SetOpenPlace(filled);
    }

    // Only the ring at the top place t can be dragged; the rings below it are held by it.
    private void SetTakeableRing(int top)
    {
        for (var i = 0; i <= top && i < _dropAreas.Length; i++)
        {
            if (_dropAreas[i].GetFirstChildItem() is { } ring)
            {
                ring.Enabled = i == top;
            }
        }
    }

    private void SetOpenPlace(int open)
    {
        for (var i = 0; i < _dropAreas.Length; i++)
        {
            _dropAreas[i].Enabled = i == open;
        }
    }

    private void OnRingTaken(int place)
    {
        _ringsInPlaces[place] = 0;
        if (place > 0)
        {
            SetTakeableRing(place - 1);
        }

        SetOpenPlace(place);
    }

    private void OnRingLanded(int place, LevelItem ring)
    {
        var number = GetRingNumber(ring);
        if (number < 1)
        {
            return;
        }

        if (place > 0)
        {
            SetTakeableRing(place);
        }

        _ringsInPlaces[place] = number;
        if (place < _dropAreas.Length - 1)
        {
            SetOpenPlace(place + 1);
            return;
        }

        if (_isGiftTaken)
        {
            return;
        }

        for (var i = 0; i < _solvingCondition.Length; i++)
        {
            if (_solvingCondition[i] != 0 && _solvingCondition[i] != _ringsInPlaces[i])
            {
                return;
            }
        }

        GiveGift();
    }
}
