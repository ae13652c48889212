/*
 * Listens to the clothing handler's three events from construction until Dispose and turns them
 * into adds and removes on the animation target. Single changes go through LevelClothingUtils,
 * which is handed the shared dictionary and, for adds, the holder field by reference. A sync
 * empties both and then runs the same add path for each current skin. The subscriptions keep this
 * object reachable from the clothing handler, so Dispose must be called to end them.
 */
using Engine;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// Keeps, for one avatar, the animation handlers its worn skins bring in step with what it wears: a piece put on adds
/// its handlers, a piece taken off removes them, and a full sync rebuilds them all.
/// </summary>
public sealed class LevelSkinCATargetHandler : IDisposable
{
    private readonly Dictionary<string, LevelCASpineSkinHandlerBase> _skinCAHandlers = new(StringComparer.Ordinal);
    private readonly ICATarget _caTarget;
    private readonly SpineType _spineType;
    private readonly LevelAvatarClothingHandler _clothingHandler;
    private SceneObject? _skinCAHandlersGameObject;

    public LevelSkinCATargetHandler(ICATarget caTarget, SpineType spineType, LevelAvatarClothingHandler clothingHandler)
    {
        _caTarget = caTarget;
        _spineType = spineType;
        _clothingHandler = clothingHandler;
        _clothingHandler.OnCurrentSkinsSyncedAction += OnCurrentSkinsSynced;
        _clothingHandler.OnPutClothingAction += OnPutClothing;
        _clothingHandler.OnRemoveClothingAction += OnRemovedClothing;
    }

    public IReadOnlyDictionary<string, LevelCASpineSkinHandlerBase> Handlers => _skinCAHandlers;

    /// <summary>
    /// Gives null once the holder is destroyed, even while the field still refers to it.
    /// </summary>
    public SceneObject? Holder => _skinCAHandlersGameObject.IsAlive() ? _skinCAHandlersGameObject : null;

    public void Dispose()
    {
        _clothingHandler.OnCurrentSkinsSyncedAction -= OnCurrentSkinsSynced;
        _clothingHandler.OnPutClothingAction -= OnPutClothing;
        _clothingHandler.OnRemoveClothingAction -= OnRemovedClothing;
    }

    /// <summary>Drops every skin handler with its holder, then adds those of every skin worn now.</summary>
    public void OnCurrentSkinsSynced()
    {
        if (_skinCAHandlersGameObject.IsAlive() && _caTarget.IsAlive())
        {
            // The target is told to remove the handlers while their holder still exists, so this
            // comes before the destroy below.
            _caTarget.RemoveCAHandlersAndUpdateGame(_skinCAHandlersGameObject, false);
            foreach (var handler in _skinCAHandlers.Values)
            {
                if (handler.IsAlive())
                {
                    handler.IsMarkedForRemoval = true;
                }
            }

            TrovUtils.DestroyGeneric(_skinCAHandlersGameObject);
        }

        // Reset even when the teardown above was skipped, so the adds below start without an old
        // holder or old entries.
        _skinCAHandlersGameObject = null;
        _skinCAHandlers.Clear();
        // Loops over a copy, so a change to CurrentSkins during an add can't break the
        // enumeration.
        foreach (var skinName in _clothingHandler.CurrentSkins.Values.ToList())
        {
            TryAddCAHandlerFromSkinName(skinName);
        }
    }

    public void OnPutClothing(string skinName) => TryAddCAHandlerFromSkinName(skinName);

    public void OnRemovedClothing(string skinName) => TryRemoveCAHandlerFromSkinName(skinName);

    /// <summary>
    /// Returns false, leaving dictionary and holder untouched, when the target is gone.
    /// </summary>
    public bool TryAddCAHandlerFromSkinName(string skinName) =>
        _caTarget.IsAlive() && LevelClothingUtils.TryAddCAHandlerFromSkinName(_caTarget, _spineType, _skinCAHandlers, ref _skinCAHandlersGameObject, skinName);

    public bool TryRemoveCAHandlerFromSkinName(string skinName) =>
        _caTarget.IsAlive() && LevelClothingUtils.TryRemoveCAHandlerFromSkinName(_caTarget, _skinCAHandlers, skinName);
}
