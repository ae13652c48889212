using Engine;
using Game.Level;

namespace Trov.Level;

/// <summary>
/// The place of a blanket over its linked beds: it takes the blanket only while a little one lies in one of them,
/// shows it spread out, and lets it fall off once the child is taken out.
/// </summary>
public class LevelBlanketDropArea : LevelSingleItemDropArea
{
    public LevelDropArea[]? _babyAndToddlerDropAreas;

    public override bool CanConsumeItem(LevelItem levelItem)
    {
        if (!base.CanConsumeItem(levelItem) || _babyAndToddlerDropAreas is null)
        {
            return false;
        }

        foreach (var bed in _babyAndToddlerDropAreas)
        {
            if (bed.IsAlive() && bed.Transform.ChildCount > 0)
            {
                return true;
            }
        }

        return false;
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        levelItem.GetComponent<LevelBabyBlanketItemHandler>()?.ChangeToDropAreaSprite();
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        levelItem.GetComponent<LevelBabyBlanketItemHandler>()?.ChangeToNormalSprite();
    }

    /// <summary>A child taken out of a bed takes the blanket off with it.</summary>
    public void RemoveBlanket(LevelItem pickedFromBed)
    {
        var blanket = GetSingleLevelItem();
        ReleaseAllItems();
        if (blanket.IsAlive())
        {
            blanket!.GetComponent<LevelBabyBlanketItemHandler>()?.ChangeToNormalSprite();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var bed in _babyAndToddlerDropAreas ?? [])
        {
            if (bed is not null)
            {
                bed.OnItemPickUpAction += RemoveBlanket;
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var bed in _babyAndToddlerDropAreas ?? [])
        {
            if (bed is not null)
            {
                bed.OnItemPickUpAction -= RemoveBlanket;
            }
        }
    }
}
