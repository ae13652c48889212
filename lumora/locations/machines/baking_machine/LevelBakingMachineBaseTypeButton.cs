namespace Game.Level;

/// <summary>A baking machine's button that chooses the product's base.</summary>
public class LevelBakingMachineBaseTypeButton : LevelBakingMachineButtonBase
{
    public BaseType _baseType;

    protected override void OnClickInternal() => _machine?.ChooseBaseType(_baseType);
}
