using System.Numerics;
using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>The people watching a show applaud once, then go back to their idle: all strictly closer than 8.5 units to the performer.</summary>
public static class LevelCAAudienceApplause
{
    public const float AUDIENCE_RADIUS = 8.5f;
    public const string APPLAUSE_ANIMATION = "CA/Audience/Applause";

    public static void PlayAround(LevelCharacter performer)
    {
        foreach (var character in LevelCharacter.List.ToList())
        {
            if (character.ID != performer.ID && character.IsAlive() && Vector2.Distance(character.Position2D, performer.Position2D) < AUDIENCE_RADIUS)
            {
                character.Animator?.PlayAnimationAndReturnToProperIdle(APPLAUSE_ANIMATION, 0);
            }
        }
    }
}
