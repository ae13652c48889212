/*
 * Links two mats so that a dance on this one is answered by the person on the other. The partner
 * in _otherCharacter comes from the other mat's drop and pick-up events, and from a direct look at
 * that mat once the level is ready or someone is put here. While it is null, IsRelevantForTarget
 * returns false; when a dance ends, OnAnimationEnd picks the partner's reply.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A hip-hop mat whose dances come from its data; the partner on the other mat answers each with one of them.</summary>
public class LevelCAHipHopDanceMatDropAreaHandler : LevelCADropAreaHandlerWithData
{
    public const string PARTNER_IDLE = "CA/Dancing_Hiphop_Interactions/Hiphop_Idle";

    public LevelDropArea? _otherDropArea;
    public LevelDropArea? _dropArea;

    private LevelCharacter? _otherCharacter;
    /// <summary>
    /// Mat whose events are hooked at present, kept apart from _otherDropArea so that the old mat
    /// can still be unhooked after the reference changes.
    /// </summary>
    private LevelDropArea? _subscribedTo;

    public LevelCharacter? OtherCharacter => _otherCharacter;

    public void OnItemEndDropAction(LevelItem item)
    {
        if (item is LevelCharacter character)
        {
            _otherCharacter = character;
        }
    }

    public void OnItemPickUpAction(LevelItem item)
    {
        if (item == _otherCharacter)
        {
            _otherCharacter = null;
        }
    }

    /// <summary>
    /// Finds a partner whom no drop event announced. An empty mat leaves _otherCharacter unchanged,
    /// since clearing it is the pick-up handler's work.
    /// </summary>
    public void CheckOtherCharacter()
    {
        if (_otherDropArea?.GetFirstChildItem() is LevelCharacter character)
        {
            _otherCharacter = character;
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        CheckOtherCharacter();
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        CheckOtherCharacter();
    }

    public override bool IsRelevantForTarget(ICATarget target) => base.IsRelevantForTarget(target) && _otherCharacter is not null;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        var animations = GetAnimations();
        // The partner may have been picked up during the dance, and an empty list has no entry to
        // index.
        if (_otherCharacter is null || animations.Count == 0 || _otherCharacter.Animator is not { } animator)
        {
            return;
        }

        var answer = animations[TrovUtils.GetRandomNumberInRange(0, animations.Count)];
        animator.SetAnimation("CA/" + GetFolderName() + "/" + answer.name, false, 0);
        animator.AddAnimation(PARTNER_IDLE, true, 0);
    }

    /// <summary>Listens to the partner's mat; the reference is the designer's, so this runs again once it is set.</summary>
    public void Subscribe()
    {
        if (_subscribedTo == _otherDropArea)
        {
            return;
        }

        // Going from mat A to mat B unhooks A first, or A's drops would still set the partner; the
        // check above keeps the same mat from being hooked twice.
        Unsubscribe();
        if (_otherDropArea is not null)
        {
            _otherDropArea.OnItemEndDropAction += OnItemEndDropAction;
            _otherDropArea.OnItemPickUpAction += OnItemPickUpAction;
            _subscribedTo = _otherDropArea;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe();
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnItemEndDropAction -= OnItemEndDropAction;
            _subscribedTo.OnItemPickUpAction -= OnItemPickUpAction;
            _subscribedTo = null;
        }
    }
}
