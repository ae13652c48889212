using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A rule put beside an item that may refuse where it is dropped or whether a person takes it in a hand.</summary>
public abstract class LevelItemDropConditionBase : Component
{
    private LevelItem? _levelItem;

    protected LevelItem? Item => _levelItem;

    public virtual void CanPutInCharacterHand(LevelCharacter character, ref bool canDrop)
    {
    }

    public virtual void CanBeDroppedOn(LevelDropArea dropArea, ref bool canDrop)
    {
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _levelItem.CanBeDroppedOnAction += CanBeDroppedOn;
        _levelItem.CanPutInCharacterHandAction += CanPutInCharacterHand;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.CanBeDroppedOnAction -= CanBeDroppedOn;
            _levelItem.CanPutInCharacterHandAction -= CanPutInCharacterHand;
        }
    }
}
