using System.Numerics;
using Newtonsoft.Json;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// How nearby avatars react to animations: one entry per animation that causes a reaction, found by the animation's
/// full name. Read from "Level/AnimationsReactions/" + species folder.
/// </summary>
public sealed class LevelCAReactionsData : ILevelCADataAsset
{
    public const string REACTIONS_PATH = "Level/AnimationsReactions/";

    public List<ReactionAnimationData> reactions = new();

    public enum ReactionTimingType
    {
        None = 0,
        Begin = 1,
        End = 2,
        Event = 3,
    }

    public enum ActionType
    {
        None = 0,
        ClosestAvatar = 1,
        RandomAvatarInRadius = 2,
        AvatarsInRadius = 3,
        AllAvatars = 4,
        OnThisDropArea = 5,
        OnAnotherDropArea = 6,
    }

    public string Name { get; set; } = string.Empty;

    [JsonIgnore]
    public string ResourcePath { get; set; } = string.Empty;

    /// <summary>The first entry for the animation's full name, or none.</summary>
    public ReactionAnimationData? Find(string animationName) =>
        reactions.Find(reaction => string.Equals(reaction.animationName, animationName, StringComparison.Ordinal));

    public bool TryValidate(out string problem)
    {
        reactions ??= new();
        if (reactions.Exists(reaction => reaction is null || string.IsNullOrEmpty(reaction.animationName) || !Enum.IsDefined(reaction.reactionTimingType) || !Enum.IsDefined(reaction.actionType)))
        {
            problem = "every reaction needs an animation name, a known timing and a known action";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    /// <summary>One animation that makes other avatars react.</summary>
    public sealed class ReactionAnimationData
    {
        public string animationName = string.Empty;
        public string reactionAnimationName = string.Empty;
        public ReactionTimingType reactionTimingType;
        public bool isMoveToPosition;
        public Vector2 reactedAvatarLocalPosition;
        public bool isLoop;
        public bool faceToFaceAvatar = true;
        public SpineType spineType;
        public ActionType actionType;
        public bool shouldStayOnParent;
    }
}
