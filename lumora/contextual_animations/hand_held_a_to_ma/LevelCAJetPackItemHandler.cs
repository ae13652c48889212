using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A jet pack strapped on the back as soon as it is given: the wearer idles hovering, its exhaust starts after a
/// second, and it stays wherever it is let go, in the air or not. A tap on the wearer takes the pack off, and the
/// wearer lands again.
/// </summary>
public class LevelCAJetPackItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Jet_Pack/Jet_Pack_Idle";
    public const string SETUP_ANIMATION = "CA/Jet_Pack/Jet_Pack_Setup";
    public const string SKIN_PREFIX = "Objects/Jet_Pack_0";
    public const string BACK_BONE = "Spine1";
    public const float EXHAUST_DELAY_SECONDS = 1f;

    public int _jetPackNumber = 1;
    public ParticleEmitter[] _particles = [];
    public CShape? _leftWingCShape;
    public CShape? _rightWingCShape;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Jet_Pack_Flying", 1),
    ];

    private LevelCharacter? _wearer;
    private BoneFollow? _backFollower;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Jet_Pack";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override string GetSkinName() => SKIN_PREFIX + _jetPackNumber;

    public override bool ShouldRegisterToEventSystemTargetEvents() => true;

    /// <summary>Wings that can be touched and a running exhaust while worn; neither while the pack lies loose.</summary>
    public void Init()
    {
        var worn = CurrentHolder is not null;
        SetWingsActive(worn);
        if (worn)
        {
            ToggleParticlesEffect(true);
        }
    }

    public void ToggleParticlesEffect(bool on)
    {
        foreach (var particles in _particles)
        {
            if (!particles.IsAlive())
            {
                continue;
            }

            if (on)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }
    }

    /// <summary>The wearer's drop is skipped whole: it stays where the finger let go.</summary>
    public bool OverrideOnDropBehaviorAction(LevelItem item, PointerEvent e) => true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        Init();
        if (LevelManager.IsManagerPostInit())
        {
            if (wearer.Animator?.SetAnimation(SETUP_ANIMATION, false, 0) is { IsDetached: false } setup)
            {
                setup.Blend = 0f;
            }
        }

        wearer.DetachFromParentIfExists(true);
        wearer.Animator?.AddAnimation(LOCKED_ANIMATION, true, 0);
        Tweens.Cancel(SceneObject);
        Tweens.Call(SceneObject, EXHAUST_DELAY_SECONDS, () => ToggleParticlesEffect(true));
        FollowBack(wearer);
        wearer.FreeHand(AvatarHandType.LeftHand);
        wearer.FreeHand(AvatarHandType.RightHand);
        _wearer = wearer;
        wearer.OverrideOnDropBehaviorAction += OverrideOnDropBehaviorAction;
    }

    /// <summary>The pack comes off whole: skin, exhaust, wings and the hover, so the wearer lands again.</summary>
    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        Tweens.Cancel(SceneObject);
        ToggleParticlesEffect(false);
        SetWingsActive(false);
        if (_wearer.IsAlive())
        {
            _wearer!.OverrideOnDropBehaviorAction -= OverrideOnDropBehaviorAction;
        }

        _wearer = null;
        LetGoOfBack();
    }

    public override void OnTargetClick(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetClick(item, pointerData);
        var wearer = _wearer;
        MyLevelItem?.PerformBasicDrop(false, true);

        // Only the pack held the wearer up: taken off in the air, she falls to whatever is below.
        if (wearer.IsAlive() && !wearer!.IsDragging && wearer.CurrentDropArea is null)
        {
            wearer.PerformBasicDrop(false, true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter wearer)
        {
            Tweens.Cancel(wearer.SceneObject);
        }
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        Init();
    }

    public override void OnSkinAdded()
    {
        if (MyLevelItem is { } item)
        {
            item.Enabled = false;
            if (item.MyRenderer is { } renderer)
            {
                renderer.Enabled = false;
            }
        }
    }

    public override void OnSkinRemoved()
    {
        if (MyLevelItem is { } item)
        {
            item.Enabled = true;
            if (item.MyRenderer is { } renderer)
            {
                renderer.Enabled = true;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetWingsActive(false);
    }

    protected override void OnDestroy()
    {
        if (_wearer.IsAlive())
        {
            _wearer!.OverrideOnDropBehaviorAction -= OverrideOnDropBehaviorAction;
        }

        base.OnDestroy();
    }

    private void SetWingsActive(bool active)
    {
        foreach (var wing in new[] { _leftWingCShape, _rightWingCShape })
        {
            if (wing.IsAlive())
            {
                wing!.Enabled = active;
            }
        }
    }

    // Off the hand onto the back, following the bone's place only, so the pack stays upright.
    private void FollowBack(LevelCharacter wearer)
    {
        if (MyLevelItem is not { } item)
        {
            return;
        }

        var hand = item.MyItemOnAvatarType.GetCharacterHandType();
        item.Transform.SetParent(null, keepWorldPose: true);
        if (hand != AvatarHandType.None)
        {
            wearer.FreeHand(hand);
        }

        _backFollower = TrovSpineUtils.FollowBone(item.Transform, wearer.Transform, wearer.GetSkeletonAnimation(), BACK_BONE, false, false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.MyItemOnAvatarType = ItemOnAvatarType.Other;
    }

    // The follower goes without taking the pack with it.
    private void LetGoOfBack()
    {
        if (_backFollower is null)
        {
            return;
        }

        if (MyLevelItem is { } item && _backFollower.IsAlive() && item.Transform.Parent == _backFollower.Transform)
        {
            item.Transform.SetParent(null, keepWorldPose: true);
        }

        if (_backFollower.IsAlive())
        {
            TrovUtils.DestroyGeneric(_backFollower.SceneObject);
        }

        _backFollower = null;
    }
}
