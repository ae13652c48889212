namespace KelmCore.AF.MyGames;

/// <summary>The "MyGames" scene's spawner: the my-games feature's view.</summary>
public sealed class MyGamesViewSpawner : FeatureViewSpawner
{
    protected override AddressablesFeatureBase? Feature => MyGamesManager.Instance;
}
