using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A till: a thing put on its counter while a cashier stands behind it is scanned, and 0.3 s later its price is on the
/// monitor. A second thing within that time replaces the first.
/// </summary>
public class LevelCashRegister : Component
{
    public const float PRICE_DELAY = 0.3f;

    public LevelCashRegisterMonitor? _monitor;
    public LevelDropArea? _dropArea;
    public LevelDropArea? _characterDropArea;

    public bool TryGetCachier(out LevelCashRegisterCharacterHandler? cashier)
    {
        cashier = null;
        if (!_characterDropArea.IsAlive())
        {
            return false;
        }

        var character = _characterDropArea!.SceneObject.GetComponentsInChildren<LevelCharacter>().FirstOrDefault(c => c.SceneObject.ActiveInHierarchy);
        if (character is null)
        {
            return false;
        }

        cashier = character.SceneObject.GetOrAddComponent<LevelCashRegisterCharacterHandler>();
        return true;
    }

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += OnItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        Tweens.Cancel(SceneObject);
        if (!TryGetCachier(out var cashier))
        {
            return;
        }

        cashier!.PlayScanningAnimation();
        Tweens.Call(SceneObject, PRICE_DELAY, () =>
        {
            if (_monitor.IsAlive() && item.IsAlive())
            {
                _monitor!.AddMoneyFromItem(item);
            }
        });
    }
}
