/*
 * Furnishes the magician's corner and supplies the template for the bouquet used in the hat's
 * magic. RegisterTemplates stores the bouquet's builder under a path, and has to run before that
 * path is looked up. Build then places the magician, the hat, the closet and the lamp, with Closet
 * and Lamp wiring their own parts. In the closet, the views made by Star are passed on to the
 * component that colours the emitter from Sparkles; in the lamp, one handler is joined to both the
 * item and its light.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The magician's corner past the stage: a top hat on the floor that makes its wearer a magician, Zed to wear it, a
/// magic closet that swallows what a trick makes vanish, sparkling in the colours of its stars, and a magic lamp that a
/// tap lifts into the air to float there, lit, until the next tap lets it down.
/// </summary>
public static class TalentShowMagicCorner
{
    /// <summary>
    /// The corner's two ends; the positions below, from 13.8 to 19.6, lie between them and have to
    /// stay there if something is moved.
    /// </summary>
    public const float LEFT_X = 12.5f;
    public const float RIGHT_X = 21f;
    public const float MAGICIAN_X = 13.8f;
    public const float HAT_X = 15.2f;
    public const float CLOSET_X = 17.2f;
    public const float LAMP_X = 19.6f;
    /// <summary>
    /// Measured from the floor; Build adds groundTop before it reaches the hover handler.
    /// </summary>
    public const float LAMP_HOVER_HEIGHT = 2.4f;
    /// <summary>
    /// Equals the closet picture's 320 pixels at a hundred to the unit. The inside, the stars and
    /// the sparkles are placed from it, so the drawings have to change along with it.
    /// </summary>
    public const float CLOSET_HEIGHT = 3.2f;
    public const string HAT_SKIN = "Hat_A/352";
    public const int MAGICIAN_ID = 251_736;
    public const string MAGICIAN_GUID = "319234c4-aeaa-49f4-8827-38672bb34bc6";
    public const string HAT_GUID = "89204546-3aa1-4370-b490-e7e0b4dbca3f";
    public const string CLOSET_GUID = "25d06672-1fd0-4ac1-8320-6ce22deefed0";
    /// <summary>
    /// The inside has an identity apart from the closet's, since it is a PDSceneObject of its own.
    /// </summary>
    public const string CLOSET_INSIDE_GUID = "916c77ee-be14-4929-acec-095dc9224ef8";
    public const string LAMP_GUID = "4e58035c-e05d-4f6f-bcff-417641dd62ec";
    /// <summary>
    /// Identifies the bouquet's prefab, not one object in the scene.
    /// </summary>
    public const string BOUQUET_GUID = "db967a53-d726-4bfe-bfc6-171004b0e1da";
    /// <summary>
    /// Ends in the handler's own constant, so the registered path follows if the template is
    /// renamed there.
    /// </summary>
    public const string BOUQUET_TEMPLATE_PATH = "Level_TalentShow_Z2B4L1/Magic/" + LevelCAMagicianHatClothingSpineSkinHandler.BOUQUET_TEMPLATE;

    /// <summary>The tints of the closet's stars, which its sparkles take.</summary>
    public static readonly Color[] StarColors = [ContentArt.Berry, ContentArt.Lemon, ContentArt.Sky];

    /// <summary>
    /// Negative, to keep the closet's back behind things with ordinary orders.
    /// </summary>
    private const int CLOSET_ORDER = -10;

    // In front of what the closet holds, below anything carried.
    private const int CLOSET_FRONT_ORDER = 40;
    /// <summary>
    /// One step over the doors, level with the stars, which work out the same number for
    /// themselves.
    /// </summary>
    private const int SPARKLE_ORDER = CLOSET_FRONT_ORDER + 1;

    /// <summary>
    /// The registry is given a function that fills the root it receives, so registering builds no
    /// bouquet by itself.
    /// </summary>
    public static void RegisterTemplates() => TemplateRegistry.Register(BOUQUET_TEMPLATE_PATH, root =>
    {
        // The cream wrapping is a triangle with its tip 2 pixels above the floor line. The top
        // flower reaches 59 pixels, just inside the 60 of the picture.
        root.AddComponent<SpriteView>()!.Sprite = PlaceFurniture.StandingSprite("talentshow/magic-bouquet", 44, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 10f, bottom - 30f), new Vector2(c.X + 10f, bottom - 30f), new Vector2(c.X, bottom - 2f)], ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 11f, bottom - 38f), 9f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 11f, bottom - 38f), 9f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 50f), 9f, ContentArt.Lemon)),
        ]);
        root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.44f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Kept because the prefab has to list it below. No scene guid is set here, as one fixed
        // value would be shared by the copies made from this template.
        var sceneObject = root.AddComponent<PDSceneObject>()!;
        root.AddComponent<LevelItem>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = BOUQUET_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    /// <summary>
    /// Places the corner along the floor at groundTop; the magician's look is the one step that may
    /// be skipped.
    /// </summary>
    public static void Build(float groundTop)
    {
        // Person may return null. The chain then gives null, the pattern does not match, and the
        // hat, closet and lamp are still built.
        if (PlacePeople.Person("Zed", MAGICIAN_GUID, MAGICIAN_ID, new Vector2(MAGICIAN_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Ink;
            look.Shirt = ContentArt.Lilac;
        }

        // Lies 0.6 lower than the line the magician and the furniture stand on, so the hat is on
        // the floor in front of them.
        PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, HAT_SKIN, HAT_GUID, new Vector2(HAT_X, groundTop - 0.6f), null);
        Closet(new Vector2(CLOSET_X, groundTop));
        // The second argument is a height in the world, not a distance to rise: with the floor at
        // -3 the lamp is given -0.6.
        Lamp(new Vector2(LAMP_X, groundTop), groundTop + LAMP_HOVER_HEIGHT);
    }

    /// <summary>
    /// Position is the middle of the closet's foot; the parts hung on it below use places relative
    /// to that point.
    /// </summary>
    private static void Closet(Vector2 position)
    {
        var closet = PlaceFurniture.Furniture("Magic Closet", position, PlaceFurniture.StandingSprite("talentshow/closet-back", 180, 320, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 160f), new Vector2(180f, 320f), ContentArt.Ink.Lighten(0.1f), 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // Relies on Furniture having put a TrovSortingGroup on the closet; without one this line
        // would throw.
        closet.GetComponent<TrovSortingGroup>()!.SortingOrder = CLOSET_ORDER;
        closet.AddComponent<PDSceneObject>().SetSceneGuid(CLOSET_GUID);

        // What vanishes in waits at the middle of the closet, behind its doors, and is found there again after a relaunch.
        var inside = new SceneObject("Magic Closet Inside", closet.Transform);
        // Half of 3.2 puts it 1.6 above the floor.
        inside.Transform.LocalPosition = new Vector3(0f, CLOSET_HEIGHT / 2f, 0f);
        inside.AddComponent<PDSceneObject>().SetSceneGuid(CLOSET_INSIDE_GUID);
        inside.AddComponent<LevelAOMagicianClosetHandler>();

        var front = new SceneObject("Magic Closet Doors", closet.Transform);
        var frontView = front.AddComponent<SpriteView>();
        // Either door is 80 pixels wide and centred 42 from the middle, which leaves a gap of 4
        // pixels between them with a knob on both sides.
        frontView.Sprite = PlaceFurniture.StandingSprite("talentshow/closet-doors", 180, 320, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 42f, bottom - 150f), new Vector2(80f, 280f), ContentArt.Lilac.Darken(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 150f), new Vector2(80f, 280f), ContentArt.Lilac.Darken(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 10f, bottom - 150f), 6f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 150f), 6f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 302f), new Vector2(190f, 26f), ContentArt.Ink, 8f), ContentArt.LARGE_OUTLINE),
        ]);
        frontView.SortingOrder = CLOSET_FRONT_ORDER;

        // ToArray runs Star once for each colour, right here. Left as a lazy query, the stars
        // would be created again whenever it was read.
        var stars = StarColors.Select((color, i) => Star(closet, i, color)).ToArray();
        var sparkles = Sparkles(closet);
        // Needs both the emitter and the finished stars, so it comes last. It takes the star views
        // and not StarColors, which ties the sparkles to what the stars show.
        var colors = sparkles.SceneObject.AddComponent<LevelParticleSystemColorByTrovColors>();
        colors._particleSystem = sparkles;
        colors._spriteRenderers = stars;
    }

    // Drawn white, so that its tint is all its colour.
    private static SpriteView Star(SceneObject closet, int index, Color color)
    {
        var star = new SceneObject("Magic Closet Star " + (index + 1), closet.Transform);
        // Indexes 0, 1 and 2 give x of -0.55, 0 and 0.55, and heights of 2.45, 2.65 and 2.45, so
        // the middle star stands higher. A fourth would land at 1.1, outside the 1.8 wide closet.
        star.Transform.LocalPosition = new Vector3(-0.55f + (index * 0.55f), CLOSET_HEIGHT - 0.75f + (index % 2 * 0.2f), 0f);
        var view = star.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("talentshow/closet-star", 40, 40, c => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 18f, 8f), Color.White))]);
        view.SortingOrder = CLOSET_FRONT_ORDER + 1;
        WembSpriteUtils.SetWembSpriteColor(view, color, WembSpriteColorType.Multiply, true);
        return view;
    }

    // A slow twinkle all around the closet's top.
    private static ParticleEmitter Sparkles(SceneObject closet)
    {
        var obj = new SceneObject("Magic Closet Sparkles", closet.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, CLOSET_HEIGHT - 0.4f, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>();
        // White and without an outline, so that the colour given to a particle shows as it is.
        emitter.Sprite = ContentArt.Sprite("talentshow/sparkle", 24, 24, c => [VectorShape.Polygon(ContentArt.StarPoints(c, 11f, 4f, 4), Color.White) with { OutlineWidth = 0f }], margin: 2);
        emitter.SortingOrder = SPARKLE_ORDER;
        emitter.Main.Looping = true;
        // Plays from the start, as nothing in this class starts it later.
        emitter.Main.PlayOnCreate = true;
        emitter.Main.StartLifetime = 1.4f;
        emitter.Main.StartSpeed = new MinMaxValue(0.1f, 0.35f);
        emitter.Main.StartSize = new MinMaxValue(0.12f, 0.24f);
        // Negative gravity lets the sparkles drift upward.
        emitter.Main.GravityMultiplier = -0.05f;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        // Around its middle at 2.8 the box covers heights from 2.4 to 3.2 and reaches 0.1 past
        // either side of the closet.
        emitter.Shape.BoxScale = new Vector2(2f, 0.8f);
        // At 6 a second and 1.4 seconds of life, about 8 sparkles show at once.
        emitter.Emission.RateOverTime = 6f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    /// <summary>
    /// Takes the place on the floor and the world height to hover at, and joins the item, its light
    /// and the hovering on one object.
    /// </summary>
    private static void Lamp(Vector2 position, float hoverHeight)
    {
        var lamp = new SceneObject("Magic Lamp");
        lamp.Transform.Position = new Vector3(position, 0f);
        lamp.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("talentshow/magic-lamp", 90, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(60f, 34f), ContentArt.Lemon.Darken(0.1f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 26f, bottom - 28f), new Vector2(c.X + 42f, bottom - 44f), 5f, ContentArt.Lemon.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 32f, bottom - 24f), new Vector2(14f, 20f), ContentArt.Lemon.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 42f), new Vector2(24f, 10f), ContentArt.Berry)),
        ]);
        // Matches the 90 by 60 picture and stands on the floor, so the lamp can be touched
        // anywhere on it.
        lamp.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        lamp.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        lamp.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
        var item = lamp.AddComponent<LevelItem>();

        var glow = new SceneObject("Magic Lamp Glow", lamp.Transform);
        // At the tip of the spout, which is drawn 42 pixels right of the middle and 44 above the
        // floor.
        glow.Transform.LocalPosition = new Vector3(0.4f, 0.45f, 0f);
        var glowView = glow.AddComponent<SpriteView>();
        glowView.Sprite = ContentArt.Sprite("talentshow/lamp-glow", 220, 220, c =>
        [
            VectorShape.Circle(c, 105f, ContentArt.Lemon with { A = 0.18f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 60f, ContentArt.Lemon with { A = 0.28f }) with { OutlineWidth = 0f },
        ], margin: 0);
        // Under the lamp's own picture, whose order is left at its default, so the glow shines
        // from behind it.
        glowView.SortingOrder = -1;
        var light = lamp.AddComponent<LevelLight>();
        light._lightOnObjects.Add(glow);

        // Added last because it needs the item and the light made above.
        var hovering = lamp.AddComponent<LevelHoveringItemHandler>();
        hovering._levelItem = item;
        hovering._levelLight = light;
        hovering._height = hoverHeight;
    }
}
