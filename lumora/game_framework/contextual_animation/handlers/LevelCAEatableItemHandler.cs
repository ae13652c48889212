using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>What any food offers the person holding it; enjoying it eats it up.</summary>
public sealed class LevelCAEatableItemHandler : LevelCAConsumableItemHandlerBase
{
    public const string ENJOY = "Tastes_And_Enjoys";

    public LevelCAEatableItemHandler()
        : base(ENJOY, "Edibles")
    {
    }

    protected override void OnEnjoy(LevelCharacter character, TrackPlay enjoying)
    {
        if (MyLevelItem is { } item)
        {
            character.InteractionHandler?.Eat(item, playEatAnimation: false);
        }
    }
}
