using Trov;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn winter-gift dress: a cookie, one of five, appears in the hand.</summary>
public class LevelCAChristmasMsClausClothingSpineSkinHandler : LevelCAChristmasGiftClothingSpineSkinHandlerBase
{
    public const string COOKIE_TEMPLATE_PREFIX = "Food_P9_Xmas_Cookie_0";
    public const int COOKIES = 5;

    private readonly List<LevelCAConfig> _configs = [new("Spawns_Cookie", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Christmas_Ms_Claus";

    /// <summary>Drawn from the shared generator, so every device hands out the same cookie.</summary>
    protected override string NextPresentTemplate() => COOKIE_TEMPLATE_PREFIX + TrovUtils.GetRandomNumberInRange(1, COOKIES + 1);
}
