using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A play fountain or puddle to splash in: every beat of the splashing makes a small splash at the feet and a water sound.</summary>
public class LevelCAPlayFountainDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string WATER_SOUND = "Water_Puddle_Loop";
    public const string SPLASH_TEMPLATE = "Rain_Particle_System_SmallImpactSplash";
    public const string THUMB_FOLDER = "ContextualAnimationMenu/Character/Water_Puddle/";
    public const float SPLASH_SECONDS = 0.5f;

    public WaterFountainType _waterFountainType;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Small_Splashes", 0),
        new("Strong_Splash", 0),
    ];

    /// <summary>Saved with the place: keep the numbers.</summary>
    public enum WaterFountainType
    {
        Fountain = 0,
        Puddle = 1,
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Water_Puddle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    public override bool TryOverrideMainThumb(out Sprite? sprite) =>
        LevelCAThumbs.TryLoad(THUMB_FOLDER + (_waterFountainType == WaterFountainType.Puddle ? "Water_Puddle" : "Fountain") + "_Thumb", out sprite);

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        SoundManager.Instance?.Play(WATER_SOUND, 0.5f, 1f, 0, false);
        if (target is not LevelCharacter character)
        {
            return;
        }

        var at = character.Transform.Position;
        if (LevelCAGroundTraces.GetPrefab(SPLASH_TEMPLATE, at.X, at.Y, null) is not { } splash)
        {
            return;
        }

        LevelCAGroundTraces.Face(splash, character.IsFlipped);
        splash.Transform.SetParent(character.GetLevelItem().Transform, keepWorldPose: true);
        Tweens.Call(splash.SceneObject, SPLASH_SECONDS, () => TrovUtils.DestroyGeneric(splash.SceneObject));
    }
}
