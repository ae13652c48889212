using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>The person a held makeup item reaches besides its holder: the nearest one standing in front of the holder and facing it.</summary>
public static class LevelCAFacingPartner
{
    /// <summary>A partner this near or nearer is out of reach.</summary>
    public const float REACH = 2.75f;

    /// <summary>
    /// Among all people of the place, inactive ones too: in front of <paramref name="holder"/> and turned the other way,
    /// the nearest, the first of equals. Facing is the sign of the x scale, for people stand at any size.
    /// </summary>
    public static LevelCharacter? FindNearest(LevelCharacter holder, out float distance)
    {
        distance = float.MaxValue;
        LevelCharacter? best = null;
        var at = holder.Transform.Position;
        var holderFlipped = holder.Transform.LocalScale.X < 0f;
        foreach (var candidate in LevelAvatars.ListIncludeInactive.OfType<LevelCharacter>())
        {
            if (ReferenceEquals(candidate, holder) || !candidate.IsAlive())
            {
                continue;
            }

            var position = candidate.Transform.Position;
            var candidateFlipped = candidate.Transform.LocalScale.X < 0f;
            var isFacing = holderFlipped ? position.X >= at.X && !candidateFlipped : position.X <= at.X && candidateFlipped;
            if (!isFacing)
            {
                continue;
            }

            var d = System.Numerics.Vector2.Distance(new(position.X, position.Y), new(at.X, at.Y));
            if (d < distance)
            {
                distance = d;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The partner within reach, or null.</summary>
    public static LevelCharacter? FindInReach(LevelCharacter holder) => FindNearest(holder, out var distance) is { } partner && distance < REACH ? partner : null;
}
