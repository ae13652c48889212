/*
 * Exercises a text field from the outside: a pointer scene sends taps, typed text and key presses,
 * and the tests read back the text, caret, placeholder and events. AddField builds the field with
 * a label and a placeholder, then runs the scene so that it is ready for input. Type and Press
 * each queue input on the backend and then run the scene, so assertions after them see the result.
 * A field has to be focused, by a tap or by Focus, before typing reaches it.
 */
using System.Numerics;
using Engine.Input;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Controls;

public sealed class UiTextFieldTests
{
    private static UiTextField AddField(UiPointerScene scene)
    {
        var box = AddImage(scene.Canvas, "field", Vector2.Zero, new Vector2(300f, 60f));
        var field = box.SceneObject.AddComponent<UiTextField>();
        var label = AddText(box, string.Empty, new Vector2(280f, 50f));
        label.Alignment = UiAlignment.MiddleLeft;
        field.TextComponent = label;
        field.Placeholder = AddText(box, "Type here", new Vector2(280f, 50f));
        scene.Frames();
        return field;
    }

    private static void Type(UiPointerScene scene, string text)
    {
        scene.Backend.TypeText(text);
        scene.Frames();
    }

    private static void Press(UiPointerScene scene, Key key)
    {
        scene.Backend.PressKey(key);
        scene.Frames();
    }

    [Fact]
    public void A_tapped_field_takes_typing_up_to_its_limit_and_submits_on_enter()
    {
        using var scene = new UiPointerScene();
        var field = AddField(scene);
        field.CharacterLimit = 4;
        var changes = new List<string>();
        var submits = new List<string>();
        field.ValueChanged.AddListener(changes.Add);
        field.Submitted.AddListener(submits.Add);

        // The field has no focus yet, so this text must leave no trace in the text or in the list
        // of changes.
        Type(scene, "ignored");
        scene.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        // With a limit of 4, "Hello" is cut to "Hell" and reported as one change, not one per
        // letter. Backspace leaves "Hel", and of "p!" only the "p" still fits, giving "Help".
        Type(scene, "Hello");
        Press(scene, Key.Backspace);
        Type(scene, "p!");

        Assert.Equal("Help", field.Text);
        Assert.Equal(new[] { "Hell", "Hel", "Help" }, changes);
        Assert.Equal("Help", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);

        // Enter both submits and ends the focus, which is why the "x" typed afterwards is dropped.
        Press(scene, Key.Enter);
        Assert.Equal(new[] { "Help" }, submits);
        Assert.False(field.IsFocused);
        Type(scene, "x");
        Assert.Equal("Help", field.Text);
    }

    /// <summary>
    /// An Integer field takes a minus only at the start: "-12a-3" loses the letter and the second
    /// minus, and "4-2" becomes "42". A Standard field drops the tab.
    /// </summary>
    [Theory]
    [InlineData(UiTextContentType.Standard, "ab\t-1", "ab-1")]
    [InlineData(UiTextContentType.Integer, "-12a-3", "-123")]
    [InlineData(UiTextContentType.Integer, "4-2", "42")]
    [InlineData(UiTextContentType.UpperCase, "héllo 2", "HÉLLO 2")]
    public void Typing_keeps_what_the_content_type_allows(UiTextContentType type, string typed, string expected)
    {
        using var scene = new UiPointerScene();
        var field = AddField(scene);
        field.ContentType = type;
        field.Focus();

        Type(scene, typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_caret_moves_with_the_keys_types_where_it_stands_and_focus_ends_with_a_tap_elsewhere()
    {
        using var scene = new UiPointerScene();
        var field = AddField(scene);
        var changes = 0;
        field.ValueChanged.AddListener(_ => changes++);
        // A silent set skips the listeners but must still refresh the display, so the placeholder
        // goes away.
        field.SetTextSilently("ac");
        Assert.Equal(0, changes);
        Assert.False(field.Placeholder!.Enabled);

        scene.Tap(Vector2.Zero);
        Assert.Equal(2, field.CaretPosition);
        var atEnd = field.Caret!.Rect.AnchoredPosition.X;
        // One step left puts the caret between "a" and "c", so the "b" lands there and the caret
        // ends behind it, at 2.
        Press(scene, Key.Left);
        Assert.True(field.Caret.Rect.AnchoredPosition.X < atEnd);
        Type(scene, "b");
        Assert.Equal("abc", field.Text);
        Assert.Equal(2, field.CaretPosition);
        // Home moves the caret to 0, so Delete removes the "a" in front of it.
        Press(scene, Key.Home);
        Press(scene, Key.Delete);
        Assert.Equal("bc", field.Text);

        scene.Tap(new Vector2(400f, 200f));
        Assert.False(field.IsFocused);
        Assert.False(field.Caret.Enabled);
        // The two changes are the typed "b" and the deletion; caret moves and the loss of focus
        // raise none.
        Assert.Equal(2, changes);
    }
}
