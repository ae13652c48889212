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
}
