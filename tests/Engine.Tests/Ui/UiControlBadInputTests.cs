/*
 * Does for the interactive controls, scroll views, lists and clip players what bad input tests do
 * for plain graphics: one wrong value or call must log exactly one error and leave the state as it
 * was. Each named action in the dictionary gets a fixture with one control of each kind, set up
 * anew by the theory method. That method runs frames, counts errors, performs the action, runs
 * frames again and compares. Expected values in the actions are therefore either starting values
 * or ones the set-up assigned, and changing the set-up can break them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Ui.Scrolling;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui;

public sealed class UiControlBadInputTests
{
    /// <summary>
    /// The scene is part of the fixture because some cases need the pointer, to drag or tap, and
    /// not just a property.
    /// </summary>
    private sealed record Fixture(
        UiPointerScene Scene, UiButton Button, UiSlider Slider, UiScrollbar Scrollbar, UiTextField Field, UiDropdown Dropdown,
        UiScrollView View, UiSnapScroller Snap, UiCircularList List, UiClipPlayer Player);

    // Each case does one bad thing and checks that nothing changed.
    private static readonly Dictionary<string, Action<Fixture>> s_cases = new()
    {
        ["slider value NaN"] = f =>
        {
            f.Slider.Value = float.NaN;
            // 0.5 comes from the set-up below. It differs from both ends of the slider, so a reset
            // to an end would be noticed.
            Assert.Equal(0.5f, f.Slider.Value);
        },
        ["slider infinite maximum"] = f =>
        {
            f.Slider.MaxValue = float.PositiveInfinity;
            Assert.Equal(1f, f.Slider.MaxValue);
        },
        ["scrollbar size NaN"] = f =>
        {
            f.Scrollbar.Size = float.NaN;
            Assert.Equal(0.2f, f.Scrollbar.Size);
        },
        ["negative scrollbar steps"] = f =>
        {
            f.Scrollbar.NumberOfSteps = -2;
            Assert.Equal(0, f.Scrollbar.NumberOfSteps);
        },
        ["negative character limit"] = f =>
        {
            f.Field.CharacterLimit = -1;
            // 0 is the starting limit and does not mean that no characters fit: fields whose limit
            // is never set do take typing.
            Assert.Equal(0, f.Field.CharacterLimit);
        },
        ["unknown content type"] = f =>
        {
            // A cast can make an enum value that has no name, so the setter has to check for it at
            // run time.
            f.Field.ContentType = (UiTextContentType)9;
            Assert.Equal(UiTextContentType.Standard, f.Field.ContentType);
        },
        ["dropdown index past the options"] = f =>
        {
            // The set-up adds two options, with indices 0 and 1, so 2 is the first index past the
            // end.
            f.Dropdown.Value = 2;
            Assert.Equal(0, f.Dropdown.Value);
        },
        ["dropdown options null"] = f =>
        {
            // The cast gives the null a type, so that the compiler knows which parameter it is
            // meant for. The two options already there must stay.
            f.Dropdown.AddOptions((IEnumerable<string>?)null);
            Assert.Equal(2, f.Dropdown.Options.Count);
        },
        ["scroll position NaN"] = f =>
        {
            var position = f.View.Content!.AnchoredPosition;
            f.View.VerticalNormalizedPosition = float.NaN;
            Assert.Equal(position, f.View.Content.AnchoredPosition);
        },
        ["negative elasticity"] = f =>
        {
            f.View.Elasticity = -1f;
            // Comparing with the constant, not a number, keeps the case valid if the default is
            // changed.
            Assert.Equal(UiScrollView.DEFAULT_ELASTICITY, f.View.Elasticity);
        },
        ["deceleration above one"] = f =>
        {
            f.View.DecelerationRate = 2f;
            Assert.Equal(UiScrollView.DEFAULT_DECELERATION_RATE, f.View.DecelerationRate);
        },
        ["scroll view without content, dragged over several frames"] = f =>
        {
            f.View.Content = null;
            // The drag lasts several frames, and the theory still allows one error in total, so
            // the missing content must not be reported again in each frame.
            f.Scene.Drag(new Vector2(-300f, 0f), new Vector2(-300f, 100f));
        },
        ["snap to a point that is not there"] = f => Assert.False(f.Snap.MoveToPoint(7)),
        ["circular list density zero"] = f =>
        {
            f.List.BoxDensity = 0f;
            Assert.Equal(1f, f.List.BoxDensity);
        },
        ["circular list box missing"] = f =>
        {
            // One missing box refuses the whole array, and the list stays empty as it was before.
            f.List.Boxes = new UiRect[] { null! };
            Assert.Empty(f.List.Boxes);
        },
        ["circular list moved before init"] = f => Assert.False(f.List.MoveToIndex(0)),
        ["clip key at a negative time"] = f => Assert.Equal(0f, new UiClip("Bad").AddScale(-1f, Vector3.One).Length),
        ["clip that is not there"] = f => Assert.False(f.Player.Play("Missing")),
        ["clip speed NaN"] = f =>
        {
            f.Player.Speed = float.NaN;
            Assert.Equal(1f, f.Player.Speed);
        },
        ["tint multiplier NaN"] = f =>
        {
            f.Button.Colors.Multiplier = float.NaN;
            Assert.Equal(1f, f.Button.Colors.Multiplier);
        },
        ["destroyed override sprite"] = f =>
        {
            var sprite = BorderedSprite();
            Objects.DestroyImmediate(sprite);
            // The button's target graphic is the image on its own object, which the set-up created
            // with AddImage, so the cast holds.
            var image = (UiImage)f.Button.TargetGraphic!;
            image.OverrideSprite = sprite;
            Assert.Null(image.OverrideSprite);
        },
        ["a click listener that throws"] = f =>
        {
            var after = 0;
            // The throwing listener is added first on purpose: the second one can count to 1 only
            // if the exception was caught and logged and the remaining listeners were still
            // called.
            f.Button.Clicked.AddListener(() => throw new InvalidOperationException("listener fault"));
            f.Button.Clicked.AddListener(() => after++);
            // The tap has to hit the middle of the button, so this point must match the position
            // given to it in the set-up.
            f.Scene.Tap(new Vector2(-400f, 250f));
            Assert.Equal(1, after);
        },
    };

    public static TheoryData<string> Cases => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_logs_one_error_and_changes_nothing(string name)
    {
        using var scene = new UiPointerScene();
        var canvas = scene.Canvas;
        var button = AddImage(canvas, "button", new Vector2(-400f, 250f), new Vector2(100f, 50f)).SceneObject.AddComponent<UiButton>();
        var slider = AddImage(canvas, "slider", new Vector2(-400f, 150f), new Vector2(200f, 20f)).SceneObject.AddComponent<UiSlider>();
        // Set before the errors are counted, as a valid value the NaN case can find again.
        slider.Value = 0.5f;
        var scrollbar = AddImage(canvas, "scrollbar", new Vector2(-400f, 50f), new Vector2(200f, 20f)).SceneObject.AddComponent<UiScrollbar>();
        var field = AddImage(canvas, "field", new Vector2(-400f, -50f), new Vector2(200f, 40f)).SceneObject.AddComponent<UiTextField>();
        var dropdown = AddImage(canvas, "dropdown", new Vector2(-400f, -150f), new Vector2(200f, 40f)).SceneObject.AddComponent<UiDropdown>();
        dropdown.AddOptions(new[] { "one", "two" });
        var view = ScrollFixtures.AddScrollView<UiScrollView>(canvas.SceneObject, "view", new Vector2(-300f, 0f), new Vector2(100f, 300f), new Vector2(100f, 600f), horizontal: false);
        // The content gets its one point before the snap scroller is added, so the case that asks
        // for point 7 fails for its index and not for want of points.
        AddImage(view.Content!, "point", Vector2.Zero, new Vector2(50f, 50f));
        var snap = view.SceneObject.AddComponent<UiSnapScroller>();
        // Init is deliberately not called here: one case depends on the list refusing to move
        // before it. The player likewise gets no clips, so playing one by name has to fail.
        var list = AddImage(canvas, "list", new Vector2(200f, 0f), new Vector2(300f, 100f)).SceneObject.AddComponent<UiCircularList>();
        var player = AddImage(canvas, "animated", new Vector2(200f, 200f), new Vector2(50f, 50f)).SceneObject.AddComponent<UiClipPlayer>();
        scene.Frames();
        // Taken after the set-up has run its first frames, so errors logged until then do not
        // count against the case.
        var before = scene.Test.Errors.Count();

        s_cases[name](new Fixture(scene, button, slider, scrollbar, field, dropdown, view, snap, list, player));
        // Running on after the case also catches an error that comes late or repeats, which would
        // push the difference above 1.
        scene.Frames();

        Assert.Equal(1, scene.Test.Errors.Count() - before);
        // The last frame must still contain a quad, which shows that drawing survived the bad
        // input.
        Assert.Contains(scene.Backend.LastFrame, c => c.Kind == DrawCommandKind.Quad);
    }
}
