using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A play fountain or a puddle a toddler plays in: each event of its animations splashes, with the water's sound and
/// a small splash at the toddler's feet that is gone half a second later.
/// </summary>
public class LevelCAPlayFountainToddlerDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string FOLDER = "Water_Puddle";
    public const string SOUND = "Water_Puddle_Loop";
    public const float SOUND_VOLUME = 0.5f;
    public const string SPLASH_TEMPLATE = "Rain_Particle_System_SmallImpactSplash";
    public const float SPLASH_SECONDS = 0.5f;
    public const string THUMBS_PATH = "ContextualAnimationMenu/Character/Water_Puddle/";

    /// <summary>Set with the place.</summary>
    public LevelCAPlayFountainDropAreaHandler.WaterFountainType _waterFountainType;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Jump_In_Puddle", 0),
        new("Small_Splashes", 0),
        new("Tap_In_Puddle", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelToddler;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        var path = THUMBS_PATH + (_waterFountainType == LevelCAPlayFountainDropAreaHandler.WaterFountainType.Puddle ? "Water_Puddle" : "Fountain") + "_Thumb";
        sprite = Engine.Resources.Resources.Exists(path) ? KelmCore.Utils.LoadFromResources<Sprite>(path) : null;
        return sprite is not null;
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        KelmCore.SoundManager.Instance?.Play(SOUND, SOUND_VOLUME, 1f, 0);
        SpawnSplash(target);
    }

    /// <summary>A splash at the toddler, turned its way and following it, for half a second; none without its template.</summary>
    public PDPrefab? SpawnSplash(ICATarget target)
    {
        if (target is not LevelToddler toddler)
        {
            return null;
        }

        var guid = PrefabGuidPaths.GetPrefabGuidFromName(SPLASH_TEMPLATE, true);
        if (string.IsNullOrEmpty(guid) || PDUtils.Spawn(guid, toddler.Position2D, null, SceneObject.Scene, true) is not { } splash)
        {
            Log.Error("No PDPrefab found!", this);
            return null;
        }

        splash.Transform.LocalScale = new Vector3(toddler.IsFlipped ? -1f : 1f, 1f, 1f);
        splash.Transform.SetParent(toddler.Transform, keepWorldPose: true);
        Objects.Destroy(splash.SceneObject, SPLASH_SECONDS);
        return splash;
    }
}
