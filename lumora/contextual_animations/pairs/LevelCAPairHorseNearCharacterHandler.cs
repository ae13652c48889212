using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A person and a horse beside it: the dog's animations and answers, under the dog's pictures. Grooms and riders come
/// to a horse with a comb or reins in hand, so pairing keeps what the person holds; and the horse is only led to the
/// person's feet from the ground: never while she rides it, nor onto a table or bench a horse may not stand on.
/// </summary>
public sealed class LevelCAPairHorseNearCharacterHandler : LevelCAPairDogNearCharacterHandler
{
    protected override bool LetsGoOfHeldItems => false;

    public override bool IsRelevantForTarget(ICATarget target) =>
        base.IsRelevantForTarget(target)
        && PairLevelItem is LevelHorse horse
        && target is LevelCharacter person
        && !person.Transform.IsChildOf(horse.Transform)
        && (person.CurrentDropArea is not { } area || horse.CanBeDroppedOn(area));
}
