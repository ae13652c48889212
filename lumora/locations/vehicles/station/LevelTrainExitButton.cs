using Engine;

namespace Game.Level;

/// <summary>Marks the way out of a train; it does nothing itself.</summary>
public class LevelTrainExitButton : Component
{
}
