/*
 * Gives the base handler a fixed pair of leaning animations for characters, and the
 * Pet_Adoption_Box folder name that goes with them; the list is built once per handler and handed
 * out as is.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the pets' pen leans towards them.</summary>
public class LevelCAPetEnclosureDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Lean_Towards_Pets", 0),
        new("Lean_Towards_Pets_Points", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pet_Adoption_Box";

    public override SpineType GetSpineType() => SpineType.Character;
}
