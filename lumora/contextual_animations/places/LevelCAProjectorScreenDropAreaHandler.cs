using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A presenter's spot before a projector screen: the talks are offered only while the screen is down and the projector on.</summary>
public class LevelCAProjectorScreenDropAreaHandler : LevelCADropAreaHandlerBase
{
    public LevelDoor? _screen;
    public LevelToggleableSprite? _projector;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Point_Up_Talking", 0, folderNameOverride: "Cashier"),
        new("Talking_Looking_Left", 0, folderNameOverride: "Altar_Back"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Projector";

    public override SpineType GetSpineType() => SpineType.Character;

    public bool IsScreenOpen() => _screen is null || _screen.IsOpen;

    public bool IsProjectorOn() => _projector is null || _projector.CurrentIndex != 0;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && IsScreenOpen() && IsProjectorOn();
}
