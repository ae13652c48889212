using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>What any drink offers the person holding it; enjoying it drinks from it, and it stays in the hand.</summary>
public sealed class LevelCADrinkableItemHandler : LevelCAConsumableItemHandlerBase
{
    public const string ENJOY = "Drinks_And_Enjoys";

    public LevelCADrinkableItemHandler()
        : base(ENJOY, "Drinkables")
    {
    }

    protected override void OnEnjoy(LevelCharacter character, TrackPlay enjoying)
    {
        // A drinkable decides whether there is anything to drink; an empty glass is not drunk from.
        if (MyLevelItem?.GetComponent<Trov.Level.LevelDrinkableItemHandler>() is { } drinkable)
        {
            drinkable.OnDrinkAnimation(character, enjoying);
        }
        else if (MyLevelItem is { } item)
        {
            character.InteractionHandler?.Drink(item, enjoying);
        }
    }
}
