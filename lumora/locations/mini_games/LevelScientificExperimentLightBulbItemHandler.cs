/*
 * Controls the bulb's light view: the experiment calls TurnOn with the food's colour and TurnOff
 * when the food is taken, and a drag starting on the bulb's own item also calls TurnOff.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A light bulb of the experiment: it glows in a colour when switched on and goes out whenever it is picked up.</summary>
public class LevelScientificExperimentLightBulbItemHandler : Component
{
    public LevelItem? _levelItem;
    public SpriteView? _light;

    /// <summary>
    /// Read from the light object's own active flag, so no separate state can drift from it; false
    /// without a light.
    /// </summary>
    public bool IsOn => _light is { SceneObject.ActiveSelf: true };

    public void TurnOn(Color color)
    {
        if (_light is null)
        {
            return;
        }

        _light.Color = color;
        _light.SceneObject.SetActive(true);
    }

    public void TurnOff()
    {
        if (_light is null)
        {
            return;
        }

        _light.SceneObject.SetActive(false);
        _light.Color = Color.White;
    }

    protected override void OnCreate()
    {
        // An item already assigned is kept; otherwise the one on this object is used.
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnBeginDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction -= OnBeginDrag;
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e) => TurnOff();
}
