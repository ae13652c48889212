using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Stages a scene when a pack of several things arrives: its person takes its thing into a hand and starts one of the
/// thing's animations, once, and then the staging goes. A thing without animations stays held and the staging stays.
/// </summary>
public sealed class LevelInitCharacterStateOnPack : Component, IPDPrefabPackSpawn
{
    public LevelCharacter? _character;
    public LevelItem? _item;
    public AvatarHandType _handType = AvatarHandType.RightHand;
    public bool _isSpecificAnimation;
    public int _animationIndex;

    private bool _didInit;

    public void OnSpawnFromPDPrefabPack()
    {
        if (LevelManager.IsManagerPostInit())
        {
            InitIfNeeded();
        }
    }

    public void InitIfNeeded()
    {
        if (_didInit)
        {
            return;
        }

        _didInit = true;
        if (_item.IsAlive() && _character.IsAlive())
        {
            _character!.InteractionHandler?.PutInHand(_item!, _handType, snap: true, callEvents: true);
            if (_item!.GetComponent<LevelCAHandlerBase>() is not { } handler)
            {
                return;
            }

            if (handler.GetAnimations() is { Count: > 0 } configs)
            {
                LevelCAConfig config;
                if (_isSpecificAnimation && TrovUtils.IsValidIndex(configs, _animationIndex, SceneObject))
                {
                    config = configs[_animationIndex];
                }
                else
                {
                    var index = TrovUtils.GetRandomNumberInRange(0, configs.Count);
                    config = configs[index];
                    config.index = index;
                }

                _character.PlayContextualAnimation(handler, config);
            }
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += InitIfNeeded;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= InitIfNeeded;
}
