using Engine;
using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The train's cab: a tap sends the train away; a drag that starts on it pulls the driver out of the seat instead of
/// doing nothing, since the cab covers the driver.
/// </summary>
public class LevelTrainDriverCab : Component, IBeginDragReceiver, IDragReceiver, IPointerClickReceiver
{
    public LevelSitArea? _sitArea;
    public LevelTrain? _train;

    public void OnBeginDrag(PointerEvent e) => LevelDriverSitAreaHandler.HandDragToDriver(_sitArea, e);

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            _train?.OnDriverCabClick();
        }
    }
}
