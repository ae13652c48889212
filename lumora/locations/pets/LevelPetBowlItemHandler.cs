using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A pet's bowl holds food or water, never both: food put in shuts the water off, water poured in shuts the food place,
/// and each opens again once the bowl is empty of the other. Rebuilt from what the bowl holds at each start.
/// </summary>
public class LevelPetBowlItemHandler : Component
{
    public LevelDropArea? _foodDropArea;

    /// <summary>The bowl's liquid: a carried bowl's own fillable, or the water place of a bowl standing in the room.</summary>
    public Component? _drinkableItemHandler;

    private ILevelFillable? Drink => _drinkableItemHandler.IsAlive() ? _drinkableItemHandler as ILevelFillable : null;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (Drink is { } drink)
        {
            drink.OnEmptyingTweenCompleteAction += OnDrinkEmptied;
            drink.OnFillingTweenStartAction += OnDrinkFilling;
        }

        if (_foodDropArea.IsAlive())
        {
            _foodDropArea!.OnItemBeginDropAction += OnFoodBeginDrop;
            _foodDropArea.OnItemPickUpAction += OnFoodPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (Drink is { } drink)
        {
            drink.OnEmptyingTweenCompleteAction -= OnDrinkEmptied;
            drink.OnFillingTweenStartAction -= OnDrinkFilling;
        }

        if (_foodDropArea.IsAlive())
        {
            _foodDropArea!.OnItemBeginDropAction -= OnFoodBeginDrop;
            _foodDropArea.OnItemPickUpAction -= OnFoodPickUp;
        }
    }

    private void OnLevelPostInit()
    {
        if (_foodDropArea.IsAlive() && _foodDropArea!.GetImmediateChildrenItems().Count > 0)
        {
            SetDrinkEnabled(false);
        }
        else if (Drink?.IsFull() == true)
        {
            SetFoodEnabled(false);
        }
    }

    private void OnDrinkEmptied(ILevelFillable _) => SetFoodEnabled(true);

    private void OnDrinkFilling(ILevelFillable _) => SetFoodEnabled(false);

    private void OnFoodBeginDrop(LevelItem _) => SetDrinkEnabled(false);

    // The last bit of food taken out opens the bowl to water again.
    private void OnFoodPickUp(LevelItem picked)
    {
        if (_foodDropArea.IsAlive() && _foodDropArea!.GetImmediateChildrenItems().TrueForAll(item => item == picked))
        {
            SetDrinkEnabled(true);
        }
    }

    private void SetFoodEnabled(bool isEnabled)
    {
        if (_foodDropArea.IsAlive())
        {
            _foodDropArea!.Enabled = isEnabled;
        }
    }

    private void SetDrinkEnabled(bool isEnabled)
    {
        if (_drinkableItemHandler.IsAlive())
        {
            _drinkableItemHandler!.Enabled = isEnabled;
        }
    }
}
