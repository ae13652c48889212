/*
 * Keeps one flag, _isOn, and brings the on-state object and the food on the drop area in line with
 * it. A tap flips the flag and syncs both at once; a loaded record only sets it, and OnPostInit
 * syncs when the level manager raises its event. Between those moments the drop area's drop and
 * pick-up events start or stop single items. StartCooking and StopCooking share _itemsData, which
 * ties an item's guid to its delayed call so that the right one can be cancelled.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A stove, grill or frying pan a tap switches on and off: while on, every raw food lying on it smokes and is cooked
/// two seconds later; taken off or switched off sooner, it stays raw. The on state is saved, the cooking is not.
/// </summary>
public class LevelCooker : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    /// <summary>
    /// Saving and loading both pass this key, so a changed value would no longer match records
    /// saved under the old one.
    /// </summary>
    public const string PD_KEY = "LevelCooker";
    public const string DEFAULT_SOUND = "Frying_Loop";
    public const float COOK_SECONDS = 2f;

    public bool _isOn;
    public LevelDropArea? _dropArea;
    public SceneObject? _onState;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = DEFAULT_SOUND;
    public float _volume = 0.5f;
    public readonly SceneEvent _onCookEvent = new();
    public readonly SceneEvent _onStopCookEvent = new();

    /// <summary>
    /// StartCooking adds an entry and StopCooking removes it; the delayed call leaves it in place,
    /// so an entry can outlast the cooking itself.
    /// </summary>
    private readonly List<LevelCookerItemData> _itemsData = new();

    public bool IsOn => _isOn;

    public IReadOnlyList<LevelCookerItemData> ItemsData => _itemsData;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        _isOn = !_isOn;
        if (_soundPlayer.IsAlive())
        {
            if (_isOn)
            {
                _soundPlayer!.Play(_soundName, loop: true, _volume);
            }
            else
            {
                _soundPlayer!.Stop();
            }
        }

        SyncOnState();
        SyncCooking();
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // Only the flag changes here; the on-state object and the food follow in OnPostInit.
            _isOn = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnPostInit()
    {
        SyncOnState();
        SyncCooking();
    }

    private void SyncOnState()
    {
        if (_onState.IsAlive())
        {
            _onState!.SetActive(_isOn);
        }
    }

    private void SyncCooking()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        // Handles the food already lying there when the state changes, for which no drop event
        // comes.
        foreach (var item in _dropArea!.GetImmediateChildrenItems())
        {
            if (_isOn)
            {
                StartCooking(item);
            }
            else
            {
                StopCooking(item);
            }
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (_isOn)
        {
            StartCooking(item);
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        if (_isOn)
        {
            StopCooking(item);
        }
    }

    private void StartCooking(LevelItem item)
    {
        // Things without the cookable handler and food already cooked are passed over, so they
        // neither smoke nor raise the cook event.
        if (item.GetComponent<LevelCookableItemHandler>() is not { } cookable || cookable.IsCooked)
        {
            return;
        }

        cookable.CookingSmokeSetActive(true);
        // The food can be destroyed during the wait, hence the check inside the call. Lifted after
        // 1.5 of the 2 seconds it stays raw, and a new drop starts again from the full 2.
        var id = Tweens.Call(item.SceneObject, COOK_SECONDS, () =>
        {
            if (cookable.IsAlive())
            {
                cookable.SetCooked();
            }
        }).Id;
        _itemsData.Add(new LevelCookerItemData(id, GuidOf(item)));
        _onCookEvent.Invoke();
    }

    private void StopCooking(LevelItem item)
    {
        if (item.GetComponent<LevelCookableItemHandler>() is not { } cookable)
        {
            return;
        }

        // The smoke goes off before the lookup, so it also ends for cookable food that has no
        // entry.
        cookable.CookingSmokeSetActive(false);
        var guid = GuidOf(item);
        var index = _itemsData.FindIndex(entry => entry.sceneGUID == guid);
        if (index < 0)
        {
            return;
        }

        var entry = _itemsData[index];
        _itemsData.RemoveAt(index);
        Tweens.Cancel(entry.tweenID);
        _onStopCookEvent.Invoke();
    }

    /// <summary>
    /// StartCooking and StopCooking must get the same string for an item; without a scene guid the
    /// instance id serves, written culture-independently.
    /// </summary>
    private static string GuidOf(LevelItem item) => item.GetComponent<PDSceneObject>()?.SceneGuid ?? item.SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
