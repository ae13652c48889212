/*
 * Offers serving and tasting animations from the "Ladle" folder, with the ladle in the right hand
 * throughout.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A ladle to serve with and to taste from.</summary>
public class LevelCALadleItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// These strings name animations, so "Poors" has to stay as spelled unless the animation asset
    /// is renamed along with it.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Poors_Food_Evil", 0),
        new("Poors_Food_Gentle", 0),
        new("Taste_Bad", 0),
        new("Taste_Good", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ladle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
