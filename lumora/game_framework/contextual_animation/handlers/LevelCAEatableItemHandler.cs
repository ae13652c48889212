using Engine.Rendering;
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

    /// <summary>A food's own choice of large thumbnail comes first; set but empty, there is none, not the food's picture.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (GetComponent<LevelCAMainThumbOverrideItemHandler>() is { } thumb)
        {
            return thumb.TryGetSprite(out sprite);
        }

        return base.TryOverrideMainThumb(out sprite);
    }

    protected override void OnEnjoy(LevelCharacter character, TrackPlay enjoying)
    {
        if (MyLevelItem is { } item)
        {
            character.InteractionHandler?.Eat(item, playEatAnimation: false);
        }
    }
}
