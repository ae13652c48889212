using Trov.Level;

namespace Game.Level;

/// <summary>The broken vase that its loose pieces look for.</summary>
public class LevelBrokenAntiqueVase : LevelSimpleConsumerItemBase
{
}
