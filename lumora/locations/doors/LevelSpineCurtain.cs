using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A curtain drawn open and shut by its skeleton, as a skeleton door is.</summary>
public class LevelSpineCurtain : LevelSpineDoor
{
}
