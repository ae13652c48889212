using Engine;
using Engine.Input;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>Sends a piece from a shop's furniture stand back to it, after asking; a piece without a stand just goes.</summary>
public sealed class LevelFurnitureReturnButton : GameUIElement, IPointerClickReceiver
{
    private LevelMakerFurnitureSpawnItemHandler? _levelFurnitureSpawn;

    public static event Action? OnItemClickAction;

    /// <summary>Shows the question and runs the answer's action on yes; the room's pop-ups set it.</summary>
    public static Func<Action, bool>? PresentReturnPopup { get; set; }

    public void ChangeTargetItem(LevelMakerFurnitureSpawnItemHandler? target) => _levelFurnitureSpawn = target;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            Click();
        }
    }

    public void Click()
    {
        if (!_levelFurnitureSpawn.IsAlive())
        {
            return;
        }

        var piece = _levelFurnitureSpawn;
        if (string.IsNullOrEmpty(piece.SpawnerGlobalGUID) || !GlobalPD.TryLoadData(piece.SpawnerGlobalGUID, out _))
        {
            piece.GetComponent<LevelMakerItem>()?.DestroyAndReleaseItems();
            return;
        }

        if (PresentReturnPopup?.Invoke(piece.ReturnItem) != true)
        {
            piece.ReturnItem();
        }

        OnItemClickAction?.Invoke();
    }
}
