using System.Numerics;
using Engine;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;

namespace Game.Level;

/// <summary>
/// Travels in a tiles pack: once it starts, the room goes into edit mode and the piece the pack's tiles are for opens its
/// menu, so the child sees the new tiles at once. Without that piece in the place it stays and does nothing more.
/// </summary>
public sealed class LevelStorePackTiles : Component
{
    public LevelStorePackSpawnHandler? _spawnHandler;

    private LevelMakerCustomizationObjectHandlerBase? _elementToFocus;

    public LevelMakerCustomizationObjectHandlerBase? ElementToFocus => _elementToFocus;

    protected override void OnStart()
    {
        LevelMakerManager.Instance?.SetMakerMode(true);
        if (_spawnHandler is null
            || !LevelStorePackSpawnLocation.Current.TryGetValue(_spawnHandler.GetStorePackType(), out var location)
            || location is not LevelStorePackTilesSpawner { StaticElement: { } element })
        {
            return;
        }

        _elementToFocus = element;
        element.OnPointerClick(new Vector2(element.Transform.Position.X, element.Transform.Position.Y));
        TrovUtils.DestroyGeneric(SceneObject);
    }
}
