/*
 * Checks that holding a GameUIElement turns off camera dragging and the contour raycaster, and
 * that both return on release or when the element is disabled. AddButton builds the element under
 * its own canvas, and TouchScene plays the presses.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov;

namespace Lumora.Tests.game_framework.core.input;

public sealed class GameUIElementTests
{
    [Fact]
    public void A_press_on_a_game_UI_element_stops_camera_dragging_and_contour_hits_until_release_or_disable()
    {
        using var scene = new TouchScene();
        // Bounds 20 wide leave the camera room to move sideways; otherwise an unmoved camera would
        // prove nothing.
        scene.GameCamera.SetBounds(new Bounds(Vector3.Zero, new Vector3(20f, 5.12f, 0f)));
        var element = AddButton();
        scene.Test.Frames();

        // The button covers the centre of the screen; the ground lies under it.
        scene.PressAtScreen(new Vector2(640f, 360f));
        // The press helper has stepped one frame past the press, hence the minus one.
        Assert.Equal(Time.FrameCount - 1, GameUIElement.LastPointerDownFrameCount);
        scene.MoveToScreen(new Vector2(900f, 360f), 5);
        Assert.Equal(0f, scene.CameraX);
        Assert.False(scene.GameCamera.isDraggable);
        Assert.False(scene.Raycaster.Enabled);

        scene.Release();
        Assert.True(scene.GameCamera.isDraggable);
        Assert.True(scene.Raycaster.Enabled);

        // The ground drags again.
        scene.PressAtScreen(new Vector2(900f, 600f));
        scene.MoveToScreen(new Vector2(800f, 600f), 2);
        Assert.True(scene.CameraX > 1f, $"camera x {scene.CameraX}");
        scene.Release();

        // Disabling the element while it is held gives the game its interaction back at once.
        scene.PressAtScreen(new Vector2(640f, 360f));
        Assert.False(scene.GameCamera.isDraggable);
        // No frame is stepped after this, so the state must be given back by the disabling itself.
        element.Enabled = false;
        Assert.True(scene.GameCamera.isDraggable);
        Assert.True(scene.Raycaster.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The 200 by 200 button covers the screen centre, while the ground presses at (900, 600) miss
    /// it.
    /// </summary>
    private static GameUIElement AddButton()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<UiCanvas>();
        canvasObject.AddComponent<UiRaycaster>();
        var button = new SceneObject("Button", canvasObject.Transform);
        button.AddComponent<UiRect>()!.SizeDelta = new Vector2(200f, 200f);
        button.AddComponent<UiImage>();
        return button.AddComponent<GameUIElement>()!;
    }
}
