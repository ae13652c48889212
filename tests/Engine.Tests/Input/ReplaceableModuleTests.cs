using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class ReplaceableModuleTests
{
    [Fact]
    public void Replacement_module_takes_over_and_wraps_begin_drag_end_drag_and_click()
    {
        using var scene = new PointerScene();
        var a = scene.Target("A", 100, 100, 200, 200);
        var standard = scene.System.SceneObject.GetComponent<TouchMouseInputModule>();
        Objects.Destroy(standard);
        var module = scene.System.SceneObject.AddComponent<WrappingModule>();
        module.Log = scene.Log;
        scene.Test.Frames(2);
        Assert.Same(module, scene.System.CurrentModule);

        scene.Run("down 150 150|move 170 150|up");

        Assert.Equal(
            "A:down A:potential pre-begin A:begin post-begin A:drag A:up pre-click A:click1+dragging post-click A:drop pre-end A:end post-end",
            scene.Events);
    }

    [Fact]
    public void Replayed_click_built_by_hand_runs_through_the_wrapper()
    {
        using var scene = new PointerScene();
        var a = scene.Target("A", 100, 100, 200, 200);
        var other = scene.Rect("under the pointer", 100, 100, 200, 200);
        Objects.DestroyImmediate(scene.System.SceneObject.GetComponent<TouchMouseInputModule>());
        var module = scene.System.SceneObject.AddComponent<WrappingModule>();
        module.Log = scene.Log;

        var hit = new PointerHit { Object = other, WorldPosition = new Vector3(150, 150, 0), ScreenPosition = new Vector2(150, 150) };
        var replay = new PointerEvent(PointerEventSystem.Current)
        {
            PointerId = -1123452365,
            Position = new Vector2(150, 150),
            CurrentHit = hit,
            PressHit = hit,
        };
        PointerDispatch.Execute(a.SceneObject, PointerEventKind.PointerDown, replay);
        PointerDispatch.Execute(a.SceneObject, PointerEventKind.PointerUp, replay);
        Assert.True(module.DeliverClick(a.SceneObject, replay));

        Assert.Equal("A:down A:up pre-click A:click0 post-click", scene.Events);
        Assert.All(a.PointerIds, id => Assert.Equal(-1123452365, id));
    }

    [Fact]
    public void Without_focus_only_the_prelude_runs_and_a_drag_ends_through_the_wrapper()
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);
        Objects.DestroyImmediate(scene.System.SceneObject.GetComponent<TouchMouseInputModule>());
        var module = scene.System.SceneObject.AddComponent<WrappingModule>();
        module.Log = scene.Log;

        scene.Run("down 150 150|move 170 150");
        scene.Backend.SetFocused(false);
        var before = module.Preludes;
        scene.Run("move 180 150|up|down 150 150");

        Assert.Equal(before + 3, module.Preludes);
        Assert.Equal("A:down A:potential pre-begin A:begin post-begin A:drag A:up pre-end A:end post-end", scene.Events);
    }
}
