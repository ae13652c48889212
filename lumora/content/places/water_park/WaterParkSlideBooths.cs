using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.Secrets;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// Two photo booths beside the slide: riders coming down past a booth's height set it going, and two seconds after the
/// last of them it photographs the first rider, whom the slide's camera follows, with a flash at the booth. The pool's
/// screen shows them.
/// </summary>
public static class WaterParkSlideBooths
{
    public static readonly LevelType PHOTO_LEVEL = LevelType.Waterpark_SnakeSlide_L74;

    /// <summary>Each booth's photo id, the height that sets it going and where it stands beside the slide.</summary>
    public static readonly (int PhotoId, float PassY, Vector2 Position)[] Booths =
    [
        (1, -2f, new Vector2(6.9f, -5.2f)),
        (2, -9f, new Vector2(-6.9f, -12.2f)),
    ];

    /// <summary>The photo's frame around the first rider, in the proportions of a printed photo.</summary>
    public static readonly Vector2 CaptureSize = new(6f, 4.5f);
    public static readonly Vector2 CaptureOffset = new(0f, 1.2f);

    private const int BOOTH_ORDER = -15;

    public static void Build(LevelSlideSpineHandler[] lanes, LevelSlideSpineHandler prizeLane)
    {
        // The booths' frames ride with the first lane's rider; not on its seat, which takes nothing else.
        var frameObject = new SceneObject("Photo Frame", lanes[0].Transform);
        var follow = frameObject.AddComponent<BoneFollow>();
        follow.Player = lanes[0].GetSkeletonAnimation();
        follow.BoneName = WaterParkSlideScene.RIDER_BONE;
        var frame = frameObject.Transform;
        for (var i = 0; i < Booths.Length; i++)
        {
            var (id, passY, position) = Booths[i];
            var booth = Booth($"Photo Booth {i}", id, frame, position);
            var spot = new SceneObject($"Photo Spot {i}").AddComponent<WaterParkPhotoSpot>();
            spot._booth = booth;
            spot._photoId = id;
            spot._passY = passY;
            spot._lanes = lanes;
            spot._prizeLane = i == 0 ? prizeLane : null;
        }
    }

    // The camera on its pole beside the slide; the booth itself rides with the first rider, so that its frame holds
    // that rider wherever the photo finds it.
    private static LevelSlidePhotobooth Booth(string name, int photoId, Transform frame, Vector2 position)
    {
        var prop = PlaceSetting.Place(name, new Vector3(position, 0f), BOOTH_ORDER, ContentArt.Sprite("water_park/photo-booth", 120, 200, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(16f, 120f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(100f, 70f), ContentArt.Ink.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(8f, -40f), 22f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-28f, -82f), new Vector2(26f, 12f), ContentArt.Lemon, 4f)),
        ]));

        // The flash scatters over a few units around the booth's lamp.
        var flashRoot = new SceneObject($"{name} Flash Area", prop.Transform);
        flashRoot.Transform.LocalPosition = new Vector3(-1.5f, -1f, 0f);
        var flash = new SceneObject($"{name} Flash", flashRoot.Transform).AddComponent<SpriteView>();
        flash.Sprite = ContentArt.Sprite("water_park/photo-flash", 80, 80, c =>
        [
            VectorShape.Circle(c, 36f, ContentArt.Cream with { A = 0.7f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 18f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        flash.SortingOrder = BOOTH_ORDER + 40;
        flash.Transform.LocalScale = Vector3.Zero;

        var obj = new SceneObject($"{name} Camera", frame);
        obj.AddComponent<LevelSecretSolveBroadcaster>().Secret = new SecretFullId { secretLeveType = PHOTO_LEVEL, secretId = photoId };
        var capture = obj.AddComponent<LevelScreenCaptureHandler>();
        capture._captureSize = CaptureSize;
        capture._captureOffset = CaptureOffset;
        var booth = obj.AddComponent<LevelSlidePhotobooth>();
        booth._flashParticles = flash;
        return booth;
    }
}
