using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.Avatars;

/// <summary>The toddler's touch shape: ten boxes laid along its bones, so a finger finds it where its limbs are now.</summary>
public partial class LevelToddler
{
    /// <summary>
    /// The boxes: bone, size across and along it, and an offset, in the skeleton's own units. Our toddler's body is a
    /// wide one, so its box covers the whole belly from the hips to the neck; its lower legs are long ones, so their
    /// boxes reach down to the feet, which touch the seat or mat it is put on.
    /// </summary>
    public static readonly (string Bone, Vector2 Size, Vector2 Offset)[] TOUCH_SHAPE_BOXES =
    [
        ("Torso", new Vector2(1f, 1.15f), Vector2.Zero),
        ("Head", new Vector2(1.5f, 1.25f), new Vector2(0.05f, 0f)),
        ("Arm_R", new Vector2(0.25f, 0.25f), new Vector2(0f, 0.05f)),
        ("Forearm_R", new Vector2(0.25f, 0.25f), Vector2.Zero),
        ("Arm_L", new Vector2(0.25f, 0.25f), new Vector2(0f, 0.05f)),
        ("Forearm_L", new Vector2(0.25f, 0.25f), Vector2.Zero),
        ("Leg_R_Top", new Vector2(0.25f, 0.3f), new Vector2(0f, 0.05f)),
        ("Leg_R_Bot", new Vector2(0.25f, 0.65f), Vector2.Zero),
        ("Leg_L_Top", new Vector2(0.25f, 0.3f), new Vector2(0f, 0.075f)),
        ("Leg_L_Bot", new Vector2(0.25f, 0.65f), Vector2.Zero),
    ];

    private CShapeSpineUtils.Config[]? _generatedCShapeConfigs;
    private int _lastUpdateCShapeFrame = -1;

    public IReadOnlyList<CShapeSpineUtils.Config>? GeneratedCShapeConfigs => _generatedCShapeConfigs;

    /// <summary>Builds the shape from the bones as they stand now; a bone the skeleton lacks is logged and left out.</summary>
    public void InitGeneratedCShape()
    {
        if (GetSkeletonAnimation()?.Rig is not { } rig || MyCShape is not { } shape)
        {
            return;
        }

        _generatedCShapeConfigs = CShapeSpineUtils.ConfigsFor(rig, TOUCH_SHAPE_BOXES, this);
        CShapeSpineUtils.UpdatePoints(shape, _generatedCShapeConfigs, true, out var min, out var max);
        (MyGameShape as GameShapeSpine)?.SetCShapeMinMax(min, max);
        _lastUpdateCShapeFrame = Time.FrameCount;
        shape.UpdateTransformDataIfNeeded(true);
    }

    // The shape asks for fresh data: the boxes follow the limbs, at most once a frame.
    private void OnCShapeUpdateTransformDataIfNeeded()
    {
        if (_generatedCShapeConfigs is null || MyCShape is not { } shape || _lastUpdateCShapeFrame == Time.FrameCount)
        {
            return;
        }

        _lastUpdateCShapeFrame = Time.FrameCount;
        CShapeSpineUtils.UpdatePoints(shape, _generatedCShapeConfigs, false, out var min, out var max);
        (MyGameShape as GameShapeSpine)?.SetCShapeMinMax(min, max);
    }
}
