using Trov.Level;

namespace Game.Level;

/// <summary>A telescope held at the chest: a person given it looks through it.</summary>
public class LevelTelescope : LevelItemOnCharacterBase
{
    public const string BONE_NAME = "Spine2";
    public const string ANIMATION_NAME = "CA/Telescope/Looking_Through_Telescope";

    public override string GetCharacterBoneName() => BONE_NAME;

    public override string GetCharacterAnimationName() => ANIMATION_NAME;
}
