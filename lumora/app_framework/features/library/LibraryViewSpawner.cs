namespace KelmCore;

/// <summary>The "Library" scene's spawner: the library feature's view.</summary>
public sealed class LibraryViewSpawner : FeatureViewSpawner
{
    protected override AddressablesFeatureBase? Feature => LibraryDataManager.Instance;
}
