namespace Trov.Level;

/// <summary>A thing a person uses with one move on one bone, set up by its fields alone.</summary>
public class LevelSimpleItemOnCharacter : LevelItemOnCharacterBase
{
    public string _animationName = string.Empty;
    public string _boneName = string.Empty;
    public bool _useItemOnSpine = true;

    public override string GetCharacterBoneName() => _boneName;

    public override string GetCharacterAnimationName() => _animationName;

    public override bool UseItemInSpine() => _useItemOnSpine;
}
