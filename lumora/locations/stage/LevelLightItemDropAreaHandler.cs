/*
 * Links a LevelSingleItemDropArea on the same object to the lamps of the items put in it. Its drop
 * and pick-up events switch the item's LevelLight on and off, and post-init lights the lamp of an
 * item already in the area.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A lamp socket: the lamp of whatever is put into it lights up, and goes dark when it is taken out.</summary>
public class LevelLightItemDropAreaHandler : Component
{
    public const string NO_AREA_ERROR = "No LevelSingleItemDropArea found!";

    private LevelSingleItemDropArea? _dropArea;

    public void OnItemEndDrop(LevelItem item) => LightOnItem(item);

    public void OnItemPickUp(LevelItem item) => LightOffItem(item);

    public void LightOnItem(LevelItem item) => LampOf(item)?.SetState(true, true);

    public void LightOffItem(LevelItem item) => LampOf(item)?.SetState(false, true);

    public void OnLevelPostInit()
    {
        if (_dropArea.IsAlive() && _dropArea!.GetSingleLevelItem() is { } item)
        {
            LightOnItem(item);
        }
    }

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelSingleItemDropArea>();
        // Without an area nothing is subscribed. OnDestroy still copes, as removing a handler that
        // was never added does nothing.
        if (_dropArea is null)
        {
            Log.Error(NO_AREA_ERROR, this);
            return;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        _dropArea.OnItemEndDropAction += OnItemEndDrop;
        _dropArea.OnItemPickUpAction += OnItemPickUp;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    /// <summary>
    /// Inactive children are searched too, so a lamp whose object is switched off is still found.
    /// Null for a dead item or one without a lamp, which the callers skip.
    /// </summary>
    private static LevelLight? LampOf(LevelItem item) => item.IsAlive() ? item.SceneObject.GetComponentInChildren<LevelLight>(includeInactive: true) : null;
}
