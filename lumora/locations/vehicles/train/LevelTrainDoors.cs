using Engine.Input;
using Trov;

namespace Game.Level;

/// <summary>The train's sliding doors: a tap opens or closes them while the train stands.</summary>
public class LevelTrainDoors : StationaryInteractableItem, IPointerClickReceiver
{
    public LevelTrain? _train;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            _train?.OnDoorsClick();
        }
    }
}
