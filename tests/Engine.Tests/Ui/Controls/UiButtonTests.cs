/*
 * Drives a button with a simulated pointer and checks its state, what that state does to the
 * picture, and its click listeners. AddButton builds an image with a button on it, and each test
 * then picks the transition it needs: tint, sprite swap or clip trigger. State changes are read
 * straight after the pointer call, while a fading tint needs frames to arrive.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Controls;

public sealed class UiButtonTests
{
    private static readonly Color s_highlighted = new(1f, 1f, 0.5f, 1f);
    private static readonly Color s_pressed = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color s_disabled = new(0.2f, 0.2f, 0.2f, 0.5f);

    /// <summary>
    /// The image gets a colour other than white, so that multiplying by a tint can be told apart
    /// from replacing it. Selected is white, which leaves the image's own colour as it is.
    /// </summary>
    private static (UiButton Button, UiImage Image) AddButton(UiPointerScene scene, Vector2 position)
    {
        var image = AddImage(scene.Canvas, "button", position, new Vector2(120f, 60f));
        image.Color = new Color(1f, 0.5f, 0.5f, 1f);
        var button = image.SceneObject.AddComponent<UiButton>();
        button.Colors.Highlighted = s_highlighted;
        button.Colors.Pressed = s_pressed;
        button.Colors.Selected = Color.White;
        button.Colors.Disabled = s_disabled;
        return (button, image);
    }

    /// <summary>
    /// Measures the distance across all four channels together, which absorbs the rounding left at
    /// the end of a fade.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Tint_fades_to_the_state_colours_and_multiplies_the_graphic_colour()
    {
        using var scene = new UiPointerScene();
        var (button, image) = AddButton(scene, Vector2.Zero);
        // Lasts 6 frames, so the 10 frames run after each change see the fade through.
        button.Colors.FadeDuration = 0.1f;
        scene.Frames();

        scene.MoveTo(Vector2.Zero);
        Assert.Equal(UiControlState.Highlighted, button.State);
        scene.Frames();
        // The state has already changed but the tint is still on its way.
        Assert.NotEqual(s_highlighted, image.TransitionTint);
        scene.Frames(10);
        AssertColor(s_highlighted, image.TransitionTint);
        // The drawn colour is the product of both: (1, 0.5, 0.5) times (1, 1, 0.5) gives (1, 0.5,
        // 0.25).
        AssertColor(new Color(1f, 0.5f, 0.25f, 1f), Assert.Single(QuadsOf(scene.Test, image)).Color);

        scene.Down(Vector2.Zero);
        scene.Frames(10);
        Assert.Equal(UiControlState.Pressed, button.State);
        AssertColor(s_pressed, image.TransitionTint);

        // Sliding off the pressed button shows it released; the press comes back when the pointer does.
        scene.MoveTo(new Vector2(300f, 0f));
        // The press made the button the selected one, so it falls back to Selected rather than
        // Normal.
        Assert.Equal(UiControlState.Selected, button.State);
        scene.MoveTo(Vector2.Zero);
        Assert.Equal(UiControlState.Pressed, button.State);
        scene.Up();
        Assert.Equal(UiControlState.Selected, button.State);

        // A group on the canvas disables the button below it. No frame runs before the checks, so
        // this tint is there at once in spite of the fade time.
        var group = scene.Canvas.SceneObject.AddComponent<UiGroup>();
        group.Interactable = false;
        Assert.Equal(UiControlState.Disabled, button.State);
        AssertColor(s_disabled, image.TransitionTint);
        // The half-transparent disabled tint stays apart from the image's own colour.
        Assert.Equal(1f, image.Color.A);
    }

    /// <summary>
    /// The two buttons stand 300 apart at a width of 120, so a press on one cannot touch the other.
    /// </summary>
    [Fact]
    public void Sprite_swap_and_trigger_transitions_follow_the_state()
    {
        using var scene = new UiPointerScene();
        var (button, image) = AddButton(scene, Vector2.Zero);
        var normal = BorderedSprite();
        var pressed = BorderedSprite();
        image.Sprite = normal;
        button.Transition = UiTransition.SwapSprite;
        // Only the pressed sprite is set; the other states fall back to the image's own sprite.
        button.Sprites.Pressed = pressed;
        var (triggered, _) = AddButton(scene, new Vector2(300f, 0f));
        triggered.Transition = UiTransition.Trigger;
        var player = triggered.SceneObject.AddComponent<UiClipPlayer>();
        player.AddClip(new UiClip("Pressed").AddScale(0f, new Vector3(0.9f, 0.9f, 1f)));
        player.AddClip(new UiClip("Back").AddScale(0f, Vector3.One));
        // Normal and Selected share one clip. Pressed needs no mapping, because an unmapped
        // trigger plays the clip of the same name.
        player.MapTrigger("Normal", "Back");
        player.MapTrigger("Selected", "Back");
        scene.Frames();

        scene.Down(Vector2.Zero);
        Assert.Same(pressed, image.ShownSprite);
        // The swap changes only the sprite shown; the assigned one stays, which is how release can
        // bring it back.
        Assert.Same(normal, image.Sprite);
        scene.Up();
        Assert.Same(normal, image.ShownSprite);

        scene.Down(new Vector2(300f, 0f));
        Assert.Equal("Pressed", player.CurrentClip?.Name);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), triggered.Transform.LocalScale);
        scene.MoveTo(new Vector2(600f, 0f));
        scene.Up();
        Assert.Equal(Vector3.One, triggered.Transform.LocalScale);
    }

    [Fact]
    public void Clicked_listeners_are_added_removed_and_removed_all()
    {
        using var scene = new UiPointerScene();
        var (button, _) = AddButton(scene, Vector2.Zero);
        var calls = new List<string>();
        // Kept in a variable because removal needs the same delegate; a second lambda with the
        // same body would not match.
        Action first = () => calls.Add("first");
        button.Clicked.AddListener(first);
        button.Clicked.AddListener(() => calls.Add("second"));
        scene.Frames();

        scene.Tap(Vector2.Zero);
        button.Clicked.RemoveListener(first);
        scene.Tap(Vector2.Zero);
        button.Clicked.RemoveAllListeners();
        scene.Tap(Vector2.Zero);
        button.Clicked.AddListener(() => calls.Add("third"));
        button.Interactable = false;
        scene.Tap(Vector2.Zero);

        // The taps give first and second, then second alone, then nothing, and the last one falls
        // on a disabled button, so third never appears.
        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }
}
