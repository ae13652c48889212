/*
 * Listens to the wired door and, when its new state matches a release flag, empties the item area
 * first and then the areas where avatars rest. Each area is optional, so the same component serves
 * a door with things, passengers or both behind it.
 */
using Engine;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A wardrobe or car whose door, opening or shutting as set, lets its things and its passengers fall out.</summary>
public sealed class LevelReleaseItemsOnDoorToggleDropAreaHandler : Component
{
    public LevelDoor? _door;
    public LevelDropArea? _dropArea;
    public LevelAvatarRestAreaBase? _characterDropArea;
    public bool _releaseOnOpen;
    public bool _releaseOnClose;
    public LevelAvatarRestAreaBase[]? _restAreas;

    public void OnDoorChangeState(bool isOpen)
    {
        // Each direction reads only its own flag: with just _releaseOnOpen set, opening goes on to
        // the releases and closing returns here.
        if (isOpen ? !_releaseOnOpen : !_releaseOnClose)
        {
            return;
        }

        if (_dropArea.IsAlive())
        {
            _dropArea!.ReleaseItems(null);
        }

        if (_characterDropArea.IsAlive())
        {
            _characterDropArea!.ReleaseAvatars();
        }

        // An unset array counts as empty.
        foreach (var area in _restAreas ?? [])
        {
            if (area.IsAlive())
            {
                area.ReleaseAvatars();
            }
        }
    }

    protected override void OnCreate()
    {
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction += OnDoorChangeState;
        }
    }

    protected override void OnDestroy()
    {
        if (_door is not null)
        {
            _door.OnDoorChangeStateAction -= OnDoorChangeState;
        }
    }
}
