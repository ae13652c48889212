/*
 * Puts a thing that lands on the table's drop area into a freshly spawned package. OnCreate
 * settles the effect colour and subscribes OnItemLanded, which does the whole job in one call: it
 * picks a template, spawns it at the table, moves the thing into it and then snaps the package to
 * the table. InsideOf finds the area that receives the thing. _isWorking spans the spawn and both
 * drops, so landings raised meanwhile start no second package.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using KelmCore;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A wrapping station: a thing let go on its table is wrapped at once; a package, one of its kinds at random, pops up
/// there with a puff and a sound and the thing goes inside it. A package or box put there is not wrapped again.
/// </summary>
public class LevelItemPackager : Component
{
    public const string DEFAULT_SOUND = "Item_Reveal";

    public PDPrefabReference?[] _packagesPrefabReferences = [];
    public LevelDropArea? _packagerDropArea;
    public bool _useEffectColorHandler;
    public Color _particleSystemColor = Color.White;
    public ParticleEmitter? _overrideEffectPrefab;
    public string _soundName = DEFAULT_SOUND;

    private bool _isWorking;

    protected override void OnCreate()
    {
        // An alpha of 0 counts as no colour chosen, so the handler's colour replaces it even with
        // the flag off. With the flag off and the default white, the field stays white; without a
        // handler it is kept as set.
        if ((_useEffectColorHandler || _particleSystemColor.A == 0f) && GetComponent<LevelEffectColorHandler>() is { } colorHandler)
        {
            _particleSystemColor = colorHandler.GetColor();
        }

        if (_packagerDropArea.IsAlive())
        {
            _packagerDropArea!.OnItemEndDropAction += OnItemLanded;
        }
    }

    protected override void OnDestroy()
    {
        if (_packagerDropArea.IsAlive())
        {
            _packagerDropArea!.OnItemEndDropAction -= OnItemLanded;
        }
    }

    // The package's own landing comes back here while it is being made, and is ignored.
    private void OnItemLanded(LevelItem item)
    {
        if (_isWorking)
        {
            return;
        }

        if (_packagesPrefabReferences.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("_prefabReference is null!", SceneObject);
            return;
        }

        var reference = _packagesPrefabReferences[TrovUtils.GetRandomNumberInRange(0, _packagesPrefabReferences.Length)];
        var template = reference?.GetPDPrefab();
        if (template is null)
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", SceneObject);
            return;
        }

        if (!_packagerDropArea.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("No packagerDropArea found!", SceneObject);
            return;
        }

        // Judged by the kind of area the item reports, and before anything is spawned, so a thing
        // turned away here leaves no empty package behind.
        if (item.GetFirstDropArea() is LevelContainerArea)
        {
            return;
        }

        // Set only after the checks above, so their returns need no reset. From here on each
        // return must clear it, or later landings would be ignored.
        _isWorking = true;
        var area = _packagerDropArea!;
        var position = new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
        var package = PDUtils.Spawn(template, position, area.Transform, null, multiplayerGuid: true);
        if (package?.GetComponent<LevelItem>() is not { } wrapped)
        {
            TrovUtils.LogErrorWithInfo("No LevelItem found!", SceneObject);
            _isWorking = false;
            return;
        }

        TrovUtils.PlayVanishEffect(wrapped, null, _overrideEffectPrefab, _particleSystemColor, false, false);
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }

        // The thing goes into the package before the package itself is snapped to the table. With
        // no inside area the move is skipped and the package is still placed.
        if (InsideOf(package) is { } inside)
        {
            item.DropOnDropArea(inside, true, null);
        }

        wrapped.SnapToDropArea(area, null);
        LevelUtils.CallSpawnDuringGameplay(package.SceneObject);
        _isWorking = false;
    }

    /// <summary>
    /// Looks at direct children only and takes the first match in child order; a container area on
    /// the package's root or deeper down is not found.
    /// </summary>
    private static LevelContainerArea? InsideOf(PDPrefab package)
    {
        foreach (var child in package.Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelContainerArea>() is { } container)
            {
                return container;
            }
        }

        return null;
    }
}
