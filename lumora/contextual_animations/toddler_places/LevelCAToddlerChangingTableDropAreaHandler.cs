using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A changing table a toddler lies on: nothing else is offered meanwhile.</summary>
public class LevelCAToddlerChangingTableDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Laying_Playful", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Changing_Table";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool IsSingleCAInMenu() => true;
}
