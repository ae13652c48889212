/*
 * Builds the skills screen in code and wires its parts to the components that run it. Register
 * hands Build to the scene manager; Build lays out the canvas in an order that also decides what
 * covers what, then adds SkivMenuManager, SkivMenuCharactersManager and SkivMenuScreenFit and
 * fills in their fields. Cards are not placed here: builders such as TaskCard and GiftPair are
 * registered as templates, and the menu manager receives those templates. Such a builder makes its
 * objects first, then assigns them to the fields of its slot component. The class itself holds
 * only constants and fixed sizes, so changing state lives in the components.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Places.Park;
using Lumora.Content.Startup;
using Skiv;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.LevelPhone.DeliveryApp;
using Trov.UITools;

namespace Lumora.Content.Skills;

/// <summary>
/// The skills menu: the skill's level bar across the top with its mascot beside the lists, the tasks and gifts tabs
/// on the left, the day's cards (or gift pairs) in a list that snaps to each card, and the skill chooser over it all.
/// </summary>
public static class SkivMenuScene
{
    /// <summary>
    /// Taken from the enum member with nameof, so renaming the scene type renames the registered
    /// scene with it: today the value is "SkivMenu".
    /// </summary>
    public const string NAME = nameof(SceneType.SkivMenu);
    /// <summary>
    /// Goes in front of each template name, so "TaskCard" is registered as "Skiv/Menu/TaskCard" and
    /// stays apart from other users of the same registry.
    /// </summary>
    public const string TEMPLATES = "Skiv/Menu/";
    /// <summary>
    /// Only the width lasts: List first passes the whole size, then replaces the height with one
    /// that follows the canvas. Cards must fit in the 620 units, as the list clips what sticks out.
    /// </summary>
    public static readonly Vector2 ListSize = new(620f, 500f);
    public static readonly Vector2 HeaderSize = new(560f, 130f);
    /// <summary>
    /// Used three times, for the first placing and for both the Wide and VeryWide shapes, so the
    /// bar does not jump when the fit applies either of those.
    /// </summary>
    public static readonly Vector2 HeaderWidePosition = new(0f, -82f);

    // A landscape tablet is narrow: the level bar, a little slimmer and right of the middle, leaves the corner buttons clear.
    public static readonly Vector2 HeaderTabletSize = new(470f, 130f);
    public static readonly Vector2 HeaderTabletPosition = new(45f, -82f);
    /// <summary>
    /// Two cards share a row in TaskRow: 280 + 20 + 280 = 580, which leaves 20 units on each side
    /// of the 620 wide list. A wider card has to be checked against that sum.
    /// </summary>
    public static readonly Vector2 CardSize = new(280f, 290f);
    public static readonly Vector2 GiftSize = new(600f, 190f);
    public static readonly Vector2 SkillSize = new(250f, 360f);
    public static readonly Vector2 TabSize = new(170f, 76f);
    /// <summary>
    /// Shared by the claim buttons on tasks and gifts and by the follow button in the chooser.
    /// SkillCard also draws its replacement button sprites from this size, so they follow a change
    /// made here.
    /// </summary>
    public static readonly Vector2 ClaimSize = new(150f, 56f);

    private const int TITLE_SIZE = 34;
    private const int BACKDROP_ORDER = -200;
    private const float DOT_ON_SIZE = 30f;
    private const float DOT_OFF_SIZE = 22f;
    /// <summary>
    /// 30 + 16 = 46 units. List cuts this much off the bottom of the cards' viewport and DotsRow
    /// centres its dots in the same strip, so both must go on using this one constant.
    /// </summary>
    private const float DOTS_STRIP = DOT_ON_SIZE + 16f;
    /// <summary>
    /// Must stay above BACKDROP_ORDER, since the mascot and the backdrop are both drawn in the
    /// world and this order is what puts the figure in front.
    /// </summary>
    private const int MASCOT_SORTING_ORDER = 20;
    private const int BODY_SIZE = 22;
    private const int SMALL_SIZE = 20;

    /// <summary>
    /// Only stores the builder; no object of the screen is made until the scene manager runs Build.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        // The mascots wear the places' clothes.
        PlaceClothes.Register();
        var camera = StartupUi.Camera(PlaceSetting.Sky);
        ScreenClassScale.FitCamera(camera);

        // The backdrop stands in the world, behind the mascot, who stands there too: the canvas only holds the controls.
        PlaceSetting.HomeBackdrop();
        // This view joins the home backdrop rather than replacing it. The SkivMenuBackdrop added
        // to its object further down receives the view through _view, and the menu reaches that
        // component through _worldBackground.
        var skillBackdrop = PlaceSetting.Place("Skill Backdrop", Vector3.Zero, BACKDROP_ORDER, null);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var canvas = SceneUi.CreateCanvas();

        var back = GameSettingsContent.AddBackButton(canvas, SceneType.World, "Back", new Vector2(94f, -96f), "skiv_back");
        // The menu manager does not exist yet at this point, so the action looks up the instance
        // when the button is pressed. While there is no instance the press does nothing.
        back.ReturnOverrideAction = static () => SkivMenuManager.Instance?.BackButton();

        // Back leads to the map, from a sticker or the phone in any place; home is one tap away too.
        // Its bottom lines up with back's, so the two labels stand in one row.
        var homeOffset = (GameSettingsContent.BACK_SIZE + GameSettingsContent.HOME_SIZE) / 2f;
        // Half of each size plus 24 leaves a gap of 24 between the two buttons' edges, and the
        // drop by half the size difference levels their bottoms. With sizes of 120 and 90, for
        // example, home lands at x 94 + 105 + 24 = 223 and y -96 - 15 = -111, and both bottoms are
        // at -156.
        GameSettingsContent.AddHomeButton(canvas, new Vector2(94f + homeOffset + 24f, -96f - ((GameSettingsContent.BACK_SIZE - GameSettingsContent.HOME_SIZE) / 2f)));

        var header = new SceneObject("Level Bar", canvas.Transform);
        WindowArt.Rect(header, SceneUi.TopCenter, HeaderWidePosition, HeaderSize);
        header.AddComponent<UiImage>()!.Sprite = SkivArt.Card("header", HeaderSize, ContentArt.Cream);
        // The 400 is the width the parts inside are spread over, not the header's own. They are
        // placed from the header's middle, so their spacing stays the same when the header is
        // resized for a tablet.
        var bar = LevelBar(header, 400f);

        var chooserButton = GameButtonArt.Create(canvas, "All Skills", ContentArt.Lilac, new Vector2(150f, 64f), new Vector2(1f, 1f), new Vector2(-110f, -96f));
        Localized(GameButtonArt.Label(chooserButton, "Skills", SMALL_SIZE), "skiv_all_skills");
        GameButtonArt.Icon(chooserButton, "Icon", SkivArt.Picture("skill-hiphop"));
        // The 150 by 64 size is repeated below, where the two sprites for this button's states are
        // drawn; change them together or the swapped sprites will be stretched.
        var activate = GameButtonArt.Create(canvas, "Follow", ContentArt.Leaf, new Vector2(150f, 64f), new Vector2(1f, 1f), new Vector2(-110f, -210f));
        WindowArt.OutlinedText(activate.Face!.SceneObject, "Follow!", BODY_SIZE, "skiv_follow");

        // The tabs are 76 high and their middles are 110 apart, which leaves 34 units between
        // them. Their badges come back through the out parameters because the menu manager, not
        // the tab, shows and hides them.
        var tasksTab = Tab(canvas, "Tasks Tab", "Tasks", "skiv_tab_tasks", new Vector2(150f, 60f), out var taskBadge);
        var giftsTab = Tab(canvas, "Gifts Tab", "Gifts", "skiv_tab_gifts", new Vector2(150f, -50f), out var giftBadge);

        var tasks = List(canvas, "Tasks List", out var tasksContent, out var tasksView);
        // The rewards list's scroll view is dropped, as the menu manager takes only the tasks one,
        // as _scrollRect. The rewards list is still reachable through its snapper.
        var rewards = List(canvas, "Rewards List", out var rewardsContent, out _);
        var levelCircles = DotsRow(tasks.SceneObject, "Level Circles");
        var giftDots = DotsRow(rewards.SceneObject, "Gift Page Dots");

        // The level bar is drawn over the lists, so a card scrolled up passes under it.
        header.Transform.SetAsLastSibling();
        // From here on the order of creation matters: later children of the canvas are drawn over
        // earlier ones. The mascot's place comes after the level bar, then the tint, and the
        // chooser last so that it covers them all. A new control belongs before the tint if it
        // should be dimmed with the rest.
        var mascotPlace = new SceneObject("Mascot", canvas.Transform);
        // The pivot moves to the bottom middle, so the 30 is the height of the feet above the
        // screen's lower edge. With a width of 260 centred 150 in from the right, the place ends
        // 20 units short of the side.
        WindowArt.Rect(mascotPlace, new Vector2(1f, 0f), new Vector2(-150f, 30f), new Vector2(260f, 440f)).Pivot = new Vector2(0.5f, 0f);

        var tint = new SceneObject("Tint", canvas.Transform);
        WindowArt.Stretch(tint);
        // Keeps the ink's colour and replaces only its alpha, giving a 45% shade over the screen.
        // It starts hidden and is handed to the menu manager as _tintOverlay.
        tint.AddComponent<UiImage>()!.Color = ContentArt.Ink with { A = 0.45f };
        tint.SetActive(false);

        var chooser = Chooser(canvas, out var skillsContent, out var skillsList);

        // The managers are added and given their fields within one build scope. Keep new wiring
        // inside it, so that a manager has all its references by the time the scope ends.
        using (Objects.BeginBuild())
        {
            var characters = mascotPlace.AddComponent<SkivMenuCharactersManager>()!;
            // Looks for the template first, because the registry can still hold it from an earlier
            // build of this scene; the builder is registered only when nothing is found.
            characters._characterTemplate = TemplateRegistry.Find(TEMPLATES + "Mascot") ?? TemplateRegistry.Register(TEMPLATES + "Mascot", Mascot);
            var menu = new SceneObject("Skiv Menu").AddComponent<SkivMenuManager>()!;
            menu._tasksList = tasks;
            menu._worldBackground = skillBackdrop.SceneObject.AddComponent<SkivMenuBackdrop>()!;
            menu._worldBackground._view = skillBackdrop;
            menu._levelCirclesParent = levelCircles.Transform;
            // A method rather than a registered template: the menu calls it with a parent and gets
            // back a new circle under that parent. _circleTemplate below works the same way.
            menu._levelCircleTemplate = LevelCircle;
            menu._giftPageCircles = giftDots.AddComponent<CirclesUIManager>()!;
            menu._giftPageCircles._layoutGroup = giftDots.GetComponent<UiHorizontalLayout>();
            menu._giftPageCircles._circleTemplate = PageDot;
            // The page dots carry no sprites of their own, so both looks are supplied here, as
            // lists of one sprite each.
            menu._giftPageCircles.OnBulletSprites = [Dot("gift-dot-on", ContentArt.Coral, DOT_ON_SIZE)];
            menu._giftPageCircles.OffBulletSprites = [Dot("gift-dot-off", ContentArt.Cream, DOT_OFF_SIZE)];
            menu._rewardsList = rewards;
            menu._skillsList = skillsList;
            menu._tasksContent = tasksContent;
            menu._rewardsContent = rewardsContent;
            menu._skillsContent = skillsContent;
            menu._backButton = back.GetComponent<UiButton>();
            menu._scrollRect = tasksView;
            // The templates from here on are descriptions, not objects in the scene. Each builder
            // runs on the root of a new copy, so nothing it makes should be shared between cards.
            menu._taskSlotTemplate = Template("TaskCard", TaskCard);
            menu._taskRowTemplate = Template("TaskRow", TaskRow);
            menu._finalTaskSlotTemplate = Template("FinalTask", FinalTask);
            // Pairs and the final gift share one builder, told apart by isFinal. They need
            // separate template names, since a name that is already registered would return the
            // first builder.
            menu._giftSlotTemplate = Template("GiftPair", root => GiftPair(root, isFinal: false));
            menu._finalGiftSlotTemplate = Template("FinalGift", root => GiftPair(root, isFinal: true));
            menu._emptySlotTemplate = Template("Empty", root => Slot<SkivEmptySlot>(root, new Vector2(600f, 120f), null));
            menu._separatorTemplate = Template("Separator", Separator);
            menu._skillSlotTemplate = Template("SkillCard", SkillCard);
            // Also a template despite the field's name: the countdown is built like the slots, on
            // a root of its own, and is not a panel standing on the canvas.
            menu._timerPanel = Template("Countdown", Countdown);
            menu._rewardsButton = giftsTab;
            menu._tasksButton = tasksTab;
            menu._progressBarManager = bar;
            menu._charactersManager = characters;
            menu._taskNotClaimedNotification = taskBadge;
            menu._giftNotClaimedNotification = giftBadge;
            menu._tintOverlay = tint;
            menu._skillsCanvas = chooser;
            menu._activateButton = activate.GetComponent<UiImage>();
            // The face is 150 by 64 and BUTTON_EDGE is added to the height, because the sprite
            // includes the button's lower edge. Both states use the same size, so swapping them
            // does not change the button's shape.
            menu._activateButtonActivatedSprite = StartupArt.ButtonEdge(ContentArt.Leaf, 150, 64 + (int)StartupUi.BUTTON_EDGE);
            menu._activateButtonDeactivatedSprite = StartupArt.ButtonEdge(ContentArt.Slate.Lighten(0.4f), 150, 64 + (int)StartupUi.BUTTON_EDGE);
            menu._attachFirstTimeHint = (target, guid) =>
            {
                // A hint waits while the chooser covers the cards.
                if (ParkPlayground.AttachFirstTimeHint(target, guid, 0.5f) is { } hint)
                {
                    // The condition is a function, so the chooser's state is read each time it is
                    // asked for and not fixed when the hint is attached. When no hint comes back
                    // from the call, nothing is set.
                    hint.TrySpecificTimerConditionAction = () => !chooser.ActiveInHierarchy;
                }
            };
            // Opening goes through the menu manager instead of just activating the layer, so that
            // it can set up the skill cards. Closing is simpler: the panel's close button only
            // hides the layer.
            chooserButton.Clicked.AddListener(() => SkivMenuManager.Instance?.SetupSkillsMenu());
            var fit = canvas.AddComponent<SkivMenuScreenFit>()!;
            // The fit gets the rects of the header, both lists and the mascot's place. A new part
            // that must move between tall and landscape screens has to be handed over here as
            // well.
            fit._header = header.GetComponent<UiRect>();

            // Applied by the fit on a landscape screen only: a tall one has its own layout.
            var headerByShape = header.AddComponent<RectTransformToScreen>()!;
            headerByShape.CallType = CallType.None;
            headerByShape.Tablet = new RectTransformToScreen.Config { deltaSize = HeaderTabletSize, anchoredPosition = HeaderTabletPosition };
            headerByShape.Wide = new RectTransformToScreen.Config { deltaSize = HeaderSize, anchoredPosition = HeaderWidePosition };
            headerByShape.VeryWide = new RectTransformToScreen.Config { deltaSize = HeaderSize, anchoredPosition = HeaderWidePosition };
            fit._headerByShape = headerByShape;
            // Both lists are passed, though they are tabs of one screen, so that they keep the
            // same place and size whichever is showing.
            fit._lists = [tasks.GetComponent<UiRect>()!, rewards.GetComponent<UiRect>()!];
            fit._mascot = mascotPlace.GetComponent<UiRect>();
        }
    }

    /// <summary>The level bar: this level's circle, the XP bar with its numbers, the next level's circle, and the finished look.</summary>
    private static SkivSkillLevelProgressBarManager LevelBar(SceneObject header, float width)
    {
        var title = WindowArt.Text(header, "Title", "Hip hop", TITLE_SIZE, new Vector2(0f, 36f), new Vector2(width, 44f));
        // The main bar is 120 narrower than the given width to leave room for the circles at its
        // ends. At a width of 400 it is 280 wide and runs from -140 to 140, with the circles'
        // middles at -190 and 210.
        var (barObject, progress) = Bar(header, "Bar", new Vector2(0f, -14f), new Vector2(width - 120f, 30f), ContentArt.Berry);
        var (nextObject, next) = Bar(header, "Next Bar", new Vector2(width * 0.5f - 20f, -14f), new Vector2(60f, 30f), ContentArt.Lemon);
        // The short Lemon bar, 60 wide around x 180 when the width is 400, fills the space between
        // the main bar and the next circle. It stays hidden until the manager needs it.
        nextObject.SetActive(false);
        var xpParent = new SceneObject("Xp", header.Transform);
        WindowArt.Rect(xpParent, WindowArt.Center, new Vector2(0f, -46f), new Vector2(200f, 30f));
        // The current and target XP are separate texts with a fixed slash between them, so the
        // manager can write each number alone and the slash keeps its place.
        var current = WindowArt.Text(xpParent, "Current", "0", BODY_SIZE, new Vector2(-30f, 0f), new Vector2(60f, 30f));
        WindowArt.Text(xpParent, "Slash", "/", BODY_SIZE, Vector2.Zero, new Vector2(20f, 30f));
        var target = WindowArt.Text(xpParent, "Target", "0", BODY_SIZE, new Vector2(34f, 0f), new Vector2(60f, 30f));
        WindowArt.Text(xpParent, "Label", "XP", SMALL_SIZE, new Vector2(86f, 0f), new Vector2(40f, 30f));
        var currentGroup = Circle(header, "Level", new Vector2(-width * 0.5f + 10f, -14f), ContentArt.Berry, out var currentText);
        var nextGroup = Circle(header, "Next Level", new Vector2(width * 0.5f + 10f, -14f), ContentArt.Lemon, out var nextText);
        // The finished look overlaps the XP numbers, at -40 against -46, so the two are not meant
        // to show together. This one starts hidden.
        var finalText = WindowArt.Text(header, "Done", "All done!", TITLE_SIZE, new Vector2(0f, -40f), new Vector2(width, 40f), key: "skiv_all_done").SceneObject;
        finalText.SetActive(false);
        // The two stars stand exactly where the level circles stand, at -190 and 210 for a width
        // of 400, so that they can take their place at the end. Move a circle and its star
        // together.
        var leftStar = Star(header, "Left Star", new Vector2(-width * 0.5f + 10f, -14f));
        var rightStar = Star(header, "Right Star", new Vector2(width * 0.5f + 10f, -14f));
        var lastDay = Star(header, "Last Day", new Vector2(width * 0.5f + 10f, 30f));
        using (Objects.BeginBuild())
        {
            // The next level's circle has a component of its own for its number, unlike the
            // current level's, whose group and text go straight to the manager. That is why the
            // manager's plain next-level text fields are left null below.
            var circle = nextGroup.AddComponent<SkivSkillLevel>()!;
            circle._skillLevelText = nextText;
            circle._skillLevelParent = nextGroup.Transform;
            var manager = header.AddComponent<SkivSkillLevelProgressBarManager>()!;
            manager._progressBar = progress;
            manager._nextLevelProgressBar = next;
            manager._currentXpText = current;
            manager._targetXpText = target;
            manager._currentLevelGroup = currentGroup;
            manager._currentLevelText = currentText;
            manager._nextLevelTextGroup = null;
            manager._nextLevelText = null;
            manager._nextLevelCircle = circle;
            manager._xpTextParent = xpParent;
            manager._lastDayIcon = lastDay;
            manager._leftFinalIcon = leftStar;
            manager._rightFinalIcon = rightStar;
            manager._finalTextParent = finalText;
            manager._title = title;
            _ = barObject;
            return manager;
        }
    }

    /// <summary>
    /// Makes a track with a fill stretched over it and returns both the object and its progress
    /// component, since some callers also need the object: LevelBar hides one, and GiftPair takes
    /// the track's image. Each bar starts empty.
    /// </summary>
    private static (SceneObject Obj, DeliveryProgressBar Bar) Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fillColor)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, size);
        var back = obj.AddComponent<UiImage>()!;
        // The art is drawn 8 units larger than the bar on both axes, so a bar of 280 by 30 gets a
        // picture made for 288 by 38. The fill uses the same enlarged size, which keeps its shape
        // in line with the track.
        back.Sprite = SkivArt.Card("bar", size + new Vector2(8f), ContentArt.Sand.Lighten(0.35f));
        // Bars lie on cards that can be pressed, so neither the track nor the fill takes pointer
        // hits; otherwise a press on the bar would not land on the card.
        back.RaycastTarget = false;
        var fillObject = new SceneObject("Fill", obj.Transform);
        WindowArt.Stretch(fillObject);
        var fill = fillObject.AddComponent<UiImage>()!;
        fill.Sprite = SkivArt.Card("bar-fill", size + new Vector2(8f), fillColor);
        // FillAmount only has an effect on an image of the Filled type. Horizontal is the default
        // for bars here, and GiftPair changes it to vertical for its road.
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        using (Objects.BeginBuild())
        {
            var bar = obj.AddComponent<DeliveryProgressBar>()!;
            bar.Fill = fill;
            return (obj, bar);
        }
    }

    private static SceneObject Circle(SceneObject parent, string name, Vector2 position, Color fill, out UiText text)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, new Vector2(64f));
        var image = obj.AddComponent<UiImage>()!;
        // The fill colour is part of the sprite's key, so Berry and Lemon circles do not share one
        // picture. The shape is 56 across on a 64 canvas, which leaves 4 units all round for the
        // large outline.
        image.Sprite = ContentArt.Sprite("skills/circle-" + fill, 64, 64, c => [ContentArt.Styled(VectorShape.Circle(c, 28f, fill), ContentArt.LARGE_OUTLINE)]);
        image.RaycastTarget = false;
        text = WindowArt.Text(obj, "Number", "1", TITLE_SIZE - 6, Vector2.Zero, new Vector2(56f, 50f), Color.White);
        return obj;
    }

    private static SceneObject Star(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, new Vector2(60f));
        StartupUi.Image(obj, SkivArt.Picture("task-secret"));
        // Stars mark special states, so each starts hidden and waits for the progress bar manager
        // to show it.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A tab button on the left with its badge, which shows while something on that tab waits to be claimed.</summary>
    private static UiButton Tab(SceneObject canvas, string name, string label, string key, Vector2 position, out SceneObject badge)
    {
        var button = GameButtonArt.Create(canvas, name, ContentArt.Sky, TabSize, new Vector2(0f, 0.5f), position);
        WindowArt.OutlinedText(button.Face!.SceneObject, label, BODY_SIZE + 4, key);
        // The badge hangs on the button itself and not on its face, where the label is. It is
        // anchored to the top right corner and hidden until the menu manager finds something to
        // claim.
        badge = new SceneObject("Badge", button.Transform);
        WindowArt.Rect(badge, new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(36f));
        StartupUi.Image(badge, SkivArt.Dot(ContentArt.Coral));
        badge.SetActive(false);
        return button;
    }

    /// <summary>
    /// Accepts null because GameButtonArt.Label may return no text; in that case there is nothing
    /// to localize and the call does nothing.
    /// </summary>
    private static void Localized(UiText? text, string key)
    {
        if (text is not null)
        {
            WindowArt.Localize(text, key);
        }
    }

    /// <summary>A row of dots in the strip under a list's cards: which day is in view.</summary>
    private static SceneObject DotsRow(SceneObject list, string name)
    {
        var row = new SceneObject(name, list.Transform);
        // The row's middle is 46 / 2 = 23 units above the list's bottom edge, the centre of the
        // strip that List keeps free of cards.
        var rect = WindowArt.Rect(row, new Vector2(0.5f, 0f), new Vector2(0f, DOTS_STRIP / 2f), new Vector2(ListSize.X, DOT_ON_SIZE + 8f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var layout = row.AddComponent<UiHorizontalLayout>()!;
        layout.Spacing = 14f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        // Without this the layout would share the full 620 units among the dots and spread them
        // apart. With it off they stay 14 units from each other, gathered in the middle.
        layout.ForceExpandWidth = layout.ForceExpandHeight = false;
        return row;
    }

    /// <summary>
    /// The picture is 4 pixels larger than the dot, which leaves 2 on each side for the outline: a
    /// dot of 30 gets 34 by 34, one of 22 gets 26 by 26.
    /// </summary>
    private static Sprite? Dot(string key, Color fill, float size) => ContentArt.Sprite("skills/" + key, (int)size + 4, (int)size + 4, c =>
        [ContentArt.Styled(VectorShape.Circle(c, size / 2f, fill))], margin: 0);

    private static SkivSkillLevelCircle? LevelCircle(Transform parent)
    {
        var obj = new SceneObject("Level Circle", parent);
        // Sized for the selected dot's sprite, 30 + 4 = 34, in both states, so the row does not
        // shift when another day is selected.
        obj.AddComponent<UiRect>()!.SizeDelta = new Vector2(DOT_ON_SIZE + 4f);
        var image = obj.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var circle = obj.AddComponent<SkivSkillLevelCircle>()!;
        circle._image = image;
        circle._selectedSprite = Dot("level-dot-on", ContentArt.Berry, DOT_ON_SIZE);
        circle._unselectedSprite = Dot("level-dot-off", ContentArt.Cream, DOT_OFF_SIZE);
        // Comes last, after the image and both sprites are assigned, so the circle has what it
        // needs to take on its unselected look.
        circle.SetSelected(false);
        return circle;
    }

    /// <summary>
    /// Leaves the image without a sprite: CirclesUIManager holds the on and off sprites, set in
    /// Build. A level circle, by contrast, carries its own two.
    /// </summary>
    private static Trov.ContextualAnimation.LevelContextualAnimationPanelCircle? PageDot(Transform parent)
    {
        var obj = new SceneObject("Page Dot", parent);
        obj.AddComponent<UiRect>()!.SizeDelta = new Vector2(DOT_ON_SIZE + 4f);
        var image = obj.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return obj.AddComponent<Trov.ContextualAnimation.LevelContextualAnimationPanelCircle>();
    }

    /// <summary>
    /// A vertical list that snaps to each card, its content laid out top to bottom; the cards are clipped above a strip
    /// along its bottom, where its page dots stand clear of them.
    /// </summary>
    private static UiSnapScroller List(SceneObject canvas, string name, out UiRect content, out UiScrollView view)
    {
        var list = new SceneObject(name, canvas.Transform);
        var rect = WindowArt.Rect(list, WindowArt.Center, new Vector2(0f, -70f), ListSize);
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        // Anchored from the canvas's bottom to its top, the list is 180 units shorter than the
        // canvas at any height. With the pivot in the middle and the shift of 80 down on the next
        // line, that leaves 90 + 80 = 170 free above and 90 - 80 = 10 below.
        rect.SizeDelta = new Vector2(ListSize.X, -180f);
        rect.AnchoredPosition = new Vector2(0f, -80f);
        var viewport = new SceneObject("Cards", list.Transform);
        var cardsRect = WindowArt.Stretch(viewport);
        // Takes the dots' 46 units off the height, and the shift up by half of that puts the whole
        // cut at the bottom; the top edge stays level with the list's.
        cardsRect.SizeDelta = new Vector2(0f, -DOTS_STRIP);
        cardsRect.AnchoredPosition = new Vector2(0f, DOTS_STRIP / 2f);
        // Draws nothing, but gives the viewport a surface for the pointer, so a drag that starts
        // in the gap between two cards still scrolls.
        viewport.AddComponent<UiImage>()!.Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        view = viewport.AddComponent<UiScrollView>()!;
        view.Horizontal = false;
        var column = new SceneObject("Content", viewport.Transform);
        content = column.AddComponent<UiRect>()!;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // Pinned to the top edge with the pivot there too, so the column grows downwards as cards
        // are added and the first card keeps its place.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = column.AddComponent<UiVerticalLayout>()!;
        layout.Spacing = 16f;
        // The 200 units are spare room past the end cards, so that they can be scrolled away from
        // the edge and towards the middle of the view.
        layout.Padding = new UiPadding(0, 0, 200, 200);
        layout.ChildAlignment = UiAlignment.UpperCenter;
        // Makes the content as tall as its cards, spacing and padding together. The scroll range
        // depends on that height, which starts at zero and is not set by hand anywhere here.
        column.AddComponent<UiSizeFitter>()!.Vertical = UiFitMode.PreferredSize;
        view.Content = content;
        // The snapper sits on the outer object, which also holds the dots, while the scroll view
        // sits on the inner viewport. Callers use the snapper's object to reach the whole list.
        var snapper = list.AddComponent<UiSnapScroller>()!;
        snapper.ScrollView = view;
        return snapper;
    }

    /// <summary>
    /// Builds the layer once and leaves it hidden; the row is empty until skill cards are added to
    /// the content it hands out. The returned layer is what the menu shows, and its being active is
    /// also what holds back the first-time hints.
    /// </summary>
    private static SceneObject Chooser(SceneObject canvas, out UiRect content, out UiSnapScroller list)
    {
        var layer = new SceneObject("Skills Chooser", canvas.Transform);
        WindowArt.Stretch(layer);
        // Takes pointer hits over the whole screen, so a press beside the panel does not reach the
        // cards and tabs underneath.
        WindowArt.Backdrop(layer).RaycastTarget = true;
        var panelSize = new Vector2(1100f, 560f);
        var panel = WindowArt.Panel(layer, "Panel", panelSize, new Vector2(0f, -20f), 1f);
        FitChooserPanel(panel);
        WindowArt.Text(panel, "Title", "Pick a skill!", TITLE_SIZE + 6, new Vector2(0f, panelSize.Y * 0.5f - 50f), new Vector2(600f, 56f), key: "skiv_pick_skill");
        WindowArt.CloseButton(panel, panelSize, () => layer.SetActive(false));
        var viewport = new SceneObject("Skills", panel.Transform);
        // The height is the card's 360 plus 40, which matches the row's padding of 20 above and
        // below. Change the padding and this number together, or the cards will be clipped.
        WindowArt.Rect(viewport, WindowArt.Center, new Vector2(0f, -30f), new Vector2(panelSize.X - 60f, SkillSize.Y + 40f));
        viewport.AddComponent<UiImage>()!.Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<UiScrollView>()!;
        view.Vertical = false;
        var row = new SceneObject("Row", viewport.Transform);
        content = row.AddComponent<UiRect>()!;
        content.AnchorMin = new Vector2(0f, 0f);
        // Stretched over the viewport's height but pinned to its left edge, so the row grows to
        // the right. The size fitter below sets the width from the cards.
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var layout = row.AddComponent<UiHorizontalLayout>()!;
        layout.Spacing = 20f;
        layout.Padding = new UiPadding(20, 20, 20, 20);
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        row.AddComponent<UiSizeFitter>()!.Horizontal = UiFitMode.PreferredSize;
        view.Content = content;
        list = viewport.AddComponent<UiSnapScroller>()!;
        list.ScrollView = view;
        layer.SetActive(false);
        return layer;
    }

    // The panel is wider than a tall screen's 720 units and a landscape tablet's 960: it shrinks to fit each time it
    // opens, as the screen may have turned since.
    private static void FitChooserPanel(SceneObject panel)
    {
        // The panel is 1100 wide: 1100 x 0.84 = 924 fits the tablet's 960, and 1100 x 0.6 = 660
        // fits the tall screen's 720. Work these out again if the panel's width changes.
        const float TABLET_SCALE = 0.84f;
        const float PORTRAIT_SCALE = 0.6f;
        // The same position that Chooser gives the panel. The fit applies its own, so moving the
        // panel only in Chooser would not last once it opens.
        var at = new Vector2(0f, -20f);
        var fit = panel.AddComponent<UniversalRectTransfromToScreen>()!;
        (fit._scaleLandscape, fit._scaleWide, fit._scaleVeryWide) = (TABLET_SCALE, 1f, 1f);
        (fit._scalePortrait, fit._scaleTall, fit._scaleVeryTall) = (PORTRAIT_SCALE, PORTRAIT_SCALE, PORTRAIT_SCALE);
        (fit._positionLandscape, fit._positionWide, fit._positionVeryWide) = (at, at, at);
        (fit._positionPortrait, fit._positionTall, fit._positionVeryTall) = (at, at, at);
        fit.CallType = CallType.Enabled;
    }

    /// <summary>
    /// The first builder registered under a name is kept: a later call with the same name returns
    /// that template and ignores the builder passed in. Give each kind of card its own name.
    /// </summary>
    private static IObjectTemplate Template(string name, Action<SceneObject> build) =>
        TemplateRegistry.Find(TEMPLATES + name) ?? TemplateRegistry.Register(TEMPLATES + name, build)!;

    /// <summary>
    /// Layouts read the preferred size from the hint, so a card gives its size both here and on its
    /// rect.
    /// </summary>
    private static void SetPreferred(this UiLayoutHint hint, Vector2 size)
    {
        hint.PreferredWidth = size.X;
        hint.PreferredHeight = size.Y;
    }

    /// <summary>
    /// Starts a card: the rect, the layout hint, an optional background and the slot component,
    /// which scrolls to the card's own rect. With a null sprite the root gets no image, so a card
    /// that must be pressed has to add one itself, as SkillCard does.
    /// </summary>
    private static T Slot<T>(SceneObject root, Vector2 size, Sprite? sprite)
        where T : SkivSlotBase, new()
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.SizeDelta = size;
        root.AddComponent<UiLayoutHint>()!.SetPreferred(size);
        if (sprite is not null)
        {
            root.AddComponent<UiImage>()!.Sprite = sprite;
        }

        var slot = root.AddComponent<T>()!;
        slot._dynamicScrollPoint = rect;
        return slot;
    }

    private static void TaskRow(SceneObject root)
    {
        // Two cards and the gap between them: 280 x 2 + 20 = 580 wide and as tall as one card. The
        // 20 must equal the layout's spacing below. The row has no slot component; it only holds
        // cards side by side.
        var size = new Vector2(CardSize.X * 2f + 20f, CardSize.Y);
        root.AddComponent<UiRect>()!.SizeDelta = size;
        root.AddComponent<UiLayoutHint>()!.SetPreferred(size);
        var layout = root.AddComponent<UiHorizontalLayout>()!;
        layout.Spacing = 20f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
    }

    /// <summary>A task card: a lilac back with a question mark, and the front with the task's picture, texts, XP and steps.</summary>
    private static void TaskCard(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        root.AddComponent<UiRect>()!.SizeDelta = CardSize;
        root.AddComponent<UiLayoutHint>()!.SetPreferred(CardSize);
        // A clear image over the whole card gives the button something to be pressed on, whichever
        // side is showing. The button's own transition is off, so a press does not tint it.
        var hit = root.AddComponent<UiImage>()!;
        hit.Color = Color.Clear;
        root.AddComponent<UiButton>()!.Transition = UiTransition.None;
        // Both sides fill the card and both are left active here, with the front made later and so
        // drawn on top. The slot gets the two objects and decides which one shows.
        var backSide = new SceneObject("Back", root.Transform);
        WindowArt.Stretch(backSide);
        StartupUi.Image(backSide, SkivArt.Card("task-back", CardSize, ContentArt.Lilac));
        var question = new SceneObject("Question", backSide.Transform);
        WindowArt.Rect(question, WindowArt.Center, new Vector2(0f, 20f), new Vector2(120f));
        StartupUi.Image(question, SkivArt.Picture("skill-soon"));
        WindowArt.Text(backSide, "Tap", "Tap me!", BODY_SIZE, new Vector2(0f, -100f), new Vector2(220f, 36f), Color.White, "skiv_tap_card");

        var front = new SceneObject("Front", root.Transform);
        WindowArt.Stretch(front);
        StartupUi.Image(front, SkivArt.Card("task-front", CardSize, ContentArt.Cream));
        var picture = new SceneObject("Picture", front.Transform);
        WindowArt.Rect(picture, WindowArt.Center, new Vector2(0f, 70f), new Vector2(110f));
        // The picture and the place start without a sprite, and the title and details without
        // text; all four are handed to the slot, which fills them in for its task.
        var pictureImage = StartupUi.Image(picture, null);
        var location = new SceneObject("Place", front.Transform);
        WindowArt.Rect(location, WindowArt.Center, new Vector2(100f, 110f), new Vector2(56f));
        var locationImage = StartupUi.Image(location, null);
        var title = WindowArt.Text(front, "Title", string.Empty, BODY_SIZE, new Vector2(0f, -2f), new Vector2(250f, 34f));
        var details = WindowArt.Text(front, "Details", string.Empty, SMALL_SIZE - 2, new Vector2(0f, -38f), new Vector2(250f, 40f));
        var xp = WindowArt.Text(front, "Xp", "0", BODY_SIZE, new Vector2(-100f, 110f), new Vector2(60f, 30f), ContentArt.Berry);
        WindowArt.Text(front, "XpLabel", "XP", SMALL_SIZE - 4, new Vector2(-100f, 86f), new Vector2(60f, 22f), ContentArt.Berry);
        var (_, progress) = Bar(front, "Steps", new Vector2(-30f, -80f), new Vector2(160f, 22f), ContentArt.Leaf);
        var done = WindowArt.Text(front, "Done", "0", BODY_SIZE, new Vector2(80f, -80f), new Vector2(40f, 30f));
        WindowArt.Text(front, "Of", "/", BODY_SIZE, new Vector2(100f, -80f), new Vector2(20f, 30f));
        var target = WindowArt.Text(front, "Target", "1", BODY_SIZE, new Vector2(120f, -80f), new Vector2(40f, 30f));
        // The tick and the claim button share one spot, 112 below the middle, as a card shows one
        // or the other. The slot holds both and has to switch them.
        var check = new SceneObject("Completed", front.Transform);
        WindowArt.Rect(check, WindowArt.Center, new Vector2(0f, -112f), new Vector2(50f));
        StartupUi.Image(check, ContentArt.Sprite("skills/check", 50, 50, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Leaf)), VectorShape.Capsule(c + new Vector2(-10f, 0f), c + new Vector2(-2f, 9f), 4f, Color.White), VectorShape.Capsule(c + new Vector2(-2f, 9f), c + new Vector2(12f, -9f), 4f, Color.White)]));
        var claim = GameButtonArt.Create(front, "Claim", ContentArt.Leaf, ClaimSize, WindowArt.Center, new Vector2(0f, -112f));
        WindowArt.OutlinedText(claim.Face!.SceneObject, "Claim!", BODY_SIZE, "skiv_claim");
        var sparkle = new SceneObject("Sparkle", root.Transform);
        WindowArt.Rect(sparkle, WindowArt.Center, new Vector2(0f, 40f), new Vector2(200f));
        // Six stars in a ring: each step of 1.05 radians is about 60 degrees, so six of them go
        // round once. The ring's radius of 80 plus a star's 12 makes 92, which stays inside the
        // picture's half width of 100.
        StartupUi.Image(sparkle, ContentArt.Sprite("skills/sparkle", 200, 200, c =>
            [.. Enumerable.Range(0, 6).Select(i => VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(MathF.Cos(i * 1.05f), MathF.Sin(i * 1.05f)) * 80f, 12f, 5f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f })]));
        // Belongs to the card's root, not to a side, so the shadow stays when the front is hidden.
        // It is 280 - 40 = 240 wide, the width its sprite is drawn at.
        var shadow = new SceneObject("Shadow", root.Transform);
        WindowArt.Rect(shadow, new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(CardSize.X - 40f, 14f));
        StartupUi.Image(shadow, ContentArt.Sprite("skills/card-shadow", 240, 14, c => [VectorShape.Ellipse(c, new Vector2(236f, 12f), Color.Black with { A = 0.18f }) with { OutlineWidth = 0f }], 0));
        var slot = root.AddComponent<SkivTaskSlot>()!;
        slot._dynamicScrollPoint = root.GetComponent<UiRect>();
        slot._claimButton = claim;
        slot._titleText = title;
        slot._detailsText = details;
        slot._progressBar = progress;
        slot._image = pictureImage;
        slot._locationImage = locationImage;
        slot._xpText = xp;
        slot._targetText = target;
        slot._progressText = done;
        slot._backSide = backSide;
        slot._frontSide = front;
        slot._shadowObject = shadow;
        slot._completedMark = check;
        // Despite the field's name this is a plain object with a still picture, so it is shown by
        // being active and has no particles to play.
        slot._particleSystem = sparkle;
    }

    private static void FinalTask(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        // Passing a sprite makes Slot add an image to the root, and that image is what the button
        // on the next line is pressed on. There is no claim button here: the whole card is the
        // control.
        var slot = Slot<SkivFinalTaskSlot>(root, new Vector2(600f, 260f), SkivArt.Card("final", new Vector2(600f, 260f), ContentArt.Lemon.Lighten(0.3f)));
        root.AddComponent<UiButton>()!.Transition = UiTransition.None;
        var picture = new SceneObject("Picture", root.Transform);
        WindowArt.Rect(picture, WindowArt.Center, new Vector2(-180f, 0f), new Vector2(180f));
        slot._image = StartupUi.Image(picture, null);
        slot._titleText = WindowArt.Text(root, "Title", "You did it!", TITLE_SIZE, new Vector2(90f, 40f), new Vector2(360f, 50f), key: "skiv_final_title");
        slot._detailsText = WindowArt.Text(root, "Details", "Tap for the next skill.", BODY_SIZE, new Vector2(90f, -20f), new Vector2(360f, 60f), key: "skiv_final_text");
    }

    private static void Separator(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        var size = new Vector2(600f, 64f);
        // The slot is as wide as the other cards, 600, and the visible band is only 420, so the
        // root gets no background and the band carries the image that changes.
        var slot = Slot<SkivSeparetorSlot>(root, size, null);
        var band = new SceneObject("Band", root.Transform);
        WindowArt.Rect(band, WindowArt.Center, Vector2.Zero, new Vector2(420f, 56f));
        slot._image = StartupUi.Image(band, SkivArt.Card("separator", new Vector2(420f, 56f), ContentArt.Sky));
        var day = new SceneObject("Day", band.Transform);
        WindowArt.Stretch(day);
        var label = WindowArt.Text(day, "Label", "Day", BODY_SIZE + 2, new Vector2(-30f, 0f), new Vector2(160f, 44f), Color.White, "skiv_day");
        _ = label;
        slot._dayText = WindowArt.Text(day, "Number", "1", BODY_SIZE + 4, new Vector2(60f, 0f), new Vector2(60f, 44f), Color.White);
        // The band starts out Sky; the slot gets the Lemon and Slate versions to swap in. All
        // three are drawn at 420 by 56, so a swap keeps the band's shape.
        slot._sprites = [SkivArt.Card("separator-done", new Vector2(420f, 56f), ContentArt.Lemon)];
        slot._lockedSeperatorSprite = SkivArt.Card("separator-locked", new Vector2(420f, 56f), ContentArt.Slate.Lighten(0.4f));
    }

    private static void Countdown(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        var size = new Vector2(600f, 96f);
        var slot = Slot<SkivTimerPanel>(root, size, SkivArt.Card("countdown", size, ContentArt.Cream));
        WindowArt.Text(root, "Label", "Next day in", BODY_SIZE, new Vector2(-130f, 0f), new Vector2(260f, 40f), key: "skiv_next_day");
        // Hours and minutes are separate texts, each with its letter in the same string, so
        // whoever writes them must write the letter too.
        slot._hoursText = WindowArt.Text(root, "Hours", "0H", TITLE_SIZE, new Vector2(80f, 0f), new Vector2(110f, 50f), ContentArt.Berry);
        slot._minutesText = WindowArt.Text(root, "Minutes", "0M", TITLE_SIZE, new Vector2(190f, 0f), new Vector2(110f, 50f), ContentArt.Berry);
    }

    /// <summary>A day's gift pair (or the last single gift): the XP road beside it, the two gifts, the claim and reset buttons.</summary>
    private static void GiftPair(SceneObject root, bool isFinal)
    {
        using var build = Objects.BeginBuild();
        var background = SkivArt.Card(isFinal ? "gift-final" : "gift-pair", GiftSize, ContentArt.Cream);
        // The slot's type follows isFinal, and the end of the method tests that type to fill the
        // right fields. Only the claim button is assigned through the shared base class.
        SkivSlotBase slot = isFinal ? Slot<SkivFinalGiftSlot>(root, GiftSize, background) : Slot<SkivGiftSlot>(root, GiftSize, background);
        var road = new SceneObject("Road", root.Transform);
        WindowArt.Rect(road, WindowArt.Center, new Vector2(-250f, 0f), new Vector2(70f, 170f));
        var (barObject, bar) = Bar(road, "Bar", new Vector2(0f, 0f), new Vector2(22f, 160f), ContentArt.Berry);
        // Bar always builds a sideways fill. The road is 22 wide and 160 tall, so its fill has to
        // run vertically.
        bar.Fill!.FillMethod = UiFillMethod.Vertical;
        var circle = Circle(road, "Circle", new Vector2(0f, 50f), ContentArt.Berry, out var circleText);
        var segment = road.AddComponent<SkivRewardsMenuProgressBarSegment>()!;
        segment._progressBar = bar;
        segment._barImage = barObject.GetComponent<UiImage>();
        segment._circleImage = circle.GetComponent<UiImage>();
        segment._circleText = circleText;
        segment._onCircleSprite = ContentArt.Sprite("skills/circle-on", 64, 64, c => [ContentArt.Styled(VectorShape.Circle(c, 28f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE)]);
        // Reuses the Berry picture that Circle has just drawn, so the circle begins in its off
        // look and only the Leaf one needs drawing here.
        segment._offCircleSprite = circle.GetComponent<UiImage>()!.Sprite;
        var cards = new SceneObject("Cards", root.Transform);
        WindowArt.Rect(cards, WindowArt.Center, new Vector2(-20f, 0f), new Vector2(360f, 170f));
        // A single gift stands in the middle. A pair stands at -90 and 90, and as each gift is 170
        // wide they cover -175 to -5 and 5 to 175, with 10 units between them.
        var top = Gift(cards, "Top", isFinal ? Vector2.Zero : new Vector2(-90f, 10f), out var topTitle);
        var bottom = isFinal ? null : Gift(cards, "Bottom", new Vector2(90f, 10f), out var bottomTitle);
        var xpParent = new SceneObject("Xp Target", root.Transform);
        WindowArt.Rect(xpParent, WindowArt.Center, new Vector2(220f, 30f), new Vector2(120f, 60f));
        var xpText = WindowArt.Text(xpParent, "Xp", "0", TITLE_SIZE, new Vector2(-14f, 0f), new Vector2(80f, 50f), ContentArt.Berry);
        WindowArt.Text(xpParent, "Label", "XP", SMALL_SIZE, new Vector2(40f, -4f), new Vector2(40f, 30f), ContentArt.Berry);
        var claim = GameButtonArt.Create(root, "Claim", ContentArt.Leaf, ClaimSize, WindowArt.Center, new Vector2(210f, -40f));
        WindowArt.OutlinedText(claim.Face!.SceneObject, "Open!", BODY_SIZE, "skiv_open_gift");
        // Shares its place with the claim button, at 210 and -40, because a claimed gift shows
        // this mark where the button was.
        var claimed = new SceneObject("Claimed", root.Transform);
        WindowArt.Rect(claimed, WindowArt.Center, new Vector2(210f, -40f), new Vector2(56f));
        StartupUi.Image(claimed, ContentArt.Sprite("skills/check", 50, 50, c => [ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Leaf))]));
        var reset = GameButtonArt.Create(root, "Reset", ContentArt.Coral, new Vector2(56f), new Vector2(1f, 1f), new Vector2(-40f, -40f));
        GameButtonArt.Icon(reset, "Icon", GameIcons.Back());
        var sparkle = new SceneObject("Sparkle", root.Transform);
        WindowArt.Rect(sparkle, WindowArt.Center, Vector2.Zero, new Vector2(200f));
        StartupUi.Image(sparkle, SkivArt.Picture("task-secret"));
        slot._claimButton = claim;
        if (slot is SkivGiftSlot pair)
        {
            pair._topImage = top;
            pair._bottomImage = bottom;
            pair._topTitle = topTitle;
            // The bottom gift is made only in one branch of the conditional above, so C# does not
            // count bottomTitle as assigned here and the text is looked up by name instead. The
            // names "Bottom" and "Title" must therefore match those used when the gift is built.
            pair._bottomTitle = bottom is null ? null : cards.Transform.Find("Bottom")?.Find("Title")?.SceneObject.GetComponent<UiText>();
            pair._targetXpText = xpText;
            pair._xpTextParent = xpParent;
            pair._progressSegment = segment;
            pair._claimedMark = claimed;
            pair._particleSystem = sparkle;
            pair._cardParent = cards;
            pair._resetButton = reset;
        }
        else if (slot is SkivFinalGiftSlot final)
        {
            final._image = top;
            final._finalTitle = topTitle;
            final._targetXpText = xpText;
            final._xpTextParent = xpParent;
            final._progressSegment = segment;
            final._claimedMark = claimed;
            final._resetButton = reset;
            // The final slot is not given the sparkle, so nothing could hide it later; it is
            // switched off here.
            sparkle.SetActive(false);
        }
    }

    /// <summary>
    /// Returns the picture's image and hands out the title, both empty for the slot to fill. The
    /// child name "Title" is also used by GiftPair to find the bottom gift's text.
    /// </summary>
    private static UiImage Gift(SceneObject parent, string name, Vector2 position, out UiText title)
    {
        var obj = new SceneObject(name, parent.Transform);
        WindowArt.Rect(obj, WindowArt.Center, position, new Vector2(170f));
        var image = new SceneObject("Picture", obj.Transform);
        WindowArt.Rect(image, WindowArt.Center, new Vector2(0f, 20f), new Vector2(110f));
        var picture = StartupUi.Image(image, null);
        title = WindowArt.Text(obj, "Title", string.Empty, SMALL_SIZE, new Vector2(0f, -60f), new Vector2(170f, 36f));
        return picture;
    }

    /// <summary>A skill in the chooser: its cover, level bar, lock or "soon", and its follow button.</summary>
    private static void SkillCard(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        var slot = Slot<SkivSkillSlot>(root, SkillSize, null);
        // Slot was given no sprite and so added no image. This clear one gives the card's button
        // its surface, while the front and the "soon" side draw the visible card.
        root.AddComponent<UiImage>()!.Color = Color.Clear;
        root.AddComponent<UiButton>()!.Transition = UiTransition.None;
        var front = new SceneObject("Front", root.Transform);
        WindowArt.Stretch(front);
        StartupUi.Image(front, SkivArt.Card("skill-front", SkillSize, ContentArt.Cream));
        var cover = new SceneObject("Cover", front.Transform);
        WindowArt.Rect(cover, WindowArt.Center, new Vector2(0f, 60f), new Vector2(200f));
        slot._chapterImage = StartupUi.Image(cover, null);
        var newMark = new SceneObject("New", front.Transform);
        WindowArt.Rect(newMark, new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(60f, 36f));
        StartupUi.Image(newMark, SkivArt.Card("new", new Vector2(60f, 36f), ContentArt.Coral));
        WindowArt.Text(newMark, "Label", "New", SMALL_SIZE - 4, Vector2.Zero, new Vector2(56f, 30f), Color.White, "skiv_new");
        // Placed over the middle of the cover, at the same height of 60, and made after it so that
        // it is drawn on top.
        var lockObject = new SceneObject("Lock", front.Transform);
        WindowArt.Rect(lockObject, WindowArt.Center, new Vector2(0f, 60f), new Vector2(90f));
        StartupUi.Image(lockObject, SkivArt.Lock());
        var barParent = new SceneObject("Bar", front.Transform);
        WindowArt.Rect(barParent, WindowArt.Center, new Vector2(0f, -70f), new Vector2(220f, 60f));
        var barManager = MiniLevelBar(barParent);
        var claim = GameButtonArt.Create(front, "Follow", ContentArt.Leaf, ClaimSize, WindowArt.Center, new Vector2(0f, -140f));
        WindowArt.OutlinedText(claim.Face!.SceneObject, "Follow!", BODY_SIZE, "skiv_follow");
        var back = new SceneObject("Soon", root.Transform);
        WindowArt.Stretch(back);
        StartupUi.Image(back, SkivArt.Card("skill-soon", SkillSize, ContentArt.Slate.Lighten(0.45f)));
        var soonCover = new SceneObject("Cover", back.Transform);
        WindowArt.Rect(soonCover, WindowArt.Center, new Vector2(0f, 40f), new Vector2(180f));
        StartupUi.Image(soonCover, SkivArt.Picture("skill-soon"));
        WindowArt.Text(back, "Label", "Coming soon!", BODY_SIZE, new Vector2(0f, -110f), new Vector2(220f, 40f), Color.White, "skiv_coming_soon");
        // The card starts on its front; the "soon" side covers the full card, so it stays hidden
        // until the slot turns to it.
        back.SetActive(false);
        slot._back = back;
        slot._front = front;
        slot._newIndication = newMark;
        slot._lock = lockObject;
        slot._progressBarParent = barParent;
        slot._progressBarManager = barManager;
        slot._claimButton = claim;
        // Slate is the activated look and Leaf the other one, so the green button is the one that
        // invites a press. Both add the edge to the height, as the button's sprite includes it.
        slot._activatedButtonSprite = StartupArt.ButtonEdge(ContentArt.Slate.Lighten(0.4f), (int)ClaimSize.X, (int)(ClaimSize.Y + StartupUi.BUTTON_EDGE));
        slot._deactivatedButtonSprite = StartupArt.ButtonEdge(ContentArt.Leaf, (int)ClaimSize.X, (int)(ClaimSize.Y + StartupUi.BUTTON_EDGE));
    }

    /// <summary>
    /// Uses the same manager as the big level bar but fills in only the bar, the level circle and
    /// its number. The manager's other fields keep their defaults, so its code has to allow for
    /// their being unset.
    /// </summary>
    private static SkivSkillLevelProgressBarManager MiniLevelBar(SceneObject parent)
    {
        var (_, progress) = Bar(parent, "Bar", new Vector2(20f, 0f), new Vector2(150f, 22f), ContentArt.Berry);
        var level = Circle(parent, "Level", new Vector2(-90f, 0f), ContentArt.Berry, out var levelText);
        var manager = parent.AddComponent<SkivSkillLevelProgressBarManager>()!;
        manager._progressBar = progress;
        manager._currentLevelGroup = level;
        manager._currentLevelText = levelText;
        return manager;
    }

    /// <summary>
    /// The mascot: the skill's person standing in the world in front of the backdrop, following its place on the canvas
    /// as the lobby's avatars do, played by the lobby's animation player.
    /// </summary>
    private static void Mascot(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        // Made without a parent, so it stands in the world and not under the canvas. Hiding or
        // removing the root does not reach it through the hierarchy, which is why
        // SkivMenuCharacter is given it as _worldFigure.
        var figure = new SceneObject("Mascot Figure");
        var skeleton = new SceneObject("Skeleton", figure.Transform);
        var skins = AvatarMakerScene.DressSkeleton(skeleton, SpineType.Character, SkivMenuCharacter.IDLE_ANIMATION);
        // The mesh view is looked up after the skeleton is dressed. If there is none, the sorting
        // order is skipped and the rest is still built.
        if (skeleton.GetComponent<RigMeshView>() is { } view)
        {
            view.SortingOrder = MASCOT_SORTING_ORDER;
        }

        var follower = figure.AddComponent<AvatarMakerLobbyFigure>()!;
        // Ties the figure to the screen: the root's rect, stretched over its parent, is the
        // anchor, so moving the mascot's place on the canvas moves the figure in the world.
        follower._anchor = rect;
        follower._fittedMesh = skeleton.GetComponent<RigMeshView>();
        var animations = skeleton.AddComponent<AvatarMakerLobbyFilledSlotAnimationsHandler>()!;
        var title = new SceneObject("Title", root.Transform);
        WindowArt.Rect(title, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(240f, 60f));
        var character = root.AddComponent<SkivMenuCharacter>()!;
        character._skinsManager = skins;
        character._animationsHandler = animations;
        // The title stays on the canvas at the foot of the mascot's place, unlike the figure, and
        // has no picture until the character sets one.
        character._titleImage = StartupUi.Image(title, null);
        character._worldFigure = figure;
    }
}
