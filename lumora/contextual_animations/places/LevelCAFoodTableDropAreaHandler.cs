/*
 * Supplies six waiting, smelling and eating entries from the handler's own folder, "Food_Table".
 * No entry overrides that folder, and target checks and animation callbacks are left as the base
 * handler has them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the food table waits, smells and eats.</summary>
public class LevelCAFoodTableDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Loving_The_Food", 0),
        new("Smelling_The_Food", 0),
        new("Stuffed", 0),
        new("Stuffing_Face_With_Food", 0),
        new("Waiting_For_Food_Impatiently", 0),
        new("Waiting_For_Food_Patiently", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Food_Table";

    public override SpineType GetSpineType() => SpineType.Character;
}
