/*
 * Builds the delivery app's scene objects in code and hands them to the components that run it.
 * Build makes a switched-off content object with three switched-off pages, puts a manager on each,
 * and files the managers by step in the DeliveryContent it returns. The business and product
 * thumbs are templates, found or registered once by path and given to the page managers as
 * prefabs, while Businesses supplies the data. BuildLevelBar stands apart from that tree but
 * shares the Bar helper with the tracking page. The pictures are drawn from vector shapes under
 * string keys.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.Places.Supermarket;
using Trov.LevelPhone;
using Trov.LevelPhone.DeliveryApp;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>
/// The phone's delivery app: the pizzeria and the supermarket, their products in a grid with a counter on each, an
/// order button, and a tracking page with a bar and bobbing drones; a second bar over the place while the phone is shut.
/// </summary>
public static class PlacePhoneDelivery
{
    public const float BANNER_WIDTH = 240f;
    public const float BANNER_HEIGHT = 130f;
    public const float CELL = 96f;
    /// <summary>
    /// Cells are 96 wide, so a step of 102 leaves 6 between rows; Build adds 10 more to the
    /// horizontal step, which makes 112 and a gap of 16 between columns.
    /// </summary>
    public const float CELL_STEP = 102f;
    public const float BAR_WIDTH = 220f;
    public const float BAR_HEIGHT = 28f;
    public const float LEVEL_BAR_WIDTH = 300f;
    /// <summary>
    /// The two template paths are the keys Build looks up in TemplateRegistry, so finding and
    /// registering must use the same constant.
    /// </summary>
    public const string BANNER_TEMPLATE = "Places/Shared/Phone/DeliveryBusiness";
    public const string PRODUCT_TEMPLATE = "Places/Shared/Phone/DeliveryProduct";

    /// <summary>The two businesses, in the order the list shows them.</summary>
    public static DeliveryBusinessData[] Businesses() =>
    [
        new DeliveryBusinessData
        {
            // This business sets no category icons and gives its products no category index; only
            // the supermarket sorts its goods into categories, 0 for round goods and 1 for the
            // rest, in the order of its two icons.
            name = "Pizzeria",
            logo = Logo("pizzeria", ContentArt.Coral),
            banner = Banner("pizzeria", ContentArt.Coral),
            boxPDPrefabReference = new PDPrefabReference { prefabGuid = PlaceDeliveries.PIZZA_BOX_GUID },
            thumbBackgrounds = [Cell("peach", ContentArt.Peach), Cell("lemon", ContentArt.Lemon)],
            productsData = [.. PlaceDeliveries.PizzeriaDishes.Select(d => new ProductData
            {
                pdPrefabReference = new PDPrefabReference { prefabGuid = d.Guid },
                spriteOverride = PlaceDeliveries.DishSprite(d.Name, d.Dish, d.Color),
            })],
        },
        new DeliveryBusinessData
        {
            name = "Supermarket",
            logo = Logo("supermarket", ContentArt.Leaf),
            banner = Banner("supermarket", ContentArt.Leaf),
            boxPDPrefabReference = new PDPrefabReference { prefabGuid = PlaceDeliveries.SUPERMARKET_BOX_GUID },
            thumbBackgrounds = [Cell("leaf", ContentArt.Leaf.Lighten(0.4f)), Cell("sky", ContentArt.Sky.Lighten(0.4f))],
            categoryIcons = [SupermarketGoods.Sprite("Orange", SupermarketGoods.Look.Round, ContentArt.Peach.Darken(0.1f)), SupermarketGoods.Sprite("Milk", SupermarketGoods.Look.Carton, ContentArt.Sky.Lighten(0.3f))],
            productsData = [.. SupermarketGoods.Goods.Select(g => new ProductData
            {
                pdPrefabReference = new PDPrefabReference { prefabGuid = g.Guid },
                categoryIndex = [g.Look == SupermarketGoods.Look.Round ? 0 : 1],
                spriteOverride = SupermarketGoods.Sprite(g.Name, g.Look, g.Color),
            })],
        },
    ];

    /// <summary>The app's content on the phone's body, inside <paramref name="size"/> at <paramref name="position"/>.</summary>
    public static DeliveryContent Build(SceneObject body, Vector2 position, Vector2 size)
    {
        // The app's visible parts hang under this object, while DeliveryContent goes on the body,
        // so switching the content off does not switch off the component that refers to it.
        var content = new SceneObject("Delivery", body.Transform);
        WindowArt.Rect(content, WindowArt.Center, position, size);
        content.AddComponent<UiImage>()!.Color = Color.Clear;

        var businesses = Page(content, "Delivery Businesses", size);
        // Looks before registering, so a second Build reuses the template already there;
        // BusinessThumb is handed over as the method that fills it.
        var businessThumb = TemplateRegistry.Find(BANNER_TEMPLATE) ?? TemplateRegistry.Register(BANNER_TEMPLATE, BusinessThumb);
        var businessesPage = businesses.AddComponent<DeliveryBusinessesManager>()!;
        businessesPage._content = businesses;
        businessesPage._prefab = businessThumb;
        // Banner height plus a gap of 20, so banners follow each other every 150.
        businessesPage._thumbStep = BANNER_HEIGHT + 20f;
        // Businesses makes new data objects on each call, so nothing written to this page's data
        // reaches the array of another call.
        businessesPage.BusinessesData = Businesses();
        businessesPage._logo = Logo("delivery", ContentArt.Coral);

        var products = Page(content, "Delivery Products", size);
        var grid = new SceneObject("Products", products.Transform);
        // Room for three rows: 3 times 102 is 306 high, centred 4 above the page's middle.
        WindowArt.Rect(grid, WindowArt.Center, new Vector2(0f, 4f), new Vector2(size.X, 3f * CELL_STEP));
        var productTemplate = TemplateRegistry.Find(PRODUCT_TEMPLATE) ?? TemplateRegistry.Register(PRODUCT_TEMPLATE, ProductThumb);
        var topBar = new SceneObject("Categories", products.Transform);
        // The centre lies half the bar's height below the top edge, so the bar sits flush with it:
        // on a page 400 high it is at 176 and spans 152 to 200.
        WindowArt.Rect(topBar, WindowArt.Center, new Vector2(0f, size.Y / 2f - 24f), new Vector2(size.X, 48f));
        // The indexes must match the categoryIndex values and the order of categoryIcons in
        // Businesses; another category needs a change in both places.
        var categories = new List<DeliveryContentCategoryButton> { Category(topBar, 0), Category(topBar, 1) };
        var bottom = new SceneObject("Order Bar", products.Transform);
        // The bar is 64 high with its centre 34 above the page's bottom edge, which leaves 2 below
        // it.
        WindowArt.Rect(bottom, WindowArt.Center, new Vector2(0f, -size.Y / 2f + 34f), new Vector2(size.X, 64f));
        bottom.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/delivery-bar", (int)size.X, 64, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(size.X - 8f, 56f), ContentArt.Cream, 18f)) with { Outline = ContentArt.Sand, OutlineWidth = 4f }]);
        var basket = new SceneObject("Basket", bottom.Transform);
        // Left to right the basket covers 22 to 66 from the bar's left edge and the total 69 to
        // 119, so the two stay 3 apart whatever the page's width.
        WindowArt.Rect(basket, WindowArt.Center, new Vector2(-size.X / 2f + 44f, 0f), new Vector2(44f));
        basket.AddComponent<UiImage>()!.Sprite = BasketSprite();
        var total = WindowArt.Text(bottom, "Total", "0", 28, new Vector2(-size.X / 2f + 94f, 0f), new Vector2(50f, 44f));
        var bar = bottom.AddComponent<DeliveryProductsBottomBar>()!;
        bar._totalAmountText = total;
        var order = new SceneObject("Order Now", bottom.Transform);
        // Measured from the right edge instead: half of 104 is 52, so a centre 62 in leaves a
        // margin of 10. On a narrow page this button and the total move towards each other.
        WindowArt.Rect(order, WindowArt.Center, new Vector2(size.X / 2f - 62f, 0f), new Vector2(104f, 52f));
        order.AddComponent<UiImage>()!.Sprite = OrderSprite();
        var orderButton = order.AddComponent<DeliveryOrderNowButton>()!;
        var productsPage = products.AddComponent<DeliveryProductsManager>()!;
        // Products go into the grid, not the page itself, so they stay apart from the category bar
        // and the order bar, which are the page's other children.
        productsPage._content = grid;
        productsPage._prefab = productTemplate;
        productsPage._bottomBar = bar;
        productsPage._topBar = topBar;
        productsPage._orderNowButton = orderButton;
        productsPage._categoryButtons.AddRange(categories);
        productsPage._cellStep = new Vector2(CELL_STEP + 10f, CELL_STEP);

        var tracking = Page(content, "Delivery Tracking", size);
        var trackingPage = tracking.AddComponent<DeliveryTrackingManager>()!;
        trackingPage._progressBar = Bar<DeliveryProgressBar>(tracking, "Delivery Progress", new Vector2(0f, -60f), BAR_WIDTH);
        // Set for this bar only; BuildLevelBar leaves the flag at its default, so the two bars may
        // differ in what they do on filling up.
        trackingPage._progressBar._shouldCallOnFullAction = true;
        trackingPage._topBackgroundColor = ContentArt.Sky.Lighten(0.45f);
        trackingPage._bottomBackgroundColor = ContentArt.Sky.Lighten(0.45f);
        // The drones are 90 wide with centres 120 apart, so 30 lies between them, and the second
        // hangs 30 lower. Both are above the progress bar at -60.
        foreach (var (x, y) in new[] { (-60f, 90f), (60f, 60f) })
        {
            var drone = new SceneObject("Tracking Drone", tracking.Transform);
            WindowArt.Rect(drone, WindowArt.Center, new Vector2(x, y), new Vector2(90f, 60f));
            drone.AddComponent<UiImage>()!.Sprite = DroneSprite();
            // Each drone goes into two lists, one for the drones and one for objects whose scale
            // is animated; a new drone needs both entries to be treated like these.
            trackingPage._drones.Add(drone);
            trackingPage._objectsToAnimateScale.Add(drone);
        }

        // Content and pages are switched off separately, so a page shows only when both it and the
        // content are on.
        content.SetActive(false);
        var delivery = body.AddComponent<DeliveryContent>()!;
        delivery._applicationType = ApplicationType.Delivery;
        delivery._content = content;
        // Every step is tied to the manager of its own page; a new step needs a page, a manager
        // and an entry here.
        delivery._pageManagers[DeliveryAppStepType.Businesses] = businessesPage;
        delivery._pageManagers[DeliveryAppStepType.Products] = productsPage;
        delivery._pageManagers[DeliveryAppStepType.Tracking] = trackingPage;
        return delivery;
    }

    /// <summary>The bar over the place: under the top edge, shown while an order is on its way and the phone is shut.</summary>
    public static DeliveryLevelProgressBar BuildLevelBar(SceneObject layer)
    {
        var holder = new SceneObject("Delivery Level Bar", layer.Transform);
        // Anchored to the middle of the layer's top edge and moved 70 down. The 60 of extra width
        // gives 30 on each side, enough for the 48-wide drone icon, which reaches 24 past the bar
        // when centred on its end.
        WindowArt.Rect(holder, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(LEVEL_BAR_WIDTH + 60f, 60f));
        return Bar<DeliveryLevelProgressBar>(holder, "Delivery Level Progress", Vector2.Zero, LEVEL_BAR_WIDTH);
    }

    /// <summary>
    /// Makes a page that fills the content and starts switched off, so turning on the content alone
    /// shows none of the three.
    /// </summary>
    private static SceneObject Page(SceneObject content, string name, Vector2 size)
    {
        var page = new SceneObject(name, content.Transform);
        WindowArt.Rect(page, WindowArt.Center, Vector2.Zero, size);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Fills the business template. Neither image gets a sprite here: the thumb only receives the
    /// references, and the pictures belong to the business data.
    /// </summary>
    private static void BusinessThumb(SceneObject root)
    {
        WindowArt.Rect(root, WindowArt.Center, Vector2.Zero, new Vector2(BANNER_WIDTH, BANNER_HEIGHT));
        var thumb = root.AddComponent<DeliveryBusinessThumb>()!;
        thumb._banner = root.AddComponent<UiImage>();
        var product = new SceneObject("Product", root.Transform);
        // The -60 matches the cream disc in Banner, and 72 fits within the disc's width of 80;
        // move the two together or the product stands off its disc.
        WindowArt.Rect(product, WindowArt.Center, new Vector2(-60f, 0f), new Vector2(72f));
        thumb._productImage = product.AddComponent<UiImage>();
        // Lets pointer hits pass through the product to the banner image beneath, which covers the
        // whole thumb.
        thumb._productImage!.RaycastTarget = false;
    }

    /// <summary>
    /// Fills the product template with a background, an icon and a counter badge, then hands the
    /// three changeable parts to the thumb, which needs them to show a product and its amount.
    /// </summary>
    private static void ProductThumb(SceneObject cell)
    {
        WindowArt.Rect(cell, WindowArt.Center, Vector2.Zero, new Vector2(CELL));
        var background = cell.AddComponent<UiImage>()!;
        var icon = new SceneObject("Icon", cell.Transform);
        WindowArt.Rect(icon, WindowArt.Center, new Vector2(0f, 4f), new Vector2(64f));
        var iconImage = icon.AddComponent<UiImage>()!;
        iconImage.RaycastTarget = false;
        var badge = new SceneObject("Amount Badge", cell.Transform);
        // Half of 96 less 16 puts the centre 32 right and 32 up; at 34 wide the badge reaches 49,
        // just 1 past the cell's top right corner.
        WindowArt.Rect(badge, WindowArt.Center, new Vector2(CELL / 2f - 16f, CELL / 2f - 16f), new Vector2(34f));
        var badgeImage = badge.AddComponent<UiImage>()!;
        badgeImage.Sprite = ContentArt.Sprite("ui/delivery-badge", 34, 34, c => [ContentArt.Styled(VectorShape.Circle(c, 15f, ContentArt.Berry))]);
        // Like the icon, the badge takes no pointer hits, so it does not block the part of the
        // cell it covers.
        badgeImage.RaycastTarget = false;
        var amount = WindowArt.Text(badge, "Amount", "0", 22, Vector2.Zero, new Vector2(30f), Color.White);
        var thumb = cell.AddComponent<DeliveryProductThumb>()!;
        thumb._icon = iconImage;
        thumb._background = background;
        thumb._amountText = amount;
        thumb._iconSize = 120f;
    }

    private static DeliveryContentCategoryButton Category(SceneObject bar, int index)
    {
        // The name counts from 1 but the component's index from 0, so "Category 1" carries index
        // 0.
        var button = new SceneObject($"Category {index + 1}", bar.Transform);
        // Indexes 0 and 1 land at -35 and 35, leaving 14 between buttons 56 wide. The 0.5 centres
        // exactly two buttons; a third would land at 105 and put the row off centre.
        WindowArt.Rect(button, WindowArt.Center, new Vector2((index - 0.5f) * 70f, 0f), new Vector2(56f, 48f));
        var mark = new SceneObject("Mark", button.Transform);
        WindowArt.Stretch(mark);
        var markImage = mark.AddComponent<UiImage>()!;
        markImage.Sprite = ContentArt.Sprite("ui/delivery-category-mark", 56, 48, c => [VectorShape.RoundedRectangle(c, new Vector2(54f, 46f), ContentArt.Lilac.Lighten(0.3f), 14f)]);
        markImage.RaycastTarget = false;
        var face = new SceneObject("Icon", button.Transform);
        WindowArt.Rect(face, WindowArt.Center, Vector2.Zero, new Vector2(40f));
        var image = face.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        // The mark and the icon both let pointer hits through, so this see-through image gives the
        // button its surface across the full 56 by 48.
        button.AddComponent<UiImage>()!.Color = Color.Clear;
        var component = button.AddComponent<DeliveryContentCategoryButton>()!;
        component._categoryIndex = index;
        component._indicator = mark;
        component._image = image;
        return component;
    }

    /// <summary>
    /// Builds the same bar for the tracking page and for the place. T must derive from
    /// DeliveryProgressBar because the fields filled at the end are declared there, and the caller
    /// gets its own bar type back without a cast.
    /// </summary>
    private static T Bar<T>(SceneObject parent, string name, Vector2 position, float width)
        where T : DeliveryProgressBar, new()
    {
        var view = new SceneObject(name, parent.Transform);
        WindowArt.Rect(view, WindowArt.Center, position, new Vector2(width, BAR_HEIGHT + 30f));
        // The bar starts scaled to nothing rather than switched off, so it stays unseen until its
        // scale is raised, even when its parents are on.
        view.Transform.LocalScale = Vector3.Zero;
        var back = new SceneObject("Track", view.Transform);
        WindowArt.Rect(back, WindowArt.Center, Vector2.Zero, new Vector2(width, BAR_HEIGHT));
        // The width is part of the key because the picture is drawn to it: the bars of 220 and 300
        // need a track each, and likewise a fill.
        back.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite($"ui/delivery-track-{(int)width}", (int)width, (int)BAR_HEIGHT, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width - 4f, BAR_HEIGHT - 4f), ContentArt.Cream, 12f)) with { Outline = ContentArt.Sand, OutlineWidth = 4f }]);
        var fillObject = new SceneObject("Fill", view.Transform);
        // Inset by 4 on each side so the track's outline stays visible round it: 212 by 20 inside
        // a track of 220 by 28.
        WindowArt.Rect(fillObject, WindowArt.Center, Vector2.Zero, new Vector2(width - 8f, BAR_HEIGHT - 8f));
        var fill = fillObject.AddComponent<UiImage>()!;
        fill.Sprite = ContentArt.Sprite($"ui/delivery-fill-{(int)width}", (int)width - 8, (int)BAR_HEIGHT - 8, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(width - 8f, BAR_HEIGHT - 8f), ContentArt.Leaf, 10f)]);
        // A filled image draws only the share given by FillAmount, so progress uncovers the shape
        // without squeezing its rounded ends; at 0 nothing of it shows.
        fill.Type = UiImageType.Filled;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var iconObject = new SceneObject("Drone Icon", view.Transform);
        var icon = WindowArt.Rect(iconObject, WindowArt.Center, new Vector2(-width / 2f, 18f), new Vector2(48f, 32f));
        var iconImage = iconObject.AddComponent<UiImage>()!;
        iconImage.Sprite = DroneSprite();
        iconImage.RaycastTarget = false;
        var bar = view.AddComponent<T>()!;
        bar.Fill = fill;
        bar._view = view;
        bar._icon = icon;
        // Must equal the x given to the icon's rectangle above, -110 for a bar of 220, or the icon
        // would start from a place other than where it was put.
        bar._iconStartingXPosition = -width / 2f;
        return bar;
    }

    /// <summary>
    /// The colour is not in the key, so each colour needs a key word of its own, as "peach" and
    /// "leaf" have. The card is 90 wide in a cell of 96, leaving 3 on each side.
    /// </summary>
    private static Sprite? Cell(string key, Color color) => ContentArt.Sprite($"ui/delivery-cell-{key}", (int)CELL, (int)CELL, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(CELL - 6f), color, 22f))]);

    private static Sprite? Logo(string key, Color color) => ContentArt.Sprite($"ui/delivery-logo-{key}", 56, 56, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 25f, color)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 3f), new Vector2(26f, 20f), ContentArt.Sand, 4f)),
    ]);

    // The business's colour on a rounded card, with a cream disc where its first product stands (the thumb's own image).
    private static Sprite? Banner(string key, Color color) => ContentArt.Sprite($"ui/delivery-banner-{key}", (int)BANNER_WIDTH, (int)BANNER_HEIGHT, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(BANNER_WIDTH - 8f, BANNER_HEIGHT - 8f), color.Lighten(0.2f), 26f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-60f, 0f), 40f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(50f, -20f), new Vector2(90f, 20f), ContentArt.Cream, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(50f, 14f), new Vector2(70f, 16f), ContentArt.Cream.Darken(0.05f), 8f)),
    ]);

    /// <summary>
    /// Inside pictures y grows downwards, unlike in the rectangles above: the basket's rim is at
    /// -4, its narrower base at 16, and both handles meet above at -18.
    /// </summary>
    private static Sprite? BasketSprite() => ContentArt.Sprite("ui/delivery-basket", 44, 44, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-18f, -4f), c + new Vector2(18f, -4f), c + new Vector2(13f, 16f), c + new Vector2(-13f, 16f)], ContentArt.Sand, 4f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-10f, -6f), c + new Vector2(0f, -18f), 2.5f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(10f, -6f), c + new Vector2(0f, -18f), 2.5f, ContentArt.Cocoa)),
    ]);

    // Green go: a white drone carrying a box.
    private static Sprite? OrderSprite() => ContentArt.Sprite("ui/delivery-order", 104, 52, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 48f), ContentArt.Leaf, 18f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-22f, -10f), c + new Vector2(22f, -10f), 3f, Color.White)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(24f, 12f), Color.White, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 11f), new Vector2(18f, 14f), ContentArt.Sand, 3f)),
    ]);

    /// <summary>
    /// Drawn at 90 by 60 and also used at 48 by 32 on the bars; both are 3 to 2, so the drone is
    /// not stretched. A new size should keep that ratio.
    /// </summary>
    private static Sprite? DroneSprite() => ContentArt.Sprite("ui/delivery-drone", 90, 60, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-38f, -20f), c + new Vector2(-14f, -20f), 3f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(14f, -20f), c + new Vector2(38f, -20f), 3f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(50f, 20f), ContentArt.Sky, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(30f, 22f), ContentArt.Sand, 4f)),
    ]);
}
