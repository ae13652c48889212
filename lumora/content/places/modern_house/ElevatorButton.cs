using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The elevator's button: a tap sends what is in the cabin up to the other place and rides along.</summary>
public sealed class ElevatorButton : Component, IPointerClickReceiver
{
    public const float PRESS_SCALE = 0.85f;
    public const float PRESS_SECONDS = 0.08f;

    private const float RADIUS = 0.3f;
    private const int ORDER = 45;

    public LevelCrossLevelDropArea? Cabin { get; set; }

    public string TargetScene { get; set; } = string.Empty;

    /// <summary>A round button on the elevator's side at <paramref name="localPosition"/>.</summary>
    public static ElevatorButton Create(SceneObject elevator, LevelCrossLevelDropArea cabin, string targetScene, Vector2 localPosition)
    {
        var sprite = ContentArt.Sprite("placing/elevator-button", 60, 60, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 30f, ContentArt.Leaf)),
            VectorShape.Polygon([c + new Vector2(0f, -16f), c + new Vector2(14f, 6f), c + new Vector2(-14f, 6f)], Color.White, 3f) with { Outline = ContentArt.Ink, OutlineWidth = 2f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(10f, 12f), Color.White, 2f)) with { Outline = ContentArt.Ink, Highlight = false },
        ]);
        // Beside the elevator rather than inside its group, which draws behind the furniture: in front of what is
        // stacked or stands next to it, the button is always seen and pressed first.
        var obj = new SceneObject("Elevator Button", elevator.Transform.Parent);
        obj.Transform.Position = elevator.Transform.Position + new Vector3(localPosition, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = RADIUS };
        var button = obj.AddComponent<ElevatorButton>();
        button.Cabin = cabin;
        button.TargetScene = targetScene;
        return button;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !Cabin.IsAlive() || string.IsNullOrEmpty(TargetScene))
        {
            return;
        }

        Tweens.Scale(Transform, PRESS_SCALE, PRESS_SECONDS).Repeat(1, TweenLoop.PingPong);
        Cabin.SetNextFloor(0);
        SceneSwitch.Load(TargetScene);
    }
}
