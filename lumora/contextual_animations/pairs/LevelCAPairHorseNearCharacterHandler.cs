namespace Game.Level.ContextualAnimation;

/// <summary>A person and a horse beside it: the dog's animations and answers, under the dog's pictures.</summary>
public sealed class LevelCAPairHorseNearCharacterHandler : LevelCAPairDogNearCharacterHandler
{
}
