/*
 * Keeps one marker object and moves it between selections instead of making one each time. Show
 * reuses the living marker or instantiates it, then activates, places and parents it and restarts
 * its bob; Hide stops the bob and parks the inactive marker, unparented, until the next Show.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Tweening;
using KelmCore;

namespace Trov.World;

/// <summary>The bobbing marker over build mode's selection; one for the scene, made from the resources on first use.</summary>
public sealed class UGCSelectionIndicator : Component
{
    public const string RESOURCE_PATH = "UGC/UGCSelectionIndicator";
    public const float BOB_HEIGHT = 0.05f;
    public const float BOB_SECONDS = 0.5f;
    private const float HIDDEN_Y = 100f;

    private static readonly RunLocal<UGCSelectionIndicator?[]> s_instance = new(static () => new UGCSelectionIndicator?[1]);

    public Transform? _view;

    /// <summary>
    /// A destroyed marker reads as null here, which is what makes Show create a new one.
    /// </summary>
    public static UGCSelectionIndicator? Instance => s_instance.ValueIfMade?[0] is { } i && i.IsAlive() ? i : null;

    public static void Show(Vector2 worldPosition, Transform? target)
    {
        var marker = Instance;
        if (marker is null)
        {
            if (!Resources.Exists(RESOURCE_PATH) || Utils.LoadFromResources<IObjectTemplate>(RESOURCE_PATH)?.Instantiate(null)?.GetComponent<UGCSelectionIndicator>() is not { } made)
            {
                return;
            }

            marker = s_instance.Value[0] = made;
        }

        marker.SceneObject.SetActive(true);
        marker.Transform.Position = new Vector3(worldPosition, 0f);
        marker.Transform.SetParent(target);
        if (marker._view is { } view)
        {
            // The earlier endless bob is stopped and the height reset first, so the new one swings
            // between 0 and 0.05, half a second each way, rather than starting partway.
            Tweens.Cancel(view.SceneObject);
            view.LocalPosition = Vector3.Zero;
            Tweens.MoveLocalY(view, BOB_HEIGHT, BOB_SECONDS).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong);
        }
    }

    public static void Hide()
    {
        if (Instance is not { } marker)
        {
            return;
        }

        if (marker._view is { } view)
        {
            Tweens.Cancel(view.SceneObject);
        }

        marker.SceneObject.SetActive(false);
        // Detached so that the marker is not destroyed along with its former target.
        marker.Transform.SetParent(null);
        marker.Transform.Position = new Vector3(0f, HIDDEN_Y, 0f);
    }
}
