/*
 * Builds a square grid of queue posts and the belts between neighbours, all tied to one manager.
 * Build makes the manager and its secret first, since each post needs a reference back to the
 * manager, then walks the grid once, making a post and up to two belts per step. Posts and belts
 * share one index, row times N plus column, which is how a belt is matched to the post it starts
 * from. The belts begin closed, and the manager receives the full list of posts at the end.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;
using Trov.Shapes;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// The queue to the gates on the hall's right half: four rows of four posts. Tap a post and then its neighbour to
/// stretch the belt between them, or to roll it back; laying a frame of belts all round the queue solves the hall's
/// secret.
/// </summary>
public static class AirportQueuePosts
{
    public const string MANAGER_GUID = "2f8b4c61-9d3e-4a07-b5e2-7c1a0d6f3e94";
    public const int SECRET_ID = 72;
    public const float FIRST_X = AirportScene.QUEUE_LEFT_X + 2.4f;
    public const float COLUMN_SPACING = 2.8f;
    /// <summary>
    /// Each row further forward stands 0.42 lower and 0.3 further left, which gives the queue its
    /// slant. Row 3, column 0 is therefore 1.26 below and 0.9 left of the first post.
    /// </summary>
    public const float ROW_SPACING = 0.42f;
    public const float POST_HEIGHT = 1.1f;

    /// <summary>
    /// The column count serves as the row count too, so the grid is square and the arrays hold N *
    /// N entries.
    /// </summary>
    private const int N = LevelAirportDividerManager.NUMBER_OF_COLUMNS;
    private const float BELT_LENGTH = 1.5f;
    /// <summary>
    /// Each row takes three orders: post, then cap and belts, then lamp. Row 0 uses -20 to -18 and
    /// row 3 uses -11 to -9, so front rows cover those behind.
    /// </summary>
    private const int ORDER = -20;

    /// <summary>Row 0 stands at the back, row 3 at the front.</summary>
    public static Vector2 PostAt(int row, int column) =>
        new(FIRST_X + (column * COLUMN_SPACING) - (row * 0.3f), AirportScene.GROUND_TOP - (row * ROW_SPACING));

    public static void Build()
    {
        var rig = Resources.Load<RigData>("Skeletons/Belt/Belt");
        var queue = new SceneObject("Queue Posts");
        var posts = new LevelAirportDividerHandler[N * N];
        using (Objects.BeginBuild())
        {
            queue.AddComponent<PDSceneObject>()!.SetSceneGuid(MANAGER_GUID);
            var manager = queue.AddComponent<LevelAirportDividerManager>()!;
            var secret = queue.AddComponent<LevelSecretSolveBroadcaster>()!;
            secret.Secret = new SecretFullId { secretId = SECRET_ID, secretLeveType = LevelType.Airport_F1_L35 };
            manager._levelSecretSolveBroadcaster = secret;
            manager._releaseSoundName = DoorSounds.BELT_RELEASE;
            manager._attachedSoundName = DoorSounds.BELT_ATTACH;
            for (var i = 0; i < N * N; i++)
            {
                // With four columns, index 6 gives row 1, column 2.
                var (row, column) = (i / N, i % N);
                posts[i] = Post(manager, row, column, i);
                // The last column has no right neighbour and the last row below has none in front.
                // Those slots are set to null rather than left out, so that the indices still
                // match the posts.
                manager._horizontalBelts[i] = column < N - 1 ? Belt($"Belt {row},{column} Right", PostAt(row, column), PostAt(row, column + 1), rig, row) : null;
                manager._verticalBelts[i] = row < N - 1 ? Belt($"Belt {row},{column} Down", PostAt(row, column), PostAt(row + 1, column), rig, row) : null;
            }

            manager._allDividers = posts;
        }
    }

    private static LevelAirportDividerHandler Post(LevelAirportDividerManager manager, int row, int column, int index)
    {
        var obj = new SceneObject($"Queue Post {row},{column}");
        obj.Transform.LocalPosition = new Vector3(PostAt(row, column), 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("airport/queue-post", 40, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(40f, 10f), ContentArt.Slate, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(12f, 100f), ContentArt.Slate.Lighten(0.3f), 4f)),
        ]);
        view.SortingOrder = ORDER + (row * 3);
        var lampObj = new SceneObject("Queue Post Lamp", obj.Transform);
        lampObj.Transform.LocalPosition = new Vector3(0f, POST_HEIGHT + 0.1f, 0f);
        var lampView = lampObj.AddComponent<SpriteView>()!;
        // White, because the light multiplies its colour into the sprite and white lets that
        // colour through unchanged.
        lampView.Sprite = ContentArt.Sprite("airport/queue-post-lamp", 30, 30, c => [ContentArt.Styled(VectorShape.Circle(c, 13f, Color.White))]);
        lampView.SortingOrder = ORDER + (row * 3) + 2;
        var cap = PlaceSetting.Place("Queue Post Cap", new Vector3(0f, POST_HEIGHT + 0.1f, 0f), ORDER + (row * 3) + 1, ContentArt.Sprite("airport/queue-post-cap", 30, 30, c => [ContentArt.Styled(VectorShape.Circle(c, 13f, ContentArt.Slate.Lighten(0.5f)))]));
        cap.Transform.SetParent(obj.Transform, false);
        // The box runs from the floor to 1.4, above the post's 1.1, so a tap on the lamp at 1.2
        // counts as well.
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 1.4f, offset = new Vector2(0f, 0.7f) };
        // Padding the index to four digits completes the last group of twelve, so post 5 ends in
        // 0005. The id follows the grid index, so changing the grid's numbering gives posts other
        // ids.
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid($"7a3e5c91-4b2d-4f68-9e07-00000072{index:D4}");
        var lamp = lampObj.AddComponent<LevelColorChangingLight>()!;
        lamp._colors.AddRange([ContentArt.Cream, ContentArt.Berry, ContentArt.Lemon, ContentArt.Leaf]);
        lamp._lights.Add(lampView);
        lamp._colorType = WembSpriteColorType.Multiply;
        var post = obj.AddComponent<LevelAirportDividerHandler>()!;
        (post._rowNumber, post._columnNumber, post._levelAirportDividerManager) = (row, column, manager);
        post._levelColorChangingLights = [lamp];
        return post;
    }

    // A belt rolled into the post at its start, stretched towards the post at its end.
    private static RigPlayer Belt(string name, Vector2 from, Vector2 to, RigData? data, int row)
    {
        var obj = new SceneObject(name);
        // The belt is turned and stretched along this vector. A right belt of 2.8 gets angle 0 and
        // scale 2.8 / 1.5, about 1.87; a down belt of (-0.3, -0.42) gets about -125.5 degrees and
        // scale 0.34.
        var way = to - from;
        obj.Transform.LocalPosition = new Vector3(from + new Vector2(0f, POST_HEIGHT - 0.15f), 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(way.Y, way.X) * 180f / MathF.PI);
        obj.Transform.LocalScale = new Vector3(way.Length() / BELT_LENGTH, 1f, 1f);
        var player = obj.AddComponent<RigPlayer>()!;
        // The rig data goes in before the closed animation is started; if there are no tracks, the
        // start is skipped.
        player.Data = data;
        obj.AddComponent<RigMeshView>()!.SortingOrder = ORDER + (row * 3) + 1;
        player.Tracks?.Play(0, LevelAirportDividerManager.IDLE_CLOSE, false);
        return player;
    }
}
