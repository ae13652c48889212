/*
 * Builds a slide projector and the roll-up screen it shines on, each with its own handler for
 * taps. The two are joined only by geometry: PictureOffset is worked out from their places, so the
 * slide falls on the middle of the cloth without either holding a reference to the other. Each
 * handler gets a folded and an unfolded sprite and lists of objects that belong to one of those
 * states. The remaining methods draw the sprites, with y growing downwards from the canvas middle
 * or counted up from the bottom.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.MusicStudio;
using Trov.Shapes;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The slide corner past the crib: a slide projector on the floor whose taps switch it on and step through three
/// slides, and a roll-up screen behind it that shows the slide crisp on its cloth; a tap on the screen rolls it up.
/// </summary>
public static class MovieStudioProjector
{
    /// <summary>
    /// The projector has to stand left of the screen, since Beam draws its light to the right only.
    /// The gap of 3.4 is the horizontal part of PictureOffset.
    /// </summary>
    public const float PROJECTOR_X = 29.2f;
    public const float SCREEN_X = 32.6f;
    public const string PROJECTOR_GUID = "b9321fba-ac96-4467-be55-0e22ec9b59ef";
    public const string SCREEN_GUID = "1f9ffc81-8157-4acd-bc66-8f5a763b9a58";

    /// <summary>How far in front of the screen the projector stands (lower on the floor).</summary>
    public const float PROJECTOR_DEPTH = 0.6f;

    /// <summary>The middle of the screen's cloth above its base.</summary>
    public const float CLOTH_MIDDLE = 2.6f;

    /// <summary>Where the slide lands, from the projector's base: over the screen's cloth.</summary>
    public static readonly Vector2 PictureOffset = new(SCREEN_X - PROJECTOR_X, CLOTH_MIDDLE + PROJECTOR_DEPTH);

    /// <summary>
    /// Slides are smaller than the 220 by 160 cloth mask, which leaves 10 pixels of cloth free on
    /// every side. Beam uses the height too, so its light opens just as wide as the slide is tall.
    /// </summary>
    private const int SLIDE_WIDTH = 200;
    private const int SLIDE_HEIGHT = 140;
    private const float WALL_PICTURE_ALPHA = 0.35f;

    public static void Build(float groundTop)
    {
        Screen(new Vector2(SCREEN_X, groundTop));
        // The projector stands lower by PROJECTOR_DEPTH and PictureOffset adds the same amount
        // back: -0.6 + 3.2 gives 2.6 above the ground, the middle of the cloth.
        Projector(new Vector2(PROJECTOR_X, groundTop - PROJECTOR_DEPTH));
    }

    private static void Projector(Vector2 position)
    {
        var root = new SceneObject("Slide Projector");
        // Matches the lens circle in ProjectorSprite, drawn 44 pixels right of the middle and 54
        // above the bottom. Move both together, or the light leaves the box beside its lens.
        var lens = new Vector2(0.44f, 0.54f);
        var beam = new SceneObject("Projector Beam", root.Transform);
        beam.Transform.LocalPosition = new Vector3(lens, 0f);
        var beamView = beam.AddComponent<SpriteView>()!;
        beamView.SortingOrder = 1;
        // PictureOffset counts from the projector's base but the beam starts at the lens, so the
        // lens is taken off: (3.4, 3.2) less (0.44, 0.54) leaves (2.96, 2.66).
        beamView.Sprite = Beam(PictureOffset - lens);

        // The slide as it falls on the wall: faint, so the screen's cloth shows it clearly.
        var picture = MovieStudioThings.Picture("Projector Picture", root.Transform, PictureOffset, 1f, null, 2);
        picture.Color = new Color(1f, 1f, 1f, WALL_PICTURE_ALPHA);

        var projector = MovieStudioThings.Thing<LevelProjector>("Slide Projector", PROJECTOR_GUID, position, ProjectorSprite(lit: false), new Vector2(1.2f, 0.95f), root);
        // For the projector, unfolded means off and folded means on. The lit sprite is therefore
        // the folded one, and the beam and the picture are listed as folded objects.
        projector._unfoldedSprite = ProjectorSprite(lit: false);
        projector._foldedSprite = ProjectorSprite(lit: true);
        projector._foldedObjects = [beam, picture.SceneObject];
        projector._picture = picture;
        // The handler steps through the slides in this order; the picture itself was made without
        // a sprite.
        projector._sprites = [SunSlide(), FishSlide(), RocketSlide()];
        projector._soundName = MusicStudioSounds.PROJECTOR_CLICK;
    }

    private static void Screen(Vector2 position)
    {
        var root = new SceneObject("Projector Screen");
        var mask = new SceneObject("Projector Screen Cloth", root.Transform);
        // ScreenSprite draws the cloth with its middle 260 pixels above the base, so CLOTH_MIDDLE
        // and that drawing must change together.
        mask.Transform.LocalPosition = new Vector3(0f, CLOTH_MIDDLE, 0f);
        // The mask is 10 pixels smaller each way than the 230 by 170 cloth, so the cloth's
        // outlined rim stays outside it.
        mask.AddComponent<MaskShape>()!.Sprite = ContentArt.Sprite("moviestudio/screen-cloth-mask", 220, 160, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(220f, 160f), Color.White, 0f) with { OutlineWidth = 0f }]);

        var screen = MovieStudioThings.Thing<LevelProjectorScreen>("Projector Screen", SCREEN_GUID, position, ScreenSprite(rolledUp: false), new Vector2(2.4f, 3.7f), root);
        screen._unfoldedSprite = ScreenSprite(rolledUp: false);
        screen._foldedSprite = ScreenSprite(rolledUp: true);
        // The mask belongs to the unrolled state, in which the screen also starts; rolled up,
        // there is no cloth for a slide to show on.
        screen._unfoldedObjects = [mask];
        screen._soundName = MusicStudioSounds.PROJECTOR_CLICK;
    }

    // A box on little feet with a round lens; lit, the lens glows.
    private static Sprite? ProjectorSprite(bool lit) => PlaceFurniture.StandingSprite("moviestudio/slide-projector-" + (lit ? "on" : "off"), 130, 96, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 46f), new Vector2(104f, 72f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 44f, bottom - 54f), 20f, lit ? ContentArt.Lemon : ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 88f), new Vector2(46f, 14f), ContentArt.Ink, 4f)),
    ]);

    // The stand, its case at the top and, unrolled, the white cloth hanging from it.
    private static Sprite? ScreenSprite(bool rolledUp) => PlaceFurniture.StandingSprite("moviestudio/projector-screen-" + (rolledUp ? "up" : "down"), 250, 370, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(12f, 260f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(120f, 12f), ContentArt.Slate, 4f)),
        .. rolledUp
            ? Array.Empty<VectorShape>()
            : [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 260f), new Vector2(230f, 170f), ContentArt.Cream, 3f), ContentArt.LARGE_OUTLINE) with { Shadow = true }],
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 350f), new Vector2(250f, 22f), ContentArt.Ink.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
    ]);

    // A soft fan of light from the lens to the slide's edges; the lens is the picture's middle.
    private static Sprite? Beam(Vector2 toPicture)
    {
        // The lens sits at the canvas middle, so the canvas is twice the reach in both directions
        // and its left half stays empty. If a unit were 100 pixels, across would be 296, up 266
        // and half 70, which makes a canvas of 592 by 672. The fan ends on the upright line
        // through the slide's middle, from its top edge to its bottom edge. Both parts of
        // toPicture must be positive, or the size comes out wrong.
        var across = toPicture.X * ContentArt.PIXELS_PER_UNIT;
        var up = toPicture.Y * ContentArt.PIXELS_PER_UNIT;
        var half = SLIDE_HEIGHT / 2f;
        return ContentArt.Sprite("moviestudio/projector-beam", (int)(across * 2f), (int)((up + half) * 2f), c =>
        [
            VectorShape.Polygon([c, c + new Vector2(across, -up - half), c + new Vector2(across, -up + half)], new Color(1f, 0.96f, 0.7f, 0.25f)) with { OutlineWidth = 0f },
        ], 0);
    }

    /// <summary>
    /// The two hills reach past the slide, the left one to -130 where the edge is at -100, so that
    /// only their rounded tops show within the canvas.
    /// </summary>
    private static Sprite? SunSlide() => Slide("sun", ContentArt.Sky.Lighten(0.2f), c =>
    [
        VectorShape.Circle(c + new Vector2(50f, -30f), 26f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-40f, 60f), new Vector2(180f, 80f), ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(60f, 70f), new Vector2(160f, 60f), ContentArt.Leaf.Lighten(0.2f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The fish looks left. Its tail starts at 40, inside the body's half width of 45, so no gap
    /// shows between them.
    /// </summary>
    private static Sprite? FishSlide() => Slide("fish", ContentArt.Teal.Lighten(0.3f), c =>
    [
        VectorShape.Ellipse(c, new Vector2(90f, 54f), ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(40f, 0f), c + new Vector2(74f, -26f), c + new Vector2(74f, 26f)], ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-22f, -6f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-60f, -44f), 8f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-76f, -20f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The stars come before the rocket and so lie behind it. The body is 80 tall and ends at 40,
    /// just where the flame begins.
    /// </summary>
    private static Sprite? RocketSlide() => Slide("rocket", ContentArt.Ink.Lighten(0.1f), c =>
    [
        VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(-62f, -38f), 12f, 5f), ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(64f, 30f), 10f, 4f), ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c, new Vector2(34f, 80f), ContentArt.Cream, 16f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(0f, -10f), 9f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-10f, 40f), c + new Vector2(10f, 40f), c + new Vector2(0f, 62f)], ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Paints the background over the full canvas first and the given shapes on top. The name must
    /// differ for each slide, as it becomes part of the sprite's own name.
    /// </summary>
    private static Sprite? Slide(string name, Color background, Func<Vector2, IEnumerable<VectorShape>> shapes) =>
        ContentArt.Sprite("moviestudio/slide-" + name, SLIDE_WIDTH, SLIDE_HEIGHT, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(SLIDE_WIDTH, SLIDE_HEIGHT), background, 0f) with { OutlineWidth = 0f }, .. shapes(c)], 0);
}
