/*
 * Makes a cup edible by adding a LevelEatableItemHandler to it when an item that has one is
 * dropped in, and destroying that handler when the contents go. OnCreate ties the drop area's drop
 * and pick-up actions to this, and the post-init action settles the state once from whatever
 * already lies in the cup.
 */
using Engine;
using Trov.Level;

namespace Game.Level;

/// <summary>A cup that can be eaten from while something edible is in it.</summary>
public class LevelIceCreamCupItemHandler : Component
{
    public LevelDropArea? _dropArea;

    public bool IsEatable => GetComponent<LevelEatableItemHandler>() is not null;

    public void OnItemEndDrop(LevelItem item)
    {
        // The cup's own handler is checked first, so a second edible item does not add a second
        // handler.
        if (GetComponent<LevelEatableItemHandler>() is null && item.GetComponent<LevelEatableItemHandler>() is not null)
        {
            SceneObject.AddComponent<LevelEatableItemHandler>();
        }
    }

    public void OnItemPickUp(LevelItem item)
    {
        // Two or more handlers still found under the drop area keep the cup edible; one or none
        // removes it.
        if (_dropArea.IsAlive() && _dropArea!.SceneObject.GetComponentsInChildren<LevelEatableItemHandler>().Count <= 1)
        {
            RemoveEatable();
        }
    }

    public void CheckIfIsEatableOnSceneStart()
    {
        if (_dropArea.IsAlive() && _dropArea!.GetFirstChildItem() is { } item)
        {
            OnItemEndDrop(item);
        }
        else
        {
            RemoveEatable();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += CheckIfIsEatableOnSceneStart;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= CheckIfIsEatableOnSceneStart;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void RemoveEatable()
    {
        if (GetComponent<LevelEatableItemHandler>() is { } eatable)
        {
            Objects.Destroy(eatable);
        }
    }
}
