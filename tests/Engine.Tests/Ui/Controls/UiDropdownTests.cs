/*
 * Opens a dropdown with simulated taps, picks an entry, dismisses the list, and then sets the
 * value from code. One list collects the change events across the whole test, so it also shows
 * which steps raise none.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Controls;

public sealed class UiDropdownTests
{
    /// <summary>
    /// Averages two opposite corners, which gives the centre wherever the pivot lies.
    /// </summary>
    private static Vector2 CentreOf(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }

    [Fact]
    public void Choosing_from_the_shown_list_changes_the_value_and_the_caption()
    {
        using var scene = new UiPointerScene();
        var box = AddImage(scene.Canvas, "dropdown", new Vector2(0f, 200f), new Vector2(240f, 50f));
        var dropdown = box.SceneObject.AddComponent<UiDropdown>();
        dropdown.CaptionText = AddText(box, string.Empty, new Vector2(200f, 40f));
        dropdown.AddOptions(new[] { "Red", "Green", "Blue" });
        var values = new List<int>();
        dropdown.ValueChanged.AddListener(values.Add);
        scene.Frames();
        Assert.Equal("Red", dropdown.CaptionText.Text);

        scene.Tap(new Vector2(0f, 200f));
        Assert.True(dropdown.IsShown);
        Assert.Equal(3, dropdown.ShownItems.Count);
        var third = CentreOf(dropdown.ShownItems[2].SceneObject.GetComponent<UiRect>()!);
        // The box is 50 high around 200, so 175 is its lower edge.
        Assert.True(third.Y < scene.ToScreen(new Vector2(0f, 175f)).Y, "the list opens below the dropdown");

        // Taps are given relative to the canvas origin, while the centre is a screen position, so
        // the origin's screen position is subtracted.
        scene.Tap(third - scene.ToScreen(Vector2.Zero));
        Assert.False(dropdown.IsShown);
        Assert.Equal(new[] { 2 }, values);
        Assert.Equal("Blue", dropdown.CaptionText.Text);

        // A tap beside the list closes it and changes nothing.
        scene.Tap(new Vector2(0f, 200f));
        Assert.True(dropdown.IsShown);
        scene.Tap(new Vector2(-500f, -300f));
        Assert.False(dropdown.IsShown);
        Assert.Equal(new[] { 2 }, values);

        // Updates the caption but raises no event.
        dropdown.SetValueSilently(0);
        Assert.Equal("Red", dropdown.CaptionText.Text);
        Assert.Equal(new[] { 2 }, values);
        Assert.Empty(scene.Test.Errors);

        // Three options allow 0 to 2, so 3 is refused: the value stays at 0 and one error is
        // logged.
        dropdown.Value = 3;
        Assert.Equal(0, dropdown.Value);
        Assert.Single(scene.Test.Errors);
    }
}
