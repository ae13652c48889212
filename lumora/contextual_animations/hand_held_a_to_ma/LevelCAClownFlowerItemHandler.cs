/*
 * Squirts a flower at an eye when the animation raises its particle event. OnAnimationEvent picks
 * the being to aim at from the animation's name, TryGetBonePosition turns its eye bone into a
 * world position, and Aim turns the particle object towards it. The effect and the sound are still
 * asked for when no one is in reach or the bone is missing, only without a new aim. The callback
 * given to the effect sets the particle object's rotation back to zero.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A squirting flower: its spray goes for the right eye of the nearest other being within reach, or of the holder
/// itself in the self animation.
/// </summary>
public class LevelCAClownFlowerItemHandler : LevelCAItemHandlerBase
{
    public const string PLAY_PARTICLES_EVENT = "Play_Particles";
    public const string SELF_ANIMATION = "Squirt_Flower_Self";
    public const string OTHER_ANIMATION = "Squirt_Flower";
    public const string AIM_BONE = "Eye_R";
    public const float REACH = 10f;
    public const float MIN_AIM_LENGTH = 0.00001f;

    public SceneObject? _particleSystem;
    public LevelToggleableParticleSystem? _toggleableParticleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private readonly List<LevelCAConfig> _configs =
    [
        new(OTHER_ANIMATION, 1),
        new(SELF_ANIMATION, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Squirting_Flower";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    /// <summary>The being whose eye the squirt goes for: the last of the nearest within reach, the holder excluded.</summary>
    public static ILevelAvatar? FindNearestOther(LevelCharacter holder)
    {
        ILevelAvatar? choice = null;
        // Starts at the reach and shrinks with each hit, so one test covers both range and
        // nearest. With distances 12, 6, 4 and 4 the first is out of reach and the last 4 wins,
        // because equal distances replace the choice.
        var best = REACH;
        var at = holder.Transform.Position;
        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            if (avatar.ID == holder.ID || avatar.GetLevelItem() is not { } item || !item.IsAlive())
            {
                continue;
            }

            var distance = Vector3.Distance(item.Transform.Position, at);
            if (distance <= best)
            {
                best = distance;
                choice = avatar;
            }
        }

        return choice;
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter holder || !spineEvent.Name.Contains(PLAY_PARTICLES_EVENT, StringComparison.Ordinal))
        {
            return;
        }

        var name = trackEntry.Animation.Name;
        // The self name is tested first because Squirt_Flower_Self also contains Squirt_Flower;
        // the other way round the holder's own squirt would go for a neighbour.
        var aimed = name.Contains(SELF_ANIMATION, StringComparison.Ordinal) ? holder
            : name.Contains(OTHER_ANIMATION, StringComparison.Ordinal) ? FindNearestOther(holder)?.GetLevelItem()
            : null;
        if (aimed is not null && TryGetBonePosition(aimed, out var eye))
        {
            Aim(holder, eye);
        }

        _toggleableParticleSystem?.PlayParticleEffectForDuration(() =>
        {
            if (_particleSystem.IsAlive())
            {
                _particleSystem!.Transform.EulerAnglesWorld = Vector3.Zero;
            }
        });
        PlaySound();
    }

    private static bool TryGetBonePosition(Trov.Level.LevelItem being, out Vector2 position)
    {
        position = default;
        if (being.GetComponent<RigPlayer>() is not { } player || player.Rig?.FindBone(AIM_BONE) is not { } bone)
        {
            return false;
        }

        // Bone coordinates are relative to the player's object, so its LocalToWorld is needed
        // before they can be compared with the flower's position.
        var world = Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), player.Transform.LocalToWorld);
        position = new Vector2(world.X, world.Y);
        return true;
    }

    // The spray leaves along the object's right; a mirrored holder mirrors that right too.
    private void Aim(LevelCharacter holder, Vector2 eye)
    {
        if (!_particleSystem.IsAlive())
        {
            return;
        }

        var d = eye - new Vector2(Transform.Position.X, Transform.Position.Y);
        // A zero-length direction cannot be normalised; it would give NaN angles.
        if (d.Length() <= MIN_AIM_LENGTH)
        {
            return;
        }

        d = Vector2.Normalize(d);
        // For an eye straight above, d is (0, 1): an unmirrored holder gives (0, -1) and -90
        // degrees, a mirrored one (0, 1) and 90.
        var right = holder.Transform.LossyScale.X < 0f ? d : -d;
        _particleSystem!.Transform.EulerAnglesWorld = new Vector3(0f, 0f, MathF.Atan2(right.Y, right.X) * 180f / MathF.PI);
    }

    private void PlaySound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        // Without a living sound player the shared SoundManager plays it.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, false, 1f);
        }
        else
        {
            KelmCore.SoundManager.Instance?.Play(_soundName, 1f, 1f, 0);
        }
    }
}
