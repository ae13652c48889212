/*
 * Offers three microphone animations and, for the interview, drives a second character as the
 * answerer. When an animation begins, the previous answerer is released first; if the new one is
 * the interview, ReactToInterview scans the character list and starts the reaction on a match. The
 * match is kept in _reactCharacter, the link by which the end of the animation sends that person
 * back to idle.
 */
using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A reporter's microphone in the left hand: talking to the camera, listening to the earpiece, or interviewing the
/// nearest person in front, who turns to the reporter and answers until the interview ends.
/// </summary>
public class LevelCAReporterMicrophoneItemHandler : LevelCAItemHandlerBase
{
    public const string TAKING_INTERVIEW_ANIMATION_NAME = "Taking_Interview";
    public const string INTERVIEW_REACT_ANIMATION_NAME = "CA/Reporter/Talking_To_Reporter";
    public const float INTERVIEW_DISTANCE = 5f;

    private readonly List<LevelCAConfig> _configs = [new("Talking", 0), new("Talking_Earpiece", 0), new(TAKING_INTERVIEW_ANIMATION_NAME, 0)];
    /// <summary>
    /// Null while nobody answers; the person may be destroyed in the meantime, hence the IsAlive
    /// test before use.
    /// </summary>
    private LevelCharacter? _reactCharacter;

    public LevelCharacter? ReactCharacter => _reactCharacter;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Reporter";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Engine.Rendering.Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter reporter)
        {
            return;
        }

        // A new interview sends the last one's answerer back to its idle too, so nobody is left talking to no one.
        StopCharacterReactionIfNeeeded(null);
        if (config.name == TAKING_INTERVIEW_ANIMATION_NAME)
        {
            ReactToInterview(reporter);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        StopCharacterReactionIfNeeeded(null);
    }

    public void StopCharacterReactionIfNeeeded(string? animationName)
    {
        // Passing the interview's name leaves the answerer's animation running, yet the reference
        // is dropped either way. Both calls in this class pass null, so a living answerer goes
        // idle.
        if (animationName != TAKING_INTERVIEW_ANIMATION_NAME && Engine.EngineObjectExtensions.IsAlive(_reactCharacter))
        {
            _reactCharacter!.Animator?.PlayProperIdleAnimation();
        }

        _reactCharacter = null;
    }

    public void ReactToInterview(LevelCharacter interviewer)
    {
        var position = new Vector2(interviewer.Transform.Position.X, interviewer.Transform.Position.Y);
        foreach (var character in LevelCharacter.List)
        {
            var at = new Vector2(character.Transform.Position.X, character.Transform.Position.Y);
            // In front is the lower X unless flipped: from X 2, an unflipped reporter accepts X -1
            // but not 4, and an equal X never counts.
            var isInFront = interviewer.IsFlipped ? at.X > position.X : at.X < position.X;
            if (character.ID == interviewer.ID || Vector2.Distance(at, position) >= INTERVIEW_DISTANCE || !isInFront)
            {
                continue;
            }

            // The first character in list order that passes is taken and the scan stops; with no
            // match the field stays null.
            _reactCharacter = character;
            character.SetFlipped(!interviewer.IsFlipped);
            character.Animator?.SetAnimation(INTERVIEW_REACT_ANIMATION_NAME, true, 0);
            return;
        }
    }
}
