using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A patch of grass: a pet lying on it sniffs about or rolls on its back.</summary>
public abstract class LevelCAPetGrassAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Sniffing_Front", 1, folderNameOverride: "General"),
        new("Rub_On_Back", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Grass";
}
