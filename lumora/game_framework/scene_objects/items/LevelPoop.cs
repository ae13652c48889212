namespace Trov.SceneObjects;

/// <summary>What a pet leaves behind.</summary>
public sealed class LevelPoop : LevelSimpleEatableItem
{
}
