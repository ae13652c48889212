using System.Numerics;
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>The grip point and angle with which a person holds the item: the point sits on the hand's bone.</summary>
public class LevelItemInCharacterBoneTransformOverride : Component, ILevelSpawnDuringGameplay
{
    [Saved]
    private Transform? _point;
    [Saved]
    private bool _overrideRotation;
    [Saved]
    private float _angle;

    public Transform? Point
    {
        get => _point;
        set => _point = value;
    }

    public void SetPoint(Transform? point) => _point = point;

    public void SetOverrideAngle(float angle)
    {
        _overrideRotation = true;
        _angle = angle;
    }

    public virtual void OnSpawnDuringGameplay() => SetUp();

    /// <summary>The item's local position that puts the grip point on its parent's origin.</summary>
    public virtual Vector2 GetLocalPositionInCharacterBone()
    {
        if (_point is null)
        {
            return Vector2.Zero;
        }

        var local = Transform.InverseTransformPoint(_point.Position);
        var rotated = Vector3.Transform(new Vector3(-local.X, -local.Y, 0f), Transform.LocalRotation);
        var scale = Transform.LocalScale;
        return new Vector2(rotated.X / MathF.Abs(scale.X), rotated.Y / MathF.Abs(scale.Y));
    }

    public virtual bool TryGetRotationAngle(out float angle)
    {
        angle = _overrideRotation ? _angle : 0f;
        return _overrideRotation;
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += SetUp;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= SetUp;

    // An item loaded inside a person's bone takes its grip at once.
    private void SetUp()
    {
        if (Transform.Parent is null || TrovUtils.GetComponentInParentIncludeInactive<LevelItem>(Transform.Parent.SceneObject) is not LevelCharacter)
        {
            return;
        }

        if (_overrideRotation)
        {
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
        }

        Transform.LocalPosition = new Vector3(GetLocalPositionInCharacterBone(), 0f);
    }
}
