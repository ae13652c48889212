/*
 * Supplies three character animations for the ballet barre, a stretch, a frappe and a jump into
 * splits, under the Ballet_Barre folder name, with no reaction to their start or end.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the ballet barre stretches and practises.</summary>
public class LevelCABarreDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Barre_Stretch", 0),
        new("Frappe", 0),
        new("Practice_Jump_Splits_On_Barre", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ballet_Barre";

    public override SpineType GetSpineType() => SpineType.Character;
}
