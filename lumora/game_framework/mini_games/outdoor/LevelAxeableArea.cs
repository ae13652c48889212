namespace Trov.Level;

/// <summary>Marks what the axe may chop: a stump, a log pile.</summary>
public sealed class LevelAxeableArea : LevelConsumerAreaBase
{
}
