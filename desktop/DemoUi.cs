/*
 * Assembles the demo's canvas in code and wires its controls to each other and to the scene. Build
 * creates both panels, fills them through the Build methods, then pops them in; after that, only
 * listeners and tweens act. AddImage, AddLabel and Place turn top-left coordinates into anchored
 * rects, while Pop, Shrink, Pulse and Hop hold the shared motions. The one state kept between
 * calls is the id of the latest hop.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using Lumora.Content;

namespace Lumora.Desktop;

/// <summary>
/// The demo's UI: a canvas scaled from 1280 by 720 with two panels that pop in. "Play" holds round action buttons, a
/// tinted button, a toggle, a dropdown, a text field and a best-fit text; "Lists" holds a vertical scroll view with a
/// snapping row of chips nested in it, a grid and a few rows, and a clipped circular list. Positions inside a panel are
/// given from its top-left corner, y down.
/// </summary>
public static class DemoUi
{
    private const float PANEL_WIDTH = 440f;
    private const float PANEL_HEIGHT = 360f;
    private const float MARGIN = 16f;
    private const float PANEL_TOP = 70f;
    private const int TITLE_SIZE = 48;
    private const int BODY_SIZE = 28;
    private const float POP_SECONDS = 0.3f;

    /// <summary>
    /// The chips use the whole palette, the grid its first eight entries and the circular list a
    /// stepped selection, so it must not drop below eight colours.
    /// </summary>
    private static readonly Color[] s_palette =
    {
        ContentArt.Peach, ContentArt.Coral, ContentArt.Berry, ContentArt.Lilac, ContentArt.Sky, ContentArt.Teal, ContentArt.Leaf, ContentArt.Lemon, ContentArt.Sand, ContentArt.Slate,
    };

    /// <summary>
    /// Id of the last hop's tween chain, which Hop checks before starting another; 0 until the
    /// first hop.
    /// </summary>
    private static int s_hop;

    /// <summary>Builds the canvas; the go button makes <paramref name="jumper"/> hop, the dropdown tints <paramref name="camera"/>'s background.</summary>
    public static UiCanvas Build(Camera camera, Transform jumper)
    {
        var canvas = new SceneObject("UI Canvas").AddComponent<UiCanvas>();
        var scaler = canvas.SceneObject.AddComponent<UiScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.WidthHeightBlend = 0.5f;
        canvas.SceneObject.AddComponent<UiRaycaster>();

        // The lists panel comes first because the play panel's Close and Open buttons capture it.
        var lists = AddPanel(canvas, "Lists Panel", right: true);
        BuildLists(lists);
        var play = AddPanel(canvas, "Play Panel", right: false);
        BuildPlay(play, camera, jumper, lists);

        // Popping comes last, when the panels are filled. The lists panel starts a tenth of a
        // second later, so the two arrive one after the other.
        Pop(play.Transform, 0f);
        Pop(lists.Transform, 0.1f);
        return canvas;
    }

    private static void BuildPlay(SceneObject panel, Camera camera, Transform jumper, SceneObject lists)
    {
        AddLabel(panel, "Play", TITLE_SIZE, 20f, 10f, 300f, 60f);

        // The ring fills and empties for ever: a value tween.
        var ring = AddImage(panel, "Ring", DemoArt.Dot(ContentArt.Lemon), 376f, 18f, 44f, 44f);
        ring.Type = UiImageType.Filled;
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillOrigin = 2;
        // Starting empty lets the tween run the full range: 1.6 seconds to fill and 1.6 to empty
        // again.
        ring.FillAmount = 0f;
        Tweens.FillAmount(ring, 1f, 1.6f).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong);

        // The skeletons' own demonstration, one tap away.
        var rigImage = AddImage(panel, "Skeletons Button", DemoArt.WideButton(ContentArt.Lilac, pressed: false), 170f, 14f, 190f, 56f);
        rigImage.Type = UiImageType.Sliced;
        var rigButton = rigImage.SceneObject.AddComponent<UiButton>();
        rigButton.Colors.Pressed = new Color(0.8f, 0.8f, 0.85f, 1f);
        var rigLabel = new SceneObject("Label", rigImage.Transform).AddComponent<DemoOutlinedLabel>();
        // The label's layers stretch to this rect, so it sets their size: 170 wide leaves 10 on
        // both sides of the 190 wide button.
        Place(rigLabel.SceneObject.AddComponent<UiRect>(), 10f, 4f, 170f, 48f);
        rigLabel.Build("Skeletons", BODY_SIZE);
        rigButton.Clicked.AddListener(() => GameEngine.Current.Scenes.Load(RigDemoScene.NAME));

        var go = AddRoundButton(panel, "Go", ContentArt.Leaf, DemoIcon.Play, 16f);
        go.Clicked.AddListener(() => Hop(jumper));
        var close = AddRoundButton(panel, "Close", ContentArt.Coral, DemoIcon.Close, 88f);
        // Close and Open act on the lists panel, not on the panel that holds them, so both stay
        // reachable while the lists are hidden.
        close.Clicked.AddListener(() => Shrink(lists.Transform));
        var open = AddRoundButton(panel, "Open", ContentArt.Sky, DemoIcon.List, 160f);
        open.Clicked.AddListener(() => Pop(lists.Transform, 0f));

        var tapImage = AddImage(panel, "Tap Button", DemoArt.WideButton(ContentArt.Sky, pressed: false), 236f, 80f, 188f, 66f);
        tapImage.Type = UiImageType.Sliced;
        var tap = tapImage.SceneObject.AddComponent<UiButton>();
        tap.Colors.Highlighted = new Color(1.08f, 1.08f, 1.08f, 1f);
        tap.Colors.Pressed = new Color(0.8f, 0.8f, 0.85f, 1f);
        tap.Colors.Selected = Color.White;
        var tapLabel = new SceneObject("Label", tapImage.Transform).AddComponent<DemoOutlinedLabel>();
        Place(tapLabel.SceneObject.AddComponent<UiRect>(), 12f, 6f, 164f, 50f);
        tapLabel.Build("Tap me", BODY_SIZE);
        // Captured by the listener, so the count lives as long as the button and starts again with
        // each Build. It is raised before being shown: the first tap reads "Taps: 1".
        var taps = 0;
        tap.Clicked.AddListener(() =>
        {
            tapLabel.Text = $"Taps: {++taps}";
            Pulse(tapImage.Transform);
        });

        // The toggle's touch area covers its box and its label.
        var toggleRow = new SceneObject("Music Toggle", panel.Transform);
        Place(toggleRow.AddComponent<UiRect>(), 16f, 160f, 190f, 52f);
        toggleRow.AddComponent<UiNonDrawingGraphic>();
        var toggle = toggleRow.AddComponent<UiToggle>();
        var box = AddImage(toggleRow, "Box", DemoArt.Box(ContentArt.Cream.Lighten(0.5f)), 0f, 4f, 44f, 44f);
        box.Type = UiImageType.Sliced;
        toggle.TargetGraphic = box;
        var mark = AddImage(box.SceneObject, "Check", DemoArt.Badge(ContentArt.Leaf, DemoIcon.Tick), 2f, 2f, 40f, 40f);
        mark.RaycastTarget = false;
        toggle.CheckMark = mark;
        toggle.Checked = true;
        AddLabel(toggleRow, "Music", BODY_SIZE, 56f, 0f, 130f, 52f);

        BuildDropdown(panel, camera);
        // The field is handed back because its listener writes to the best-fit text, which is only
        // created further down.
        BuildField(panel, out var field);

        var well = AddImage(panel, "Best Fit Box", DemoArt.Box(ContentArt.Peach.Lighten(0.55f)), 16f, 282f, 408f, 62f);
        well.Type = UiImageType.Sliced;
        var fitted = AddLabel(well.SceneObject, "Best fit: this sentence shrinks until it fits its box.", TITLE_SIZE, 12f, 4f, 384f, 54f);
        // The size may range from 12 to 48. Wrapping lets the sentence use several lines before it
        // has to shrink further.
        fitted.BestFit = true;
        fitted.MinSize = 12;
        fitted.MaxSize = TITLE_SIZE;
        fitted.HorizontalOverflow = UiHorizontalOverflow.Wrap;
        // Submitting an empty name brings the first sentence back; "Ada" gives "Hello, Ada!"
        // followed by the rest.
        field.Submitted.AddListener(name => fitted.Text = name.Length == 0
            ? "Best fit: this sentence shrinks until it fits its box."
            : $"Hello, {name}! This sentence shrinks until it fits its box.");
    }

    private static void BuildDropdown(SceneObject panel, Camera camera)
    {
        var image = AddImage(panel, "Weather Dropdown", DemoArt.Box(ContentArt.Cream.Lighten(0.5f)), 224f, 160f, 200f, 52f);
        image.Type = UiImageType.Sliced;
        var dropdown = image.SceneObject.AddComponent<UiDropdown>();
        dropdown.ListSprite = DemoArt.Panel();
        dropdown.ItemColor = ContentArt.Cream;
        dropdown.ChosenItemColor = ContentArt.Sky.Lighten(0.45f);
        // Created without a sprite, since the picture belongs to the chosen option. It is no
        // raycast target, which leaves presses to the dropdown's own image.
        dropdown.CaptionImage = AddImage(image.SceneObject, "Picture", null, 8f, 10f, 32f, 32f);
        dropdown.CaptionImage.PreserveAspect = true;
        dropdown.CaptionImage.RaycastTarget = false;
        dropdown.CaptionText = AddLabel(image.SceneObject, string.Empty, BODY_SIZE, 48f, 0f, 116f, 52f);
        dropdown.CaptionText.BestFit = true;
        dropdown.CaptionText.MaxSize = BODY_SIZE;
        AddImage(image.SceneObject, "Arrow", DemoArt.Arrow(), 168f, 18f, 22f, 16f).RaycastTarget = false;
        dropdown.AddOptions(new[]
        {
            new UiDropdownOption("Sunny", DemoArt.Dot(ContentArt.Lemon)),
            new UiDropdownOption("Cloudy", DemoArt.Dot(ContentArt.Sky)),
            new UiDropdownOption("Minty", DemoArt.Dot(ContentArt.Leaf)),
        });

        // Backgrounds stay light: the camera fades to a pale shade of the chosen weather.
        var shades = new[] { ContentArt.Cream, ContentArt.Sky.Lighten(0.75f), ContentArt.Leaf.Lighten(0.75f) };
        dropdown.ValueChanged.AddListener(i =>
            Tweens.Value(camera, () => camera.BackgroundColor, c => camera.BackgroundColor = c, shades[i], 0.4f).WithEase(Ease.OutQuad));
    }

    private static void BuildField(SceneObject panel, out UiTextField field)
    {
        var image = AddImage(panel, "Name Field", DemoArt.Box(ContentArt.Sand.Lighten(0.75f)), 16f, 222f, 408f, 52f);
        image.Type = UiImageType.Sliced;
        field = image.SceneObject.AddComponent<UiTextField>();
        field.CharacterLimit = 16;
        field.TextComponent = AddLabel(image.SceneObject, string.Empty, BODY_SIZE, 14f, 0f, 380f, 52f);
        // Shares the typed text's rect exactly, so the hint stands where the typing will appear.
        var placeholder = AddLabel(image.SceneObject, "Type your name, then press Enter", BODY_SIZE, 14f, 0f, 380f, 52f);
        placeholder.Color = ContentArt.Slate.WithAlpha(0.7f);
        placeholder.BestFit = true;
        placeholder.MaxSize = BODY_SIZE;
        field.Placeholder = placeholder;
    }

    private static void BuildLists(SceneObject panel)
    {
        AddLabel(panel, "Lists", TITLE_SIZE, 20f, 10f, 300f, 60f);

        var viewport = AddImage(panel, "Scroll View", DemoArt.Box(ContentArt.Sand.Lighten(0.7f)), 16f, 76f, 408f, 168f);
        viewport.Type = UiImageType.Sliced;
        viewport.SceneObject.AddComponent<UiClipRect>();
        var view = viewport.SceneObject.AddComponent<UiScrollView>();
        view.Horizontal = false;
        var content = new SceneObject("Content", viewport.Transform).AddComponent<UiRect>();
        // Anchored along the viewport's top edge at full width, with the pivot on that edge, so
        // added height extends downwards and the first row stays at the top. The height of 400 is
        // only a start; the size fitter below sets the real one.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 400f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<UiVerticalLayout>();
        column.Padding = new UiPadding(12f, 12f, 10f, 12f);
        column.Spacing = 8f;
        column.ControlChildWidth = true;
        // Without this the column could stretch its rows to fill spare height; they are meant to
        // keep the heights given to Row.
        column.ForceExpandHeight = false;
        content.SceneObject.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
        view.Content = content;

        // The rows' heights add up to 404 and the seven gaps to 56, well over the viewport's 168,
        // so there is something to scroll. The labels' 384 is the viewport's 408 less 12 on both
        // sides.
        AddLabel(Row(content, "Colours Title", 34f), "Colours", BODY_SIZE, 0f, 0f, 384f, 34f);
        BuildChips(Row(content, "Chips", 64f));
        AddLabel(Row(content, "Grid Title", 34f), "Grid", BODY_SIZE, 0f, 0f, 384f, 34f);
        BuildGrid(Row(content, "Grid", 96f));
        for (var i = 1; i <= 4; i++)
        {
            var row = Row(content, $"Row {i}", 44f);
            var image = row.AddComponent<UiImage>();
            image.Sprite = DemoArt.Box(ContentArt.Peach.Lighten(0.3f));
            image.Type = UiImageType.Sliced;
            var button = row.AddComponent<UiButton>();
            button.Colors.Selected = Color.White;
            // The row variable is declared inside the loop, so each listener captures its own row
            // and pulses that one.
            button.Clicked.AddListener(() => Pulse(row.Transform));
            AddLabel(row, $"Row {i}", BODY_SIZE, 14f, 0f, 360f, 44f);
        }

        BuildCircularList(panel);
    }

    private static void BuildChips(SceneObject row)
    {
        // The row has no picture of its own; this gives it a touch surface between the chips
        // without drawing anything.
        row.AddComponent<UiNonDrawingGraphic>();
        row.AddComponent<UiClipRect>();
        var view = row.AddComponent<UiNestedScrollView>();
        view.Vertical = false;
        view.MovementType = UiScrollMovement.Clamped;
        var content = new SceneObject("Chips Content", row.Transform).AddComponent<UiRect>();
        // Anchored to the row's left edge at full height, with the pivot on that edge, so the
        // content grows to the right and the first chip stays at the start.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(600f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        var line = content.SceneObject.AddComponent<UiHorizontalLayout>();
        line.Padding = new UiPadding(6f, 6f, 6f, 6f);
        line.Spacing = 10f;
        line.ChildAlignment = UiAlignment.MiddleLeft;
        line.ForceExpandWidth = false;
        line.ForceExpandHeight = false;
        // Replaces the starting width of 600 with what the chips need: ten of 48, nine gaps of 10
        // and 12 of padding make 582, wider than the visible row.
        content.SceneObject.AddComponent<UiSizeFitter>().Horizontal = UiFitMode.PreferredSize;
        view.Content = content;
        foreach (var color in s_palette)
        {
            var chip = new SceneObject("Chip", content.Transform).AddComponent<UiImage>();
            chip.Sprite = DemoArt.Dot(color);
            chip.Rect.SizeDelta = new Vector2(48f, 48f);
            // Gives the layout and the fitter a width to count for the chip, matching the size set
            // on its rect.
            chip.SceneObject.AddComponent<UiLayoutHint>().PreferredWidth = 48f;
        }

        var snap = row.AddComponent<UiSnapScroller>();
        snap.FocusScaleMax = 1.15f;
        snap.FocusEffectDistance = 120f;
    }

    private static void BuildGrid(SceneObject holder)
    {
        var grid = holder.AddComponent<UiGridLayout>();
        // Eight cells in four columns make two rows. Four cells of 90 with three gaps of 8 fill
        // 384 across, and two of 44 with one gap make 96, the height the caller gave this row.
        // Changing the cell size or count means changing that height as well.
        grid.CellSize = new Vector2(90f, 44f);
        grid.Spacing = new Vector2(8f, 8f);
        grid.Constraint = UiGridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        for (var i = 0; i < 8; i++)
        {
            var cell = new SceneObject($"Cell {i}", holder.Transform).AddComponent<UiImage>();
            cell.Sprite = DemoArt.Box(s_palette[i].Lighten(0.35f));
            cell.Type = UiImageType.Sliced;
            cell.RaycastTarget = false;
        }
    }

    private static void BuildCircularList(SceneObject panel)
    {
        var strip = AddImage(panel, "Circular List", DemoArt.Box(ContentArt.Sand.Lighten(0.7f)), 16f, 256f, 408f, 88f);
        strip.Type = UiImageType.Sliced;
        strip.SceneObject.AddComponent<UiClipRect>();
        var list = strip.SceneObject.AddComponent<UiCircularList>();
        // Boxes 68 wide leave gaps of 16. Seven of them span 588, more than the strip's 408, which
        // is why the strip clips its children.
        list.BoxSpacing = 84f;
        var boxes = new UiRect[7];
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = new SceneObject($"Box {i + 1}", strip.Transform).AddComponent<UiImage>();
            // Stepping by three through ten colours gives indices 1, 4, 7, 0, 3, 6, 9, so
            // neighbours contrast and no colour repeats among the seven.
            box.Sprite = DemoArt.Box(s_palette[(i * 3 + 1) % s_palette.Length].Lighten(0.3f));
            box.Type = UiImageType.Sliced;
            box.Rect.SizeDelta = new Vector2(68f, 68f);
            box.RaycastTarget = false;
            AddLabel(box.SceneObject, (i + 1).ToString(), BODY_SIZE, 0f, 0f, 68f, 68f).Alignment = UiAlignment.MiddleCenter;
            boxes[i] = box.Rect;
        }

        // The boxes are handed over before Init, so the list has them when it sets itself up.
        list.Boxes = boxes;
        list.Init();
        list.BoxStopped.AddListener(box => Pulse(box.Transform));

        // A delayed call turns the list once the panel has popped in.
        Tweens.Call(list, 0.8f, () => list.MoveToIndex(2));
    }

    private static SceneObject AddPanel(UiCanvas canvas, string name, bool right)
    {
        var image = new SceneObject(name, canvas.Transform).AddComponent<UiImage>();
        image.Sprite = DemoArt.Panel();
        image.Type = UiImageType.Sliced;
        var rect = image.Rect;
        // The anchor is the canvas's top right or top left corner, so a panel keeps its distance
        // from that corner whatever the canvas's shape.
        rect.AnchorMin = rect.AnchorMax = new Vector2(right ? 1f : 0f, 1f);
        // A centred pivot makes Pop and Shrink scale about the panel's middle, so the position
        // below is that of the centre: (236, -250) on the left and (-236, -250) on the right.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(PANEL_WIDTH, PANEL_HEIGHT);
        var x = MARGIN + PANEL_WIDTH * 0.5f;
        rect.AnchoredPosition = new Vector2(right ? -x : x, -PANEL_TOP - PANEL_HEIGHT * 0.5f);
        return image.SceneObject;
    }

    /// <summary>A child of the scroll view's column; the layout sets its width, it keeps <paramref name="height"/>.</summary>
    private static SceneObject Row(UiRect content, string name, float height)
    {
        var row = new SceneObject(name, content.Transform);
        row.AddComponent<UiRect>().SizeDelta = new Vector2(0f, height);
        var hint = row.AddComponent<UiLayoutHint>();
        // Preferred and minimum height are equal, so the column has no room to squeeze the row.
        hint.PreferredHeight = height;
        hint.MinHeight = height;
        return row;
    }

    private static UiButton AddRoundButton(SceneObject panel, string name, Color fill, DemoIcon icon, float x)
    {
        var image = AddImage(panel, name, DemoArt.RoundButton(fill, icon, pressed: false), x, 80f, DemoArt.BUTTON_SIZE, DemoArt.BUTTON_SIZE + 4f);
        var button = image.SceneObject.AddComponent<UiButton>();
        // Pressing swaps in a second drawing of the same button instead of tinting the first one.
        button.Transition = UiTransition.SwapSprite;
        button.Sprites.Pressed = DemoArt.RoundButton(fill, icon, pressed: true);
        return button;
    }

    private static UiImage AddImage(SceneObject parent, string name, Sprite? sprite, float x, float y, float width, float height)
    {
        var image = new SceneObject(name, parent.Transform).AddComponent<UiImage>();
        image.Sprite = sprite;
        Place(image.Rect, x, y, width, height);
        return image;
    }

    private static UiText AddLabel(SceneObject parent, string text, int size, float x, float y, float width, float height)
    {
        var label = new SceneObject("Label", parent.Transform).AddComponent<UiText>();
        Place(label.Rect, x, y, width, height);
        label.Text = text;
        label.FontSize = size;
        label.Color = ContentArt.Ink;
        label.Alignment = UiAlignment.MiddleLeft;
        // Labels lie on top of buttons and rows; not being a raycast target lets the press reach
        // the control beneath.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Places a rect by its top-left corner inside its parent's, y counting down.</summary>
    private static void Place(UiRect rect, float x, float y, float width, float height)
    {
        // Anchor and pivot both sit at the top left. Anchored y counts upwards, hence the
        // negation: a y of 80 becomes -80, which is 80 below the parent's top.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
    }

    // Things that appear pop in with an out-back ease; things that go shrink with in-back.
    private static void Pop(Transform target, float delay)
    {
        // Shrink leaves its target inactive, so it is switched on first. The cancel then stops a
        // Shrink still under way, which would otherwise end by hiding the panel again.
        target.SceneObject.SetActive(true);
        Tweens.Cancel(target.SceneObject);
        // Set at once, before any delay runs out, so the target waits at nearly nothing rather
        // than showing at full size first.
        target.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Tweens.Scale(target, 1f, POP_SECONDS).WithEase(Ease.OutBack).After(delay);
    }

    private static void Shrink(Transform target)
    {
        Tweens.Cancel(target.SceneObject);
        // The object is switched off only once the tween is done, so the shrinking can be seen.
        // The end scale is the one Pop starts from.
        Tweens.Scale(target, new Vector3(0.01f, 0.01f, 1f), POP_SECONDS).WithEase(Ease.InBack).OnDone(() => target.SceneObject.SetActive(false));
    }

    /// <summary>A short grow and settle, a chain of two scale tweens.</summary>
    private static void Pulse(Transform target)
    {
        // Quick taps can interrupt an earlier pulse halfway. Cancelling it and resetting the scale
        // makes each pulse start from full size, so growth does not pile up.
        Tweens.Cancel(target.SceneObject);
        target.LocalScale = Vector3.One;
        Tweens.Chain(target.SceneObject)
            .Then(Tweens.Scale(target, 1.08f, 0.08f).WithEase(Ease.OutQuad))
            .Then(Tweens.Scale(target, 1f, 0.16f).WithEase(Ease.OutBack));
    }

    // One hop at a time: a tap during a hop would start the next from mid-air.
    private static void Hop(Transform jumper)
    {
        if (Tweens.Exists(s_hop))
        {
            return;
        }

        // Read at the start of the hop, so the jumper lands at the height it left, even after
        // being dragged elsewhere.
        var ground = jumper.Position.Y;
        // Rising slows towards the top and falling speeds up, as under gravity, over half a second
        // in all. The chain's id is kept so that Hop can tell when it has ended.
        s_hop = Tweens.Chain(jumper.SceneObject)
            .Then(Tweens.MoveY(jumper, ground + 1.2f, 0.25f).WithEase(Ease.OutQuad))
            .Then(Tweens.MoveY(jumper, ground, 0.25f).WithEase(Ease.InQuad))
            .Id;
    }
}
