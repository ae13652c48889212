/*
 * Builds the speech controls on a canvas and the bubble template that goes with them.
 * RegisterTemplates stores BuildBubble under the bubble's template path and is separate from
 * Build, which does not call it, so both calls are needed. Build creates a full-size root holding
 * the panel and the button, then gives the AvatarSpeechUIMenu on that root its panel, list, button
 * and TextItem as the factory for phrase rows. A tap on the button toggles the menu, and a tap on
 * a row runs the action that the factory was given.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using KelmCore;
using Trov;
using Trov.ContextualAnimation;

namespace Lumora.Content;

/// <summary>
/// The room's speech button and phrase list, bottom right, and the bubble people speak in. The button shows while a
/// person is selected; a tapped phrase is said over the person's head.
/// </summary>
public static class TestLevelSpeechMenu
{
    public const float BUTTON_SIZE = 96f;
    public const float PANEL_WIDTH = 420f;
    public const float PANEL_HEIGHT = 460f;
    public const float ROW_HEIGHT = 52f;
    public const float GAP = 12f;
    private const int BUBBLE_ORDER = 60;

    public static void RegisterTemplates() => TemplateRegistry.Register(AvatarSpeechUITextBubble.TEMPLATE_PATH, BuildBubble);

    public static AvatarSpeechUIMenu Build(SceneObject canvas)
    {
        var root = new SceneObject("Speech Menu", canvas.Transform);
        var rootRect = root.AddComponent<UiRect>()!;
        rootRect.AnchorMin = Vector2.Zero;
        rootRect.AnchorMax = Vector2.One;
        // Zero offsets stretch the root over the whole canvas, so the bottom-right anchor that
        // Rect gives its children is the canvas's own corner.
        rootRect.OffsetMin = rootRect.OffsetMax = Vector2.Zero;

        var panel = new SceneObject("Speech Panel", root.Transform);
        // The panel's centre comes out at (-222, 350), so it spans 120 to 580 in height. The
        // button below ends at 108, which leaves one GAP between them.
        Rect(panel, new Vector2(-GAP - PANEL_WIDTH / 2f, GAP * 2f + BUTTON_SIZE + PANEL_HEIGHT / 2f), new Vector2(PANEL_WIDTH, PANEL_HEIGHT));
        panel.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-panel", (int)PANEL_WIDTH, (int)PANEL_HEIGHT,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(PANEL_WIDTH - 8f, PANEL_HEIGHT - 8f), ContentArt.Cream, 28f), ContentArt.LARGE_OUTLINE)]);
        // Rows may outgrow the panel: at 52 high and 6 apart, seven fit, while an eighth would end
        // 470 below the panel's top edge, past its 460, and is cut off here.
        panel.AddComponent<UiClipRect>();
        var list = new SceneObject("Phrases", panel.Transform);
        var listRect = list.AddComponent<UiRect>()!;
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = Vector2.One;
        listRect.OffsetMin = new Vector2(GAP, GAP);
        listRect.OffsetMax = new Vector2(-GAP, -GAP);
        var layout = list.AddComponent<UiVerticalLayout>()!;
        layout.Spacing = GAP / 2f;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        layout.ForceExpandWidth = true;
        layout.ForceExpandHeight = false;

        var button = new SceneObject("Speech Button", root.Transform);
        Rect(button, new Vector2(-GAP - BUTTON_SIZE / 2f, GAP + BUTTON_SIZE / 2f), new Vector2(BUTTON_SIZE));
        button.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-button", (int)BUTTON_SIZE, (int)BUTTON_SIZE, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, BUTTON_SIZE / 2f, ContentArt.Sky), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(56f, 38f), ContentArt.Cream, 16f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, 10f), c + new Vector2(-2f, 10f), c + new Vector2(-18f, 24f)], ContentArt.Cream)),
        ]);

        // The menu sits on the root rather than on the panel or button, so hiding either of those
        // does not switch the menu off with it.
        var menu = root.AddComponent<AvatarSpeechUIMenu>()!;
        menu._content = panel;
        menu._textItemsParent = list.Transform;
        menu._menuButton = button;
        menu.TextItemFactory = TextItem;
        // Wired last because the handler captures menu. Without a SoundManager the click is silent
        // but still toggles.
        button.AddComponent<UiButton>()!.Clicked.AddListener(() =>
        {
            SoundManager.Instance?.Play("Info_Button");
            menu.ToggleMenu();
        });
        return menu;
    }

    /// <summary>
    /// Called by the menu through TextItemFactory. The row is 396 wide, the same as the list inside
    /// its two gaps.
    /// </summary>
    private static SceneObject TextItem(Transform parent, string text, Action onClick)
    {
        var row = new SceneObject("Phrase", parent);
        row.AddComponent<UiRect>()!.SizeDelta = new Vector2(PANEL_WIDTH - GAP * 2f, ROW_HEIGHT);
        row.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite("ui/speech-phrase", (int)(PANEL_WIDTH - GAP * 2f), (int)ROW_HEIGHT,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(PANEL_WIDTH - GAP * 2f - 6f, ROW_HEIGHT - 6f), ContentArt.Sky.Lighten(0.5f), 18f))]);
        var label = SceneUi.CreateText(row, "Text", text, 26, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PANEL_WIDTH - GAP * 4f, ROW_HEIGHT - 8f));
        // The label covers most of the row, so it must let touches through to the row, which
        // carries the button.
        label.RaycastTarget = false;
        row.AddComponent<UiButton>()!.Clicked.AddListener(onClick);
        return row;
    }

    // A round-cornered cloud with a tail pointing down at the speaker, and the phrase across it.
    private static void BuildBubble(SceneObject root)
    {
        // The tail is painted first and starts 9 pixels inside the cloud's lower edge, so the
        // cloud hides the join.
        var cloud = ContentArt.Sprite("places/speech-bubble", 380, 150, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, 40f), c + new Vector2(10f, 40f), c + new Vector2(-44f, 72f)], ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(360f, 110f), ContentArt.Cream, 50f)),
        ]);
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = cloud;
        view.SortingOrder = BUBBLE_ORDER;
        var textObject = new SceneObject("Text", root.Transform);
        // Raised slightly because the cloud's body is drawn 6 pixels above the middle of its
        // canvas, to make room for the tail.
        textObject.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var text = textObject.AddComponent<TextView>()!;
        text.FontSize = 64f;
        text.Color = ContentArt.Ink;
        text.SortingOrder = BUBBLE_ORDER + 1;
        root.AddComponent<AvatarSpeechUITextBubble>()!._text = text;
        // The bubble is left switched off, so it stays unseen until something activates it.
        root.SetActive(false);
    }

    /// <summary>
    /// Positions are measured from the parent's bottom-right corner to the centre of the object,
    /// hence the negative x and the half sizes in the callers.
    /// </summary>
    private static UiRect Rect(SceneObject obj, Vector2 position, Vector2 size)
    {
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
