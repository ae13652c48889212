/*
 * Builds two scene objects that work on each other through a label. Build places a sponge below
 * the floor's top edge and a mirror on the wall. The sponge carries a foam emitter and the label
 * "Sponge"; DustyMirror compares the labels it receives with that same constant and counts
 * matching enters and exits. While the count is above zero it hides the dust overlay and shows the
 * shine overlay, both of which are made here as children of the mirror.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Things that act while they are carried: a bath sponge that foams while it is carried, makes a person laugh while it
/// rubs their head, and shines up the dusty mirror on the wall while it is rubbed over it.
/// </summary>
public static class DragActions
{
    public const string SPONGE_NAME = "Bath Sponge";
    /// <summary>
    /// DustyMirror.OnEnter and OnExit test for exactly this text, case included, and ignore other
    /// labels. Use the constant on both sides, or the mirror stops reacting to the sponge.
    /// </summary>
    public const string SPONGE_LABEL = "Sponge";
    public const string SPONGE_GUID = "701b9f5f-98f0-4ba5-82aa-a80ff9278557";
    public const string MIRROR_NAME = "Wall Mirror";
    public const string MIRROR_GUID = "c451495c-373b-42a1-a575-4c8998a9d8ca";
    public const float SPONGE_X = -2.9f;
    public const float MIRROR_X = -0.3f;
    public const float MIRROR_Y = 1.2f;

    /// <summary>In front of the floor, below the people, so that it is free to pick up.</summary>
    public const float SPONGE_DEPTH = 0.9f;

    /// <summary>
    /// The foam is drawn at this order plus one, so the bubbles pass in front of the sponge.
    /// </summary>
    private const int SPONGE_ORDER = 6;
    /// <summary>
    /// The dust and the shine sit one step higher, at -89, which puts them over the glass but still
    /// far behind the sponge at 6.
    /// </summary>
    private const int MIRROR_ORDER = -90;
    /// <summary>
    /// Width in sprite pixels. The frame, the glass and the dust are drawn from the same width,
    /// height and centre, so they stay aligned when the size changes.
    /// </summary>
    private const int MIRROR_WIDTH = 130;
    private const int MIRROR_HEIGHT = 170;

    /// <summary>The sponge on the floor in front of the room and the mirror on its wall; the floor's top is <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        // The build scope stays open until the method returns, so both objects get their
        // components and field values inside it.
        using var build = Objects.BeginBuild();
        Sponge(new Vector2(SPONGE_X, groundTop - SPONGE_DEPTH));
        Mirror(new Vector2(MIRROR_X, MIRROR_Y));
    }

    private static void Sponge(Vector2 position)
    {
        // Drawing coordinates grow downwards, so heights above the sponge's foot are subtracted
        // from bottom: the body's middle is at bottom - 28, half of its 56 pixels.
        var sprite = PlaceFurniture.StandingSprite("place/bath-sponge", 80, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(80f, 56f), ContentArt.Lemon, 18f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 20f, bottom - 36f), 6f, ContentArt.Sand),
            VectorShape.Circle(new Vector2(c.X + 14f, bottom - 18f), 5f, ContentArt.Sand),
            VectorShape.Circle(new Vector2(c.X + 22f, bottom - 40f), 4f, ContentArt.Sand),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 58f), 9f, Color.White.WithAlpha(0.8f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 64f), 6f, Color.White.WithAlpha(0.8f))),
        ]);
        var sponge = new SceneObject(SPONGE_NAME);
        sponge.Transform.Position = new Vector3(position, 0f);
        var view = sponge.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = SPONGE_ORDER;
        // The size is the sprite's 80 by 56 pixels divided by 100. The offset of half the height
        // lifts the box so that it starts at the object's position, the sponge's foot, instead of
        // being centred on it.
        sponge.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.56f, offset = new Vector2(0f, 0.28f) };
        sponge.AddComponent<PDSceneObject>().SetSceneGuid(SPONGE_GUID);
        var item = sponge.AddComponent<LevelSponge>();
        item._particleSystem = Foam(sponge);
        item._soundPlayer = sponge.AddComponent<GameSoundPlayer>();
        sponge.AddComponent<LevelLabelHandler>().Label = SPONGE_LABEL;
        sponge.AddComponent<LevelDragActionByLabelItemHandler>();
        sponge.AddComponent<SpongeTickle>();
    }

    // Bubbles rising off the sponge while it is carried.
    private static ParticleEmitter Foam(SceneObject sponge)
    {
        // As a child of the sponge the emitter moves with it. Its local height of 0.5 is just
        // under the sponge's top at 0.56, so bubbles start at the upper edge.
        var foam = new SceneObject("Sponge Foam", sponge.Transform);
        foam.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var emitter = foam.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("place/foam-bubble", 20, 20, c => [ContentArt.Styled(VectorShape.Circle(c, 8f, Color.White.WithAlpha(0.85f)))], margin: 2);
        emitter.SortingOrder = SPONGE_ORDER + 1;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = true;
        emitter.Main.StartLifetime = new MinMaxValue(0.5f, 0.9f);
        emitter.Main.StartSpeed = new MinMaxValue(0.2f, 0.5f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.18f);
        // Negative gravity pulls the bubbles up instead of down.
        emitter.Main.GravityMultiplier = -0.1f;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        // Slightly narrower than the sponge's 0.8, so bubbles don't start beside it.
        emitter.Shape.BoxScale = new Vector2(0.7f, 0.1f);
        // With lifetimes of 0.5 to 0.9 seconds, 14 bubbles a second keep roughly 7 to 13 in the
        // air at once.
        emitter.Emission.RateOverTime = 14f;
        // The emitter loops and plays from its creation, but with emission off it gives no bubbles
        // until emission is enabled through the reference kept in the sponge's _particleSystem.
        emitter.Emission.Enabled = false;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    private static void Mirror(Vector2 position)
    {
        var frame = ContentArt.Cocoa.Lighten(0.25f);
        var glass = ContentArt.Sky.Lighten(0.35f);
        var mirror = new SceneObject(MIRROR_NAME);
        mirror.Transform.Position = new Vector3(position, 0f);
        // The shapes are painted in list order, so the glass covers the middle of the frame. Being
        // 26 pixels smaller both ways, 104 by 144, it leaves a rim 13 pixels wide.
        mirror.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("place/mirror", MIRROR_WIDTH, MIRROR_HEIGHT, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(MIRROR_WIDTH, MIRROR_HEIGHT), frame), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(MIRROR_WIDTH - 26f, MIRROR_HEIGHT - 26f), glass)),
        ]);
        mirror.GetComponent<SpriteView>()!.SortingOrder = MIRROR_ORDER;
        // Smaller than the 1.3 by 1.7 of the whole picture and close to the glass, so the frame's
        // outer edge lies outside the shape.
        mirror.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 1.5f };
        mirror.AddComponent<PDSceneObject>().SetSceneGuid(MIRROR_GUID);
        var look = mirror.AddComponent<DustyMirror>();
        // Dust starts shown and the shine hidden, which matches a rubbing count of zero.
        // DustyMirror sets their visibility only when the sponge enters or exits, so the starting
        // state has to be right here.
        look.Dust = Overlay(mirror, "Dust", ContentArt.Sprite("place/mirror-dust", MIRROR_WIDTH, MIRROR_HEIGHT, c =>
        [
            VectorShape.Ellipse(c + new Vector2(-20f, -30f), new Vector2(46f, 30f), ContentArt.Slate.WithAlpha(0.35f)),
            VectorShape.Ellipse(c + new Vector2(22f, 10f), new Vector2(38f, 26f), ContentArt.Slate.WithAlpha(0.3f)),
            VectorShape.Ellipse(c + new Vector2(-8f, 44f), new Vector2(52f, 24f), ContentArt.Slate.WithAlpha(0.3f)),
        ]), true);
        // The canvas is larger than the mirror because the stars stick out over the frame: the
        // left one reaches 62 + 22 = 84 pixels from the centre, while the frame ends at 65 and
        // this canvas at 95.
        look.Shine = Overlay(mirror, "Shine", ContentArt.Sprite("place/mirror-shine", MIRROR_WIDTH + 60, MIRROR_HEIGHT + 40, c =>
        [
            VectorShape.Ellipse(c, new Vector2(MIRROR_WIDTH - 26f, MIRROR_HEIGHT - 26f), Color.White.WithAlpha(0.35f)),
            VectorShape.Capsule(c + new Vector2(-34f, 14f), c + new Vector2(-8f, -40f), 6f, Color.White.WithAlpha(0.8f)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c + new Vector2(-62f, -70f), 22f, 8f), ContentArt.Lemon.Lighten(0.4f), 2f)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c + new Vector2(66f, -30f), 18f, 7f), ContentArt.Lemon.Lighten(0.4f), 2f)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c + new Vector2(52f, 72f), 14f, 5f), ContentArt.Lemon.Lighten(0.4f), 2f)),
        ]), false);
    }

    // A picture over the mirror's glass, shown or hidden by the mirror.
    private static SpriteView Overlay(SceneObject mirror, string name, Sprite? sprite, bool shown)
    {
        // The overlay keeps the default local position, so it is centred on the mirror, and as a
        // child it turns along when DustyMirror wiggles the mirror.
        var overlay = new SceneObject(name, mirror.Transform);
        var view = overlay.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = MIRROR_ORDER + 1;
        overlay.SetActive(shown);
        return view;
    }
}
