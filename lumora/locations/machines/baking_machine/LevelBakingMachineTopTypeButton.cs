namespace Game.Level;

/// <summary>A baking machine's button that chooses the product's top.</summary>
public class LevelBakingMachineTopTypeButton : LevelBakingMachineButtonBase
{
    public TopType _topType;

    protected override void OnClickInternal() => _machine?.ChooseTopType(_topType);
}
