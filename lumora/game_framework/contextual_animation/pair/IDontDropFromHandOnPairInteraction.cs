namespace Trov.ContextualAnimation;

/// <summary>Marks an item that stays in its holder's hand when an animal pairs with the holder.</summary>
public interface IDontDropFromHandOnPairInteraction
{
}
