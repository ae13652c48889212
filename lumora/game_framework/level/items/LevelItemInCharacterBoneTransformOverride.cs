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

    /// <summary>The angle the grip turns the item to, whether or not it is used.</summary>
    public float Angle => _angle;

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

        // The grip's offset as the parent sees it: scaled (a flipped item mirrors it) and turned by the item.
        var local = Transform.InverseTransformPoint(_point.Position);
        var scale = Transform.LocalScale;
        var rotated = Vector3.Transform(new Vector3(-local.X * scale.X, -local.Y * scale.Y, 0f), Transform.LocalRotation);
        return new Vector2(rotated.X, rotated.Y);
    }

    public virtual bool TryGetRotationAngle(out float angle)
    {
        angle = _overrideRotation ? _angle : 0f;
        return _overrideRotation;
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += SetUp;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= SetUp;

    /// <summary>While the item sits in a person's bone, moves it to its grip and angle now, ending the move into the bone.</summary>
    public void ApplyGrip()
    {
        if (!IsInCharacterBone())
        {
            return;
        }

        Engine.Tweening.Tweens.Cancel(SceneObject);
        if (TryGetRotationAngle(out var angle))
        {
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        }
        else
        {
            Transform.LocalRotation = Quaternion.Identity;
        }

        Transform.LocalPosition = new Vector3(GetLocalPositionInCharacterBone(), 0f);
    }

    // An item loaded inside a person's bone takes its grip at once.
    private void SetUp()
    {
        if (!IsInCharacterBone())
        {
            return;
        }

        if (TryGetRotationAngle(out var angle))
        {
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        }

        Transform.LocalPosition = new Vector3(GetLocalPositionInCharacterBone(), 0f);
    }

    private bool IsInCharacterBone() =>
        Transform.Parent is not null && TrovUtils.GetComponentInParentIncludeInactive<LevelItem>(Transform.Parent.SceneObject) is LevelCharacter;
}
