using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hole of a cat tunnel: a cat in it washes, dozes, or checks the place and goes in, which the tunnel hears at the
/// begin and the end of the going in. While two holes hold cats the angry going in starts a fight.
/// </summary>
public abstract class LevelCACatTunnelHoleAreaHandlerBase : LevelCADropAreaHandlerBase
{
    public const string CHECK_PLACE_LEAVE = "Check_Place_Leave";
    public const string ANGRY_SUFFIX = "Angry";
    public const string FIGHT_THUMB = "ContextualAnimationMenu/Cat/Tunnel_Laying/Cat_Fight";
    public const string DOZE_THUMB = "ContextualAnimationMenu/Cat/General/Falling_Asleep";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Cat/Tunnel_Sitting/Tunnel_Thumb";

    private LevelDropArea? _dropArea;

    public event Action<LevelCat, bool>? OnBeginEnterTunnelHole;

    public event Action<LevelCat?, LevelDropArea?, bool>? OnEndEnterTunnelHole;

    /// <summary>Written by the tunnel: whether more than one hole holds a cat.</summary>
    public bool CanDoCatFight { get; set; }

    public LevelDropArea? DropArea => _dropArea;

    public abstract List<LevelCAConfig> GetConfigs();

    public abstract List<LevelCAConfig> GetConfigsWithCatFight();

    public override List<LevelCAConfig> GetAnimations() => CanDoCatFight ? GetConfigsWithCatFight() : GetConfigs();

    public override SpineType GetSpineType() => SpineType.Cat;

    public override bool IsValidForTarget(ICATarget target) => target is LevelCat;

    public override bool IsSingleCAInMenu() => true;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCat cat)
        {
            return;
        }

        if (config.name.StartsWith(CHECK_PLACE_LEAVE, StringComparison.Ordinal))
        {
            OnBeginEnterTunnelHole?.Invoke(cat, config.name.EndsWith(ANGRY_SUFFIX, StringComparison.Ordinal));
        }
        else if (config.trackIndex > 0 && GetLockedAnimationName() is { } locked)
        {
            // It keeps lying in the hole while it dozes over it.
            cat.SetAnimation(locked, true, 0);
            cat.SetAnimation(config.folderNameOverride + "/" + config.name, config.repetitions == 0, config.trackIndex);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name.StartsWith(CHECK_PLACE_LEAVE, StringComparison.Ordinal))
        {
            OnEndEnterTunnelHole?.Invoke(target as LevelCat, _dropArea, config.name.EndsWith(ANGRY_SUFFIX, StringComparison.Ordinal));
        }
    }

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite) => configIndex switch
    {
        3 => LoadThumb(FIGHT_THUMB, out sprite),
        1 => LoadThumb(DOZE_THUMB, out sprite),
        _ => base.TryOverrideConfigThumb(configIndex, out sprite),
    };

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LoadThumb(MAIN_THUMB, out sprite);

    protected override void OnCreate()
    {
        base.OnCreate();
        _dropArea = GetComponent<LevelDropArea>();
    }

    // The hole's own pictures stand in only when the game ships them.
    private static bool LoadThumb(string path, out Sprite? sprite) => LevelCAThumbs.TryLoad(path, out sprite);
}
