/*
 * Stacks three buttons down the canvas's top right corner and wires them to the park's person.
 * Build hands Button a row, a label with its key, a colour and a click action; Button draws it and
 * attaches the action. The clicks meet in the person's current skins: the colour click asks
 * ParkAvatars.WornTopCategory at that moment, so once ToggleOnePiece has put the one-piece in the
 * shirt's place, the dye goes to the one-piece.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.Park;

/// <summary>The park's small panel for its person: recolour the shirt, swap a one-piece in and out, play an animation.</summary>
public static class ParkAvatarPanel
{
    public const string SHIRT_COLOUR_KEY = "avatars_shirt_colour";
    public const string ONE_PIECE_KEY = "avatars_one_piece";
    public const string ANIMATE_KEY = "avatars_animate";
    public const string ONE_PIECE_SKIN = "Onepiece_Casual/1";

    // Below the level's hint line, which spans the top of narrow screens.
    private const float TOP = 116f;
    private const float WIDTH = 220f;
    private const float HEIGHT = 64f;
    private const float GAP = 14f;
    private const float EDGE = 4f;
    private const int LABEL_SIZE = 26;

    private static readonly Color[] s_shirtColours = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky, ContentArt.Lilac, Color.White];

    public static void Build(SceneObject canvas, CharacterSpineSkinsManager person, ParkAvatarTarget target, ParkAvatarHandler handler)
    {
        // Captured by the click below, so the count outlives this call; a new Build starts again
        // at the first colour.
        var next = 0;
        Button(canvas, 0, "ShirtColour", "Shirt colour", SHIRT_COLOUR_KEY, ContentArt.Coral, () =>
        {
            // Post-increment, then the remainder by 6: the first click gives index 0, Coral, the
            // sixth gives 5, white, and the seventh is back at Coral.
            var colour = s_shirtColours[next++ % s_shirtColours.Length];
            person.ColorSkin(ParkAvatars.WornTopCategory(person), colour, colour);
        });
        Button(canvas, 1, "OnePiece", "One-piece", ONE_PIECE_KEY, ContentArt.Lilac, () => ToggleOnePiece(person));
        Button(canvas, 2, "Animate", "Animate", ANIMATE_KEY, ContentArt.Teal, () => target.PlayContextualAnimation(handler, handler.GetAnimations()[0]));
    }

    /// <summary>Puts the one-piece on (shirt and bottom go), or takes it off (they come back).</summary>
    public static void ToggleOnePiece(ZankSpineSkinsManagerBase person)
    {
        const int ONE_PIECE = (int)CharacterCategoryType.Onepiece_Casual;
        // Read from the person rather than kept as a flag here, so the toggle follows skins
        // changed elsewhere.
        if (person.IsCategoryTypeActive(ONE_PIECE))
        {
            person.RemoveSkin(ONE_PIECE, true);
        }
        else
        {
            person.AddSkin(ONE_PIECE, ONE_PIECE_SKIN);
        }
    }

    private static void Button(SceneObject canvas, int row, string name, string label, string key, Color color, Action onClick)
    {
        var root = new SceneObject(name, canvas.Transform);
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        rect.SizeDelta = new Vector2(WIDTH, HEIGHT + EDGE);
        // Rows step down by 64 + 4 + 14 = 82, so the button tops lie at -116, -198 and -280.
        rect.AnchoredPosition = new Vector2(-24f, -TOP - row * (HEIGHT + EDGE + GAP));
        var edge = color.Darken(0.25f);
        // The sprite is 68 high and the shape 64, centred 2 below the middle, so it fills 4 to 68;
        // the face covers 0 to 64, which leaves a strip 4 high showing as the darker edge.
        root.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite($"ui/avatars-{name}-edge", (int)WIDTH, (int)(HEIGHT + EDGE),
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, EDGE * 0.5f), new Vector2(WIDTH, HEIGHT), edge), ContentArt.LARGE_OUTLINE)]);

        var face = new SceneObject("Face", root.Transform);
        var faceRect = face.AddComponent<UiRect>()!;
        faceRect.AnchorMin = faceRect.AnchorMax = faceRect.Pivot = new Vector2(0.5f, 1f);
        faceRect.SizeDelta = new Vector2(WIDTH, HEIGHT);
        var faceImage = face.AddComponent<UiImage>()!;
        faceImage.Sprite = ContentArt.Sprite($"ui/avatars-{name}-face", (int)WIDTH, (int)HEIGHT,
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(WIDTH, HEIGHT), color), ContentArt.LARGE_OUTLINE)]);
        // Pointer hits pass through the face to the root's image, on the object that holds the
        // PushButton.
        faceImage.RaycastTarget = false;

        // White on colour with an ink outline, as every game button's label.
        var text = new SceneObject("Label", face.Transform);
        var textRect = text.AddComponent<UiRect>()!;
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = new Vector2(-16f, 0f);
        WindowArt.OutlinedText(text, label, LABEL_SIZE, key);

        var button = root.AddComponent<PushButton>()!;
        button.Face = faceRect;
        button.Clicked.AddListener(onClick);
    }
}
