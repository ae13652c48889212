/*
 * Assembles the popper as one scene object and leaves the popping to its two handlers. Build adds
 * the view, the touch shape, the save components and the item, then fills the handlers' fields
 * with them, with the emitter from Confetti and with the spent drawing from CannonSprite. It also
 * places the watcher through ParkSnowballs.Person, so one call puts both the popper and the person
 * into the level.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Effects;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A party popper on the sky show's hill, by Kai who watches the show: handed to a person, its pull pops confetti out
/// ahead, or, when the pull goes wrong, into the person's face; the spent popper then drops from the hand.
/// </summary>
public static class ParkConfettiCannon
{
    public const string NAME = "Confetti Cannon";
    public const string GUID = "5c0e8b37-2f4a-4d91-9e6b-a17d3c58f204";
    /// <summary>
    /// 1.4 to the right of the watcher, since both are measured back from the show's right edge:
    /// 0.8 against 2.2.
    /// </summary>
    public const float CANNON_X = ParkSkyShow.SHOW_RIGHT_X - 0.8f;
    public const string WATCHER_NAME = "Kai";
    public const string WATCHER_GUID = "e2b7c9a4-6d18-4f53-9a0e-3c5f1b8d7e26";
    public const int WATCHER_ID = 250_613;
    /// <summary>
    /// ParkBasketball measures its hoop, ball and score board from this, so moving the watcher
    /// moves them too.
    /// </summary>
    public const float WATCHER_X = ParkSkyShow.SHOW_RIGHT_X - 2.2f;
    public const int CONFETTI_COUNT = 60;

    private const float WIDTH = 0.42f;
    /// <summary>
    /// Sizes the touch box and also sets how high the confetti's mouth sits, so the two change
    /// together.
    /// </summary>
    private const float HEIGHT = 0.77f;
    private const int CONFETTI_ORDER = 40;

    public static SceneObject Build(float groundTop)
    {
        // Holds the parts' start back until the method returns; the handlers' fields are filled
        // only after the handlers are added, and would otherwise still be empty when they start.
        using var build = Objects.BeginBuild();
        var cannon = new SceneObject(NAME);
        cannon.Transform.Position = new Vector3(CANNON_X, groundTop, 0f);
        var view = cannon.AddComponent<SpriteView>();
        view.Sprite = CannonSprite(fired: false);
        // The object's origin is at its foot, so the box is raised by half its height and spans 0
        // to 0.77 above the ground.
        cannon.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        cannon.AddComponent<PDSceneObject>().SetSceneGuid(GUID);
        // Marks the popper as new for parks saved before it existed, so that it is not taken for
        // something the player removed.
        cannon.AddComponent<PDNewSceneItem>();
        cannon.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var item = cannon.AddComponent<LevelItem>();

        var handler = cannon.AddComponent<LevelConfettiCannonItemHandler>();
        var caHandler = cannon.AddComponent<LevelCAConfettiCannonItemHandler>();
        // The two handlers hold each other: this is one direction, and handler._caHandler below is
        // the other. Both must exist before either link can be made.
        caHandler._confettiCannonItemHandler = handler;
        handler._spriteRenderer = view;
        // The view already shows the unfired tube, so only the spent drawing has to be handed
        // over.
        handler._firedCannon = CannonSprite(fired: true);
        handler._particleSystem = Confetti(cannon.Transform);
        handler._levelItem = item;
        handler._caHandler = caHandler;
        ParkSnowballs.Person(WATCHER_NAME, WATCHER_GUID, WATCHER_ID, WATCHER_X, ContentArt.Berry, ContentArt.Leaf, groundTop);
        return cannon;
    }

    // Shot along the mouth's own x, so turning it round sends the confetti back; gravity stays the world's.
    private static ParticleEmitter Confetti(Transform cannon)
    {
        var mouth = new SceneObject("Confetti", cannon);
        mouth.Transform.LocalPosition = new Vector3(0f, HEIGHT, 0f);
        // Turns the mouth's x axis to 70 degrees, steeply up and a little ahead. A bit pushed at 6
        // along it moves about 5.6 up and 2.1 forward.
        mouth.Transform.LocalEulerAngles = new Vector3(0f, 0f, 70f);
        // Drawn white, leaving the colours to the emitter's StartColor.
        var sprite = ContentArt.Sprite("park/popper-confetti", 12, 8, c => [VectorShape.RoundedRectangle(c, new Vector2(12f, 8f), Color.White, 2f) with { OutlineWidth = 0f }], margin: 1);
        var emitter = ParticleBursts.Add(mouth, sprite, CONFETTI_ORDER, 0.2f, new MinMaxValue(1.2f, 1.8f), new MinMaxValue(0.5f, 2f), new MinMaxValue(0.1f, 0.18f), CONFETTI_COUNT);
        emitter.Main.StartColor = new MinMaxColor([ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac]);
        emitter.Main.GravityMultiplier = 0.35f;
        emitter.VelocityOverLifetime.Enabled = true;
        // This push runs along the turned x axis, so the angle above, not this value, decides
        // where the confetti goes.
        emitter.VelocityOverLifetime.X = new MinMaxValue(3f, 6f);
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.08f;
        return emitter;
    }

    // A striped tube widening to its mouth, with a pull string below; spent, its mouth is open and empty.
    private static Sprite? CannonSprite(bool fired) => PlaceFurniture.StandingSprite(fired ? "park/popper-fired" : "park/popper", 50, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 11.2f, bottom - 11.2f), new Vector2(c.X + 11.2f, bottom - 11.2f), new Vector2(c.X + 22.4f, bottom - 84f), new Vector2(c.X - 22.4f, bottom - 84f)], ContentArt.Berry)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 15.4f, bottom - 42f), new Vector2(c.X + 15.4f, bottom - 42f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 19.6f, bottom - 64.4f), new Vector2(c.X + 19.6f, bottom - 64.4f), 4f, ContentArt.Sky) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 84f), new Vector2(44.8f, 11.2f), fired ? ContentArt.Ink : ContentArt.Coral)),
        VectorShape.Capsule(new Vector2(c.X, bottom - 11.2f), new Vector2(c.X + 4.2f, bottom - 2.8f), 2f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);
}
