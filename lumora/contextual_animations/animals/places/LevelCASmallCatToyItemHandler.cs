/*
 * Moves a toy between a cat's mouth and its holder bone for one play animation. The begin saves
 * the toy's local place and scale and sets up a bone follower; the end puts the toy back under the
 * mouth with those values and destroys the follower. An end without a begin would use the
 * defaults, offset zero and scale one.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A small toy a cat carries in its mouth: while the cat plays with it, it follows the cat's holder bone, then goes back into the mouth.</summary>
public sealed class LevelCASmallCatToyItemHandler : LevelCAItemHandlerBase
{
    public const string HOLDER_BONE = "Item_Holder";

    private BoneFollow? _boneFollower;
    private Vector2 _mouthOffset;
    private Vector3 _mouthScale = Vector3.One;

    private readonly List<LevelCAConfig> _configs = [new("Playing_W_Toy", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Small_Toy";

    public override SpineType GetSpineType() => SpineType.Cat;

    public override bool IsValidForTarget(ICATarget target) => target is LevelCat;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCat cat)
        {
            return;
        }

        // A second begin while it still plays keeps the follower it has.
        if (_boneFollower.IsAlive())
        {
            Transform.SetParent(_boneFollower!.Transform, true);
            return;
        }

        // Read before FollowBone takes the toy over. A repeated begin returns earlier, so the
        // values from the mouth are not overwritten by ones relative to the follower.
        var local = Transform.LocalPosition;
        _mouthOffset = new Vector2(local.X, local.Y);
        _mouthScale = Transform.LocalScale;
        _boneFollower = TrovSpineUtils.FollowBone(Transform, cat.Transform, cat.GetComponent<RigPlayer>(), HOLDER_BONE, true, true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCat cat)
        {
            return;
        }

        // The parent is set first because the next lines are local to it: a saved offset of (0.2,
        // -0.1) becomes (0.2, -0.1, 0) under the mouth, with Z not kept.
        Transform.SetParent(cat.GetMouthTransform(), false);
        Transform.LocalPosition = new Vector3(_mouthOffset, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = _mouthScale;
        if (_boneFollower.IsAlive())
        {
            // Destroyed only once the toy hangs under the mouth, so a toy parented to the follower
            // does not go with it.
            TrovUtils.DestroyGeneric(_boneFollower!.SceneObject);
        }

        _boneFollower = null;
    }
}
