/*
 * Counts waterings in _curWateringIndex: the first two swap the sprout sprite, and the third
 * clears it and asks the spawner for a flower. The flower's drag event links back to the pot:
 * while _hasFlower is set waterings are ignored, and dragging the flower away opens the pot for a
 * new round.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A pot that sprouts with each watering of milk and grows a chocolate flower at the third.</summary>
public class LevelChocolateFlowerPot : LevelConsumerAreaBase
{
    public const int MAX_FLOWERS = 6;

    public SpriteView? _renderer;
    public LevelSpawner? _spawner;
    public Sprite? _earlySprouts;
    public Sprite? _advancedSprouts;
    public PDPrefabReference? _chocolateFlower;

    private int _curWateringIndex;
    private bool _hasFlower;

    public bool HasFlower => _hasFlower;

    public void WaterPlanet()
    {
        if (_hasFlower)
        {
            return;
        }

        // Capped at 3, so if the spawn below fails the index stays there and the next watering
        // goes straight to another attempt.
        _curWateringIndex = Math.Min(_curWateringIndex + 1, 3);
        if (_curWateringIndex < 3)
        {
            SetSprite(_curWateringIndex == 1 ? _earlySprouts : _advancedSprouts);
            return;
        }

        SetSprite(null);
        var at = Transform.Position;
        if (_spawner.IsAlive() && _spawner!.TryInstantiate(GetPrefabToSpawn(), new Vector2(at.X, at.Y), null, MAX_FLOWERS, useFifo: true, out var spawn)
            && spawn!.GetComponent<LevelItem>() is { } flower)
        {
            flower.OnBeginDragAction += OnFlowerDrag;
            _hasFlower = true;
            _curWateringIndex = 0;
        }
    }

    public void OnFlowerDrag(DragDropItemBase item, PointerEvent eventData)
    {
        _hasFlower = false;
        // Each flower reports only its first drag; a later drag of it must not clear the flag for
        // a newer flower in the pot.
        item.OnBeginDragAction -= OnFlowerDrag;
    }

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_chocolateFlower, out var spawn) ? spawn : null;

    private void SetSprite(Sprite? sprite)
    {
        if (_renderer.IsAlive())
        {
            _renderer!.Sprite = sprite;
        }
    }
}
