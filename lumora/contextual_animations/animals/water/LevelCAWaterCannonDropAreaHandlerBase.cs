using System.Collections;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Routines;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The seat of a water cannon: the being there aims the cannon through its animations. A low or medium shot hits the
/// being in the opposite seat a moment later; a high one falls back as rain over the park, and those near it react.
/// </summary>
public abstract class LevelCAWaterCannonDropAreaHandlerBase : LevelCADropAreaHandlerBase
{
    public const string DUCK = "CA/Water_Cannon/Duck";
    public const string HUPPY_ACCIDENT_FACE = "CA/Water_Cannon/Happy_Accident_Face";
    public const string HUPPY_ACCIDENT_CHEST = "CA/Water_Cannon/Happy_Accident_Chest";
    public const string RAISE_HANDS = "CA/Rain_Reaction/Raise_Hands";
    public const string ENJOY_RAIN = "CA/General_Area/Enjoy_Rain";
    public const string AIMING_HIGH = "Aiming_High";
    public const string AIMING_LOW = "Aiming_Low";
    public const string AIMING_MEDIUM = "Aiming_Medium";
    public const string AIMING_SHOOTING_HAPPILY = "Aiming_Shooting_Happily";
    public const string STATIC = "Static";
    public const string FOUNTAIN_SOUND = "Drinking_Fountain_Loop";
    public const string SPLASH_SOUND = "Water_Splash_On_Ground";
    public const float FOUNTAIN_VOLUME = 0.5f;
    public const float RAIN_DELAY = 3f;
    public const float RAIN_REACTION_DELAY = 2f;
    public const float SPLASH_DELAY = 1f;
    public const float HIT_DELAY = 3.5f;

    /// <summary>Everyone this near the rain's point reacts, measured to a fixed height over the park.</summary>
    public const float RAIN_REACH = 15.5f;
    public const float RAIN_HEIGHT = 2.56f;

    /// <summary>Set on the template: the cannon, the opposite seat, the jet and the rain.</summary>
    public RigPlayer? _waterCannon;
    public LevelSingleItemDropArea? _otherWaterCannonDropArea;
    public ParticleEmitter? _waterCannonParticaleSystem;
    public ParticleEmitter? _rainParticaleSystem;

    protected string _currentPlayAnimationName = string.Empty;

    private GameSoundPlayer? _waterCannonSound;
    private ILevelAvatar? _currentAvatar;

    public string CurrentPlayAnimationName => _currentPlayAnimationName;

    public override string GetFolderName() => "Water_Cannon";

    /// <summary>The cannon's own animation for the aim of <paramref name="config"/>.</summary>
    public virtual void GetCurrentPlayAnimationName(LevelCAConfig config) => _currentPlayAnimationName = config.name;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _currentAvatar = target as ILevelAvatar;
        GetCurrentPlayAnimationName(config);
        _waterCannon?.Tracks?.Play(0, _currentPlayAnimationName, true);
        PlayWaterCannon();
        StopRoutines();
        if (_currentPlayAnimationName == AIMING_HIGH)
        {
            StartRoutine(WaitForRain(), nameof(WaitForRain));
        }
        else
        {
            _rainParticaleSystem?.Stop();
            StartRoutine(WaitForReaction(), nameof(WaitForReaction));
        }
    }

    // The shot's wait and its rain end with the aim: a being that stopped aiming, or left, makes no more water.
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        Rest();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _currentAvatar = null;
        Rest();
    }

    public void PlayWaterCannon()
    {
        _waterCannonParticaleSystem?.Play();
        _waterCannonSound?.Play(FOUNTAIN_SOUND, true, FOUNTAIN_VOLUME);
    }

    public void StopWaterCannon()
    {
        _waterCannonParticaleSystem?.Stop();
        _waterCannonSound?.Stop();
    }

    /// <summary>Whether <paramref name="animationName"/> is one of this seat's own aims.</summary>
    public bool IsAnimationInConfig(string? animationName) =>
        !string.IsNullOrEmpty(animationName) && GetAnimations().Any(config => animationName.Contains(config.name, StringComparison.Ordinal));

    protected override void OnCreate()
    {
        base.OnCreate();
        _waterCannonSound = _waterCannonParticaleSystem?.GetComponent<GameSoundPlayer>();
    }

    private void Rest()
    {
        StopRoutines();
        _waterCannon?.Tracks?.Play(0, STATIC, true);
        StopWaterCannon();
        _rainParticaleSystem?.Stop();
    }

    private void StopRoutines()
    {
        StopRoutine(nameof(WaitForReaction));
        StopRoutine(nameof(WaitForRain));
    }

    private IEnumerator WaitForRain()
    {
        yield return new WaitSeconds(RAIN_DELAY);
        _rainParticaleSystem?.Play();
        yield return new WaitSeconds(RAIN_REACTION_DELAY);
        var x = (_rainParticaleSystem?.Transform ?? Transform).Position.X;
        var centre = new Vector2(x, RAIN_HEIGHT);
        foreach (var avatar in LevelAvatars.ListIncludeInactive.ToList())
        {
            if (!avatar.IsAlive() || avatar == _currentAvatar || avatar.GetLevelItem() is not { } item || !item.IsActiveAndEnabled || !item.SceneObject.ActiveInHierarchy
                || Vector2.Distance(item.Position2D, centre) >= RAIN_REACH)
            {
                continue;
            }

            React(item, RAISE_HANDS, ENJOY_RAIN);
        }

        yield return new WaitSeconds(SPLASH_DELAY);
        KelmCore.SoundManager.Instance?.Play(SPLASH_SOUND, 1f, 1f);
    }

    private IEnumerator WaitForReaction()
    {
        yield return new WaitSeconds(HIT_DELAY);
        var reaction = _currentPlayAnimationName switch
        {
            AIMING_LOW => HUPPY_ACCIDENT_CHEST,
            AIMING_MEDIUM or AIMING_SHOOTING_HAPPILY => HUPPY_ACCIDENT_FACE,
            _ => null,
        };
        if (reaction is not null && _otherWaterCannonDropArea?.GetSingleLevelItem() is { } other
            && !(other is LevelCharacter character && character.GetCurrentAnimationName() == DUCK))
        {
            React(other, reaction, reaction);
        }
    }

    // A person plays the reaction and goes back to what it did; a toddler the same, with its loop kept. Others do not react.
    private void React(LevelItem being, string characterReaction, string toddlerReaction)
    {
        if (being is LevelCharacter character)
        {
            var previous = character.GetCurrentAnimationName();
            if (character.Animator?.PlayAnimationAndReturnToPrevious(characterReaction, 0) is { IsDetached: false } entry)
            {
                entry.CycleDone += _ => RestartCheck(character, previous);
            }

            return;
        }

        if (being is LevelToddler toddler)
        {
            var current = toddler.GetSkeletonAnimation()?.Tracks?.Current(0);
            var previous = current?.Animation.Name;
            var loop = current?.Looping ?? false;
            if (toddler.SetAnimation(toddlerReaction, false, 0) is { IsDetached: false } entry)
            {
                entry.CycleDone += _ =>
                {
                    if (!string.IsNullOrEmpty(previous))
                    {
                        toddler.SetAnimation(previous, loop, 0);
                    }

                    RestartCheck(toddler, previous);
                };
            }
        }
    }

    // A being that was aiming its own cannon when the water reached it aims it again; only while this seat is in use.
    private void RestartCheck(LevelItem being, string? previous)
    {
        if (_currentAvatar is null || being is not ICATarget target)
        {
            return;
        }

        foreach (var seat in target.CAHandlers.OfType<LevelCAWaterCannonDropAreaHandlerBase>())
        {
            if (seat.IsAnimationInConfig(previous))
            {
                seat.PlayWaterCannon();
                seat._waterCannon?.Tracks?.Play(0, previous![(previous!.LastIndexOf('/') + 1)..], true);
            }
        }
    }
}
