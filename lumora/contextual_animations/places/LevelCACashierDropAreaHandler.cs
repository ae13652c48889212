using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person behind the till greets, points out and types on the till; it sits when it can.</summary>
public class LevelCACashierDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Greet_Customer", 0),
        new("Point_Up_Talking", 0),
        new("Typing_Expert", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cashier";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsForceToSitWhenPossible() => true;
}
