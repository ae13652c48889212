using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.Multiplayer;
using Trov.Multiplayer.HomeScene;

namespace Lumora.Content.Home;

/// <summary>
/// Home's shared-play controls: the round friends button at the top left (after the account and chat buttons), its small panel (host, join) or, during a
/// session, the question whether to leave, and the window in which a friend's code is typed. Places are in the home
/// canvas's 1280x720 units from the top-left corner, so scripts and tests can press them.
/// </summary>
public static class HomeMultiplayerContent
{
    public const float BUTTON_SIZE = GameSettingsContent.ROUND_SIZE;
    public const float MARGIN = 24f;
    public const int JOIN_WINDOW_SORTING_ORDER = 500;
    public const int MAX_PLAYERS = 4;
    public const float PICTURE_SIZE = 64f;

    // From the top row's buttons down to the first picture, past their labels.
    private const float PICTURES_TOP = 56f;

    // Third in the top-left row, after the account and chat buttons.
    public static readonly Vector2 MainButtonCentre = new(MARGIN + BUTTON_SIZE * 0.5f + 2f * (BUTTON_SIZE + HomeMenusContent.GAP), MARGIN + (BUTTON_SIZE + GameButtonArt.EDGE) * 0.5f);
    public static readonly Vector2 PanelSize = new(320f, 230f);
    public static readonly Vector2 PanelCentre = new(MainButtonCentre.X - BUTTON_SIZE * 0.5f + PanelSize.X * 0.5f, MainButtonCentre.Y + BUTTON_SIZE * 0.5f + 16f + PanelSize.Y * 0.5f);
    public static readonly Vector2 HostButtonCentre = PanelCentre + new Vector2(0f, -50f);
    public static readonly Vector2 JoinButtonCentre = PanelCentre + new Vector2(0f, 50f);
    public static readonly Vector2 LeaveYesCentre = PanelCentre + new Vector2(-75f, 50f);
    public static readonly Vector2 LeaveNoCentre = PanelCentre + new Vector2(75f, 50f);
    public static readonly Vector2 CodeFieldCentre = new(640f, 210f);
    public static readonly Vector2 JoinWindowButtonCentre = new(640f, 560f);

    /// <summary>The on-screen keyboard's rows of code letters, as a phone lays them out; the take-back key ends the last row.</summary>
    public static readonly string[] KeyRows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];

    /// <summary>A key's side: wider than a fingertip at 1280x720.</summary>
    public const float KEY_SIZE = 56f;

    private const float KEY_GAP = 6f;
    private const float FIRST_KEY_ROW_Y = 300f;

    private static readonly Vector2 s_buttonSize = new(240f, 80f);
    private static readonly Vector2 s_smallButtonSize = new(130f, 80f);
    private static readonly Vector2 s_joinPanelSize = new(700f, 620f);

    /// <summary>Adds the controls: <paramref name="topBar"/> holds the main button and its panels, the join window has a canvas of its own.</summary>
    public static void Add(SceneObject topBar)
    {
        MPJoinCodeBadge.EnsureCreated();
        var main = GameButtonArt.Create(topBar, "Multiplayer", ContentArt.Lilac, new Vector2(BUTTON_SIZE), SceneUi.TopLeft, FromTopLeft(MainButtonCentre));
        var icon = GameButtonArt.Icon(main, "Icon", GameIcons.Friends());

        var connect = Panel(topBar, "ConnectOptionsPanel");
        var leave = Panel(topBar, "LeaveGamePanel");
        var window = JoinWindow();
        var pictures = PlayersPictures(topBar);

        using (Objects.BeginBuild())
        {
            var section = topBar.AddComponent<HomeMPUIButtonsSection>()!;
            section.MainButton = main.SceneObject;
            section.MainButtonImage = icon.GetComponent<UiImage>();
            section.MainButtonEnterSprite = GameIcons.Friends();
            section.MainButtonExitSprite = GameIcons.Leave();
            section.ConnectOptionsPanel = connect;
            section.LeaveGamePanel = leave;
            section.JoinGameWindow = window;
            topBar.AddComponent<HomeMPUIPlayersPictures>()!.Pictures = pictures;
            main.Clicked.AddListener(section.OnMainButtonClick);
            WindowArt.Button(connect, "HostButton", ContentArt.Leaf, "Host", s_buttonSize, PanelLocal(HostButtonCentre), section.OnStartAsHostButtonClick, "mp_host");
            WindowArt.Button(connect, "JoinButton", ContentArt.Sky, "Join", s_buttonSize, PanelLocal(JoinButtonCentre), section.OnStartAsClientButtonClick, "mp_join");
            WindowArt.Text(leave, "Question", "Leave the game?", WindowArt.BODY_SIZE, new Vector2(0f, 55f), new Vector2(280f, 60f), key: "mp_leave_question");
            WindowArt.Button(leave, "YesButton", ContentArt.Coral, "Yes", s_smallButtonSize, PanelLocal(LeaveYesCentre), section.OnLeaveGameYesButtonClick, "mp_yes");
            WindowArt.Button(leave, "NoButton", ContentArt.Sky, "No", s_smallButtonSize, PanelLocal(LeaveNoCentre), section.OnLeaveGameNoButtonClick, "mp_no");
        }
    }

    // The session's players in a column at the left edge, under the top row's labels: free in every window shape.
    private static List<UiImage> PlayersPictures(SceneObject topBar)
    {
        var pictures = new List<UiImage>();
        for (var i = 0; i < MAX_PLAYERS; i++)
        {
            var slot = new SceneObject($"PlayerPicture {i + 1}", topBar.Transform);
            var centre = PlayerPictureCentre(i);
            WindowArt.Rect(slot, SceneUi.TopLeft, FromTopLeft(centre - new Vector2(PICTURE_SIZE * 0.5f)), new Vector2(PICTURE_SIZE));
            var image = slot.AddComponent<UiImage>()!;
            image.RaycastTarget = false;
            slot.SetActive(false);
            pictures.Add(image);
        }

        return pictures;
    }

    /// <summary>Where the picture of the <paramref name="index"/>th player of the session sits, from the top-left corner (y down).</summary>
    public static Vector2 PlayerPictureCentre(int index) =>
        new(MARGIN + PICTURE_SIZE * 0.5f, MainButtonCentre.Y + BUTTON_SIZE * 0.5f + PICTURES_TOP + PICTURE_SIZE * 0.5f + index * (PICTURE_SIZE + 8f));

    private static SceneObject Panel(SceneObject parent, string name)
    {
        var panel = new SceneObject(name, parent.Transform);
        // Placed by its top-left corner, as the anchor is.
        WindowArt.Rect(panel, SceneUi.TopLeft, FromTopLeft(PanelCentre - PanelSize * 0.5f), PanelSize);
        panel.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(PanelSize, 1f);
        return panel;
    }

    private static HomeMPUIJoinGameWindow JoinWindow()
    {
        // A canvas of its own, over everything else home shows.
        var root = SceneUi.CreateCanvas();
        root.Name = "JoinGameWindow";
        root.GetComponent<UiCanvas>()!.SortingOrder = JOIN_WINDOW_SORTING_ORDER;
        var backdrop = WindowArt.Backdrop(root);
        var panel = WindowArt.Panel(root, "Panel", s_joinPanelSize, Vector2.Zero, 1f);
        panel.AddComponent<UiButton>();
        WindowArt.Text(panel, "Title", "Type your friend's code", WindowArt.TITLE_SIZE, new Vector2(0f, 360f - 120f), new Vector2(460f, 70f), key: "mp_join_title");

        var field = new SceneObject("JoinCodeField", panel.Transform);
        WindowArt.Rect(field, WindowArt.Center, new Vector2(0f, 360f - CodeFieldCentre.Y), new Vector2(420f, 80f));
        field.AddComponent<UiImage>()!.Color = Color.White;
        var input = field.AddComponent<UiTextField>()!;
        input.CharacterLimit = 12;
        var text = WindowArt.Text(field, "Text", string.Empty, WindowArt.TITLE_SIZE, Vector2.Zero, new Vector2(400f, 70f));
        input.TextComponent = text;

        HomeMPUIJoinGameWindow? window = null;
        var joinLabel = WindowArt.Button(panel, "JoinButton", ContentArt.Leaf, "Join", s_buttonSize, new Vector2(0f, 360f - JoinWindowButtonCentre.Y), () => window?.OnJoinButtonClick(), "mp_join");
        var joinImage = joinLabel.SceneObject.Transform.Parent!.Parent!.SceneObject.GetComponent<UiImage>()!;
        var enabledSprite = joinImage.Sprite;
        var grey = WindowArt.Button(root, "DisabledLook", ContentArt.Slate.Lighten(0.4f), string.Empty, s_buttonSize, Vector2.Zero, () => { });
        var greyObject = grey.SceneObject.Transform.Parent!.Parent!.SceneObject;
        var disabledSprite = greyObject.GetComponent<UiImage>()!.Sprite;
        Objects.Destroy(greyObject);

        using (Objects.BeginBuild())
        {
            window = root.AddComponent<HomeMPUIJoinGameWindow>()!;
            window.JoinCodeField = input;
            window.JoinButtonImage = joinImage;
            window.JoinButtonEnabledSprite = enabledSprite;
            window.JoinButtonDisabledSprite = disabledSprite;
            backdrop.SceneObject.AddComponent<UiButton>()!.Clicked.AddListener(window.OnBackgroundClick);
            Keys(panel, window);
            WindowArt.CloseButton(panel, s_joinPanelSize, window.Hide);
        }

        return window;
    }

    /// <summary>Where the key of <paramref name="letter"/> sits in the join window, from the top-left corner (y down); the take-back key for '\b'.</summary>
    public static Vector2 KeyCentre(char letter)
    {
        for (var row = 0; row < KeyRows.Length; row++)
        {
            var keys = KeyRows[row].Length + (row == KeyRows.Length - 1 ? 2 : 0);
            var at = letter == '\b' && row == KeyRows.Length - 1 ? KeyRows[row].Length + 0.5f : KeyRows[row].IndexOf(letter);
            if (at >= 0)
            {
                var left = 640f - (keys * KEY_SIZE + (keys - 1) * KEY_GAP) * 0.5f + KEY_SIZE * 0.5f;
                return new Vector2(left + at * (KEY_SIZE + KEY_GAP), FIRST_KEY_ROW_Y + row * (KEY_SIZE + KEY_GAP));
            }
        }

        return new Vector2(float.NaN);
    }

    // A phone's keyboard for the code's letters, so a friend joins with the finger alone; the typed field still works.
    private static void Keys(SceneObject panel, HomeMPUIJoinGameWindow window)
    {
        foreach (var letter in string.Concat(KeyRows))
        {
            WindowArt.Button(panel, $"Key {letter}", ContentArt.Sky, letter.ToString(), new Vector2(KEY_SIZE), WindowLocal(KeyCentre(letter)), () => window.TypeLetter(letter));
        }

        // Twice as wide, with the back arrow: the last letter goes.
        var takeBack = WindowArt.Button(panel, "Key Take Back", ContentArt.Coral, string.Empty, new Vector2(2f * KEY_SIZE + KEY_GAP, KEY_SIZE), WindowLocal(KeyCentre('\b')), window.TakeBackLetter);
        var arrow = new SceneObject("Arrow", takeBack.SceneObject.Transform.Parent!);
        WindowArt.Rect(arrow, WindowArt.Center, new Vector2(0f, 2f), new Vector2(KEY_SIZE * 0.9f));
        var image = arrow.AddComponent<UiImage>()!;
        image.Sprite = GameIcons.Back();
        image.RaycastTarget = false;
    }

    // From the top-left corner in canvas units (y down) to the join window's middle (y up).
    private static Vector2 WindowLocal(Vector2 point) => new(point.X - 640f, 360f - point.Y);

    // From the top-left corner in canvas units (y down) to an anchored position from the top left (y up).
    private static Vector2 FromTopLeft(Vector2 point) => new(point.X, -point.Y);

    private static Vector2 PanelLocal(Vector2 point) => new(point.X - PanelCentre.X, PanelCentre.Y - point.Y);
}
