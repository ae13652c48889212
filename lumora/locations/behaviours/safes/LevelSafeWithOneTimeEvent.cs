/*
 * Fires a one-time event when a set of picture dials first shows its code. Each tap on any picture
 * dial reaches TryOpenSafe through the dials' static event, and _isSolved blocks it after the
 * first success. At post-init that flag is read from the event's own saved data, so this component
 * saves nothing itself.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A safe of picture dials that fires its one-time event the first time every dial is right, and never again.</summary>
public class LevelSafeWithOneTimeEvent : Component
{
    public const string NO_EVENT_RECORD_ERROR = "No saved one-time event found for the safe";

    public LevelSafePermutationSprite[]? _numberButtons;
    public OneTimeEvent? _oneTimeEvent;

    private bool _isSolved;

    public bool IsSolved => _isSolved;

    public void Init()
    {
        foreach (var dial in _numberButtons ?? [])
        {
            if (dial.IsAlive())
            {
                dial.Init();
            }
        }
    }

    public bool CanOpenDoor() => LevelSafeWithoutSpine.AllRight(_numberButtons, dial => dial.IsTargetNumber());

    public void TryOpenSafe()
    {
        // Taps on dials of other safes arrive here too, so the check always covers this safe's own
        // dials.
        if (_isSolved || !CanOpenDoor())
        {
            return;
        }

        // Set before firing, so a call that comes back in from the event's listeners cannot fire
        // it twice.
        _isSolved = true;
        if (_oneTimeEvent.IsAlive())
        {
            _oneTimeEvent.FireEvent();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelSafePermutationSprite.OnSafePermutationClickAction += TryOpenSafe;
        Init();
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelSafePermutationSprite.OnSafePermutationClickAction -= TryOpenSafe;
    }

    private void OnLevelPostInit()
    {
        if (!_oneTimeEvent.IsAlive())
        {
            return;
        }

        // An event that already fired on an earlier visit marks the safe solved here, so entering
        // the code again does nothing.
        if (PDUtils.TryGetData<BoolPD>(_oneTimeEvent.GetPersistentData(), out var record, false, OneTimeEvent.PD_KEY) && record is not null)
        {
            _isSolved = record.value;
        }
        else
        {
            Log.Error(NO_EVENT_RECORD_ERROR, this);
        }
    }
}
