/*
 * Builds a screen on a post that shows slide photos, with three buttons under it and a spawner for
 * prints. Everything turns on one collector component: Build gives it the photo ids, the view to
 * show them in, and the spawner, template and point for printing, and each button then calls one
 * of its methods. A saver on the same post is given the booths' plain ids, while the collector
 * gets those ids moved by an offset. The picture starts without a sprite, and its fit component
 * scales whatever sprite is set later.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.MovieStudio;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;
using Trov.Shapes;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The pool's photo screen: the slide's booths' photos come in here, the ten newest show one at a time, the arrows page
/// through them and the printer prints the one shown as a photo to take away.
/// </summary>
public static class WaterParkPhotoScreen
{
    public const float SCREEN_X = 13f;
    /// <summary>
    /// This is the middle of the screen, and the drawing below repeats it as 310 pixels above the
    /// foot. Change both together, or the picture leaves its frame.
    /// </summary>
    public const float SCREEN_HEIGHT = 3.1f;
    /// <summary>
    /// 3.1 - 1.55 = 1.55 over the ground. The panel's lower edge is at 3.1 - 1.15 = 1.95 and a
    /// button's tap circle reaches 1.55 + 0.38 = 1.93, so the buttons stay just clear of it.
    /// </summary>
    public const float BUTTONS_HEIGHT = SCREEN_HEIGHT - 1.55f;
    public const string SPAWNER_GUID = "5a8d3f2e-1c7b-4e96-b2a4-0f6e9c3d7b18";
    public const string SCREEN = "Photo Screen";
    public const string LEFT = "Photo Screen Left";
    public const string RIGHT = "Photo Screen Right";
    public const string PRINT = "Photo Printer";

    /// <summary>The picture's room inside the screen's frame.</summary>
    public static readonly Vector2 PictureSize = new(2.5f, 1.85f);

    public static LevelPhotoCollectorFromSlideCamera Build(float groundTop)
    {
        var post = PlaceFurniture.Furniture(SCREEN, new Vector2(SCREEN_X, groundTop), PlaceFurniture.StandingSprite("water_park/photo-screen", 300, 440, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(20f, 200f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 310f), new Vector2(290f, 230f), ContentArt.Coral, 24f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 310f), new Vector2(260f, 196f), ContentArt.Ink.Lighten(0.15f), 12f)),
        ]));
        post.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -2;

        var picture = new SceneObject("Photo Screen Picture", post.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, SCREEN_HEIGHT, 0f);
        var view = picture.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        // The fit takes the smaller of the two ratios: a photo 5 by 3 units gets min(2.5 / 5, 1.85
        // / 3) = 0.5 and shows as 2.5 by 1.5, undistorted and inside the frame.
        picture.AddComponent<WaterParkPhotoFit>()._size = PictureSize;

        var saver = post.AddComponent<LevelSavePhotosFromSlideCamera>();
        var collector = post.AddComponent<LevelPhotoCollectorFromSlideCamera>();
        foreach (var (id, _, _) in WaterParkSlideBooths.Booths)
        {
            // The two lists must keep to the same booths and the same offset. The photo board adds
            // this offset to the booths' ids as well, so a change to it on one side alone would
            // leave the ids unmatched.
            saver._ItemsToAddToSlide.Add(new SecretFullId { secretLeveType = WaterParkSlideBooths.PHOTO_LEVEL, secretId = id });
            collector._ItemsToAddToSlide.Add(new SecretFullId { secretLeveType = WaterParkSlideBooths.PHOTO_LEVEL, secretId = id + LevelSavePhotosFromSlideCamera.LIST_ID_OFFSET });
        }

        collector._spriteRenderer = view;
        // The spawner has no parent, unlike the other objects made here, and carries its own fixed
        // id; only the point where prints appear hangs on the post.
        var spawnerObject = new SceneObject("Photo Print Spawner");
        spawnerObject.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
        collector._spawner = spawnerObject.AddComponent<LevelSpawner>();
        // Prints use the movie studio's photo template, so a change to that template shows here
        // too.
        collector._prefab = TemplateRegistry.Find(MovieStudioScene.PHOTO_TEMPLATE_PATH);
        var spawnPoint = new SceneObject("Photo Print Point", post.Transform);
        // 1.5 to the left clears the left button, whose tap circle ends at -0.9 - 0.38 = -1.28, so
        // a new print does not cover it.
        spawnPoint.Transform.LocalPosition = new Vector3(-1.5f, BUTTONS_HEIGHT, 0f);
        collector._spawnPoint = spawnPoint.Transform;

        // The buttons come last because each one is bound to the finished collector.
        Button(LEFT, post, new Vector2(-0.9f, BUTTONS_HEIGHT), "water_park/photo-left", Arrow(-1f), ContentArt.Sky, collector, c => c.LeftPhoto());
        Button(PRINT, post, new Vector2(0f, BUTTONS_HEIGHT), "water_park/photo-print", Printer, ContentArt.Lemon, collector, c => c.PrintPhoto());
        Button(RIGHT, post, new Vector2(0.9f, BUTTONS_HEIGHT), "water_park/photo-right", Arrow(1f), ContentArt.Sky, collector, c => c.RightPhoto());
        return collector;
    }

    /// <summary>
    /// Returns a drawing function for Button to call with the middle of its picture. The sign
    /// mirrors the triangle: 1 puts the tip at 16 and the base at -10, and -1 puts the tip at -16
    /// and the base at 10.
    /// </summary>
    private static Func<Vector2, IEnumerable<VectorShape>> Arrow(float direction) => c =>
    [
        VectorShape.Polygon([c + new Vector2(direction * 16f, 0f), c + new Vector2(-direction * 10f, -14f), c + new Vector2(-direction * 10f, 14f)], ContentArt.Cream, 4f) with { OutlineWidth = 0f },
    ];

    // A little photo coming out of a slot.
    private static IEnumerable<VectorShape> Printer(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(22f, 18f), ContentArt.Cream, 3f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(30f, 6f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
    ];

    // A round button under the screen; a tap runs its part of the screen.
    private static void Button(string name, SceneObject post, Vector2 local, string key, Func<Vector2, IEnumerable<VectorShape>> symbol, Color colour, LevelPhotoCollectorFromSlideCamera collector, Action<LevelPhotoCollectorFromSlideCamera> press)
    {
        var button = new SceneObject(name, post.Transform);
        button.Transform.LocalPosition = new Vector3(local, 0f);
        var view = button.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite(key, 70, 70, c => [ContentArt.Styled(VectorShape.Circle(c, 30f, colour), ContentArt.LARGE_OUTLINE) with { Shadow = true }, .. symbol(c)]);
        // Inside the post's group this puts the buttons over the picture, which has order 1.
        view.SortingOrder = 2;
        // The tap circle is wider than the drawn one, 0.38 against 30 pixels, to be easier to hit.
        // Buttons stand 0.9 apart and two radii make 0.76, so neighbours do not overlap; a radius
        // over 0.45 would make them.
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.38f };
        // The collector is bound along with the action and handed to it on a click, so the lambdas
        // in Build need not capture anything.
        button.AddComponent<LevelOnPointerClickEvent>()._onClickEvent.Bind(collector, press);
    }
}
