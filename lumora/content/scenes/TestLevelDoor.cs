using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// A door to another test level. A tap goes through it; a toy that is a saved template (a ball, a star) dropped on it
/// goes through by itself: it is put into a bulk file for the level behind the door and appears there, beside that
/// level's door, when the player next enters it.
/// </summary>
public sealed class TestLevelDoor : StationaryInteractableItem, IPointerClickReceiver
{
    public const string BULK_KEY_PREFIX = "TestLevelDoor_";
    public const float SHRINK_SECONDS = 0.3f;
    public const float POP_SECONDS = 0.3f;

    /// <summary>How far right of the door things that came through stand, and how far apart.</summary>
    public const float ARRIVAL_OFFSET = 1.6f;
    public const float ARRIVAL_SPACING = 1.3f;

    private const float WIDTH = 1.3f;
    private const float HEIGHT = 2.3f;
    private const int SORTING_ORDER = 0;

    /// <summary>The level behind the door.</summary>
    public string TargetScene { get; set; } = string.Empty;

    /// <summary>The bulk key of what goes through to the level behind the door.</summary>
    public string SendKey => BULK_KEY_PREFIX + TargetScene;

    /// <summary>The bulk key of what came through to this door's level.</summary>
    public string ArrivalKey => BULK_KEY_PREFIX + SceneObject.Scene.Name;

    /// <summary>A door standing on the ground at <paramref name="x"/>.</summary>
    public static TestLevelDoor Create(float x, string targetScene)
    {
        var sprite = ContentArt.Sprite("testlevel/door", 150, 250, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 250f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(118f, 226f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(38f, 10f), 10f, ContentArt.Lemon)),
        ]);
        var obj = new SceneObject("Door");
        obj.Transform.LocalPosition = new Vector3(x, TestLevelScene.GROUND_TOP + HEIGHT / 2f, 0f);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>()!;
            view.Sprite = sprite;
            view.SortingOrder = SORTING_ORDER;
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT };
            var door = obj.AddComponent<TestLevelDoor>()!;
            door.TargetScene = targetScene;
            return door;
        }
    }

    /// <summary>Sends a toy dropped on a door of its level through that door; false when it lies on none or cannot go.</summary>
    public static bool TrySendThrough(TestLevelItem toy)
    {
        foreach (var door in Objects.FindAll<TestLevelDoor>())
        {
            if (door.SceneObject.Scene == toy.SceneObject.Scene && door.IsUnder(toy))
            {
                return door.Send(toy);
            }
        }

        return false;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && !string.IsNullOrEmpty(TargetScene))
        {
            SceneSwitch.Load(TargetScene);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // What came through is spawned once the level has its saved state back, so it is not taken for an authored thing.
        Trov.Level.LevelManager.OnPostInitAction += ReceiveArrivals;
    }

    protected override void OnDestroy()
    {
        Trov.Level.LevelManager.OnPostInitAction -= ReceiveArrivals;
        base.OnDestroy();
    }

    /// <summary>Spawns what came through to this level since the last visit and stands it on the ground beside the door.</summary>
    public void ReceiveArrivals()
    {
        if (!SeparatedPDManager.TrySpawnObjectsFromBulkData(ArrivalKey, out var arrived, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            return;
        }

        for (var i = 0; i < arrived.Count; i++)
        {
            var toy = arrived[i].Transform;
            var bottom = arrived[i].GetComponent<CShape>()?.cShapeModel is { } model ? TrovUtils.CalculateLocalBoundsFromCShapeModel(model).Min.Y : 0f;
            toy.Position = new Vector3(Transform.Position.X + ARRIVAL_OFFSET + i * ARRIVAL_SPACING, TestLevelScene.GROUND_TOP - bottom, toy.Position.Z);
            toy.LocalScale = Vector3.Zero;
            Tweens.Scale(toy, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
        }
    }

    private bool IsUnder(TestLevelItem toy)
    {
        var door = MyCShape;
        var shape = toy.MyCShape;
        if (door is null || shape is null)
        {
            return false;
        }

        door.UpdateTransformDataIfNeeded(false);
        shape.UpdateTransformDataIfNeeded(false);
        return door.IsPointInsideShape(new Vector2(toy.Transform.Position.X, toy.Transform.Position.Y));
    }

    /// <summary>
    /// The toy goes into the bulk file at once and leaves the level's saved state (its root is marked destroyed), then
    /// shrinks into the door and is gone.
    /// </summary>
    private bool Send(TestLevelItem toy)
    {
        if (toy.GetComponent<PDPrefab>() is not { } prefab)
        {
            return false;
        }

        if (SeparatedPDManager.AddToBulkData(SendKey, prefab) is null)
        {
            TrovUtils.LogErrorWithInfo($"TestLevelDoor: the toy could not go through to scene[{TargetScene}]", toy);
            return false;
        }

        var obj = toy.SceneObject;
        obj.Transform.SetParent(null);
        obj.Tag = TrovConstants.Tags.DESTROYED;
        toy.Enabled = false;
        Tweens.Cancel(obj);
        Tweens.Move(obj.Transform, Transform.Position with { Z = obj.Transform.Position.Z }, SHRINK_SECONDS).WithEase(Ease.InBack);
        Tweens.Scale(obj.Transform, Vector3.Zero, SHRINK_SECONDS).WithEase(Ease.InBack).OnDone(() => Objects.Destroy(obj));
        return true;
    }
}
