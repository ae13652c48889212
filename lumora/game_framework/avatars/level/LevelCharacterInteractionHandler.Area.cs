using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Level;
using Trov.Shapes;

namespace Trov.Avatars;

public sealed partial class LevelCharacterInteractionHandler
{
    /// <summary>
    /// A small circle or box on a bone, placed from the bone each time it is tested; it never turns with the bone. The
    /// hands, mouth and sitting point are sized in world units (scaled with the person they were a few pixels wide);
    /// the other areas are sized and offset in the skeleton's units and grow, shrink and mirror with the person.
    /// </summary>
    public sealed class Area
    {
        private readonly RigPlayer _skeletonAnimation;
        private readonly float _radius;
        private readonly Vector2 _size;
        private readonly Vector2 _offset;
        private readonly bool _isBox;
        private readonly bool _isInSkeletonUnits;
        private LevelCharacter? _character;

        /// <summary>The area's outline, placed on its bone by <see cref="UpdateBoneData"/>.</summary>
        public readonly CShapeModel cShapeModel;

        /// <summary>A game shape over the outline, for the tests of what the player can see.</summary>
        public readonly GameShapeNoTransform gameShape;

        public Area(RigPlayer skeletonAnimation, string boneName, float radius)
            : this(skeletonAnimation, boneName, radius, Vector2.Zero, Vector2.Zero, isBox: false, isInSkeletonUnits: false)
        {
        }

        private Area(RigPlayer skeletonAnimation, string boneName, float radius, Vector2 size, Vector2 offset, bool isBox, bool isInSkeletonUnits)
        {
            _skeletonAnimation = skeletonAnimation;
            BoneName = boneName;
            _radius = radius;
            _size = size;
            _offset = offset;
            _isBox = isBox;
            _isInSkeletonUnits = isInSkeletonUnits;
            cShapeModel = new CShapeModel { type = isBox ? CShapeModel.Type.Box : CShapeModel.Type.Circle, radius = radius, width = size.X, height = size.Y, offset = offset };
            cShapeModel.Init();
            gameShape = new GameShapeNoTransform(cShapeModel);
            if (skeletonAnimation.Rig is { } rig && rig.Data.FindBoneIndex(boneName) < 0)
            {
                Log.Error($"bone is null for boneName[{boneName}]", skeletonAnimation);
            }
        }

        public string BoneName { get; }

        // The person the skeleton belongs to, found on first use: it is the consumer whose fronts may hide the area.
        private LevelCharacter? Character => _character ??= _skeletonAnimation.SceneObject.GetComponentInParent<LevelCharacter>(includeInactive: true);

        /// <summary>
        /// Places the outline on the bone as the skeleton stands now: scaled and mirrored with the skeleton, never
        /// turned. Areas sized in world units keep their size whatever the person's scale.
        /// </summary>
        public void UpdateBoneData()
        {
            var scale = Scale;
            var bone = _skeletonAnimation.Rig?.FindBone(BoneName);
            var world = bone is null
                ? _skeletonAnimation.Transform.Position
                : Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), _skeletonAnimation.Transform.LocalToWorld);
            cShapeModel.worldPosition = new Vector2(world.X, world.Y);
            cShapeModel.worldScale = _isInSkeletonUnits ? scale : Vector2.One;
            cShapeModel.worldRotation = 0f;
            cShapeModel.offset = _isInSkeletonUnits ? _offset : _offset * scale;
            cShapeModel.SetDirty();
        }

        /// <summary>Whether the outline touches the other, both placed as they stand now.</summary>
        public bool IsTouching(CShapeModel other)
        {
            UpdateBoneData();
            return cShapeModel.IsTouching(other);
        }

        /// <summary>Touching the target where the player can see it: no front in front of the person hides every point of the contact.</summary>
        public bool IsTouchingAreaVisibleToUser(Transform target, GameShapeBase targetShape) =>
            Character is { } character && IsTouching(targetShape.GetCShapeModel())
            && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(target, targetShape, character, cShapeModel);

        /// <summary>
        /// The item touching the area where the player can see it; with <paramref name="useTouchOverride"/> an item's
        /// hand-made touch shape is tested in place of its hit shape, and seen against the person's own shape.
        /// </summary>
        public bool IsLevelItemTouchingAreaVisibleToUser(LevelItem item, bool useTouchOverride)
        {
            if (useTouchOverride && item.GetComponent<LevelItemTouchShapeOverride>()?.GetCShape() is { cShapeModel: { } overrideModel } overrideShape)
            {
                overrideShape.UpdateTransformDataIfNeeded(true);
                return Character is { } character && IsTouching(overrideModel)
                    && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(item.Transform, new GameShapeNoTransform(overrideModel), character, null);
            }

            if (item.MyCShape is not { } itemShape || item.MyGameShape is not { } itemGameShape)
            {
                return false;
            }

            itemShape.UpdateTransformDataIfNeeded(true);
            return IsTouchingAreaVisibleToUser(item.Transform, itemGameShape);
        }

        /// <summary>The area's middle is not hidden from the player by a front before the person; a thing let go there reaches it.</summary>
        public bool IsCenterVisibleToUser(Transform target) =>
            Character is { } character && LevelUtils.IsTouchingPointVisibleToUser(target, GetWorldCenter(), character);

        /// <summary>The area touching a rest area where the player can see it, the rest area being the one a front may lie before.</summary>
        public bool IsLevelRestAreaTouchingAreaVisibleToUser(LevelAvatarRestAreaBase restArea)
        {
            if (restArea.MyCShape is not { } restShape || restArea.MyGameShape is not { } restGameShape)
            {
                return false;
            }

            restShape.UpdateTransformDataIfNeeded(true);
            return IsTouching(restGameShape.GetCShapeModel())
                && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(Character?.Transform ?? _skeletonAnimation.Transform, gameShape, restArea, null);
        }

        public bool IsBox => _isBox;

        /// <summary>The circle's radius in world units.</summary>
        public float WorldRadius => _isInSkeletonUnits ? _radius * MathF.Abs(Scale.X) : _radius;

        /// <summary>The box's width and height in world units.</summary>
        public Vector2 WorldSize => new(_size.X * MathF.Abs(Scale.X), _size.Y * MathF.Abs(Scale.Y));

        private Vector2 Scale => new(_skeletonAnimation.Transform.LossyScale.X, _skeletonAnimation.Transform.LossyScale.Y);

        public static Area Circle(RigPlayer skeletonAnimation, string boneName, float radius, Vector2 offset) =>
            new(skeletonAnimation, boneName, radius, Vector2.Zero, offset, isBox: false, isInSkeletonUnits: true);

        public static Area Box(RigPlayer skeletonAnimation, string boneName, Vector2 size, Vector2 offset) =>
            new(skeletonAnimation, boneName, 0f, size, offset, isBox: true, isInSkeletonUnits: true);

        /// <summary>The bone's place in the world, moved by the offset as the skeleton is scaled and mirrored.</summary>
        public Vector2 GetWorldCenter()
        {
            var offset = _offset * Scale;
            if (_skeletonAnimation.Rig?.FindBone(BoneName) is not { } bone)
            {
                return new Vector2(_skeletonAnimation.Transform.Position.X, _skeletonAnimation.Transform.Position.Y) + offset;
            }

            var world = Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), _skeletonAnimation.Transform.LocalToWorld);
            return new Vector2(world.X, world.Y) + offset;
        }

        public bool IsTouching(LevelItem item) => item.MyGameShape is { } shape && IsTouching(shape.GetWorldBounds());

        /// <summary>Touching the item, or the finger let go of it on the area.</summary>
        public bool IsReached(LevelItem item) => IsTouching(item) || item.IsLetGoAt(GetWorldCenter(), _isBox ? MathF.Max(WorldSize.X, WorldSize.Y) / 2f : WorldRadius);

        public bool IsTouching(GameShapeBase shape) => IsTouching(shape.GetWorldBounds());

        /// <summary>
        /// Touching, or just above: a thing let go a little over the area falls into it, while a thing to its side or
        /// higher up does not.
        /// </summary>
        public bool IsCatching(LevelItem item, float height)
        {
            if (item.MyGameShape is not { } shape)
            {
                return false;
            }

            var bounds = shape.GetWorldBounds();
            return IsTouching(Bounds.FromMinMax(bounds.Min - new Vector3(0f, height, 0f), bounds.Max));
        }

        public bool IsTouching(LevelAreaBase area) => area.MyGameShape is { } shape && IsTouching(shape.GetWorldBounds());

        public bool IsPointInsideShape(Vector2 point)
        {
            var center = GetWorldCenter();
            if (!_isBox)
            {
                return Vector2.Distance(center, point) <= WorldRadius;
            }

            var half = WorldSize / 2f;
            return MathF.Abs(point.X - center.X) <= half.X && MathF.Abs(point.Y - center.Y) <= half.Y;
        }

        private bool IsTouching(Bounds bounds)
        {
            var center = GetWorldCenter();
            if (_isBox)
            {
                var half = WorldSize / 2f;
                return center.X + half.X >= bounds.Min.X && center.X - half.X <= bounds.Max.X && center.Y + half.Y >= bounds.Min.Y && center.Y - half.Y <= bounds.Max.Y;
            }

            var closest = Vector2.Clamp(center, new Vector2(bounds.Min.X, bounds.Min.Y), new Vector2(bounds.Max.X, bounds.Max.Y));
            return Vector2.Distance(center, closest) <= WorldRadius;
        }
    }
}
