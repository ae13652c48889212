using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>The inside of the blender's jug: it takes food, draws the lid behind food falling in, and blends what lies in it.</summary>
public class LevelBlenderFoodDropArea : LevelFoodOnlyDropArea
{
    public LevelSpineBlender? _blender;

    private int _itemsCounter;

    // A plate or bowl lying in the jug takes nothing.
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        foreach (var area in SceneObject.GetComponentsInChildren<LevelDropArea>(true))
        {
            if (area != this)
            {
                area.Enabled = false;
            }
        }
    }

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        base.OnItemBeginDrop(levelItem);
        _itemsCounter++;
        _blender?.ToggleLidLayer(false);
        foreach (var area in levelItem.SceneObject.GetComponentsInChildren<LevelDropArea>(true))
        {
            area.Enabled = false;
            area.ReleaseItems(null);
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        _itemsCounter--;
        if (_itemsCounter <= 0)
        {
            _blender?.ToggleLidLayer(true);
            _itemsCounter = 0;
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem.GetComponent<LevelItemOrientationHandler>() is not null)
        {
            return;
        }

        foreach (var area in levelItem.SceneObject.GetComponentsInChildren<LevelDropArea>())
        {
            area.Enabled = true;
        }
    }

    /// <summary>The food shrinks away into the drink.</summary>
    public void OnBlenderBlending()
    {
        foreach (var item in GetImmediateChildrenItems())
        {
            item.Enabled = false;
            var food = item;
            Tweens.Scale(item.Transform, 0f, 1f).After(0.25f).OnDone(() => LevelUtils.DestroyLevelItem(food, true));
        }
    }
}
