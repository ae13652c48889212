using Engine;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A pool mattress to lie on: chilling in the sun, or sleeping in it; five seconds of sleep in the sun leave a sunburn
/// on the face, unless one is there already.
/// </summary>
public class LevelCAPoolMatressSitAreaHandler : LevelCAParentHandlerBase
{
    public const string FOLDER = "Pool_Matress";
    public const string CHILLING_TANNING = "Chilling_Tanning";
    public const string SLEEPING_TANNING = "Sleeping_Tanning";
    public const float SUNBURN_SECONDS = 5f;
    public const string SUNBURN_PREFIX = "Face_Complexion/";
    public static readonly string[] SUNBURN_SKINS = [SUNBURN_PREFIX + "76", SUNBURN_PREFIX + "77", SUNBURN_PREFIX + "78", SUNBURN_PREFIX + "79"];

    /// <summary>The sunburn given is drawn from these, the last one excluded.</summary>
    public const int FIRST_GIVEN_SUNBURN = 78;
    public const int END_GIVEN_SUNBURN = 80;

    private readonly List<LevelCAConfig> _configs =
    [
        new(CHILLING_TANNING, 0),
        new(SLEEPING_TANNING, 0),
    ];

    private string? _currentAnimation;

    public string? CurrentAnimation => _currentAnimation;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _currentAnimation = config.name;
        if (config.name == SLEEPING_TANNING)
        {
            Utils.SetTimer(this, SUNBURN_SECONDS, () => Sunburn(target));
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _currentAnimation = null;
    }

    // Only a sleeper still asleep in the sun burns, and only once.
    private void Sunburn(ICATarget target)
    {
        if (_currentAnimation != SLEEPING_TANNING || target is not LevelCharacter character || !character.IsAlive() || character.GetSkinsManager() is not { } skins)
        {
            return;
        }

        const int category = (int)CharacterCategoryType.Face_Complexion;
        if (SUNBURN_SKINS.Any(skin => skins.IsSkinActive(category, skin)))
        {
            return;
        }

        var n = TrovUtils.GetRandomNumberInRange(FIRST_GIVEN_SUNBURN, END_GIVEN_SUNBURN);
        skins.AddSkin(category, SUNBURN_PREFIX + n);
        skins.ColorSkin(category, Color.White, Color.White);
        skins.SaveData();
        LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
    }
}
