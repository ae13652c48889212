using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Shapes;

namespace Trov.Avatars;

/// <summary>
/// A person lying on a bed is drawn across it, far out of the standing box that its contour keeps otherwise: while it
/// lies, the contour is boxes laid along its bones, so a finger finds it where it is drawn and takes it up again.
/// </summary>
public partial class LevelCharacter
{
    /// <summary>
    /// The boxes: bone, size across and along it, and an offset, in the skeleton's own units. Our people's body box
    /// runs from the hips to the neck as wide as the shoulders; the limb boxes reach past the joints, so no gap opens
    /// between them; the lower legs' boxes stop short of the feet, so a baby laid at the bed's foot stays the baby's.
    /// </summary>
    public static readonly (string Bone, Vector2 Size, Vector2 Offset)[] LYING_SHAPE_BOXES =
    [
        ("Spine1", new Vector2(1.8f, 2.1f), Vector2.Zero),
        ("Head", new Vector2(2.2f, 2.2f), Vector2.Zero),
        ("Arm_R", new Vector2(0.5f, 0.9f), Vector2.Zero),
        ("Arm_R_2", new Vector2(0.5f, 1f), Vector2.Zero),
        ("Arm_L", new Vector2(0.5f, 0.9f), Vector2.Zero),
        ("Arm_L_2", new Vector2(0.5f, 1f), Vector2.Zero),
        ("Leg_R", new Vector2(0.8f, 1.15f), Vector2.Zero),
        ("Leg_R2", new Vector2(0.7f, 0.9f), Vector2.Zero),
        ("Leg_L", new Vector2(0.8f, 1.15f), Vector2.Zero),
        ("Leg_L2", new Vector2(0.7f, 0.9f), Vector2.Zero),
    ];

    private LevelAvatarRestAreaBase? _currentRestArea;
    private CShapeSpineUtils.Config[]? _lyingShapeConfigs;
    private CShapeModel.Type _standingShapeType;
    private Vector2[][]? _standingShapePoints;
    private int _lastLyingShapeFrame = -1;

    public LevelAvatarRestAreaBase? CurrentRestArea
    {
        get => _currentRestArea;
        set
        {
            _currentRestArea = value;
            // In a tent or a sleeping bag the cover is drawn over the body and takes the press; her standing box
            // still takes her out by what shows above it.
            if (value is LevelSleepArea and not (LevelTentSleepArea or LevelSleepingBagSleepArea))
            {
                BeginLyingShape();
            }
            else
            {
                EndLyingShape();
            }
        }
    }

    private void BeginLyingShape()
    {
        if (_lyingShapeConfigs is not null || _skeletonAnimation?.Rig is not { } rig || MyCShape is not { cShapeModel: { } model } shape
            || model.GetPoints() is not { } standing)
        {
            return;
        }

        var configs = CShapeSpineUtils.ConfigsFor(rig, LYING_SHAPE_BOXES, this);
        if (configs.Length == 0)
        {
            return;
        }

        // The same model is reshaped, not replaced: the game shape made from it keeps reading it. The standing points
        // are kept as they are (an outline may be shared) and given back when the person gets up.
        _standingShapeType = model.type;
        _standingShapePoints = standing;
        _lyingShapeConfigs = configs;
        CShapeSpineUtils.UpdatePoints(shape, _lyingShapeConfigs, true, out _, out _);
        _lastLyingShapeFrame = Time.FrameCount;
        shape.OnUpdateTransformDataIfNeededAction += OnLyingShapeUpdateTransformDataIfNeeded;
        shape.UpdateTransformDataIfNeeded(true);
    }

    private void EndLyingShape()
    {
        if (_lyingShapeConfigs is null)
        {
            return;
        }

        _lyingShapeConfigs = null;
        if (MyCShape is { cShapeModel: { } model } shape && _standingShapePoints is { } standing)
        {
            shape.OnUpdateTransformDataIfNeededAction -= OnLyingShapeUpdateTransformDataIfNeeded;
            model.type = _standingShapeType;
            model.SetCustomPolygon(standing);
            shape.UpdateTransformDataIfNeeded(true);
        }

        _standingShapePoints = null;
    }

    // The shape asks for fresh data: the boxes follow the limbs through the lying animations, at most once a frame.
    private void OnLyingShapeUpdateTransformDataIfNeeded()
    {
        if (_lyingShapeConfigs is null || MyCShape is not { } shape || _lastLyingShapeFrame == Time.FrameCount)
        {
            return;
        }

        _lastLyingShapeFrame = Time.FrameCount;
        CShapeSpineUtils.UpdatePoints(shape, _lyingShapeConfigs, false, out _, out _);
    }
}
