/*
 * Hooks into its holder's idle selection for as long as the crutches are held. Adding the item
 * stores the character, applies the skin through the optional helper and subscribes
 * PlayCrutchesIdle; removal or destruction undoes the subscription through ForgetHolder. The
 * stored character links the two ends, since the idle callback and the cleanup both work from it.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Crutches worn as a skin of their holder, who idles leaning on them whenever it would idle; taken away, the holder's
/// own idle comes back.
/// </summary>
public class LevelCACrutchesItemHandler : LevelCAItemHandlerWithData
{
    public const string CRUTCHES_IDLE_ANIMATION = "Track_Animations/Forced_To_Hold_Crutches";

    public LevelCAWithSkinHelper? _caWithSkinHelper;
    public List<Drawable> _renderersToHide = new();
    public string _skinName = string.Empty;

    private LevelCharacter? _levelCharacter;

    public LevelCharacter? Holder => _levelCharacter;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        _levelCharacter = character;
        if (_caWithSkinHelper is not null)
        {
            _caWithSkinHelper.Init(GetComponent<LevelItem>(), _renderersToHide, true, _skinName);
            _caWithSkinHelper.OnAddedToTarget(target);
        }

        if (character.Animator is { } animator)
        {
            // Subscribed before the idle is requested, so the request can already pick the
            // crutches idle; the holder was stored above because the callback reads it.
            animator.OverridePlayProperIdleAnimationAction += PlayCrutchesIdle;
            animator.PlayProperIdleAnimation();
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is not LevelCharacter)
        {
            return;
        }

        if (_caWithSkinHelper is not null)
        {
            _caWithSkinHelper.OnRemovedFromTarget(target);
            _caWithSkinHelper.RemoveSkinAndShowItem(null, GetComponent<LevelItem>());
            _caWithSkinHelper.OnRemovedFromTarget(target);
        }

        ForgetHolder();
    }

    protected override void OnDestroy()
    {
        ForgetHolder();
        base.OnDestroy();
    }

    private void ForgetHolder()
    {
        // Unsubscribing comes before the idle request, or the crutches idle would be chosen again.
        // A dead character is not touched, and once the field is null a second call, such as
        // destruction after removal, does nothing.
        if (_levelCharacter is { Animator: { } animator } character && character.IsAlive())
        {
            animator.OverridePlayProperIdleAnimationAction -= PlayCrutchesIdle;
            animator.PlayProperIdleAnimation();
        }

        _levelCharacter = null;
    }

    private bool PlayCrutchesIdle()
    {
        // Without a holder or an animator no idle is set, and false reports that.
        if (_levelCharacter?.Animator is not { } animator)
        {
            return false;
        }

        animator.SetAnimation(CRUTCHES_IDLE_ANIMATION, true, 0);
        return true;
    }
}
