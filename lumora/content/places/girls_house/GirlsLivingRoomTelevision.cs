using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;
using Engine.Video;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A television at the living room's right end, past the kitchen: it shows a little cartoon of a sun hopping over the
/// hills while it is on screen; a tap switches it off and on.
/// </summary>
public static class GirlsLivingRoomTelevision
{
    public const float TV_X = 17.6f;
    public const string SHOW_FOLDER = "Cache/TelevisionShow";
    public const int FRAME_COUNT = 12;
    public const int FRAME_WIDTH = 160;
    public const int FRAME_HEIGHT = 100;

    private const float SCREEN_Y = 1.45f;
    private const int ORDER = 0;

    // Every data folder gets the same frames, so they are drawn and encoded once a run.
    private static readonly Lazy<byte[][]> s_framePngs = new(() => Enumerable.Range(0, FRAME_COUNT).Select(FramePng).ToArray());

    /// <summary>Builds the television into the living room being built.</summary>
    public static void Build(float groundTop)
    {
        var tv = PlaceFurniture.Furniture("Television", new Vector2(TV_X, groundTop), TelevisionSprite());
        tv.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1.5f, offset = new Vector2(0f, SCREEN_Y) };
        var screen = new SceneObject("Television Screen", tv.Transform);
        screen.Transform.LocalPosition = new Vector3(0f, SCREEN_Y, 0f);
        var screenView = screen.AddComponent<SpriteView>();
        screenView.SortingOrder = ORDER + 1;
        var video = tv.AddComponent<VideoView>();
        video.Looping = true;
        video.Clip = Show();
        video.Ready += () => screenView.Sprite = Sprite.Create(video.Texture, new Vector4(0f, 0f, FRAME_WIDTH, FRAME_HEIGHT), Sprite.CenterPivot, 100f);
        var player = tv.AddComponent<LevelVideoPlayer>();
        player._videoPlayer = video;
        player._screen = screenView;
        screenView.Enabled = false;
    }

    /// <summary>The cartoon's frames, drawn once into the data folder's cache; null (logged) when they cannot be written.</summary>
    public static FrameClip? Show()
    {
        var folder = Path.Combine(DataFolder.Path, SHOW_FOLDER);
        try
        {
            Directory.CreateDirectory(folder);
            for (var i = 0; i < FRAME_COUNT; i++)
            {
                var path = Path.Combine(folder, $"frame_{i:D2}.png");
                if (!File.Exists(path) && !AtomicFile.WriteAllBytes(path, s_framePngs.Value[i]))
                {
                    Log.Error($"GirlsLivingRoomTelevision: could not write frame [{path}]");
                    return null;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("GirlsLivingRoomTelevision: the show's folder cannot be made", ex);
            return null;
        }

        return FrameClip.FromFolder(folder);
    }

    // One frame: the sun's hop is a half circle over the hills, once round in the whole show.
    private static byte[] FramePng(int index)
    {
        var phase = index / (float)FRAME_COUNT;
        var hop = MathF.Abs(MathF.Sin(phase * MathF.Tau)) * 38f;
        var drawing = new VectorDrawing(FRAME_WIDTH, FRAME_HEIGHT)
        {
            VectorShape.RoundedRectangle(new Vector2(80f, 50f), new Vector2(160f, 100f), ContentArt.Sky.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(30f + (phase * 100f), 70f - hop), 14f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(40f, 100f), new Vector2(120f, 50f), ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(125f, 104f), new Vector2(110f, 46f), ContentArt.Leaf.Darken(0.1f))),
        };
        return PngCodec.Encode(FRAME_WIDTH, FRAME_HEIGHT, VectorRasterizer.Rasterize(drawing));
    }

    private static Sprite? TelevisionSprite() => PlaceFurniture.StandingSprite("livingroom/television", 200, 215, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(180f, 70f), ContentArt.Cocoa.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 145f), new Vector2(196f, 136f), ContentArt.Slate, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 145f), new Vector2(168f, 108f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
    ]);
}
