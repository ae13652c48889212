/*
 * Offers two squeezing animations from the "Tooth_Paste" folder and names the right hand for
 * whichever is played; attaching and playing are left to the base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A tube of toothpaste squeezed onto a brush, full or already empty.</summary>
public class LevelCAToothpasteItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Putting_Paste", 1),
        new("Putting_Paste_Empty", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    /// <summary>
    /// The same folder serves the full and the empty tube.
    /// </summary>
    public override string GetFolderName() => "Tooth_Paste";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
