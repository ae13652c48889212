using System.Numerics;
using Engine;
using Engine.Skeletal;

namespace Trov.Shapes;

/// <summary>
/// The contour of a character from boxes laid along the bones of its skeleton: one four-point contour per bone, in the
/// skeleton's own coordinates, so the thing's transform applies to it like to any local contour.
/// </summary>
public static class CShapeSpineUtils
{
    /// <summary>One bone's box: <c>size.x</c> across the bone, <c>size.y</c> along it, <c>offset</c> added to every corner.</summary>
    public sealed class Config
    {
        public RigBone bone;
        public Vector2 size;
        public Vector2 offset;

        public Config(RigBone bone, Vector2 size, Vector2 offset)
        {
            this.bone = bone;
            this.size = size;
            this.offset = offset;
        }
    }

    /// <summary>
    /// The boxes of <paramref name="boxes"/> (bone name, size, offset) on the bones <paramref name="rig"/> has; a bone it
    /// lacks is logged against <paramref name="context"/> and left out.
    /// </summary>
    public static Config[] ConfigsFor(Rig rig, IReadOnlyList<(string Bone, Vector2 Size, Vector2 Offset)> boxes, EngineObject? context)
    {
        var configs = new List<Config>(boxes.Count);
        foreach (var (boneName, size, offset) in boxes)
        {
            if (rig.FindBone(boneName) is { } bone)
            {
                configs.Add(new Config(bone, size, offset));
            }
            else
            {
                Log.Error($"bone is null for boneName[{boneName}]", context);
            }
        }

        return configs.ToArray();
    }

    /// <summary>
    /// Lays the boxes along the bones as they stand now. With <paramref name="shouldInitPoints"/> the contour becomes a
    /// custom polygon of one box per config; otherwise its boxes are moved in place. <paramref name="min"/> and
    /// <paramref name="max"/> enclose every corner.
    /// </summary>
    public static void UpdatePoints(CShape contour, IReadOnlyList<Config> configs, bool shouldInitPoints, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var model = contour.cShapeModel ??= new CShapeModel();
        var points = model.GetPoints();
        // Only boxes this made are moved in place: other contours (a sprite's outline, shared) are never written.
        if (!shouldInitPoints && (points is null || points.Length != configs.Count || model.type != CShapeModel.Type.CustomPolygon))
        {
            Log.Error($"UpdatePoints: the contour holds no box per bone; rebuilding gameObject[{contour.SceneObject.Name}]", contour);
            shouldInitPoints = true;
        }

        if (shouldInitPoints)
        {
            points = new Vector2[configs.Count][];
            for (var i = 0; i < points.Length; i++)
            {
                points[i] = new Vector2[4];
            }

            model.type = CShapeModel.Type.CustomPolygon;
            model.SetCustomPolygon(points);
        }

        for (var i = 0; i < configs.Count; i++)
        {
            var config = configs[i];
            var bone = config.bone;
            var halfWidth = config.size.X * 0.5f;
            var length = config.size.Y;
            var box = points![i];
            box[0] = Corner(bone, 0f, -halfWidth, config.offset);
            box[1] = Corner(bone, 0f, halfWidth, config.offset);
            box[2] = Corner(bone, length, halfWidth, config.offset);
            box[3] = Corner(bone, length, -halfWidth, config.offset);
            foreach (var corner in box)
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }

        model.SetDirty();
    }

    // Dividing by the bone's scale keeps the box at its configured size while it turns with the bone; a bone scaled to
    // nothing keeps its box unscaled rather than sending it to infinity.
    private static Vector2 Corner(RigBone bone, float x, float y, Vector2 offset)
    {
        var scaleX = bone.WorldScaleX;
        var scaleY = bone.WorldScaleY;
        var local = new Vector2(scaleX != 0f ? x / scaleX : x, scaleY != 0f ? y / scaleY : y);
        return bone.LocalToSkeleton(local) + offset;
    }
}
