using Engine;
using Engine.Input;
using Trov.Level;

namespace Game.Level;

/// <summary>A tap that empties the given drop areas of their things and the given seats of their people, in order.</summary>
public class LevelReleaseItemsOnClick : Component, IPointerClickReceiver
{
    public LevelDropArea[] _dropArea = [];
    public LevelAvatarRestAreaBase[] _characterDropArea = [];

    public void OnPointerClick(PointerEvent e)
    {
        foreach (var area in _dropArea.Where(a => a.IsAlive()))
        {
            area.ReleaseItems(null);
        }

        foreach (var seat in _characterDropArea.Where(s => s.IsAlive()))
        {
            seat.ReleaseAvatars();
        }
    }
}
