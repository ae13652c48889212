/*
 * Builds the top-left row of home and the two full-screen menus it opens. Add makes the menus
 * first, because the account and chat buttons are given references to them, then places the
 * buttons and lets the row change sides for right-to-left languages. The account place holds three
 * buttons and a click blocker, which start hidden and are handed to one HomeUserButtonsHolder.
 * Both menus also start hidden, each on an overlay whose backdrop reports taps to the menu's
 * component.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Home;
using KelmCore;
using Lumora.Content.Startup;
using Trov.CloudProgress;
using Trov.ZankCloud;

namespace Lumora.Content.Home;

/// <summary>
/// Home's account and menus in the top left: the account buttons (while accounts are not served, a button that says
/// they are coming), the chat button with the settings menu and its chat-language page, and the player's menu with
/// the last cloud save. Every word comes from the tables.
/// </summary>
public static class HomeMenusContent
{
    public const float ROUND_SIZE = GameSettingsContent.ROUND_SIZE;

    /// <summary>The chat's languages, each named in its own words.</summary>
    public static readonly string[] ChatLanguages = ["en", "de", "es", "fr", "he", "ru"];

    /// <summary>
    /// HomeMultiplayerContent has a MARGIN of its own with the same value for the friends button in
    /// this row; change both together.
    /// </summary>
    private const float MARGIN = 24f;
    /// <summary>
    /// Also read by HomeMultiplayerContent, which places its button two steps of size plus gap
    /// after the first one.
    /// </summary>
    public const float GAP = 20f;
    private const int TITLE_SIZE = 48;
    /// <summary>
    /// The anchor has y pointing up, so places below the screen's top edge need a negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 ButtonSize = new(360f, 96f);
    private static readonly Vector2 MenuPanelSize = new(620f, 420f);
    private static readonly Vector2 UserMenuPanelSize = new(620f, 500f);
    private static readonly Vector2 SaveLoadButtonSize = new(250f, 96f);
    private static readonly Vector2 ChatPanelSize = new(620f, 540f);
    private static readonly Vector2 TooltipSize = new(236f, 50f);

    public static void Add(SceneObject canvas)
    {
        var layer = new SceneObject("HomeMenus", canvas.Transform);
        WindowArt.Stretch(layer);
        var userMenu = UserMenu(canvas);
        var settingsMenu = SettingsMenu(canvas);
        // Centre of the first button, with the margin kept to its outer edges; the height includes
        // the button's lower edge. With a size of 100 and an edge of 8 it would be (74, -78), and
        // the chat button's centre would be at (194, -78).
        var first = new Vector2(MARGIN + ROUND_SIZE * 0.5f, -(MARGIN + (ROUND_SIZE + GameButtonArt.EDGE) * 0.5f));
        AccountButtons(layer, first, userMenu);

        var chat = RoundButton(layer, "Chat", ContentArt.Teal, ChatIcon(), first + new Vector2(ROUND_SIZE + GAP, 0f), "Chat", "home_chat");
        using (Objects.BeginBuild())
        {
            chat.SceneObject.AddComponent<HomeSettingsButton>().Menu = settingsMenu;
        }

        // In a right-to-left language they change sides with the switches, which come to the left.
        layer.AddComponent<FlipLayout>();
    }

    /// <summary>
    /// The three buttons share one place and look, and differ in what a tap does: show a tooltip,
    /// open the user menu or open the account scene.
    /// </summary>
    private static void AccountButtons(SceneObject layer, Vector2 position, HomeUserMenu userMenu)
    {
        var holderObject = new SceneObject("Account", layer.Transform);
        WindowArt.Stretch(holderObject);
        var holder = holderObject.AddComponent<HomeUserButtonsHolder>();
        var comingSoon = RoundButton(holderObject, "AccountSoon", ContentArt.Lilac, PersonIcon(), position, "Account", "home_account");
        var signed = RoundButton(holderObject, "AccountSigned", ContentArt.Lilac, PersonIcon(), position, "Account", "home_account");
        var notSigned = RoundButton(holderObject, "AccountNotSigned", ContentArt.Lilac, PersonIcon(), position, "Account", "home_account");
        var avatar = new SceneObject("Avatar", signed.Face!.Transform);
        WindowArt.Stretch(avatar);
        var avatarImage = avatar.AddComponent<UiImage>();
        avatarImage.RaycastTarget = false;
        // Clear, so the person icon beneath shows until the image is given another colour;
        // HomeOpenUserMenuButton receives it below.
        avatarImage.Color = Color.Clear;

        var blocker = new SceneObject("MultiplayerBlocker", holderObject.Transform);
        WindowArt.Rect(blocker, TopLeft, position, new Vector2(ROUND_SIZE + 20f, ROUND_SIZE + 60f));
        // The image is invisible but stays a raycast target, which gives the blocker's button
        // something to be tapped on.
        blocker.AddComponent<UiImage>().Color = Color.Clear;
        var blockerButton = blocker.AddComponent<UiButton>();

        using (Objects.BeginBuild())
        {
            var open = signed.SceneObject.AddComponent<HomeOpenUserMenuButton>();
            open.Menu = userMenu;
            open.AvatarImage = avatarImage;

            // Without an account the button leads, behind the grown-ups' gate, to making or linking one.
            notSigned.SceneObject.AddComponent<ZankCloudOpenSceneButton>();
        }

        // The tooltips are children of the button or blocker they explain, so they can be seen
        // only while that owner is active.
        holder.ComingSoonButton = comingSoon.SceneObject;
        holder.ComingSoonTooltip = Tooltip(comingSoon.SceneObject, "ComingSoonTooltip", "Accounts are coming soon!", "home_accounts_soon");
        holder.SignedUserButton = signed.SceneObject;
        holder.NotSignedUserButton = notSigned.SceneObject;
        holder.MultiplayerClickBlocker = blocker;
        holder.MultiplayerTooltip = Tooltip(blocker, "MultiplayerTooltip", "Not while playing together!", "home_accounts_multiplayer");
        comingSoon.Clicked.AddListener(holder.OnComingSoonButtonClick);
        blockerButton.Clicked.AddListener(holder.OnMultiplayerClickBlockerButtonClick);
        // Nothing of the account shows after the build; the holder has the references to switch
        // each object on.
        foreach (var obj in new[] { comingSoon.SceneObject, signed.SceneObject, notSigned.SceneObject, blocker })
        {
            obj.SetActive(false);
        }

        // The buttons are children of this holder and not of the layer, so the holder gets a
        // FlipLayout besides the layer's.
        holderObject.AddComponent<FlipLayout>();
    }

    /// <summary>
    /// Both panels lie on one overlay at the same place, and HomeSettingsMenu gets them as
    /// MainPanel and ChatPanel to switch between.
    /// </summary>
    private static HomeSettingsMenu SettingsMenu(SceneObject canvas)
    {
        var root = Overlay(canvas, "SettingsMenu", out var backdrop);
        var menu = root.AddComponent<HomeSettingsMenu>();
        backdrop.Clicked.AddListener(menu.OnBackgroundClick);

        // Its own title: the grown-ups' settings window is the one called settings.
        var main = WindowArt.Panel(root, "MainPanel", MenuPanelSize, Vector2.Zero, 1f);
        WindowArt.Text(main, "Title", "Chat", TITLE_SIZE, new Vector2(0f, 130f), new Vector2(440f, 70f), key: "home_chat");
        WindowArt.CloseButton(main, MenuPanelSize, menu.OnCloseClick);
        WindowArt.Button(main, "ChatLanguageButton", ContentArt.Teal, "Chat language", ButtonSize, new Vector2(0f, 10f), menu.OnChatButtonClick, "home_chat_language");
        WindowArt.Button(main, "MoreSettingsButton", ContentArt.Sky, "More settings", ButtonSize, new Vector2(0f, -110f), () =>
        {
            // Closes this menu first, so its overlay is not left open together with the settings
            // window.
            root.SetActive(false);
            GameSettingsWindow.Open();
        }, "home_more_settings");

        var chat = WindowArt.Panel(root, "ChatPanel", ChatPanelSize, Vector2.Zero, 1f);
        WindowArt.Text(chat, "Title", "Chat language", TITLE_SIZE, new Vector2(0f, 200f), new Vector2(440f, 70f), key: "home_chat_language");
        WindowArt.CloseButton(chat, ChatPanelSize, menu.OnCloseClick);
        for (var i = 0; i < ChatLanguages.Length; i++)
        {
            // A local copy for the click handler below. A handler that used i would read its value
            // after the loop, 6, which is past the end of the array.
            var code = ChatLanguages[i];
            // Two columns, with rows 120 apart: index 0 is at (-140, 80), index 3 at (140, -40)
            // and index 5 at (140, -160). A seventh language would land at y -280, below the
            // panel's lower edge at -270, so the panel would have to grow.
            var position = new Vector2(i % 2 == 0 ? -140f : 140f, 80f - (i / 2) * 120f);
            // The code is the starting label and also ends the table key, so a new language needs
            // its own chat_language entry.
            WindowArt.Button(chat, $"Language_{code}", ContentArt.Lilac, code, new Vector2(250f, 96f), position, () => menu.OnLangaugeButtonClick(code), $"chat_language_{code}");
        }

        menu.MainPanel = main;
        menu.ChatPanel = chat;
        root.SetActive(false);
        return menu;
    }

    private static HomeUserMenu UserMenu(SceneObject canvas)
    {
        var root = Overlay(canvas, "UserMenu", out var backdrop);
        var panel = WindowArt.Panel(root, "Panel", UserMenuPanelSize, Vector2.Zero, 1f);
        WindowArt.Text(panel, "Title", "My account", TITLE_SIZE, new Vector2(0f, 170f), new Vector2(440f, 70f), key: "home_user_menu_title");
        var label = WindowArt.Text(panel, "LastSaved", "LAST SAVED: ...", 28, new Vector2(0f, 90f), new Vector2(540f, 50f));
        // Declared early because the logout handler captures the variable; the component is added
        // further down, once the label it needs exists.
        HomeUserMenu? menu = null;
        // The click action is empty because the saving comes from the CPSaveButton added below;
        // the load button is built the same way.
        var save = WindowArt.Button(panel, "SaveButton", ContentArt.Leaf, "Save", SaveLoadButtonSize, new Vector2(-140f, -10f), static () => { }, "home_cloud_save");
        var load = WindowArt.Button(panel, "LoadButton", ContentArt.Sky, "Load", SaveLoadButtonSize, new Vector2(140f, -10f), static () => { }, "home_cloud_load");
        WindowArt.Button(panel, "LogoutButton", ContentArt.Coral, "Log out", ButtonSize, new Vector2(0f, -150f), () => menu?.OnLogoutButtonClick(), "home_logout");
        using (Objects.BeginBuild())
        {
            menu = root.AddComponent<HomeUserMenu>();
            menu.LastSaveDateText = label;
            // WindowArt.Button returns the label, while the component belongs on the button two
            // levels above it.
            ButtonObject(save).AddComponent<CPSaveButton>();
            ButtonObject(load).AddComponent<CPLoadButton>();
        }

        backdrop.Clicked.AddListener(menu.OnBackgroundClick);
        WindowArt.CloseButton(panel, UserMenuPanelSize, menu.OnBackgroundClick);
        root.SetActive(false);
        return menu;
    }

    /// <summary>The button a window button's label stands on.</summary>
    private static SceneObject ButtonObject(UiText label) => label.SceneObject.Transform.Parent!.Parent!.SceneObject;

    /// <summary>A full-screen layer over home whose dimmed backdrop takes the taps around its panel.</summary>
    private static SceneObject Overlay(SceneObject canvas, string name, out UiButton backdrop)
    {
        var root = new SceneObject(name, canvas.Transform);
        WindowArt.Stretch(root);
        var image = WindowArt.Backdrop(root);
        backdrop = image.SceneObject.AddComponent<UiButton>();
        // Names the dimmed image as the button's graphic, so the whole backdrop acts as one
        // button.
        backdrop.TargetGraphic = image;
        return root;
    }

    private static Startup.PushButton RoundButton(SceneObject parent, string name, Color color, Sprite? icon, Vector2 position, string label, string key)
    {
        var button = GameButtonArt.Create(parent, name, color, new Vector2(ROUND_SIZE), TopLeft, position);
        GameButtonArt.Icon(button, "Icon", icon);
        WindowArt.Localize(GameButtonArt.Label(button, label, GameSettingsContent.LABEL_SIZE), key);
        return button;
    }

    /// <summary>
    /// A speech bubble under <paramref name="owner"/>'s label, hidden until its tooltip plays: below the words of the
    /// top row, and narrow enough to stay clear of the title in a portrait window.
    /// </summary>
    private static SceneObject Tooltip(SceneObject owner, string name, string text, string key)
    {
        // From the button's outer edge towards the middle of the screen, whichever side the buttons are on.
        var side = LocalizationManager.instance?.currentLanguage?.isRTL == true ? -1f : 1f;
        // Distance from the button's centre to the bubble's: half the button, one and a half label
        // heights, a gap of 6 and half the bubble. With a button of 100 and a label of 24 that is
        // 50 + 36 + 6 + 25 = 117.
        var below = ROUND_SIZE * 0.5f + GameSettingsContent.LABEL_SIZE * 1.5f + 6f + TooltipSize.Y * 0.5f;
        // Lines the bubble's outer edge up with the button's. With a button of 100 the shift is
        // 68, so a bubble 236 wide starts at -50, the button's left edge; a side of -1 mirrors
        // this.
        var bubble = WindowArt.Panel(owner, name, TooltipSize, new Vector2(side * (TooltipSize.X - ROUND_SIZE) * 0.5f, -below), 1f);
        WindowArt.Text(bubble, "Text", text, 18, Vector2.Zero, TooltipSize - new Vector2(14f, 4f), key: key);
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>
    /// With y pointing down, the head is the circle at -18 and the shoulders are the wide ellipse
    /// at 30.
    /// </summary>
    internal static Sprite? PersonIcon() => ContentArt.Sprite("ui/home-account", 100, 100, c =>
    [
        VectorShape.Circle(c + new Vector2(0f, -18f), 20f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(0f, 30f), new Vector2(72f, 44f), Color.White) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The tail's upper corners lie inside the bubble, and neither shape has an outline, so the two
    /// white shapes read as one.
    /// </summary>
    private static Sprite? ChatIcon() => ContentArt.Sprite("ui/home-chat", 100, 100, c =>
    [
        VectorShape.Ellipse(c + new Vector2(0f, -6f), new Vector2(84f, 62f), Color.White) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-22f, 14f), c + new Vector2(-30f, 40f), c + new Vector2(2f, 20f)], Color.White, 2f) with { OutlineWidth = 0f },
    ]);
}
