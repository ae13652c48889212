using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A kitchen timer in the left hand: set, watched nervously, or ringing with a fright.</summary>
public class LevelCATimerItemHandler : LevelCAItemHandlerBase
{
    /// <summary>The menu's large picture; a timer without one keeps the menu's own.</summary>
    public Sprite? _thumb;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Clock_Alarm_Scare", 1, thumbPathOverride: "Penguin_Timer/Clock_Alarm_Scare"),
        new("Clock_Set_Alarm", 1, thumbPathOverride: "Penguin_Timer/Clock_Set_Alarm"),
        new("Timer_Look_Nervous", 1, thumbPathOverride: "Penguin_Timer/Timer_Look_Nervous"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Alarm_Clock";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>Only a picture that exists replaces the menu's own; an empty one would leave the menu without any.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return sprite is not null;
    }
}
