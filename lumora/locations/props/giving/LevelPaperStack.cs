using System.Numerics;
using Engine;
using Engine.Input;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A stack of paper that gives a sheet for each tap, and one the finger carries away when a drag starts on it; at most
/// ten sheets lie about, the oldest going when an eleventh is taken.
/// </summary>
public class LevelPaperStack : InteractableItem, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string SHEET_SOUND = "Paper_Sheet";
    public const int MAX_SHEETS = 10;

    public GameSoundPlayer? _soundPlayer;
    public PDPrefabReference? _paperPrefab;
    public LevelSpawner? _spawner;

    private LevelPaperItemHandler? _currentDraggedPapaer;

    public LevelPaperItemHandler? CurrentDraggedPaper => _currentDraggedPapaer;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !TryMakeSheet(out var sheet))
        {
            return;
        }

        // A tapped sheet settles on what the stack stands on, a thing of its own to pick up.
        sheet!.GetComponent<LevelItem>()?.PerformBasicDrop(false, true);
        _soundPlayer?.Play(SHEET_SOUND, loop: false, volume: 1f);
    }

    // The finger goes on with the new sheet, as with any spawner a drag starts on.
    public void OnBeginDrag(PointerEvent e)
    {
        if (!TryMakeSheet(out var sheet))
        {
            return;
        }

        _currentDraggedPapaer = sheet;
        _soundPlayer?.Play(SHEET_SOUND, loop: false, volume: 1f);
        if (sheet!.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        UnlockEventSystemFromCurrentCShape();
        item.LockEventSystemToCurrentCShape();
        e.PressedObject = item.SceneObject;
        e.DraggedObject = item.SceneObject;
        item.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e) => _currentDraggedPapaer = null;

    private bool TryMakeSheet(out LevelPaperItemHandler? sheet)
    {
        sheet = null;
        var at = Transform.Position;
        var template = _paperPrefab?.GetPDPrefab();
        if (!_spawner.IsAlive() || !_spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), null, MAX_SHEETS, useFifo: true, out var spawn) || spawn is null)
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)}: Spawn failed!", SceneObject);
            return false;
        }

        sheet = spawn.GetComponent<LevelPaperItemHandler>();
        if (sheet is null)
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)}: No paper component!", SceneObject);
            return false;
        }

        LevelUtils.CallSpawnDuringGameplay(spawn.SceneObject);
        return true;
    }
}
