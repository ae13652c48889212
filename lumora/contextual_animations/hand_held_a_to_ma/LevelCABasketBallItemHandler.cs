using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level.BasketballSystem;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A basketball drawn as a skin on its holder: dribbled anywhere, and shot only while the level has a hoop to aim at.
/// </summary>
public class LevelCABasketBallItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string DRIBBLING_PREFIX = "Ball_Dribbling_";
    public const string SHOOT_PREFIX = "Shoot_";
    public const int VARIANTS = 3;
    public const string BALL_BONE_NAME = "Ball";

    public string _characterBallSkinName = string.Empty;

    public override List<LevelCAConfig> GetAnimations()
    {
        var configs = new List<LevelCAConfig>();
        for (var i = 1; i <= VARIANTS; i++)
        {
            configs.Add(new LevelCAConfig(DRIBBLING_PREFIX + i, 0));
        }

        if (LevelBSHoop.List.Count > 0)
        {
            for (var i = 1; i <= VARIANTS; i++)
            {
                configs.Add(new LevelCAConfig(SHOOT_PREFIX + i, 1));
            }
        }

        return configs;
    }

    public override string GetFolderName() => "Basketball";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => _characterBallSkinName;

    /// <summary>A ball with no skin of its own is dribbled on the holder's ball bone, still drawn.</summary>
    public override string GetBoneName() => string.IsNullOrEmpty(_characterBallSkinName) ? BALL_BONE_NAME : string.Empty;

    public override void OnSkinAdded()
    {
        if (!string.IsNullOrEmpty(_characterBallSkinName))
        {
            base.OnSkinAdded();
        }
    }
}
