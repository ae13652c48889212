/*
 * Presses a push button with a simulated pointer and checks that its face follows the press and
 * that a click needs a release on the button.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;
using Lumora.Content.Startup;

namespace Lumora.Tests.content.startup;

public class PushButtonTests
{
    [Fact]
    public void The_face_sinks_while_held_rises_when_the_finger_slides_off_and_only_a_release_on_it_clicks()
    {
        using var t = TestEngine.Create();
        var (canvas, _) = StartupUi.Canvas("Canvas");
        var button = StartupUi.Button(canvas.SceneObject, "Button", ContentArt.Leaf, Vector2.Zero, new Vector2(200f, 80f), "Go", 28);
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // The resting position is read before the first press, because the face itself moves and
        // later positions are compared with this one.
        var rest = button.Face!.AnchoredPosition;
        t.Frames(1);

        t.Backend.PointerDown(new Vector2(640f, 360f));
        t.Frames(1);
        Assert.Equal(rest - new Vector2(0f, PushButton.PRESS_DEPTH), button.Face.AnchoredPosition);

        t.Backend.PointerMove(new Vector2(100f, 100f));
        t.Frames(1);
        Assert.Equal(rest, button.Face.AnchoredPosition);
        // The pointer is off the button by now, so this release must not count as a click.
        t.Backend.PointerUp();
        t.Frames(1);
        Assert.Equal(0, clicks);

        t.Backend.PointerDown(new Vector2(640f, 360f));
        t.Frames(1);
        t.Backend.PointerUp();
        t.Frames(1);
        Assert.Equal(rest, button.Face.AnchoredPosition);
        Assert.Equal(1, clicks);
    }
}
