/*
 * Supplies the base handler with a fixed list of Human_Statue poses for the character rig and adds
 * no behaviour of its own; Balances_But_Sneeze names the full path of Balances as its alternate
 * idle.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A statue's cane: poses held for as long as they are wanted.</summary>
public class LevelCACaneItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Idle_Leans_On_Cane", 0),
        new("Sitting", 0),
        new("Falling", 0),
        new("Running", 0),
        new("Balances", 0),
        new("Balances_But_Sneeze", 1, alternateIdleAnimation: "CA/Human_Statue/Balances"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Human_Statue";

    public override SpineType GetSpineType() => SpineType.Character;
}
