using System.Numerics;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Worn bracelets: shown off, which tells whoever listens which people stood close by, or taken off, when they fall
/// to the floor.
/// </summary>
public class LevelCABraceletsRemovalOnlySpineSkinHandler : LevelCAAccessoryRemovalSpineSkinHandlerBase
{
    public const string DISPLAY_BRACELET_ANIMATION = "Display_Bracelet";
    public const string REMOVE_BRACELET_ANIMATION = "Remove_Bracelets";
    public const float CLOSE_DISTANCE = 10f;

    private readonly List<LevelCAConfig> _configs = [new(DISPLAY_BRACELET_ANIMATION, 1), new(REMOVE_BRACELET_ANIMATION, 1)];

    /// <summary>The people close to a wearer who has just shown off the bracelets, the wearer among them.</summary>
    public static event Action<List<LevelCharacter>>? CharactersCloseWhenDisplayingBraceletAction;

    protected override int ClothingType => (int)CharacterClothingType.Bracelets;

    protected override bool IsRemovedByAnyEvent => true;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Bracelets/Bracelets_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bracelets_Worn";

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name != DISPLAY_BRACELET_ANIMATION)
        {
            return;
        }

        var close = GetCloseCharacters();
        if (close.Count > 0)
        {
            CharactersCloseWhenDisplayingBraceletAction?.Invoke(close);
        }
    }

    /// <summary>The people of the level, in list order, strictly closer than 10 units to the wearer's origin.</summary>
    public List<LevelCharacter> GetCloseCharacters()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        return LevelCharacter.List.Where(c => c.IsAlive() && Vector2.Distance(c.Position2D, origin) < CLOSE_DISTANCE).ToList();
    }
}
