using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>
/// The pointer module of a level during shared play: the standard touch-and-mouse handling, with every frame's
/// identifier prefix set first and each local begin-drag, end-drag and click wrapped, so that what it draws can be
/// reproduced elsewhere, listeners know local input is delivered, and the local player owns the object meanwhile. A
/// click on a level object is sent as input; drags announce themselves through their items.
/// </summary>
public sealed class MPStandaloneInputModule : TouchMouseInputModule
{
    public override void RunFrame()
    {
        MPDataGenerator.GuidPrefixForThisFrame = MPDataGeneratorHelper.GetNextGuidPrefixForGuidGenerator();
        base.RunFrame();
    }

    public override bool DeliverBeginDrag(SceneObject target, PointerEvent pointer) =>
        Wrap(target, pointer, MPInputEventType.BeginDrag, () => base.DeliverBeginDrag(target, pointer));

    public override bool DeliverEndDrag(SceneObject target, PointerEvent pointer) =>
        Wrap(target, pointer, MPInputEventType.EndDrag, () => base.DeliverEndDrag(target, pointer));

    public override bool DeliverClick(SceneObject target, PointerEvent pointer) =>
        Wrap(target, pointer, MPInputEventType.Click, () => base.DeliverClick(target, pointer));

    /// <summary>An object of a level scene, not a canvas's and not one whose input stays local.</summary>
    public static bool IsLevelObject(SceneObject target)
    {
        if (!LevelManager.Instance.IsAlive() || target.Components.Any(c => c is IMultiplayer_IgnoreInputEvents))
        {
            return false;
        }

        var top = target.Transform;
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        return top.SceneObject.GetComponent<UiCanvas>() is null;
    }

    private static bool Wrap(SceneObject target, PointerEvent pointer, MPInputEventType type, Func<bool> deliver)
    {
        var isLevelObject = IsLevelObject(target);
        if (type == MPInputEventType.Click && isLevelObject && target.GetComponent<PDSceneObject>() is null)
        {
            TrovUtils.LogWarningWithInfo("Missing PDSceneObject!", target);
            return false;
        }

        if (isLevelObject && MPManager.ShouldSendGameplayEvents())
        {
            var data = MPDataGeneratorHelper.GetNextOneCallGeneratorData(true, true);
            MPDataGenerator.OneCallDataGeneratorHandle = new MPDataGeneratorHandle(data);
            if (type == MPInputEventType.Click)
            {
                MPDataHelper_Input.TrySendEvent(target, type, pointer, data);
            }
        }

        var listeners = target.Components.OfType<IMultiplayer_InputListener>().ToList();
        listeners.ForEach(l => l.Multiplayer_OnPreInput());
        MPOwnership.Set(target, MPManager.LocalPlayerUID);
        try
        {
            return deliver();
        }
        finally
        {
            if (type != MPInputEventType.BeginDrag)
            {
                MPOwnership.Clear(target);
            }

            target.Components.OfType<IMultiplayer_InputListener>().ToList().ForEach(l => l.Multiplayer_OnPostInput());
            MPDataGenerator.OneCallDataGeneratorHandle = null;
            MPDataGenerator.ClearOneCallGenerator();
        }
    }
}
