using Trov.Level;

namespace Trov.Level.BasketballSystem;

/// <summary>The arcade basketball game's throwing spot: a person standing in it plays the arcade, not a free ball.</summary>
public class LevelArcadeBasketballDropArea : LevelDropArea
{
}
