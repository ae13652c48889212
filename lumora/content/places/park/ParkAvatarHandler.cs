using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.Park;

/// <summary>The park person's own animation: a sigh first, then it looks at something and likes it.</summary>
public sealed class ParkAvatarHandler : LevelCAHandlerBase
{
    public const string FOLDER = "General";
    public const string PRE_ANIMATION = "CA/General_Area/Sigh";

    private readonly List<LevelCAConfig> _animations = [new LevelCAConfig("Looks_At_And_Likes", 1, preAnimation: PRE_ANIMATION)];

    public override List<LevelCAConfig> GetAnimations() => _animations;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;
}
