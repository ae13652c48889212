/*
 * Builds the phone's interface in code and returns the Phone component that runs it. Build works
 * in two passes: it first lays out scene objects (button, tab, body, contacts page, home and apps
 * folder), then, inside a build scope, adds the behaviour components and wires them to those
 * objects. The passes meet in the panels list and in child names such as Busy and Disc, which the
 * second pass looks up. Sizes and places come from the constants and static fields at the top, and
 * small helpers make the cells, icons and drawn sprites. The class itself keeps no changing state.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.FTUE;
using Trov.Level;
using Trov.LevelPhone;

namespace Lumora.Content;

/// <summary>
/// The level's phone: a round button in the top bar under the back button slides in, from the right edge, a phone
/// with the player's characters as small heads. Pull a head sideways to bring that character under the finger, tap it
/// to call the character in or send it away; a long swipe up or down turns the page.
/// </summary>
public static class PlacePhone
{
    public const string TITLE_KEY = "level_phone_title";
    public const string EMPTY_KEY = "level_phone_empty";
    /// <summary>
    /// Two thumbs and their gap take 2 * 116 + 22 = 254 of the page's 268 units, so a third column
    /// would not fit at this size. The app icons wrap by this number too, in AppIcon.
    /// </summary>
    public const int COLUMNS = 2;
    /// <summary>
    /// With COLUMNS this sets the six cells of a panel, and through PanelHeight the clip and the
    /// swipe distance: 3 * 116 + 2 * 22 + 20 = 412, inside the page's height of 460.
    /// </summary>
    public const int ROWS = 3;
    public const float THUMB_SIZE = 116f;
    /// <summary>
    /// Sizes the contacts arrows as well as the hearts, so a change here moves both.
    /// </summary>
    public const float HEART_SIZE = 44f;

    /// <summary>The add button's first-time wiggle: its identifier and the seconds the contacts show before it comes.</summary>
    public const string ADD_BUTTON_HINT_GUID = "ContactsAddButtonFTUEGuid";
    public const float ADD_BUTTON_HINT_SECONDS = 2f;

    /// <summary>The height of a page of thumbs (three rows and a little room for the hearts), and how far apart the panels wait.</summary>
    public static readonly float PanelHeight = ROWS * THUMB_SIZE + (ROWS - 1) * GAP + 20f;

    /// <summary>The phone button's centre from the canvas's top-left corner (y up), in 1280x720 units: under the back button, clear of the hint line.</summary>
    public static readonly Vector2 ButtonPosition = new(94f, -280f);

    /// <summary>
    /// Must stay above HiddenPosition and TabShownX: static fields are initialised in the order
    /// they are written, and one placed earlier would read a zero size here. PanelHeight may stand
    /// above GAP because GAP is a constant.
    /// </summary>
    public static readonly Vector2 BodySize = new(300f, 580f);
    public static readonly Vector2 ShownPosition = new(-24f, 0f);
    /// <summary>
    /// Measured from the screen's right edge like ShownPosition: the body's width of 300 and 40
    /// more give 340, so that nothing of the phone peeks in while it waits.
    /// </summary>
    public static readonly Vector2 HiddenPosition = new(BodySize.X + 40f, 0f);

    private const float GAP = 22f;
    private const float BODY_RADIUS = 44f;
    private const float SCREEN_INSET = 16f;
    private const int TITLE_SIZE = 30;
    private const int CLOCK_SIZE = 26;
    /// <summary>
    /// How far the header row (back button, clock, application icon) lies below the body's top
    /// edge. Interface y points up from the centre, so the row sits at 580 / 2 - 46 = 244.
    /// </summary>
    private const float HEADER_Y = 46f;
    private const float BACK_SIZE = 56f;
    private const float APP_ICON_SIZE = 110f;
    private const float APP_ICON_GAP = 24f;

    /// <summary>The tab's size and its places from the screen's right edge: out beside the open phone, away past the edge.</summary>
    public static readonly Vector2 TabSize = new(64f, 120f);
    /// <summary>
    /// Comes to -24 - 300 + 64 - 56 = -316. It follows the body's shown place and width, so moving
    /// or widening the phone takes the tab along.
    /// </summary>
    public static readonly float TabShownX = ShownPosition.X - BodySize.X + TabSize.X - 56f;
    public static readonly float TabHiddenX = TabSize.X + 40f;

    /// <summary>The phone and its button on <paramref name="canvas"/>; the level's manager starts it with the level.</summary>
    public static Phone Build(SceneObject canvas)
    {
        Trov.DeliverySystem.DeliverySystemManager.Ensure(PlaceDeliveries.DRONE_GUID);
        var layer = new SceneObject("PhoneLayer", canvas.Transform);
        WindowArt.Stretch(layer);
        var button = GameButtonArt.Create(layer, "PhoneButton", ContentArt.Sky, new Vector2(GameSettingsContent.ROUND_SIZE), SceneUi.TopLeft, ButtonPosition);
        GameButtonArt.Icon(button, "Icon", PhoneIcon());

        // The tab comes out from behind the phone once it is in, and takes it away again.
        var tab = GameButtonArt.Create(layer, "PhoneTab", ContentArt.Slate, TabSize, new Vector2(1f, 0.5f), new Vector2(TabHiddenX, 0f));
        GameButtonArt.Icon(tab, "Icon", TabIcon());

        // The body starts at its hidden place; its rect is kept because the Phone component gets
        // it at the end together with the two positions to move it between. Screens and header are
        // children of the body and travel with it.
        var body = new SceneObject("Phone", layer.Transform);
        var bodyRect = WindowArt.Rect(body, new Vector2(1f, 0.5f), HiddenPosition, BodySize);
        body.AddComponent<UiImage>()!.Sprite = BodySprite();
        var screen = new SceneObject("Screen", body.Transform);
        // Comes to 244 x 496, smaller than the 268 x 524 cream screen drawn in BodySprite, so the
        // drawn screen's rounded rim stays visible around the tinted area. The image gets no
        // sprite; PhoneBackground receives it below with the colours for each application.
        WindowArt.Rect(screen, WindowArt.Center, new Vector2(0f, 4f), BodySize - new Vector2(2f * SCREEN_INSET + 24f, 2f * SCREEN_INSET + 52f));
        var screenImage = screen.AddComponent<UiImage>()!;
        screenImage.RaycastTarget = false;

        var clock = WindowArt.Text(body, "Clock", "12:00", CLOCK_SIZE, new Vector2(0f, BodySize.Y * 0.5f - HEADER_Y), new Vector2(140f, 40f));
        var back = new SceneObject("PhoneBack", body.Transform);
        WindowArt.Rect(back, WindowArt.Center, new Vector2(-BodySize.X * 0.5f + 64f, BodySize.Y * 0.5f - HEADER_Y), new Vector2(BACK_SIZE));
        back.AddComponent<UiImage>()!.Sprite = BackSprite();
        // Hidden by a zero scale while the object stays active, unlike the pages below, which are
        // switched off. The contacts arrows start the same way.
        back.Transform.LocalScale = Vector3.Zero;
        // Mirrors the back button on the header's other side, at x = 86 against -86. Its image is
        // empty here: PhoneContentIcon receives it below with a table of sprites by application.
        var contentIcon = new SceneObject("App Icon", body.Transform);
        WindowArt.Rect(contentIcon, WindowArt.Center, new Vector2(BodySize.X * 0.5f - 64f, BodySize.Y * 0.5f - HEADER_Y), new Vector2(BACK_SIZE));
        var contentIconImage = contentIcon.AddComponent<UiImage>()!;
        contentIconImage.RaycastTarget = false;

        var page = new SceneObject("Contacts", body.Transform);
        WindowArt.Rect(page, WindowArt.Center, new Vector2(0f, -30f), new Vector2(BodySize.X - 2f * SCREEN_INSET, BodySize.Y - 120f));
        // An invisible image over the whole page that still takes touches, so a swipe can begin in
        // the gaps between the thumbs. The purely decorative images have RaycastTarget turned off
        // instead.
        page.AddComponent<UiImage>()!.Color = Color.Clear;
        WindowArt.Text(page, "Title", "Call a friend!", TITLE_SIZE, new Vector2(0f, (BodySize.Y - 120f) * 0.5f + 6f), new Vector2(BodySize.X - 60f, 48f), key: TITLE_KEY);

        var empty = WindowArt.Text(page, "Empty", "Nobody to call yet.", TITLE_SIZE, Vector2.Zero, new Vector2(BodySize.X - 60f, 120f), key: EMPTY_KEY).SceneObject;
        empty.SetActive(false);

        // Three stacked panels of thumbs, clipped to the grid: the middle one shows, the others slide in on a swipe.
        var clip = new SceneObject("Contacts Pages", page.Transform);
        WindowArt.Rect(clip, WindowArt.Center, Vector2.Zero, new Vector2(BodySize.X - 2f * SCREEN_INSET, PanelHeight));
        clip.AddComponent<UiClipRect>();
        // Carries the objects of each panel over to the second pass, which adds their components.
        // The order matters: entry 0 is the panel shown first, and the first-time hint relies on
        // that.
        var panels = new List<(SceneObject Panel, List<SceneObject> Thumbs, SceneObject Add)>();
        // Gives y = 0, 412 and -412: the middle panel first, then the one waiting above and the
        // one below. The distance equals the clip's height, so the waiting panels lie just outside
        // it.
        foreach (var y in new[] { 0f, PanelHeight, -PanelHeight })
        {
            var panel = new SceneObject($"Contacts Page {panels.Count + 1}", clip.Transform);
            WindowArt.Rect(panel, WindowArt.Center, new Vector2(0f, y), new Vector2(BodySize.X - 2f * SCREEN_INSET, PanelHeight));
            var thumbs = new List<SceneObject>();
            for (var i = 0; i < COLUMNS * ROWS; i++)
            {
                thumbs.Add(Thumb(panel, i));
            }

            // Sits in cell 0, the same place as the panel's first thumb, at (-69, 138).
            // ContactsPagePanel is handed both the button and the thumbs. At the start the button
            // is on in the middle panel alone.
            var add = new SceneObject("Add Contact", panel.Transform);
            WindowArt.Rect(add, WindowArt.Center, ThumbPosition(0), new Vector2(THUMB_SIZE));
            add.AddComponent<UiImage>()!.Sprite = AddSprite();
            add.SetActive(y == 0f);
            // The second pass finds this object by its name, Premade Separator, among the panel's
            // direct children.
            PlacePhoneContacts.BuildPremadeSeparator(panel, BodySize.X - 2f * SCREEN_INSET - 40f);
            panels.Add((panel, thumbs, add));
        }
        var arrows = new[] { ContactsArrowButton(page, up: true), ContactsArrowButton(page, up: false) };

        // The lists' row stands just over the phone's top edge: the screen has no room beside the title and arrow.
        var categoriesY = BodySize.Y * 0.5f + 30f + PlacePhoneContacts.BUTTON_SIZE * 0.5f + 6f;

        // The home screen is the one left active at the end of this pass; the apps folder and the
        // contacts page share the same area of the body and are switched off below.
        var home = new SceneObject("Home", body.Transform);
        WindowArt.Rect(home, WindowArt.Center, new Vector2(0f, -20f), new Vector2(BodySize.X - 2f * SCREEN_INSET, BodySize.Y - 140f));
        var homeIcons = IconRow(home, "Home Icons");
        // The last argument is the icon's cell in reading order: contacts and apps fill the upper
        // row, vehicles and skills the lower one. Keep it in step with the order of creation,
        // which is also the order of the row's children.
        var contactsIcon = AppIcon(homeIcons, ApplicationType.Contacts, ContactsIcon(), 0);
        var appsIcon = AppIcon(homeIcons, ApplicationType.Apps, AppsIcon(), 1);
        var vehiclesIcon = AppIcon(homeIcons, ApplicationType.Vehicles, PlacePhoneVehicles.Icon(ContentArt.Teal, "on"), 2);
        var skillsIcon = AppIcon(homeIcons, ApplicationType.Skiv, Skills.SkivArt.PhoneIcon(), 3);

        var folder = new SceneObject("Apps Folder", body.Transform);
        WindowArt.Rect(folder, WindowArt.Center, new Vector2(0f, -20f), new Vector2(BodySize.X - 2f * SCREEN_INSET, BodySize.Y - 140f));
        var folderIcons = IconRow(folder, "Apps Icons");
        var deliveryIcon = AppIcon(folderIcons, ApplicationType.Delivery, DeliveryIcon(ContentArt.Slate.Lighten(0.4f), "off"), 0);
        // A downloadable application has two looks: it starts with the grey sprite given to
        // AppIcon and holds a coral one for when it is enabled. The distinct "on" and "off"
        // endings give the two drawings separate sprite keys.
        deliveryIcon._isDownloadable = true;
        deliveryIcon._enabledSprite = DeliveryIcon(ContentArt.Coral, "on");
        deliveryIcon._disabledSprite = DeliveryIcon(ContentArt.Slate.Lighten(0.4f), "off");
        deliveryIcon._downloader = Downloader(deliveryIcon.SceneObject);
        var cameraIcon = AppIcon(folderIcons, ApplicationType.Camera, CameraIcon(), 1);
        folder.SetActive(false);
        page.SetActive(false);

        // Components refer to one another and have their fields filled after AddComponent, so the
        // wiring stays within one build scope. The scope is closed as the method returns, when the
        // phone and its parts hold their references and the manager has been told of it.
        using (Objects.BeginBuild())
        {
            var categories = PlacePhoneContacts.BuildCategories(page, new Vector2(0f, categoriesY));
            var addButtons = new List<ContactsAddButton>();
            var contacts = page.AddComponent<ContactsPage>()!;
            contacts.EmptyNote = empty;
            // Taken from the same function that placed the thumbs, so the page's idea of a cell
            // and the thumbs' real places cannot drift apart.
            contacts.CellPositions = [.. Enumerable.Range(0, COLUMNS * ROWS).Select(ThumbPosition)];
            foreach (var (panelObject, thumbs, add) in panels)
            {
                addButtons.Add(add.AddComponent<ContactsAddButton>()!);
                var panel = panelObject.AddComponent<ContactsPagePanel>()!;
                panel.AddButton = add;
                // Has to match the spacing the panels were laid out with above, or a swipe would
                // leave them off the clipped area.
                panel.PageDistance = PanelHeight;
                panel.PremadeSeparator = panelObject.Transform.Find("Premade Separator")?.SceneObject;
                foreach (var thumb in thumbs)
                {
                    // The parts made in Thumb are found again by name and path. Because of the
                    // null-conditional calls, renaming Busy, Disc or Preview there raises no error
                    // here; the field is just left null.
                    var contact = thumb.AddComponent<ContactsThumb>()!;
                    contact.Picture = thumb.GetComponent<UiImage>();
                    contact.Overlay = thumb.Transform.Find("Busy")?.SceneObject;
                    contact.Fill = thumb.Transform.Find("Disc")?.SceneObject.GetComponent<UiImage>();
                    contact.Preview = thumb.Transform.Find("Disc/Preview")?.SceneObject.GetComponent<UiTextureImage>();
                    // Made here and not in Thumb, so the heart becomes a child after the disc and
                    // the busy overlay.
                    contact.FavoriteButton = Heart(thumb);
                    thumb.AddComponent<LevelUIScrollCharacterItem>();
                    panel.Thumbs.Add(contact);
                }

                contacts.Panels.Add(panel);
            }

            var contactsContent = body.AddComponent<ContactsContent>()!;
            contactsContent._applicationType = ApplicationType.Contacts;
            contactsContent._content = page;
            contactsContent._arrows.AddRange(arrows);
            contactsContent._categoryButtons.AddRange(categories);
            contactsContent._addContactButtons.AddRange(addButtons);
            // Panel 0 is the middle one, the only panel whose add button starts switched on.
            contactsContent._addButtonFTUE = AddButtonHint(panels[0].Add);
            var appsContent = folder.AddComponent<AppsContent>()!;
            appsContent._applicationType = ApplicationType.Apps;
            appsContent._content = folder;
            appsContent._applications.AddRange([deliveryIcon, cameraIcon]);
            var applications = home.AddComponent<PhoneApplications>()!;
            applications._applications.AddRange([contactsIcon, appsIcon, vehiclesIcon, skillsIcon]);
            // Vehicles and delivery get the same centre and size as the contacts page, 268 x 460
            // and 30 below the body's centre, so the screens line up when one replaces another.
            PlacePhoneVehicles.Build(body, new Vector2(0f, -30f), new Vector2(BodySize.X - 2f * SCREEN_INSET, BodySize.Y - 120f));
            PlacePhoneVehicles.AddLock(vehiclesIcon);
            PlacePhoneDelivery.Build(body, new Vector2(0f, -30f), new Vector2(BodySize.X - 2f * SCREEN_INSET, BodySize.Y - 120f));
            // Goes on the layer and not on the body, so it does not slide away with the phone.
            PlacePhoneDelivery.BuildLevelBar(layer);
            applications._viewport = home;
            applications._appsContent = appsContent;

            var time = clock.SceneObject.AddComponent<PhoneTime>()!;
            time._text = clock;
            var backButton = back.AddComponent<PhoneBackButton>()!;
            var background = screen.AddComponent<PhoneBackground>()!;
            background._top = screenImage;
            // Top and bottom colours are equal in each entry, which makes every background a flat
            // tint: cream for None, and a pale shade of the application's own icon colour for the
            // others.
            background._backgroundColors[ApplicationType.None] = new ApplicationBackgroundData { topColor = ContentArt.Cream, bottomColor = ContentArt.Cream };
            background._backgroundColors[ApplicationType.Contacts] = new ApplicationBackgroundData { topColor = ContentArt.Sky.Lighten(0.55f), bottomColor = ContentArt.Sky.Lighten(0.55f) };
            background._backgroundColors[ApplicationType.Apps] = new ApplicationBackgroundData { topColor = ContentArt.Lilac.Lighten(0.55f), bottomColor = ContentArt.Lilac.Lighten(0.55f) };
            background._backgroundColors[ApplicationType.Vehicles] = new ApplicationBackgroundData { topColor = ContentArt.Teal.Lighten(0.55f), bottomColor = ContentArt.Teal.Lighten(0.55f) };
            background._backgroundColors[ApplicationType.Delivery] = new ApplicationBackgroundData { topColor = ContentArt.Coral.Lighten(0.55f), bottomColor = ContentArt.Coral.Lighten(0.55f) };
            var iconView = contentIcon.AddComponent<PhoneContentIcon>()!;
            iconView._image = contentIconImage;
            iconView._applicationsIcons[ApplicationType.Contacts] = ContactsIcon();
            iconView._applicationsIcons[ApplicationType.Apps] = AppsIcon();
            iconView._applicationsIcons[ApplicationType.Vehicles] = PlacePhoneVehicles.Icon(ContentArt.Teal, "on");
            var phoneBody = body.AddComponent<PhoneBody>()!;

            // The Phone sits on the layer, above the body it moves, so it stays put while the body
            // and tab slide. It is added after its parts because the lines below hand it
            // components made earlier in this scope.
            var phone = layer.AddComponent<Phone>()!;
            phone.Body = bodyRect;
            phone.Contacts = contacts;
            phone.ShownPosition = ShownPosition;
            phone.HiddenPosition = HiddenPosition;
            phone._collapseTab = tab.GetComponent<UiRect>();
            phone._tabShownX = TabShownX;
            phone._tabHiddenX = TabHiddenX;
            phone._applications = applications;
            phone._time = time;
            phone._backButton = backButton;
            phone._phoneBody = phoneBody;
            tab.Clicked.AddListener(phone.CollapseTabClick);
            button.SceneObject.AddComponent<PhoneButton>();
            new SceneObject("Screen Recording", layer.Transform).AddComponent<Trov.AvatarMaker.ScreenRecordingManager>();
            // A scene without a level manager still gets its phone built and returned; it is then
            // up to the caller to use it.
            if (Objects.FindFirst<LevelManager>() is { } manager)
            {
                manager.Phone = phone;
            }

            return phone;
        }
    }

    /// <summary>Where thumbnail <paramref name="index"/> sits on the page, in reading order.</summary>
    public static Vector2 ThumbPosition(int index)
    {
        // Turns the index into a column and row, then centres the grid on the panel with steps of
        // 116 + 22 = 138. Index 0 gives (-69, 138), top left; index 5 is column 1, row 2 and gives
        // (69, -138), bottom right.
        var column = index % COLUMNS;
        var row = index / COLUMNS;
        var step = THUMB_SIZE + GAP;
        return new Vector2((column - (COLUMNS - 1) * 0.5f) * step, ((ROWS - 1) * 0.5f - row) * step);
    }

    // Only the first shown page's add button wiggles: the others slide in later.
    private static FTUEUIButton AddButtonHint(SceneObject addButton)
    {
        var hint = addButton.AddComponent<FTUEUIButton>()!;
        hint.SetFTUEGuid(ADD_BUTTON_HINT_GUID);
        hint.SetFTUETime(ADD_BUTTON_HINT_SECONDS);
        return hint;
    }

    // The icons are the row's only children, in their order: the wave of their animations ends at the last.
    private static SceneObject IconRow(SceneObject screen, string name)
    {
        // Stretched over its screen, so the icons' places, counted from the top centre of the row,
        // are also counted from the top of the screen.
        var row = new SceneObject(name, screen.Transform);
        WindowArt.Stretch(row);
        return row;
    }

    private static Application AppIcon(SceneObject row, ApplicationType type, Sprite? sprite, int index)
    {
        var icon = new SceneObject(type + " App", row.Transform);
        var column = index % COLUMNS;
        var line = index / COLUMNS;
        // The step is 110 + 24 = 134, and rows go down from the top edge, not from the centre as
        // thumbs do. Index 0 lands at (-67, -75) and index 3 at (67, -209), so adding a row leaves
        // the earlier icons where they are.
        var step = APP_ICON_SIZE + APP_ICON_GAP;
        WindowArt.Rect(icon, new Vector2(0.5f, 1f), new Vector2((column - (COLUMNS - 1) * 0.5f) * step, -APP_ICON_SIZE * 0.5f - 20f - line * step), new Vector2(APP_ICON_SIZE));
        var image = icon.AddComponent<UiImage>()!;
        image.Sprite = sprite;
        var application = icon.AddComponent<Application>()!;
        application._applicationType = type;
        application._image = image;
        return application;
    }

    private static SceneObject Thumb(SceneObject page, int index)
    {
        // Makes objects and images only; Build adds ContactsThumb and the heart later. The thumb's
        // own image has no sprite yet and becomes the contact's Picture.
        var thumb = new SceneObject($"Contact {index + 1}", page.Transform);
        WindowArt.Rect(thumb, WindowArt.Center, ThumbPosition(index), new Vector2(THUMB_SIZE));
        thumb.AddComponent<UiImage>();

        // The character's frozen skeleton, clipped to a disc of the thumb's colour.
        var disc = new SceneObject("Disc", thumb.Transform);
        WindowArt.Stretch(disc);
        var discImage = disc.AddComponent<UiImage>()!;
        discImage.Sprite = DiscSprite();
        discImage.RaycastTarget = false;
        // Clips the disc's children to its round sprite, which is why the preview hangs under the
        // disc and not directly under the thumb.
        disc.AddComponent<UiShapeMask>();
        var preview = new SceneObject("Preview", disc.Transform);
        WindowArt.Stretch(preview);
        preview.AddComponent<UiTextureImage>()!.RaycastTarget = false;
        preview.SetActive(false);

        var overlay = new SceneObject("Busy", thumb.Transform);
        WindowArt.Stretch(overlay);
        var image = overlay.AddComponent<UiImage>()!;
        image.Sprite = BusySprite();
        image.RaycastTarget = false;
        overlay.SetActive(false);
        return thumb;
    }

    // The heart at the thumb's top right: an outline, filled while the character is a favourite.
    private static ContactsThumbFavoriteButton Heart(SceneObject thumb)
    {
        var heart = new SceneObject("Favorite", thumb.Transform);
        // The centre is 58 - 18 = 40 right and up of the thumb's centre. With half a heart of 22
        // it reaches 62, so it hangs 4 units over the thumb's edge.
        WindowArt.Rect(heart, WindowArt.Center, new Vector2(THUMB_SIZE / 2f - 18f, THUMB_SIZE / 2f - 18f), new Vector2(HEART_SIZE));
        heart.AddComponent<UiImage>()!.Sprite = HeartSprite(filled: false);
        var fill = new SceneObject("Favorite On", heart.Transform);
        WindowArt.Stretch(fill);
        var fillImage = fill.AddComponent<UiImage>()!;
        fillImage.Sprite = HeartSprite(filled: true);
        // The filled heart covers the outline one, which carries the button; without this it would
        // take the taps meant for the button.
        fillImage.RaycastTarget = false;
        fill.SetActive(false);
        var button = heart.AddComponent<ContactsThumbFavoriteButton>()!;
        button._indicator = fill;
        return button;
    }

    private static ContactsArrow ContactsArrowButton(SceneObject page, bool up)
    {
        var height = BodySize.Y - 120f;
        var arrow = new SceneObject(up ? "Contacts Up" : "Contacts Down", page.Transform);
        // The page is 460 high, so the up arrow sits at (100, 236), level with the title at its
        // right, and the down arrow at (0, -236), centred under the grid.
        WindowArt.Rect(arrow, WindowArt.Center, up ? new Vector2(BodySize.X / 2f - 50f, height / 2f + 6f) : new Vector2(0f, -height / 2f - 6f), new Vector2(HEART_SIZE));
        arrow.AddComponent<UiImage>()!.Sprite = PlacePhoneVehicles.ArrowSprite(up);
        arrow.Transform.LocalScale = Vector3.Zero;
        var component = arrow.AddComponent<ContactsArrow>()!;
        component._isUp = up;
        return component;
    }

    /// <summary>
    /// The filled heart lies over the outline one, so its disc is clear and lets the cream disc
    /// below show through. The two looks have different keys because they are different drawings.
    /// </summary>
    private static Sprite? HeartSprite(bool filled) => ContentArt.Sprite(filled ? "ui/phone-heart-on" : "ui/phone-heart", (int)HEART_SIZE, (int)HEART_SIZE, c =>
    [
        VectorShape.Circle(c, HEART_SIZE / 2f - 2f, filled ? Color.Clear : ContentArt.Cream.WithAlpha(0.9f)),
        ContentArt.Styled(VectorShape.Polygon(HeartPoints(c + new Vector2(0f, 2f), 13f), filled ? ContentArt.Berry : ContentArt.Cream.Darken(0.1f), 3f)),
    ]);

    /// <summary>
    /// Traces a heart curve in 32 points around c, where r is half the heart's width: the curve's x
    /// runs from -16 to 16 and is scaled by r / 16. The points are computed anew each time the
    /// sequence is read.
    /// </summary>
    internal static IEnumerable<Vector2> HeartPoints(Vector2 c, float r) => Enumerable.Range(0, 32).Select(i =>
    {
        // Runs from 0 to 31/32 of a turn, so the first point is not repeated at the end. At i = 0
        // the curve gives (0, 5), the notch; at i = 16 it gives (0, -17), the lower tip.
        var t = i / 32f * MathF.Tau;
        var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
        var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
        // The curve's y points up while drawing coordinates point down, so y is negated; otherwise
        // the heart would stand on its head.
        return c + (new Vector2(x, -y) * (r / 16f));
    });

    // A big plus on a lilac disc: a new person.
    private static Sprite? AddSprite() => ContentArt.Sprite("ui/phone-add-contact", (int)THUMB_SIZE, (int)THUMB_SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, THUMB_SIZE / 2f - 6f, ContentArt.Lilac.Lighten(0.35f))),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-24f, 0f), c + new Vector2(24f, 0f), 8f, Color.White)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -24f), c + new Vector2(0f, 24f), 8f, Color.White)),
    ]);

    private static ApplicationDownloader Downloader(SceneObject icon)
    {
        var ring = new SceneObject("Download", icon.Transform);
        WindowArt.Stretch(ring);
        var back = ring.AddComponent<UiImage>()!;
        back.Sprite = ContentArt.Sprite("ui/phone-download-ring", 110, 110, c => [VectorShape.Circle(c, 40f, Color.Clear) with { Outline = ContentArt.Leaf, OutlineWidth = 10f }]);
        // As a filled image the ring shows only the share given by FillAmount, so at 0 nothing of
        // it is seen and it can grow round with the progress.
        back.Type = UiImageType.Filled;
        back.FillAmount = 0f;
        back.RaycastTarget = false;
        var front = new SceneObject("Arrow", ring.Transform);
        WindowArt.Rect(front, WindowArt.Center, Vector2.Zero, new Vector2(48f));
        var arrow = front.AddComponent<UiImage>()!;
        arrow.Sprite = ContentArt.Sprite("ui/phone-download-arrow", 48, 48, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -16f), c + new Vector2(0f, 8f), 5f, Color.White)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, 4f), c + new Vector2(14f, 4f), c + new Vector2(0f, 20f)], Color.White)),
        ]);
        arrow.RaycastTarget = false;
        var downloader = ring.AddComponent<ApplicationDownloader>()!;
        downloader._backCircle = back;
        // Despite the field's name, this takes the arrow's image; the ring is the back circle.
        downloader._frontCircle = arrow;
        return downloader;
    }


    private static Sprite? BackSprite() => ContentArt.Sprite("ui/phone-back", (int)BACK_SIZE, (int)BACK_SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, BACK_SIZE / 2f - 3f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Polygon(SceneUi.BackIcon.Select(p => c + p * 0.45f), Color.White)),
    ]);

    /// <summary>
    /// A triangle pointing right, the way the phone leaves the screen when the tab is tapped.
    /// </summary>
    private static Sprite? TabIcon() => ContentArt.Sprite("ui/phone-tab", 40, 40, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-10f, -16f), c + new Vector2(12f, 0f), c + new Vector2(-10f, 16f)], Color.White)),
    ]);

    /// <summary>
    /// Draws the coloured tile first and the face over it, with the face's shapes placed from the
    /// tile's centre. The tile is 8 smaller than the sprite, leaving 4 on each side for its
    /// outline.
    /// </summary>
    private static Sprite? AppTile(string key, Color color, Func<Vector2, IEnumerable<VectorShape>> face) => ContentArt.Sprite(key, (int)APP_ICON_SIZE, (int)APP_ICON_SIZE, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(APP_ICON_SIZE - 8f), color, 26f)), .. face(c)]);

    // Two heads: the people to call.
    private static Sprite? DiscSprite() => ContentArt.Sprite("ui/phone-contact-disc", (int)THUMB_SIZE, (int)THUMB_SIZE, c =>
        [VectorShape.Ellipse(c, new Vector2(THUMB_SIZE - 8f), Color.White) with { OutlineWidth = 0f }]);

    /// <summary>
    /// Two heads with shoulders. Drawing y points down, so the shoulders at 24 come out below the
    /// heads at -8 and -4. The same picture serves the home screen and the open application's
    /// header.
    /// </summary>
    private static Sprite? ContactsIcon() => AppTile("ui/app-contacts", ContentArt.Sky, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-14f, -8f), 14f, ContentArt.Peach.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 24f), new Vector2(34f, 22f), ContentArt.Lemon, 10f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(16f, -4f), 12f, ContentArt.Cocoa.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(16f, 24f), new Vector2(28f, 20f), ContentArt.Berry, 10f)),
    ]);

    // Four small tiles: more apps inside.
    private static Sprite? AppsIcon() => AppTile("ui/app-apps", ContentArt.Lilac, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-16f, -16f), new Vector2(24f), ContentArt.Coral, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(16f, -16f), new Vector2(24f), ContentArt.Lemon, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-16f, 16f), new Vector2(24f), ContentArt.Leaf, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(16f, 16f), new Vector2(24f), ContentArt.Sky, 6f)),
    ]);

    // A parcel: things ordered.
    private static Sprite? DeliveryIcon(Color color, string look) => AppTile($"ui/app-delivery-{look}", color, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(56f, 44f), ContentArt.Sand, 6f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(10f, 44f), ContentArt.Cocoa, 0f) with { OutlineWidth = 0f },
    ]);

    private static Sprite? CameraIcon() => AppTile("ui/app-camera", ContentArt.Slate, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(60f, 40f), ContentArt.Cream, 8f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 12f, ContentArt.Ink)),
    ]);

    // A phone in white with a sky screen and a round home button.
    private static Sprite? PhoneIcon() => ContentArt.Sprite("ui/icon-phone", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(34f, 54f), Color.White, 8f) with { Outline = ContentArt.Ink, OutlineWidth = 3f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(24f, 34f), ContentArt.Sky, 4f),
        VectorShape.Circle(c + new Vector2(0f, 20f), 3.5f, ContentArt.Ink),
    ]);

    // A slate phone with a rounded cream screen.
    private static Sprite? BodySprite() => ContentArt.Sprite("ui/phone-body", (int)BodySize.X, (int)BodySize.Y, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, BodySize, ContentArt.Slate, BODY_RADIUS), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), BodySize - new Vector2(2f * SCREEN_INSET, 2f * SCREEN_INSET + 24f), ContentArt.Cream, BODY_RADIUS - SCREEN_INSET)
            with { Outline = ContentArt.Sand, OutlineWidth = 4f },
        VectorShape.Capsule(c + new Vector2(-26f, -BodySize.Y * 0.5f + 9f), c + new Vector2(26f, -BodySize.Y * 0.5f + 9f), 3f, ContentArt.Ink),
    ]);

    // The character is on its way: three white dots on a dimmed disc.
    private static Sprite? BusySprite() => ContentArt.Sprite("ui/phone-busy", AvatarHeadArt.SIZE, AvatarHeadArt.SIZE, c =>
    [
        VectorShape.Circle(c, 46f, ContentArt.Ink.WithAlpha(0.55f)),
        VectorShape.Circle(c + new Vector2(-20f, 0f), 7f, Color.White),
        VectorShape.Circle(c, 7f, Color.White),
        VectorShape.Circle(c + new Vector2(20f, 0f), 7f, Color.White),
    ]);
}
