/*
 * Builds the account link screen in code and connects it to the components that run it. Build
 * creates the start, register, login and finish panels, then gives them to ZankCloudSceneManager,
 * which receives the clicks that move between them. LinkPanel makes the register and login panels
 * from one layout, each with its own ZankCloudUserLinkWindow for the address and code steps.
 * Buttons are made before these components exist, so their handlers look the component up at the
 * moment of the click. The components are filled inside Objects.BeginBuild scopes.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Startup;
using Trov.ZankCloud;

namespace Lumora.Content.ZankCloud;

/// <summary>
/// Scene "ZankCloud", the grown-up's account link by e-mail, reached from home's account button behind the date gate:
/// a start panel (register, or log in with a known address), the register and login panels with their e-mail fields,
/// six-box code field and three step marks, and the finish panel with a cloud and a tick. Every word comes from the tables.
/// </summary>
public static class ZankCloudScene
{
    /// <summary>
    /// Taken from the button that opens the scene, so the name it asks for and the name registered
    /// here stay the same.
    /// </summary>
    public const string NAME = ZankCloudOpenSceneButton.SCENE_NAME;

    private const int TITLE_SIZE = 44;
    private const int BODY_SIZE = 26;
    private const float BACK_SIZE = 110f;
    /// <summary>
    /// Used to the right and, negated, downward from the top left corner, so the back button keeps
    /// equal distance from both edges.
    /// </summary>
    private const float BACK_INSET = 80f;
    private const float PANEL_MARGIN = 16f;
    /// <summary>
    /// The link panels are 40 taller than this one, as they hold the step marks, the fields and the
    /// legal links. LegalLinks takes the size as an argument and follows either height.
    /// </summary>
    private static readonly Vector2 MainPanelSize = new(760f, 560f);
    private static readonly Vector2 LinkPanelSize = new(760f, 600f);
    private static readonly Vector2 FieldSize = new(520f, 64f);
    private static readonly Vector2 WideButton = new(300f, 90f);
    private static readonly Vector2 LinkButton = new(220f, 60f);
    private static readonly Vector2 CodeBox = new(64f, 80f);

    /// <summary>
    /// Hands over Build as the scene's builder; nothing is created at this point.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        // Pointer input needs an event system, and a second one beside an existing one isn't
        // wanted, so it is added just when none is current.
        if (PointerEventSystem.Current is null)
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
        }

        GamePopupsContent.EnsureManager();
        var canvas = SceneUi.CreateCanvas();
        var backdrop = new SceneObject("Background", canvas.Transform);
        WindowArt.Stretch(backdrop);
        backdrop.AddComponent<UiImage>()!.Sprite = StartupArt.Backdrop();

        // Declared early because the handlers below capture this variable, not its value. They see
        // the manager once it is assigned further down, and the null check makes an earlier click
        // do nothing.
        ZankCloudSceneManager? manager = null;
        var back = GameButtonArt.Create(canvas, "BackButton", ContentArt.Coral, new Vector2(BACK_SIZE), SceneUi.TopLeft, new Vector2(BACK_INSET, -BACK_INSET));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        back.Clicked.AddListener(() => manager?.OnBackButtonClick());

        var main = Fitted(canvas, "MainPanel", MainPanelSize);
        WindowArt.Text(main, "Title", "Save your game in the cloud", TITLE_SIZE, new Vector2(0f, 220f), new Vector2(640f, 64f), key: "zank_title");
        // The two halves of the start panel are separate objects so that the manager can treat
        // them separately. It gets this one as a rect and the login half as an object.
        var register = new SceneObject("RegisterSection", main.Transform);
        var registerRect = WindowArt.Rect(register, WindowArt.Center, new Vector2(0f, 90f), new Vector2(640f, 170f));
        WindowArt.Text(register, "Text", "New here? Make an account with an e-mail address.", BODY_SIZE, new Vector2(0f, 45f), new Vector2(620f, 60f), key: "zank_register_text");
        WindowArt.Button(register, "RegisterButton", ContentArt.Leaf, "Register", WideButton, new Vector2(0f, -35f), () => manager?.OnRegisterButtonClick(), "zank_register");
        var login = new SceneObject("LoginSection", main.Transform);
        WindowArt.Rect(login, WindowArt.Center, new Vector2(0f, -110f), new Vector2(640f, 170f));
        WindowArt.Text(login, "Text", "Already have an account? Log in on this device.", BODY_SIZE, new Vector2(0f, 45f), new Vector2(620f, 60f), key: "zank_login_text");
        WindowArt.Button(login, "LoginButton", ContentArt.Sky, "Log in", WideButton, new Vector2(0f, -35f), () => manager?.OnLoginButtonClick(), "zank_login");
        LegalLinks(main, MainPanelSize);

        // Registering asks for the address twice and logging in asks once; apart from titles and
        // keys, that is the whole difference between the two panels.
        var registerPanel = LinkPanel(canvas, "RegisterPanel", "Register", "zank_register", twoAddresses: true, out var registerWindow);
        var loginPanel = LinkPanel(canvas, "LoginPanel", "Log in", "zank_login", twoAddresses: false, out var loginWindow);

        var finish = Fitted(canvas, "FinishPanel", MainPanelSize);
        var cloud = new SceneObject("Cloud", finish.Transform);
        WindowArt.Rect(cloud, WindowArt.Center, new Vector2(0f, 50f), new Vector2(300f, 220f));
        var cloudImage = cloud.AddComponent<UiImage>()!;
        cloudImage.Sprite = ZankCloudArt.CloudWithTick();
        // Decoration, so it lets taps through.
        cloudImage.RaycastTarget = false;
        WindowArt.Text(finish, "Text", "All done! Your account is ready.", TITLE_SIZE, new Vector2(0f, -90f), new Vector2(640f, 64f), key: "zank_done");
        WindowArt.Button(finish, "FinishButton", ContentArt.Leaf, "OK", WideButton, new Vector2(0f, -190f), () => manager?.OnFinishButtonClick(), "ok");

        // The manager is created and given its panels, sections and back button within one scope.
        // A new field for it belongs inside the braces too, so that it is set before the scope
        // ends.
        using (Objects.BeginBuild())
        {
            manager = canvas.AddComponent<ZankCloudSceneManager>()!;
            manager.MainPanel = main;
            manager.RegisterPanel = registerPanel;
            manager.LoginPanel = loginPanel;
            manager.FinishPanel = finish;
            manager.BackButton = back.SceneObject;
            manager.MainPanelLoginSection = login;
            manager.MainPanelRegisterSection = registerRect;
        }

        _ = registerWindow;
        _ = loginWindow;
    }

    /// <summary>A cream panel that shrinks to fit a narrow screen.</summary>
    private static SceneObject Fitted(SceneObject canvas, string name, Vector2 size)
    {
        // The given size is the full size; FitInsideParent takes care of narrow screens and keeps
        // a margin of 16 units.
        var panel = WindowArt.Panel(canvas, name, size, Vector2.Zero, 1f);
        panel.AddComponent<FitInsideParent>()!.Margin = new Vector2(PANEL_MARGIN);
        return panel;
    }

    /// <summary>
    /// Builds a panel for both steps of linking: entering the address, then entering the code. The
    /// two steps fill the same area and their main buttons share the spot (0, -150), so they are
    /// meant to be seen one at a time; the window component gets both as FirstPanel and
    /// VerifyEmailPanel.
    /// </summary>
    private static SceneObject LinkPanel(SceneObject canvas, string name, string title, string titleKey, bool twoAddresses, out ZankCloudUserLinkWindow window)
    {
        var panel = Fitted(canvas, name, LinkPanelSize);
        WindowArt.Text(panel, "Title", title, TITLE_SIZE, new Vector2(0f, 250f), new Vector2(440f, 60f), key: titleKey);
        var marks = StepMarks(panel, out var stage1, out var stage2, out var stage3);

        var first = new SceneObject("EmailStep", panel.Transform);
        WindowArt.Stretch(first);
        WindowArt.Text(first, "Label", "Your e-mail address", BODY_SIZE, new Vector2(0f, 110f), new Vector2(520f, 36f), key: "zank_email");
        var email = Field(first, "EmailField", new Vector2(0f, 60f), 254);
        // Stays null on the login panel, and so does the window's EmailValidationInputField. Code
        // that reads that field has to allow for it.
        UiTextField? again = null;
        if (twoAddresses)
        {
            WindowArt.Text(first, "AgainLabel", "The same address again", BODY_SIZE, new Vector2(0f, 0f), new Vector2(520f, 36f), key: "zank_email_again");
            again = Field(first, "EmailAgainField", new Vector2(0f, -50f), 254);
        }

        // Captured before it is assigned, like the manager in Build: the send and verify handlers
        // find the window when they are clicked.
        ZankCloudUserLinkWindow? link = null;
        WindowArt.Button(first, "SendButton", ContentArt.Leaf, "Send", WideButton, new Vector2(0f, -150f), () =>
        {
            // One button serves both panels, and the flag given at build time decides between
            // signing up and signing in.
            if (twoAddresses)
            {
                link?.OnSignUpButtonClick();
            }
            else
            {
                link?.OnSignInButtonClick();
            }
        }, "zank_send");

        var verify = new SceneObject("CodeStep", panel.Transform);
        WindowArt.Stretch(verify);
        WindowArt.Text(verify, "Label", "We sent a code to", BODY_SIZE, new Vector2(0f, 120f), new Vector2(520f, 36f), key: "zank_code_sent");
        // Has no word key and starts empty, because it shows the address entered in the first
        // step, which the window fills in through SelectedEMailText.
        var address = WindowArt.Text(verify, "Address", string.Empty, BODY_SIZE, new Vector2(0f, 80f), new Vector2(600f, 36f), ContentArt.Berry);
        var code = CodeField(verify, new Vector2(0f, -10f));
        var verifyLabel = WindowArt.Button(verify, "VerifyButton", ContentArt.Leaf, "Check the code", WideButton, new Vector2(0f, -150f), () => link?.OnVerifyButtonClick(), "zank_verify");
        // The button helper returns its label, so the button is reached by climbing two parents.
        // This depends on how deep the helper nests the label: one level more or less and the
        // lookup would search the wrong object.
        var verifyButton = verifyLabel.SceneObject.Transform.Parent!.Parent!.SceneObject.GetComponent<UiButton>();
        LegalLinks(panel, LinkPanelSize);

        using (Objects.BeginBuild())
        {
            link = panel.AddComponent<ZankCloudUserLinkWindow>()!;
            link.EmailInputField = email;
            link.EmailValidationInputField = again;
            link.CodeInputField = code;
            link.FirstPanel = first;
            link.VerifyEmailPanel = verify;
            link.SelectedEMailText = address;
            link.IndicatorStage1 = stage1;
            link.IndicatorStage2 = stage2;
            link.IndicatorStage3 = stage3;
            link.StatusIndicators = marks;
            link.VerifyCodeButton = verifyButton;
        }

        // Has to come after the scope. Here the method is passed directly and not through a
        // lambda, so link must already hold the window.
        WindowArt.CloseButton(panel, LinkPanelSize, link.OnCloseButtonClick);
        window = link;
        return panel;
    }

    /// <summary>The terms-of-use and privacy-policy buttons along a panel's bottom edge.</summary>
    private static void LegalLinks(SceneObject panel, Vector2 panelSize)
    {
        var links = panel.AddComponent<ZankCloudTermsOfUseLinks>()!;
        // Counted from the panel's middle to 50 above its lower edge: -230 for a height of 560 and
        // -250 for 600.
        var y = -panelSize.Y * 0.5f + 50f;
        WindowArt.Button(panel, "TermsButton", ContentArt.Lilac, "Terms of use", LinkButton, new Vector2(-130f, y), links.OnTermsOfUseButtonClick, "terms_title");
        WindowArt.Button(panel, "PrivacyButton", ContentArt.Lilac, "Privacy policy", LinkButton, new Vector2(130f, y), links.OnPrivacyPolicyButtonClick, "privacy_title");
    }

    /// <summary>Three grey step marks, each with its lit mark shown only on its own step.</summary>
    private static SceneObject StepMarks(SceneObject panel, out SceneObject stage1, out SceneObject stage2, out SceneObject stage3)
    {
        var group = new SceneObject("StepMarks", panel.Transform);
        WindowArt.Rect(group, WindowArt.Center, new Vector2(0f, 190f), new Vector2(260f, 50f));
        // Filled in step order and handed out one by one at the end, so lit[0] becomes stage1.
        var lit = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres the row on the middle step: -90, 0 and 90.
            var x = (i - 1) * 90f;
            var mark = new SceneObject($"Step{i + 1}", group.Transform);
            WindowArt.Rect(mark, WindowArt.Center, new Vector2(x, 0f), new Vector2(44f));
            var image = mark.AddComponent<UiImage>()!;
            image.Sprite = ZankCloudArt.StepMark(lit: false);
            image.RaycastTarget = false;
            WindowArt.Text(mark, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 24, Vector2.Zero, new Vector2(40f), ContentArt.Ink);
            // A sibling of the grey mark, not its child, so one can be shown or hidden without the
            // other. It is created afterwards at the same place, is 50 wide against 44 and repeats
            // the number, so it covers the grey mark completely when shown.
            lit[i] = new SceneObject($"Stage{i + 1}", group.Transform);
            WindowArt.Rect(lit[i], WindowArt.Center, new Vector2(x, 0f), new Vector2(50f));
            var litImage = lit[i].AddComponent<UiImage>()!;
            litImage.Sprite = ZankCloudArt.StepMark(lit: true);
            litImage.RaycastTarget = false;
            WindowArt.Text(lit[i], "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26, Vector2.Zero, new Vector2(44f), Color.White);
        }

        stage1 = lit[0];
        stage2 = lit[1];
        stage3 = lit[2];
        return group;
    }

    /// <summary>
    /// An input line made of a box picture, a text field and the text it writes into. The text area
    /// is 492 by 56, smaller than the box of 520 by 64, so the letters stay clear of the outline.
    /// </summary>
    private static UiTextField Field(SceneObject parent, string name, Vector2 position, int limit)
    {
        var field = new SceneObject(name, parent.Transform);
        WindowArt.Rect(field, WindowArt.Center, position, FieldSize);
        field.AddComponent<UiImage>()!.Sprite = ZankCloudArt.FieldBox(FieldSize);
        var input = field.AddComponent<UiTextField>()!;
        input.CharacterLimit = limit;
        input.TextComponent = WindowArt.Text(field, "Text", string.Empty, BODY_SIZE, Vector2.Zero, FieldSize - new Vector2(28f, 8f));
        return input;
    }

    /// <summary>Six boxes, one digit each, over one field that takes the typing.</summary>
    private static UiTextField CodeField(SceneObject parent, Vector2 position)
    {
        // Six boxes and the five gaps of 14 between them: 384 + 70 = 454. The counts are written
        // out here while the loop below uses CODE_LENGTH, so they have to be changed together.
        var width = 6 * CodeBox.X + 5 * 14f;
        var field = new SceneObject("CodeField", parent.Transform);
        WindowArt.Rect(field, WindowArt.Center, position, new Vector2(width, CodeBox.Y));
        // The picture is invisible but covers the whole row. The boxes on top of it don't catch
        // taps, so a tap on any of them is left to the field.
        field.AddComponent<UiImage>()!.Color = Color.Clear;
        var input = field.AddComponent<UiTextField>()!;
        input.CharacterLimit = ZankCloudUserLinkWindow.CODE_LENGTH;
        // The field needs a text to write into, but the plain string must not show through the
        // boxes, so it is drawn in a clear colour.
        var hidden = WindowArt.Text(field, "Text", string.Empty, 10, Vector2.Zero, new Vector2(width, CodeBox.Y), Color.Clear);
        input.TextComponent = hidden;
        var digits = new UiText[ZankCloudUserLinkWindow.CODE_LENGTH];
        for (var i = 0; i < digits.Length; i++)
        {
            var box = new SceneObject($"Box{i + 1}", field.Transform);
            // Starts half a box in from the left edge and steps by 78, so the six centres run from
            // -195 to 195.
            WindowArt.Rect(box, WindowArt.Center, new Vector2(-width * 0.5f + CodeBox.X * 0.5f + i * (CodeBox.X + 14f), 0f), CodeBox);
            var image = box.AddComponent<UiImage>()!;
            image.Sprite = ZankCloudArt.FieldBox(CodeBox);
            image.RaycastTarget = false;
            // Starts empty. The array's order is the order from left to right, so digits[0] is the
            // first box.
            digits[i] = WindowArt.Text(box, "Digit", string.Empty, 40, Vector2.Zero, CodeBox - new Vector2(8f));
        }

        // Connects the hidden field to the visible boxes: ZankCloudCodeBoxes gets the typed text's
        // source and the six texts that show it.
        using (Objects.BeginBuild())
        {
            var boxes = field.AddComponent<ZankCloudCodeBoxes>()!;
            boxes.Field = input;
            boxes.Digits = digits;
        }

        return input;
    }
}
