using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.LightSystem;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A comb for a horse's mane and tail: after combing, the horse nearest the comb gets the new mane or tail the picked
/// picture shows, kept with the horse's look.
/// </summary>
public class LevelCAItemHorseHairCombHandler : LevelCAItemHandlerBase
{
    public const string COMB_TOP = "Comb_Top";
    public const string COMB_MID = "Comb_Mid";

    /// <summary>The horse's mane skins sit under this folder; the rows name them from their category on.</summary>
    public const string HAIR_FOLDER = "Hair/";

    private readonly List<LevelCAConfig> _configs =
    [
        new(COMB_TOP, 1, thumbPathOverride: "Horse_Hair_Comb/Horse_Hair_Comb_01_P132__PV", extraData: "Hair_Front/Hair_Front_18_Color,Hair_Back/Hair_Back_18_Color"),
        new(COMB_TOP, 1, thumbPathOverride: "Horse_Hair_Comb/Horse_Hair_Comb_02_P132__PV", extraData: "Hair_Front/Hair_Front_19_Color,Hair_Back/Hair_Back_19_Color"),
        new(COMB_MID, 1, thumbPathOverride: "Horse_Hair_Comb/Horse_Hair_Comb_03_P132__PV", extraData: "Tail/Tail_18_Color"),
        new(COMB_MID, 1, thumbPathOverride: "Horse_Hair_Comb/Horse_Hair_Comb_04_P132__PV", extraData: "Tail/Tail_19_Color"),
    ];

    private LevelHorse? _refHorse;
    private string _currentExtraData = string.Empty;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mane_Tail_Comb";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        _refHorse = null;
        _currentExtraData = (target.CurrentCAConfig ?? config).extraData ?? string.Empty;
        if (ClosestHorse() is { } horse)
        {
            OnHorseSetHair(horse);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _refHorse = null;
    }

    /// <summary>Two parts put a new mane front and back, one a new tail; anything else changes nothing.</summary>
    public void OnHorseSetHair(LevelHorse horse)
    {
        if (_refHorse is not null && _refHorse != horse)
        {
            return;
        }

        _refHorse = horse;
        var parts = _currentExtraData.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var rig = horse.GetSkeletonAnimation();
        if ((rig?.SceneObject.GetComponent<AvatarSpineSkinsManagerBase>() ?? horse.SceneObject.GetComponentInChildren<AvatarSpineSkinsManagerBase>()) is { } skins)
        {
            if (parts.Length == 2)
            {
                skins.AddSkin((int)HorseCategoryType.Hair_Front, HAIR_FOLDER + parts[0]);
                skins.AddSkin((int)HorseCategoryType.Hair_Back, HAIR_FOLDER + parts[1]);
            }
            else if (parts.Length == 1)
            {
                skins.AddSkin((int)HorseCategoryType.Tail, parts[0]);
            }

            skins.SaveData();
        }

        rig?.GetComponent<LitBase>()?.RefreshAppearance();
        _currentExtraData = string.Empty;
    }

    // Horses are beings of their own here, not avatars, so the comb looks for the nearest one itself.
    private LevelHorse? ClosestHorse() => Objects.FindAll<LevelHorse>()
        .Where(h => EngineObjectExtensions.IsAlive(h) && h.Enabled)
        .OrderBy(h => Vector2.DistanceSquared(h.Position2D, new Vector2(Transform.Position.X, Transform.Position.Y)))
        .FirstOrDefault();
}
