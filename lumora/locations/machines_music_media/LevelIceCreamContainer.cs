using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A tub of ice cream in the freezer: a tap drops out a scoop of its flavour, and a drag starting on it carries a new
/// scoop at once. In shared play the other players' tubs make the same scoop.
/// </summary>
public class LevelIceCreamContainer : Component, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver, IMultiplayer_Messageable
{
    public const int MAX_SCOOPS = 20;

    public Sprite? _iceCreamSprite;
    public PDPrefabReference? _icsCreamPrefab;
    public LevelSpawner? _spawner;
    public string _soundName = string.Empty;

    private CShape? _cShape;

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public string Multiplayer_GetKey() => nameof(LevelIceCreamContainer);

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_icsCreamPrefab, out var spawn) ? spawn : null;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !TrySpawnForBeginDragCall(out var scoop))
        {
            return;
        }

        scoop!.PerformBasicDrop(false, true);
        PlaySound();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!TrySpawnForBeginDragCall(out var scoop))
        {
            return;
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            MPUtils.SendMessage(this, null);
        }

        // The finger lets go of the tub and carries the new scoop on.
        _cShape ??= GetComponent<CShape>() ?? GetComponentInChildren<CShape>();
        if (_cShape is not null)
        {
            CShape.LockEventsToTheseShapes.Remove(_cShape);
        }

        scoop!.LockEventSystemToCurrentCShape();
        e.PressedObject = scoop.SceneObject;
        e.DraggedObject = scoop.SceneObject;
        scoop.OnBeginDrag(e);
        PlaySound();
    }

    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>Another player's drag on this tub: the same scoop here, only from a tub that stands in this scene and is idle.</summary>
    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        _cShape ??= GetComponent<CShape>() ?? GetComponentInChildren<CShape>();
        var isIdle = _cShape is null || !CShape.LockEventsToTheseShapes.Contains(_cShape);
        if (!IsActiveAndEnabled || SceneObject.Scene.Name != GameSceneManager.GetActiveSceneName() || !isIdle)
        {
            TrovUtils.LogErrorWithInfo("LevelIceCreamContainer: a tub message for a tub that cannot take it now is ignored.", this);
            return;
        }

        TrySpawnForBeginDragCall(out _);
    }

    public bool TrySpawnForBeginDragCall(out LevelItem? iceCreamLevelItem)
    {
        iceCreamLevelItem = null;
        if (GetPrefabToSpawn() is not { } template || !_spawner.IsAlive())
        {
            return false;
        }

        var at = Transform.Position;
        if (!_spawner!.TryInstantiate(template, new System.Numerics.Vector2(at.X, at.Y), null, MAX_SCOOPS, useFifo: true, out var spawn)
            || spawn!.GetComponent<LevelIceCreamItemHandler>() is not { } scoop || spawn.GetComponent<LevelItem>() is not { } item)
        {
            return false;
        }

        scoop.SetSprite(_iceCreamSprite);
        iceCreamLevelItem = item;
        return true;
    }

    protected override void OnCreate() => Multiplayer_ComponentIndex = MPManager.IsMultiplayerGame ? MPUtils.GetIndexOfNetworkEntityBaseInterface(this) : -1;

    private void PlaySound()
    {
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }
    }
}
