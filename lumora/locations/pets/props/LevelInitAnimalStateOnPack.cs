/*
 * Starts one of the animal's contextual animations as soon as the level is ready, then destroys
 * its own scene object. A spawn from a pack into a running level starts it directly; otherwise the
 * level's post-init event does, and _didInit lets only the first of the two through.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>Puts a cat or dog that arrives in a delivered pack into a starting pose of its own emotes, once, and then goes.</summary>
public class LevelInitAnimalStateOnPack : Component, IPDPrefabPackSpawn
{
    public LevelAnimal? _animal;
    public bool _isSpecificAnimation;
    /// <summary>
    /// Counts from zero and is read only when _isSpecificAnimation is set.
    /// </summary>
    public int _animationIndex;

    private bool _didInit;

    public void OnSpawnFromPDPrefabPack()
    {
        // Too early is no loss: the post-init event will call InitIfNeeded later.
        if (LevelManager.IsManagerPostInit())
        {
            InitIfNeeded();
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += InitIfNeeded;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= InitIfNeeded;

    private void InitIfNeeded()
    {
        if (_didInit)
        {
            return;
        }

        // Set before the checks, so an attempt that fails below is not repeated.
        _didInit = true;
        LevelCAHandlerBase? handler = _animal switch
        {
            LevelCat cat => cat.GetComponent<LevelCACatHandler>(),
            LevelDog dog => dog.GetComponent<LevelCADogHandler>(),
            _ => null,
        };
        if (handler is null || _animal is null || handler.GetAnimations() is not { Count: > 0 } configs)
        {
            return;
        }

        LevelCAConfig config;
        if (_isSpecificAnimation)
        {
            if (_animationIndex < 0 || _animationIndex >= configs.Count)
            {
                Log.Error($"LevelInitAnimalStateOnPack: no animation at [{_animationIndex}] of {configs.Count}", this);
                return;
            }

            config = configs[_animationIndex];
        }
        else
        {
            var index = TrovUtils.GetRandomNumberInRange(0, configs.Count);
            config = configs[index];
            // The config carries its own index, so the random pick is written into it before it is
            // played.
            config.index = index;
        }

        _animal.PlayContextualAnimation(handler, config);
        // Reached only after an animation was started; the early returns above leave the object in
        // place.
        TrovUtils.DestroyGeneric(SceneObject);
    }
}
