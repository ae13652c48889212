namespace Trov.ContextualAnimation;

/// <summary>Socks in the hand: only put on.</summary>
public class LevelCASocksClothingItemHandler : LevelCAClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Put_On_Socks", 1)];

    protected override List<LevelCAConfig> Configs => _configs;

    public override string GetFolderName() => "Socks";
}
