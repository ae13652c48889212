/*
 * Offers a dog in the snow two animations and starts a digging sound together with the digging
 * one.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog in the snow digs in it or tastes it and gets a brain freeze.</summary>
public sealed class LevelCADogInSnowDropAreaHandler : LevelCADogPlaceHandlerBase
{
    public const string DIG_ANIMATION_NAME = "Dig_Ground_Fast";

    /// <summary>
    /// The dig comes from the Dig folder instead of the Snow folder that GetFolderName gives.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new(DIG_ANIMATION_NAME, 1, folderNameOverride: "Dig"),
        new("Eating_Snow_Brain_Freeze", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Snow";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // The list and this test share one constant, so the sound stays tied to the dig; the brain
        // freeze starts no sound here.
        if (target is LevelDog && config.name == DIG_ANIMATION_NAME)
        {
            KelmCore.SoundManager.Instance?.Play("Dog_Digging_In_Snow", 1f, 1f);
        }
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(PetPlaceAnimations.SNOW_THUMB, out sprite);
}
