namespace Trov;

/// <summary>One row of the level-to-world table: the world a location belongs to.</summary>
public sealed record LevelTypeToWorldTypeEntry(LevelType levelType, LevelWorldType world);
