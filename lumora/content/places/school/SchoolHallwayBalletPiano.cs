/*
 * Sets up a playable piano from three parts: the case with a drop area on its top, the key cover
 * on a skeleton, and a stool with a seat. RegisterTemplates has to run before Build, which looks
 * up the music box by REWARD_PATH to hand it to the seat's handler. That handler is where the
 * parts meet: it receives the sound player, the music box template, the drop area, the spawn point
 * and the cover's rig player. Lid makes the cover and returns its player; Body, Stool and MusicBox
 * draw the pictures.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.School;

/// <summary>
/// The ballet corner's piano at the exercise row's right end, past the barres: a person let go on its stool plays it,
/// a tap slides the key cover up or down, and the first wrong note played with the keys uncovered makes a music box
/// pop up on the piano's top, once for good.
/// </summary>
public static class SchoolHallwayBalletPiano
{
    public const string PIANO = "Ballet Piano";
    public const string STOOL = "Ballet Piano Stool";
    public const string LID = "Ballet Piano Key Cover";
    public const string TOP = "Ballet Piano Top";
    /// <summary>
    /// Used both to register the music box and to find it again in Build, so it is the one link
    /// between the two.
    /// </summary>
    public const string REWARD_PATH = "SchoolHallway/MusicBox";
    public const string SKELETON = "Skeletons/Piano/Piano";

    /// <summary>Room for the piano and its stool, past the row's last spot.</summary>
    public const float ROOM = 3f;
    /// <summary>
    /// One unit past the last spot is the piano's middle; at 1.5 wide it takes up 0.25 to 1.75 of
    /// the 3 units in ROOM.
    /// </summary>
    public const float X = SchoolHallwayExercise.START + SchoolHallwayExercise.SPOTS_WIDTH + 1f;
    /// <summary>
    /// A little left of the piano's middle, so the seat is not centred on the keys.
    /// </summary>
    public const float STOOL_X = X - 0.3f;
    /// <summary>
    /// Shared by the drawn keys and the cover's object, so that the cover stays over the keys when
    /// this changes.
    /// </summary>
    public const float KEYS_HEIGHT = 0.9f;
    public const float PIANO_HEIGHT = 1.6f;
    public const float STOOL_HEIGHT = 0.55f;

    /// <summary>
    /// These ids belong to objects with persistent data; keep each one unique and unchanged, or
    /// what was saved no longer finds its object.
    /// </summary>
    public const string STOOL_GUID = "6388ab5a-c716-43f0-98f9-f4caa9187051";
    public const string LID_GUID = "a6cbe17e-c9ae-45fd-b619-76704356d3c3";
    public const string TOP_GUID = "c4453843-4d71-4b9b-a156-d24c3355b158";
    public const string REWARD_GUID = "88d392f8-1125-4a36-8f11-3dabe9aec7f1";

    private const float WIDTH = 1.5f;
    private const int BODY_ORDER = -25;

    // Within the piano's own group: in front of its picture.
    private const int LID_ORDER = 1;

    /// <summary>
    /// May be called again: once the path is taken it returns early, so the music box is not
    /// registered twice.
    /// </summary>
    public static void RegisterTemplates()
    {
        if (TemplateRegistry.Find(REWARD_PATH) is not null)
        {
            return;
        }

        PlaceKit.RegisterItem<LevelItem>(REWARD_PATH, REWARD_GUID, 64, 70, MusicBox);
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var piano = PlaceFurniture.Furniture(PIANO, new Vector2(X, groundTop), PlaceFurniture.StandingSprite("school/ballet-piano", (int)(WIDTH * 100f), (int)(PIANO_HEIGHT * 100f), Body));
        // Relies on Furniture having put a sorting group on the piano; without one this line
        // throws.
        piano.GetComponent<TrovSortingGroup>()!.SortingOrder = BODY_ORDER;
        // The area's middle lies half its thickness below the top, which brings its upper edge
        // level with the piano's top at 1.6. It is 0.1 narrower than the case, leaving 0.05 free
        // at either end.
        var top = PlaceFurniture.Area<LevelDropArea>(TOP, piano, TOP_GUID, new Vector2(0f, PIANO_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(WIDTH - 0.1f, PlaceFurniture.AREA_THICKNESS));
        var spawnPoint = new SceneObject(PIANO + " Reward Point", piano.Transform);
        // On the top's surface and 0.3 right of the middle, well inside the drop area's half width
        // of 0.7.
        spawnPoint.Transform.LocalPosition = new Vector3(0.3f, PIANO_HEIGHT, 0f);

        var stool = PlaceFurniture.Furniture(STOOL, new Vector2(STOOL_X, groundTop), PlaceFurniture.StandingSprite("school/ballet-piano-stool", 70, (int)(STOOL_HEIGHT * 100f), Stool));
        // Wider than the 70-pixel stool, so a person let go slightly beside it can still be
        // seated.
        var seat = PlaceFurniture.Area<LevelSitArea>(STOOL + " Seat", stool, STOOL_GUID, new Vector2(0f, STOOL_HEIGHT), new Vector2(0.9f, 0.6f));
        var handler = seat.SceneObject.AddComponent<LevelCABalletPianoSitAreaHandler>();
        handler._soundPlayer = seat.SceneObject.AddComponent<GameSoundPlayer>();
        // Find gives null when the path has not been registered, and the handler would then have
        // no music box to spawn.
        handler._spawn = TemplateRegistry.Find(REWARD_PATH);
        handler._dropArea = top;
        handler._spawnPoint = spawnPoint.Transform;
        // The handler gets the very player that the cover's door component drives, so both deal
        // with one and the same cover.
        handler._pianoSpine = Lid(piano);
    }

    // The key cover is the piano's own skeleton: a tap on it (a finger wide, though the cover is thin) slides it.
    private static RigPlayer Lid(SceneObject piano)
    {
        var lid = new SceneObject(LID, piano.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, KEYS_HEIGHT, 0f);
        // Counted from the floor, the box reaches from 0.65 to 1.35: it is centred 0.1 above the
        // key height of 0.9 and is 0.7 tall.
        lid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 0.7f, offset = new Vector2(0f, 0.1f) };
        lid.AddComponent<PDSceneObject>().SetSceneGuid(LID_GUID);
        lid.AddComponent<TrovSortingGroup>().SortingOrder = LID_ORDER;
        var player = lid.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(SKELETON);
        // The cover starts shut, in a pose that is not looped. The name comes from the door
        // component, so the skeleton must contain an animation of that name.
        player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
        player.InitialLoop = false;
        lid.AddComponent<RigMeshView>();
        lid.AddComponent<LevelSpineDoor>()._skeletonAnimation = player;
        return player;
    }

    // An upright piano: the case, the music stand with a sheet, and the keys the cover slides over.
    private static IEnumerable<VectorShape> Body(Vector2 c, float bottom)
    {
        // Turns the key height into a picture row, 90 pixels above the foot; the sheet, its lines
        // and the keys are placed from it.
        var keysY = bottom - KEYS_HEIGHT * 100f;
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PIANO_HEIGHT * 50f), new Vector2(WIDTH * 100f, PIANO_HEIGHT * 100f), ContentArt.Lilac.Darken(0.25f), 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true };
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PIANO_HEIGHT * 100f + 10f), new Vector2(WIDTH * 100f + 10f, 20f), ContentArt.Lilac.Darken(0.35f), 8f), ContentArt.LARGE_OUTLINE);
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, keysY - 38f), new Vector2(56f, 40f), ContentArt.Cream, 4f));
        yield return VectorShape.Capsule(new Vector2(c.X - 18f, keysY - 44f), new Vector2(c.X + 18f, keysY - 44f), 2f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(new Vector2(c.X - 18f, keysY - 32f), new Vector2(c.X + 10f, keysY - 32f), 2f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, keysY), new Vector2(124f, 22f), Color.White, 3f));
        // Seven white keys of about 17.5 pixels share the 124-pixel strip. A black key sits 9
        // pixels right of each white key's middle, near the gap to the next; leaving out 2 and 6
        // gives the two-and-three pattern of an octave from C. For i = 0 it lies at c.X - 43, for
        // i = 5 at c.X + 44.5.
        for (var i = 0; i < 7; i++)
        {
            var x = c.X - 52f + (i * 17.5f);
            if (i != 2 && i != 6)
            {
                yield return VectorShape.RoundedRectangle(new Vector2(x + 9f, keysY - 4f), new Vector2(9f, 13f), ContentArt.Ink, 2f) with { OutlineWidth = 0f };
            }
        }

        // The feet are drawn last and stand 63 pixels either side of the middle, so at 14 wide
        // they end 5 pixels inside the case's edge.
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH * 42f, bottom - 20f), new Vector2(14f, 40f), ContentArt.Lilac.Darken(0.35f), 4f));
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH * 42f, bottom - 20f), new Vector2(14f, 40f), ContentArt.Lilac.Darken(0.35f), 4f));
    }

    /// <summary>
    /// The legs rise to 49.5 pixels and the cushion spans 37 to 55; being drawn after them, it
    /// hides their upper ends.
    /// </summary>
    private static IEnumerable<VectorShape> Stool(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 24f, bottom - STOOL_HEIGHT * 45f), new Vector2(10f, STOOL_HEIGHT * 90f), ContentArt.Cocoa, 3f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 24f, bottom - STOOL_HEIGHT * 45f), new Vector2(10f, STOOL_HEIGHT * 90f), ContentArt.Cocoa, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - STOOL_HEIGHT * 100f + 9f), new Vector2(70f, 18f), ContentArt.Berry, 8f), ContentArt.LARGE_OUTLINE),
    ];

    // A music box with a tiny dancer on its lid.
    private static IEnumerable<VectorShape> MusicBox(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(60f, 32f), ContentArt.Lemon, 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(44f, 6f), ContentArt.Berry, 2f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(30f, 12f), ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 40f), new Vector2(c.X, bottom - 58f), 3f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 62f), 6f, ContentArt.Peach)),
    ];
}
