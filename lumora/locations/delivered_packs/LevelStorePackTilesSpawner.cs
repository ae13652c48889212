using Trov.LevelMaker.Customization;

namespace Game.Level;

/// <summary>Where a tiles pack opens: the place's fixed customizable piece the new tiles are chosen on.</summary>
public sealed class LevelStorePackTilesSpawner : LevelStorePackSpawnLocation
{
    public LevelMakerCustomizationStaticElementHandler? _staticElement;

    public LevelMakerCustomizationStaticElementHandler? StaticElement => _staticElement;
}
