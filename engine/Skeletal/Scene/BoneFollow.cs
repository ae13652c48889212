using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// Keeps its object on a bone of a <see cref="RigPlayer"/>'s skeleton, so whatever is put under it rides on the bone (an item
/// in a hand). It always takes the bone's world x and y, keeps its own z, and never takes the skeleton's flip; with
/// <see cref="FollowRotation"/> it turns with the bone and with <see cref="FollowLocalScale"/> it takes the bone's local
/// scale. It moves at once when set up, then every frame after the skeletons have posed. Children can be moved out of it
/// at any time; destroying its object undoes it.
/// </summary>
public sealed class BoneFollow : Component
{
    private RigPlayer? _player;
    private string? _boneName;
    private Rig? _resolvedRig;
    private RigBone? _bone;
    private bool _playerLostReported;
    private RigSystem? _system;

    public RigPlayer? Player
    {
        get => _player;
        set
        {
            _player = value;
            _playerLostReported = false;
            Initialize();
        }
    }

    public string? BoneName
    {
        get => _boneName;
        set
        {
            _boneName = value;
            Initialize();
        }
    }

    public bool FollowRotation { get; set; }

    public bool FollowLocalScale { get; set; }

    /// <summary>The bone followed, or null while the skeleton or the name is missing.</summary>
    public RigBone? Bone => _bone;

    /// <summary>The first follower at or below <paramref name="root"/>, depth first, parents first; its bone is <see cref="BoneName"/>.</summary>
    public static BoneFollow? FindFirstInHierarchy(SceneObject? root, bool includeInactive = false) =>
        root.IsAlive() ? root.GetComponentInChildren<BoneFollow>(includeInactive) : null;

    /// <summary>Finds the bone again and moves onto it now. An unknown bone name logs once per name and skeleton data.</summary>
    public void Initialize()
    {
        _resolvedRig = null;
        _bone = null;
        Follow();
    }

    /// <summary>Moves onto the bone's current pose; the frame calls it after the skeletons have posed.</summary>
    public void Follow()
    {
        var player = _player;
        if (player is null || string.IsNullOrEmpty(_boneName))
        {
            return;
        }

        if (player.IsDestroyed)
        {
            if (!_playerLostReported)
            {
                _playerLostReported = true;
                Log.Error($"BoneFollow: the skeleton followed for bone '{_boneName}' was destroyed", this);
            }

            return;
        }

        var rig = player.Rig;
        if (rig is null)
        {
            return;
        }

        if (_resolvedRig != rig)
        {
            _resolvedRig = rig;
            _bone = rig.FindBone(_boneName);
        }

        var bone = _bone;
        if (bone is null)
        {
            return;
        }

        var owner = player.Transform;
        var world = Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), owner.LocalToWorld);
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        if (FollowRotation)
        {
            // The owner's rotation without its mirroring, then the bone's direction in skeleton space.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bone.WorldRotation * RigMath.DEG_TO_RAD);
            Transform.Rotation = owner.Rotation * turn;
        }

        if (FollowLocalScale)
        {
            Transform.LocalScale = new Vector3(bone.ScaleX, bone.ScaleY, Transform.LocalScale.Z);
        }
    }

    protected override void OnCreate() => Initialize();

    protected override void OnEnable()
    {
        _system = RigSystem.Current;
        _system.Add(this);
    }

    protected override void OnDisable() => _system?.Remove(this);
}
