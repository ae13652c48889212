using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A stress ball, squeezed in the right hand as a skin of the holder.</summary>
public class LevelCAStressBallItemHandler : LevelCAItemWithSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Stressball_1", 0),
        new("Stressball_2", 0),
        new("Stressball_3", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Stressball";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public const string SKIN_PREFIX = "Stressballs/";

    /// <summary>Which of the balls' skins this one is, set with the ball.</summary>
    public int _skinIndex;

    public override string GetSkinName() => SKIN_PREFIX + _skinIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

}
