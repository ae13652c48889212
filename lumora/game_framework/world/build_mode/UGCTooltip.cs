using System.Numerics;
using Engine;
using Engine.Ui;
using Game.Store;
using KelmCore;

namespace Trov.World;

/// <summary>
/// A short-lived bubble from a template of the resources, shown over a button for a few seconds; a second request
/// for the same template replaces the first.
/// </summary>
public static class UGCTooltip
{
    private static readonly RunLocal<Dictionary<string, (SceneObject Instance, StoreTweenToolipHandle Handle)>> s_open = new(static () => new());

    /// <summary>The bubble shown, or null when the template is missing.</summary>
    public static SceneObject? Show(string resourcePath, Transform? parent, float duration, Vector2 offset)
    {
        var open = s_open.Value;
        if (open.TryGetValue(resourcePath, out var previous))
        {
            previous.Handle.TryCancel();
            TrovUtils.DestroyGeneric(previous.Instance);
            open.Remove(resourcePath);
        }

        if (Utils.LoadFromResources<IObjectTemplate>(resourcePath) is not { } template || template.Instantiate(parent) is not { } instance)
        {
            return null;
        }

        if (offset != Vector2.Zero && instance.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition += offset;
        }

        var handle = new StoreTweenToolipHandle(instance, () => TrovUtils.DestroyGeneric(instance), duration);
        handle.Tween();
        open[resourcePath] = (instance, handle);
        return instance;
    }
}
