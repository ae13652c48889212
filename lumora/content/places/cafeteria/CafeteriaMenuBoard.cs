/*
 * Builds the menu board and, beneath it, a counter holding one hidden dish and one hidden drink
 * for each menu, all at the same two spots. Build fills three lists in menu order, sprites, dishes
 * and drinks, and hands them to a LevelCafeteriaFoodDisplay on the board, which does the showing.
 * The pictures come from CafeteriaMenus, so the board matches the dish on the counter.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The cafeteria's right end: a menu board over a counter whose dishes and drinks show the menu picked on the
/// hallway's sign.
/// </summary>
public static class CafeteriaMenuBoard
{
    /// <summary>
    /// The middle of the room's right extension; the lunch corner starts where that extension ends.
    /// </summary>
    public const float BOARD_X = CafeteriaScene.HALF_WIDTH + (CafeteriaScene.RIGHT_EXTENSION / 2f);
    public const float BOARD_Y = 2.4f;

    private const int BOARD_ORDER = 0;
    private const int DISH_ORDER = 2;

    /// <summary>
    /// Indexed by menu number, so it needs at least CafeteriaMenus.COUNT colours.
    /// </summary>
    private static readonly Color[] s_drinks = [ContentArt.Coral, ContentArt.Leaf, ContentArt.Lemon];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var board = new SceneObject("Cafeteria Menu Board");
        board.Transform.Position = new Vector3(BOARD_X, groundTop + BOARD_Y, 0f);
        board.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // Left without a sprite here; the display below is given this view together with the
        // sprites for it.
        var view = board.AddComponent<SpriteView>();
        view.SortingOrder = BOARD_ORDER;

        var counter = PlaceFurniture.Furniture("Cafeteria Menu Counter", new Vector2(BOARD_X, groundTop), PlaceFurniture.StandingSprite("cafeteria/menu-counter", 300, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(300f, 100f), ContentArt.Sky.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ]));
        var dishes = new List<SceneObject>();
        var drinks = new List<SceneObject>();
        for (var menu = 0; menu < CafeteriaMenus.COUNT; menu++)
        {
            // A copy for each round. A drawing function run after the loop would otherwise see
            // menu as 3, and Dish would draw pasta for it.
            var m = menu;
            dishes.Add(Thing($"Menu {menu} Dish", counter, new Vector2(-0.6f, 1.25f), ContentArt.Sprite($"cafeteria/menu-dish-{menu}", 130, 80, c =>
                new[] { ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 16f), new Vector2(126f, 36f), Color.White)) }.Concat(CafeteriaMenus.Dish(m, c - new Vector2(0f, 6f), 0.9f)))));
            drinks.Add(Thing($"Menu {menu} Drink", counter, new Vector2(0.9f, 1.3f), ContentArt.Sprite($"cafeteria/menu-drink-{menu}", 50, 80, c =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(44f, 74f), s_drinks[m].Lighten(0.2f), 10f)),
                VectorShape.RoundedRectangle(c + new Vector2(10f, -40f), new Vector2(6f, 30f), ContentArt.Berry, 3f) with { OutlineWidth = 0f },
            ])));
        }

        var display = board.AddComponent<LevelCafeteriaFoodDisplay>();
        display._menuDisplaySpriteRenderer = view;
        // OfType leaves out null sprites, so a sprite's place equals its menu number as long as
        // each menu has one.
        display._menuDisplaySprites = [.. Enumerable.Range(0, CafeteriaMenus.COUNT).Select(CafeteriaMenus.MenuSprite).OfType<Sprite>()];
        display._foodDisplaysPart1 = [.. dishes];
        display._foodDisplaysPart2 = [.. drinks];
    }

    private static SceneObject Thing(string name, SceneObject counter, Vector2 local, Sprite? sprite)
    {
        var thing = new SceneObject(name, counter.Transform);
        thing.Transform.LocalPosition = new Vector3(local, 0f);
        var view = thing.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = DISH_ORDER;
        // Hidden from the start, as the dishes of all menus lie on top of each other.
        thing.SetActive(false);
        return thing;
    }
}
