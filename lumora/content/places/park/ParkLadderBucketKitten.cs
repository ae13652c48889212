using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using KelmCore;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A kitten stuck on a branch over the fire truck's ladder bucket: someone in the bucket who looks up excitedly
/// spots it, and it hops down to the grass beside the bucket. The bucket hears who stands in it through its area.
/// </summary>
public sealed class ParkLadderBucketKitten : Component
{
    public const string KITTEN = "Branch Kitten";
    public const string SIGHT = "Branch Kitten Sight";
    public const string RESCUE_SOUND = LevelSecretIdConditionsUnlockableObjectHandler.DEFAULT_SOUND;
    public const float BRANCH_HEIGHT = 2.15f;
    public const float HOP_SECONDS = 0.6f;

    /// <summary>Where the kitten sits once down: beside the bucket, on the grass.</summary>
    public const float RESCUED_OFFSET = 1f;

    // The bucket's person reaches it from the chest up; the sight covers the air a person's head fills over the bucket.
    private static readonly Vector2 s_sightSize = new(1.2f, 1.3f);
    private const float SIGHT_BOTTOM = 1.2f;
    private const int KITTEN_ORDER = -20;

    private LevelDropArea? _area;
    private LevelCAFireTruckLadderBucketDropAreaHandler? _bucket;
    private Transform? _kitten;
    private float _groundTop;
    private bool _isRescued;

    public bool IsRescued => _isRescued;

    /// <summary>Builds the kitten and its sight over the bucket spot whose area is <paramref name="area"/>.</summary>
    public static void Build(SceneObject area, float groundTop)
    {
        var spot = area.Transform.Parent!.Position;
        var kitten = new SceneObject(KITTEN);
        kitten.Transform.Position = new Vector3(spot.X, groundTop + BRANCH_HEIGHT, 0f);
        var view = kitten.AddComponent<SpriteView>();
        view.Sprite = KittenSprite();
        view.SortingOrder = KITTEN_ORDER;

        var sight = new SceneObject(SIGHT);
        sight.Transform.Position = new Vector3(spot.X, groundTop + SIGHT_BOTTOM + s_sightSize.Y / 2f, 0f);
        var shape = sight.AddComponent<CShape>();
        shape.IsPointerTarget = false;
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_sightSize.X, height = s_sightSize.Y };
        sight.AddComponent<LevelCShapeHolder>().CShape = shape;

        var rescue = area.AddComponent<ParkLadderBucketKitten>();
        rescue._kitten = kitten.Transform;
        rescue._groundTop = groundTop;
    }

    protected override void OnCreate()
    {
        _area = GetComponent<LevelDropArea>();
        _bucket = GetComponent<LevelCAFireTruckLadderBucketDropAreaHandler>();
        if (_area is null || _bucket is null)
        {
            Log.Error($"{nameof(ParkLadderBucketKitten)}: no bucket area or handler on {SceneObject.Name}", this);
            return;
        }

        _area.OnItemEndDropAction += _bucket.OnItemEndDrop;
        _area.OnItemPickUpAction += _bucket.OnItemPickUpAction;
        _bucket.Event.AddListener(Rescue);
        LevelManager.OnPostInitAction += TakeRestoredPerson;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= TakeRestoredPerson;
        if (_area is not null && _bucket is not null)
        {
            _area.OnItemEndDropAction -= _bucket.OnItemEndDrop;
            _area.OnItemPickUpAction -= _bucket.OnItemPickUpAction;
            _bucket.Event.RemoveListener(Rescue);
        }
    }

    // Someone saved standing in the bucket came back without a let-go; the bucket still knows who is there.
    private void TakeRestoredPerson()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelItem>() is { } item)
            {
                _bucket?.OnItemEndDrop(item);
                return;
            }
        }
    }

    private void Rescue()
    {
        if (_isRescued || _kitten is null)
        {
            return;
        }

        _isRescued = true;
        var from = _kitten.Position;
        var to = new Vector3(from.X + RESCUED_OFFSET, _groundTop, from.Z);
        Tweens.MoveBezier(_kitten, from + new Vector3(0.3f, 0.5f, 0f), to + new Vector3(0f, 0.8f, 0f), to, HOP_SECONDS);
        SoundManager.Instance?.Play(RESCUE_SOUND);
    }

    // A ginger kitten sitting up, tail curled round; its branch under it.
    private static Sprite? KittenSprite() => PlaceFurniture.StandingSprite("park/branch-kitten", 110, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 6f), new Vector2(c.X + 50f, bottom - 10f), 6f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 14f, bottom - 18f), new Vector2(c.X + 30f, bottom - 40f), 5f, ContentArt.Coral.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 28f), new Vector2(34f, 36f), ContentArt.Coral.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 56f), 17f, ContentArt.Coral.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon([new(c.X - 16f, bottom - 62f), new(c.X - 12f, bottom - 78f), new(c.X - 3f, bottom - 68f)], ContentArt.Coral.Lighten(0.2f)),
        VectorShape.Polygon([new(c.X + 16f, bottom - 62f), new(c.X + 12f, bottom - 78f), new(c.X + 3f, bottom - 68f)], ContentArt.Coral.Lighten(0.2f)),
        VectorShape.Circle(new Vector2(c.X - 6f, bottom - 58f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 6f, bottom - 58f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X, bottom - 52f), 2.5f, ContentArt.Berry) with { OutlineWidth = 0f },
    ]);
}
