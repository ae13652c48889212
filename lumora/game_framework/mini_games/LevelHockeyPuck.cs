namespace Trov.Level;

/// <summary>The puck on the air-hockey table, as a striker finds it: what it touches it strikes; nothing is dropped into it.</summary>
public sealed class LevelHockeyPuck : LevelSimpleItemHandlerConsumerBase
{
}
