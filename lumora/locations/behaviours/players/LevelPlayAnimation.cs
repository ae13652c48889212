using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level;

/// <summary>
/// Plays a list of animations on an avatar one after the other, for the scene's events: a person returns to what it
/// was doing, a toddler or a baby to the animation it played before. A busy or unsuitable avatar is left alone.
/// </summary>
public sealed class LevelPlayAnimation : Component
{
    public List<string> _animations = new();

    public void Play(ILevelAvatar? avatar)
    {
        if (_animations.Count == 0 || avatar is null)
        {
            return;
        }

        switch (avatar)
        {
            case LevelCharacter character:
                PlayOnCharacter(character, 0);
                break;
            case LevelToddler or LevelBaby when avatar is ICATarget target && CanPlay(target, avatar, _animations[0]):
                var previous = avatar.GetSkeletonAnimation()!.Tracks?.Current(0);
                PlayOnSmall(target, 0, previous?.Animation.Name, previous?.Looping ?? false);
                break;
        }
    }

    // Each name is checked before it plays: a missing one ends the chain there.
    private void PlayOnCharacter(LevelCharacter character, int index)
    {
        if (index >= _animations.Count || !character.IsAlive() || !CanPlay(character, character, _animations[index]))
        {
            return;
        }

        var entry = character.Animator?.PlayAnimationAndReturnToPrevious(_animations[index], 0);
        if (entry is not null && !entry.IsDetached && index + 1 < _animations.Count)
        {
            entry.CycleDone += _ => PlayOnCharacter(character, index + 1);
        }
    }

    private void PlayOnSmall(ICATarget target, int index, string? previousName, bool previousLoop)
    {
        if (target is not Component component || !component.IsAlive())
        {
            return;
        }

        if (index >= _animations.Count)
        {
            if (!string.IsNullOrEmpty(previousName))
            {
                target.SetAnimation(previousName, previousLoop, false, 0);
            }

            return;
        }

        var entry = target.SetAnimation(_animations[index], false, false, 0);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += _ => PlayOnSmall(target, index + 1, previousName, previousLoop);
        }
    }

    private static bool CanPlay(ICATarget target, ILevelAvatar avatar, string animationName) =>
        target.LockedCAHandler is null && avatar.GetSkeletonAnimation() is { Data: { } data } && data.HasAnimation(animationName);
}
