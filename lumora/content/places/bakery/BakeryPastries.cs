/*
 * Registers the templates for dough, muffin, heart cake, cake slice and the nine finished
 * products, and the dotted and glazed sprites laid over them. RegisterTemplates runs first the
 * layer sprites, then one Template call per food, each handing TemplateRegistry a callback that
 * dresses an empty root object. Inside that callback Body gives the root its sprite, box and tint,
 * and Pastry, Slice or AddLayers attach the handlers and the empty child renderers for topping,
 * sauce and decoration. The layer sprites are tied to the foods only by resource path and by the
 * grow factors, so a factor has to be changed for body and layers together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Trov;
using Trov.Behaviours;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// What the bakery's machines make: the mixer's dough, the moulds' muffin and heart cake with the slices a baked one is
/// cut into, the oven's products by base and top, and the topping, sauce and decoration sprites laid over them.
/// </summary>
public static class BakeryPastries
{
    public const string TEMPLATES_FOLDER = "Level_Bakery_L20/Machines/";
    /// <summary>
    /// Each of these ids is stamped on one template's PDPrefab and listed by TemplateGuids. The
    /// slice's id is used once more by SliceCutter, which is how the heart cake finds what to
    /// spawn.
    /// </summary>
    public const string DOUGH_GUID = "4157fa38-de1f-47fe-8e36-72e00152fbc4";
    public const string MUFFIN_GUID = "14c0f7e7-0867-43ec-887f-20eda6b3be02";
    public const string HEART_CAKE_GUID = "7658f299-ac4a-4fac-aafa-446c61730304";
    public const string CAKE_SLICE_GUID = "fcb68c78-69ef-4a26-9c6a-797670a81dc3";

    /// <summary>A baked cake is cut into this many slices, one a tap; the last one takes the cake's plate away.</summary>
    public const int CAKE_SLICES = 4;

    /// <summary>The toppings the bakery has, by the index their items carry in their names.</summary>
    public static readonly (int Index, Color Color)[] Toppings = [(2, ContentArt.Lilac), (8, ContentArt.Berry)];

    /// <summary>The oven's products, base by base (cake, cupcake, cookie), top by top (cream, cherry, sprinkles).</summary>
    public static readonly string[,] ProductGuids =
    {
        { "a8bb576c-a42a-4659-8f10-eb28a0691a35", "7aabfb5d-de9c-4e38-98c1-085f03675a9d", "a338ad27-b21f-4263-b58f-e5936f7de401" },
        { "e89b7691-0de4-46dd-82e9-c5e19719b877", "3706c634-08f1-45b3-8e86-86ca3969f1e5", "f5fad4a1-ee9b-4495-b778-e87aa407de33" },
        { "76f354b9-4f59-4866-83be-bbe33f8a8bcd", "27efb887-e2b6-4d65-8346-e8f0c8812a45", "b4c24f6a-9c51-445c-a125-dce1ed5a0d2b" },
    };

    /// <summary>
    /// The order is shared: entry b names row b of ProductGuids and is also the base number Product
    /// switches on. Reordering the names alone would put a cookie's id and name on a cake's
    /// drawing.
    /// </summary>
    public static readonly string[] BaseNames = ["Cake", "Cupcake", "Cookie"];
    /// <summary>
    /// Entry t names column t of ProductGuids and picks the top colour and trimmings in Product, so
    /// 1 has to stay the cherry and 2 the sprinkles.
    /// </summary>
    public static readonly string[] TopNames = ["Cream", "Cherry", "Sprinkles"];

    /// <summary>
    /// Cast walks the two-dimensional array row by row, so the four single ids are followed by the
    /// nine products, thirteen in all. The sequence is built anew on each read.
    /// </summary>
    public static IEnumerable<string> TemplateGuids => new[] { DOUGH_GUID, MUFFIN_GUID, HEART_CAKE_GUID, CAKE_SLICE_GUID }.Concat(ProductGuids.Cast<string>());

    // Drawn bigger than their shapes so a child tells them apart; what the machines lay on them grows with them.
    private const float DOUGH_GROW = 1.25f;
    /// <summary>
    /// Used for the muffin's body and for its topping, almond and chocolate sprites alike; a 50 by
    /// 46 muffin comes out at 62.5 by 57.5 pixels.
    /// </summary>
    private const float MUFFIN_GROW = 1.25f;
    private const float SLICE_GROW = 1.25f;
    /// <summary>
    /// Passed to Body for cookies alone, so drawing and box grow together: 56 by 22 becomes 89.6 by
    /// 35.2 pixels.
    /// </summary>
    private const float COOKIE_GROW = 1.6f;
    /// <summary>
    /// Width of the slice before growing. Slice draws with it and SliceCutter works out the landing
    /// distance from it, so both follow one value.
    /// </summary>
    private const int SLICE_WIDTH = 56;

    // Bodies are drawn light, so that the food's colour shows through the multiply tint.
    private static readonly Color s_body = Color.FromHex("#FFF8EC");

    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name;

    /// <summary>
    /// Adds thirteen templates under the folder in TEMPLATES_FOLDER, four by hand and nine from the
    /// base and top tables. BakeryScene calls it while registering the scene, ahead of the scene's
    /// own build callback.
    /// </summary>
    public static void RegisterTemplates()
    {
        RegisterLayerSprites();
        Template("Mixed_Dough", DOUGH_GUID, root =>
        {
            // The shape callbacks get the drawing's centre and its bottom edge, with y growing
            // downwards. An ellipse 30 high centred 15 above the bottom therefore just rests on
            // the ground line.
            var model = Body(root, "dough", 60, 30, (c, bottom) => [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(60f, 30f), s_body))], DOUGH_GROW);
            root.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Food_Dough];
            var cookable = root.AddComponent<LevelCookableItemHandler>();
            root.AddComponent<LevelBakeryDoughInteractionItemHandler>()._cookableHandler = cookable;
            // The offset is scaled by the same factor as the body, so the topping stays at the
            // same place on the bigger dough. Null for the sauce means dough gets no sauce
            // renderer.
            AddLayers(root, new Vector2(0f, 0.12f) * DOUGH_GROW, null, cookable);
            return model;
        });
        // The cup is drawn first and the dome over it. The dome's centre lies 28 above the bottom
        // with a half height of 17, so it reaches 45 of the 46 pixels and hides the cup's top edge
        // at 24.
        Template("Muffin", MUFFIN_GUID, root => Pastry(root, "muffin", false, LevelBakingMoldItemHandler.MoldShape.Round, 50, 46, MUFFIN_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 24f), new(c.X + 20f, bottom - 24f), new(c.X + 15f, bottom), new(c.X - 15f, bottom)], s_body, 4f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 28f), new Vector2(50f, 34f), s_body)),
        ]));
        // True marks it as the big pastry, which is what gives it a slice cutter in Pastry. It is
        // drawn at factor 1, which is why its Big_Mold layers are registered without a grow
        // factor.
        Template("HeartCake", HEART_CAKE_GUID, root => Pastry(root, "heart-cake", true, LevelBakingMoldItemHandler.MoldShape.Heart, 80, 70, 1f, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(HeartPoints(new Vector2(c.X, bottom - 35f), 36f), s_body, 4f)) with { Shadow = true }]));
        Template("CakeSlice", CAKE_SLICE_GUID, Slice);
        for (var b = 0; b < BaseNames.Length; b++)
        {
            for (var t = 0; t < TopNames.Length; t++)
            {
                // A for loop has one b and one t for all its rounds, and the lambda captures
                // variables, not values. Without these copies a callback run after the loops would
                // see 3 and 3 and index past the tables.
                var (baseIndex, topIndex) = (b, t);
                // Names are joined without a separator, from CakeCream through to CookieSprinkles,
                // and the id comes from the same row and column.
                Template(BaseNames[b] + TopNames[t], ProductGuids[b, t], root => Product(root, baseIndex, topIndex));
            }
        }
    }

    /// <summary>A heart of two round lobes and a point.</summary>
    public static Vector2[] HeartPoints(Vector2 center, float size)
    {
        const int STEPS = 24;
        var points = new Vector2[STEPS];
        for (var i = 0; i < STEPS; i++)
        {
            // One full turn in 24 steps of 15 degrees. At step 0 the curve gives x 0, y 5, the
            // notch between the lobes; at step 6 x is 16, the widest point; at step 12 y is -17,
            // the tip.
            var t = i * MathF.Tau / STEPS;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve's y points up and the image's down, hence the minus. As x peaks at 16,
            // dividing by 16 makes size the half width: size 36 reaches 36 pixels to either side
            // of the centre.
            points[i] = center + new Vector2(x, -y) * (size / 16f);
        }

        return points;
    }

    // Each sprite path a topping, sauce or decoration of the bakery's foods may ask for gets a drawing of its own.
    private static void RegisterLayerSprites()
    {
        foreach (var (index, color) in Toppings)
        {
            // The name goes into the resource paths below, so every index in Toppings needs one;
            // the exclamation mark only quiets the compiler and checks nothing.
            var name = LevelBakeryToppingHandler.GetNameFromIndex(index)!;
            // Registered at the mixer's own path, built from its constants, and grown like the
            // dough it lies on. The next two calls give the same topping its muffin and heart cake
            // drawings, each sized to that food.
            Layer(LevelMixerMachine.TOPPINGS_PATH + name + LevelMixerMachine.TOPPINGS_SUFFIX, 50, 14, color, grow: DOUGH_GROW);
            Layer("Food_BakeryToppings/Muffin_and_Buns/" + name + "_Muffin_RoundShape_L20", 40, 14, color, grow: MUFFIN_GROW);
            Layer("Food_BakeryToppings/Big_Mold/" + name + "_HeartButterflyShape_L20", 54, 34, color);
        }

        foreach (var (index, color) in Toppings)
        {
            Layer("Food_BakeryToppings/Cake_Slice/CakeSlice_" + LevelBakeryToppingHandler.GetNameFromIndex(index) + "_L20", 40, 12, color, grow: SLICE_GROW);
        }

        // Almonds use the big dots and a darkened sand, so they read as nuts beside the finer
        // toppings. They come outside the loop because they have one colour and no topping index.
        Layer("Food_BakeryToppings/Cake_Slice/CakeSlice_Almonds_L20", 40, 12, ContentArt.Sand.Darken(0.2f), big: true, grow: SLICE_GROW);
        Glaze(LevelBakeryToppingHandler.SLICE_MELTED_CHOCOLATE_PATH, 46, 14, chips: false, grow: SLICE_GROW);
        Layer("Food_BakeryToppings/Big_Mold/Almonds_HeartShape_L20", 50, 30, ContentArt.Sand.Darken(0.2f), big: true);
        Layer("Food_BakeryToppings/Muffin_and_Buns/Almonds_Muffin_RoundShape_L20", 36, 12, ContentArt.Sand.Darken(0.2f), big: true, grow: MUFFIN_GROW);
        Glaze("Food_BakeryToppings/Big_Mold/ChocolateChips_GreyScale_L20", 56, 36, chips: true);
        Glaze("Food_BakeryToppings/Big_Mold/Chocolate_Melted_HeartShape_GreyScale_L20", 56, 36, chips: false);
        Glaze("Food_BakeryToppings/Muffin_and_Buns/ChocolateChips_Muffin_GreyScale_L20", 40, 16, chips: true, grow: MUFFIN_GROW);
        Glaze("Food_BakeryToppings/Muffin_and_Buns/MeltedChocolate_MuffinRoundShape_L20", 40, 16, chips: false, grow: MUFFIN_GROW);
    }

    // Dots scattered over a top: sprinkles, berries or nuts.
    private static void Layer(string path, int width, int height, Color color, bool big = false, float grow = 1f)
    {
        // The path doubles as the drawing's key, with slashes turned into dashes, so two layers
        // with different paths do not share a key.
        var sprite = GrownArt.Centered("bakery/layer-" + path.Replace('/', '-'), width, height, grow, c =>
        {
            var dots = new List<VectorShape>();
            var radius = big ? 5f : 3.5f;
            for (var i = 0; i < 7; i++)
            {
                // Multiplying by 37 and 53 modulo 100 scatters the seven dots without a random
                // source, so each run draws the same picture. For i = 2 on a 50 by 14 layer with
                // radius 3.5, x is (0.74 - 0.5) * 43 = 10.3 and y is (0.06 - 0.5) * 7 = -3.1.
                // Taking the diameter off the width and height first keeps the circles inside the
                // box.
                var x = (i * 37 % 100 / 100f - 0.5f) * (width - 2f * radius);
                var y = (i * 53 % 100 / 100f - 0.5f) * (height - 2f * radius);
                dots.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, y), radius, i % 2 == 0 ? color : color.Lighten(0.35f)), 1.5f));
            }

            return dots;
        });
        // Without a drawing nothing is registered, so the path is left as it was instead of being
        // bound to null.
        if (sprite is not null)
        {
            Resources.Register(path, sprite);
        }
    }

    // Drawn grey, for the sauce's tint: raw chips, or a melted coat.
    private static void Glaze(string path, int width, int height, bool chips, float grow = 1f)
    {
        // Six chips stand in a zigzag: at width 40 they run from -14.3 to 14.3 in steps of 5.7,
        // alternately a sixth of the height above and below the centre. The melted coat is one
        // ellipse filling the whole size. White fills let a tint set the colour.
        var sprite = GrownArt.Centered("bakery/glaze-" + path.Replace('/', '-'), width, height, grow, c => chips
            ? Enumerable.Range(0, 6).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2((i - 2.5f) * width / 7f, (i % 2 - 0.5f) * height / 3f), 4f, Color.White), 1.5f))
            : [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(width, height), Color.White), 1.5f)]);
        if (sprite is not null)
        {
            Resources.Register(path, sprite);
        }
    }

    /// <summary>
    /// Shared by muffin and heart cake. The same shapes callback draws the raw and the baked
    /// sprite, so both have one outline and baking changes only the colour.
    /// </summary>
    private static PDSceneObject Pastry(SceneObject root, string key, bool big, LevelBakingMoldItemHandler.MoldShape shape, int width, int height, float grow,
        Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var model = Body(root, key, width, height, shapes, grow);
        var cookable = root.AddComponent<LevelCookableItemHandler>();
        // The fill of every shape is replaced, whatever it was before. Size and factor have to
        // equal those given to Body, or the food would change size on baking.
        cookable.FriedSprite = GrownArt.Standing("bakery/" + key + "-baked", width, height, grow, (c, bottom) =>
            shapes(c, bottom).Select(s => s with { Fill = ContentArt.Sand.Lighten(0.3f) }));
        var pastry = root.AddComponent<LevelBakeryPastryInteractionItemHandler>();
        pastry._isBigPastry = big;
        pastry._shape = shape;
        // Layer heights are fractions of the height as drawn. For the muffin that is 57.5 pixels:
        // topping at 35.7, decoration at 31.6 and sauce at 28.8, each then divided into world
        // units.
        var grownHeight = height * grow;
        var toppings = AddLayers(root, new Vector2(0f, grownHeight * 0.62f / ContentArt.PIXELS_PER_UNIT), new Vector2(0f, grownHeight * 0.5f / ContentArt.PIXELS_PER_UNIT), cookable);
        toppings._decorationsRenderer = Layer(root, "Decoration", new Vector2(0f, grownHeight * 0.55f / ContentArt.PIXELS_PER_UNIT), 4);
        // Only the heart cake is cut; on a muffin _cookableSpawner is left unset.
        if (big)
        {
            toppings._cookableSpawner = SliceCutter(root, cookable, width, height, grow);
        }

        return model;
    }

    // A tap on the baked cake cuts a slice that hops out beside it; the cake is gone with its last slice. A raw cake
    // gives none, and a drag carries the cake.
    private static LevelCookableSpawner SliceCutter(SceneObject root, LevelCookableItemHandler cookable, int width, int height, float grow)
    {
        // Slices start from a child halfway up the cake, so the point moves along when the cake is
        // carried.
        var point = new SceneObject("Slice Point", root.Transform);
        point.Transform.LocalPosition = new Vector3(0f, height * grow * 0.5f / ContentArt.PIXELS_PER_UNIT, 0f);
        var cutter = root.AddComponent<LevelCookableSpawner>();
        cutter._cookableItemHandler = cookable;
        cutter._spawner = root.AddComponent<LevelSpawner>();
        cutter._prefabReference = new PDPrefabReference { prefabGuid = CAKE_SLICE_GUID };
        cutter._spawnPoint = point.Transform;
        // The limit and the flag below work as a pair: the fourth slice reaches the limit, and
        // reaching it removes the cake.
        cutter._maxInstances = CAKE_SLICES;
        cutter._destroyOnMaxInstances = true;
        // The jump's clearance is half the cake plus half the grown slice: (80 + 56 * 1.25) / 2 =
        // 75 pixels between their middles, so their edges just meet.
        cutter._isJump = true;
        // A slice lands clear of the cake, so the next tap finds the cake and not the slice before it.
        cutter._jumpClearance = ((width * grow) + (SLICE_WIDTH * SLICE_GROW)) / 2f / ContentArt.PIXELS_PER_UNIT;
        return cutter;
    }

    // A wedge of sponge under a cream top; the cake's topping, sauce and decoration are laid over it when it is cut.
    private static PDSceneObject Slice(SceneObject root)
    {
        var model = Body(root, "cake-slice", SLICE_WIDTH, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 26f, bottom - 2f), new(c.X + 26f, bottom - 2f), new(c.X + 26f, bottom - 30f), new(c.X - 26f, bottom - 42f)], s_body, 4f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 18f), new Vector2(c.X + 22f, bottom - 14f), 3f, ContentArt.Berry.Lighten(0.3f)) with { OutlineWidth = 0f },
        ], SLICE_GROW);
        // Built by hand instead of through AddLayers, since a slice has no
        // LevelCookableItemHandler to pass on.
        var toppings = root.AddComponent<LevelBakeryToppingHandler>();
        toppings._toppingRenderer = Layer(root, "Topping", new Vector2(0f, 0.36f) * SLICE_GROW, 3);
        toppings._sauceRenderer = Layer(root, "Sauce", new Vector2(0f, 0.3f) * SLICE_GROW, 2);
        // The sauce carries its own colour handler on its own object, apart from the one Body puts
        // on the root, so tinting the sauce leaves the sponge alone.
        var sauceColor = toppings._sauceRenderer.SceneObject.AddComponent<LevelEffectColorHandler>();
        var colored = toppings._sauceRenderer.SceneObject.AddComponent<LevelRuntimeColoredSpriteHandler>();
        colored._spriteRenderer = toppings._sauceRenderer;
        colored._effectColorHandler = sauceColor;
        toppings._decorationsRenderer = Layer(root, "Decoration", new Vector2(0f, 0.34f) * SLICE_GROW, 4);
        return model;
    }

    private static PDSceneObject Product(SceneObject root, int baseIndex, int topIndex)
    {
        // The drawing's size before growing, which Body also turns into the box. The shapes below
        // use fixed measures made for these numbers, so the two are changed together.
        var (width, height) = baseIndex switch { 0 => (84, 56), 1 => (52, 60), _ => (56, 22) };
        // Indexed by the top: white for cream, berry under the cherry, lilac under the sprinkles.
        var top = new[] { Color.White, ContentArt.Berry, ContentArt.Lilac }[topIndex];
        var cookie = baseIndex == 2;
        return Body(root, "product-" + BaseNames[baseIndex].ToLowerInvariant() + "-" + TopNames[topIndex].ToLowerInvariant(), width, height, (c, bottom) =>
        {
            var shapes = new List<VectorShape>();
            switch (baseIndex)
            {
                case 0:
                    shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(84f, 40f), s_body, 10f)) with { Shadow = true });
                    shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(80f, 18f), top, 9f)));
                    break;
                case 1:
                    shapes.Add(ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 30f), new(c.X + 20f, bottom - 30f), new(c.X + 15f, bottom), new(c.X - 15f, bottom)], s_body, 4f)));
                    shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(50f, 34f), top)));
                    break;
                default:
                    shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 11f), new Vector2(56f, 22f), s_body)) with { Shadow = true });
                    shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(36f, 10f), top)));
                    break;
            }

            // A cookie is flat: its cherry stands up out of its cream and its sprinkles lie on the cream, not on its rim.
            if (topIndex == 1)
            {
                // On a cake 56 high the cherry's centre is 48 above the bottom and its upper edge
                // 55, just within the drawing. A cupcake takes the same formula from its height of
                // 60.
                shapes.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, cookie ? bottom - 19f : bottom - height + 8f), 7f, ContentArt.Berry.Darken(0.1f))));
            }
            else if (topIndex == 2)
            {
                // Five dots in two staggered rows. On a cookie they span 12 pixels either way,
                // inside the cream's half width of 18; on the taller bases they span 16. Plain
                // cream, top 0, gets neither branch.
                for (var i = 0; i < 5; i++)
                {
                    var at = cookie
                        ? new Vector2(c.X - 12f + i * 6f, bottom - 15f + (i % 2) * 2f)
                        : new Vector2(c.X - 16f + i * 8f, bottom - height + 14f + (i % 2) * 4f);
                    shapes.Add(VectorShape.Circle(at, 2.5f, i % 2 == 0 ? ContentArt.Lemon : ContentArt.Sky) with { OutlineWidth = 0f });
                }
            }

            return shapes;
        }, cookie ? COOKIE_GROW : 1f);
    }

    // The food's body: tinted through its colour, and eaten.
    private static PDSceneObject Body(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, float grow = 1f)
    {
        // The box is measured in world units and includes the grow factor, so what can be grabbed
        // matches what is seen. Its offset of half the height puts the lower edge at the root's
        // origin, where the sprite stands.
        var (boxWidth, boxHeight) = (width * grow / ContentArt.PIXELS_PER_UNIT, height * grow / ContentArt.PIXELS_PER_UNIT);
        var model = Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, GrownArt.Standing("bakery/" + key, width, height, grow, shapes),
            new CShapeModel { type = CShapeModel.Type.Box, width = boxWidth, height = boxHeight, offset = new Vector2(0f, boxHeight / 2f) });
        root.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Sand;
        var effect = root.AddComponent<LevelEffectColorHandler>();
        // White leaves a multiply tint without effect, so the food shows its drawn colours until
        // another colour is set.
        effect.SetColor(Color.White);
        var colored = root.AddComponent<LevelRuntimeColoredSpriteHandler>();
        // Reads back the root's SpriteView, so this has to come after DressDraggable, which is
        // given the sprite.
        colored._spriteRenderer = root.GetComponent<SpriteView>();
        colored._effectColorHandler = effect;
        return model;
    }

    /// <summary>
    /// Adds the topping handler with its renderers and returns it, so that Pastry can still hang a
    /// decoration and a cutter on it. The cookable is the one on the same root.
    /// </summary>
    private static LevelBakeryToppingHandler AddLayers(SceneObject root, Vector2 toppingAt, Vector2? sauceAt, LevelCookableItemHandler cookable)
    {
        var toppings = root.AddComponent<LevelBakeryToppingHandler>();
        toppings._cookableItemHandler = cookable;
        toppings._toppingRenderer = Layer(root, "Topping", toppingAt, 3);
        // Skipped for dough, which passes null; _sauceRenderer then stays unset and no colour
        // handler is made.
        if (sauceAt is { } at)
        {
            toppings._sauceRenderer = Layer(root, "Sauce", at, 2);
            var sauceColor = toppings._sauceRenderer.SceneObject.AddComponent<LevelEffectColorHandler>();
            var colored = toppings._sauceRenderer.SceneObject.AddComponent<LevelRuntimeColoredSpriteHandler>();
            colored._spriteRenderer = toppings._sauceRenderer;
            colored._effectColorHandler = sauceColor;
        }

        return toppings;
    }

    /// <summary>
    /// Makes a child renderer without a sprite. The orders passed in stack sauce at 2, topping at 3
    /// and decoration at 4, so a topping is not hidden by the sauce.
    /// </summary>
    private static SpriteView Layer(SceneObject root, string name, Vector2 local, int order)
    {
        var layer = new SceneObject(name, root.Transform);
        layer.Transform.LocalPosition = new Vector3(local, 0f);
        var view = layer.AddComponent<SpriteView>();
        view.SortingOrder = order;
        return view;
    }

    /// <summary>
    /// The dress callback has to run first, because the PDSceneObject it returns is what the prefab
    /// lists as its content. The id set here is the one a PDPrefabReference names, as the slice
    /// cutter's does.
    /// </summary>
    private static void Template(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress) => TemplateRegistry.Register(TemplatePath(name), root =>
    {
        var sceneObject = dress(root);
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = prefabGuid;
        prefab.SceneObjects = [sceneObject];
    });
}
