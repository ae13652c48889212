/*
 * Tells the other devices where a piece was dropped and replays their drops here. A sent drop
 * carries the parent's guid, the scene's name and positions; a received one passes the key and
 * type tests, then the checks on position, parent and scene, before anything moves. The order
 * after that matters: the parent is set first, because the positions are read in its local space,
 * and facing and floating come last.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Trov.Json;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

public abstract partial class LevelMakerItemWithArea
{
    /// <summary>The scene that holds the room's storage beside it; a drop may move furniture there or back.</summary>
    public const string WAREHOUSE_SCENE_NAME = "LevelMakerSplitLevelScene";

    /// <summary>
    /// Does nothing unless gameplay events are to be sent. The given positions go out unconverted,
    /// and the receiver reads them as local to the parent named here, so callers must pass them in
    /// that space.
    /// </summary>
    public void Multiplayer_SendItemDrop(Vector2 position, string key, bool isInGoodPosition, Vector2? fromPosition = null)
    {
        if (!MPManager.ShouldSendGameplayEvents())
        {
            return;
        }

        _multiplayer_lastSendDropEventFrame = Time.FrameCount;
        // Stays null for a piece without a parent, or whose parent has no PDSceneObject.
        var parentGuid = Transform.Parent?.SceneObject.GetComponent<PersistentData.PDSceneObject>()?.SceneGuid;
        var data = new Multiplayer_ItemDropData
        {
            targetSceneGuid = parentGuid,
            position = new YelvVector2(position),
            fromPosition = fromPosition is { } from ? new YelvVector2(from) : null,
            isInGoodPosition = isInGoodPosition,
            sceneName = SceneObject.Scene?.Name ?? string.Empty,
        };
        MPUtils.SendMessage(this, data, new MPEventIdentifierData(Multiplayer_ComponentIndex, key, null));
    }

    /// <summary>
    /// The key must match this piece's own; a message with another key or of another type is
    /// dropped without a log.
    /// </summary>
    void IMultiplayer_Messageable.Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (identifierData?.key != Multiplayer_GetKey())
        {
            return;
        }

        if (!MPUtils.TryGetInstanceOfType(message, out Multiplayer_ItemDropData? data, false) || data is null)
        {
            return;
        }

        Multiplayer_ReceiveMessage(data);
    }

    /// <summary>
    /// Applies a peer's drop. The peer names the parent and the scene: a parent must be one this kind may hang on or
    /// stand in, and the scene the room or its warehouse; anything else, or a position that is not a number, is
    /// logged and the drop ignored.
    /// </summary>
    public virtual void Multiplayer_ReceiveMessage(Multiplayer_ItemDropData data)
    {
        // All refusals come before the first change to the piece, so a refused drop leaves its
        // parent, scene and position untouched.
        if (data.position is null || !IsFinite(data.position.GetVector2()) || (data.fromPosition is { } f && !IsFinite(f.GetVector2())))
        {
            Log.Error($"drop without a usable position", this);
            return;
        }

        Transform? parent = null;
        if (!string.IsNullOrEmpty(data.targetSceneGuid))
        {
            // A guid that finds no object is not refused: parent stays null and the piece keeps
            // the parent it has.
            if (MPUtils.TryGetSceneObject(data.targetSceneGuid, out var target) && target is not null)
            {
                if (!IsAllowedDropParent(target.SceneObject))
                {
                    Log.Error($"refused a drop under [{target.SceneObject.Name}], not a place this piece may go", this);
                    return;
                }

                parent = target.Transform;
            }
        }

        // A drop naming the scene the piece is already in skips the scene check.
        var scene = SceneObject.Scene;
        if (scene?.Name != data.sceneName)
        {
            if (!IsAllowedDropScene(data.sceneName))
            {
                Log.Error($"refused a drop into scene[{data.sceneName}]", this);
                return;
            }

            // Cleared so that a permitted scene that is not loaded can be told apart below; that
            // case is logged, yet the position is still applied.
            scene = null;
            foreach (var loaded in GameEngine.Current.Scenes.LoadedScenes)
            {
                if (loaded.Name == data.sceneName)
                {
                    scene = loaded;
                }
            }
        }

        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPose: true);
            // Set before SyncFlippedState below, because the facing of wall pieces depends on the
            // wall they hang on. It becomes null when the new parent is no wall.
            _currentWallArea = parent.SceneObject.GetComponent<LevelWallArea>();
        }

        // A tween still running would go on moving the piece away from the position set below.
        CancelAllTweens();
        if (scene is null)
        {
            Log.Error($"Can't find loaded scene with name[{data.sceneName}]", this);
        }
        else if (scene != SceneObject.Scene)
        {
            GameEngine.Current.Scenes.MoveToScene(SceneObject, scene);
        }

        // With a start position the piece glides, and both ends are turned into world space.
        // Without one it is placed at once in local space, keeping its depth Z.
        if (data.fromPosition is { } fromPosition)
        {
            TweenToPosition(ToWorldSpace(fromPosition.GetVector2()), ToWorldSpace(data.position.GetVector2()));
        }
        else
        {
            var local = data.position.GetVector2();
            Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
        }

        SyncFlippedState();
        SetIsInGoodPosition(data.isInGoodPosition);
        if (!data.isInGoodPosition)
        {
            StartFloating();
        }
    }

    /// <summary>Walls of this kind's angle take wall pieces; other kinds add the holders they use.</summary>
    protected virtual bool IsAllowedDropParent(SceneObject parent) =>
        parent.GetComponent<LevelWallArea>() is { } wall && _wallAngleType != LevelWallArea.WallAngleType.None && wall.WallAngle == _wallAngleType && CanHangOnWalls;

    /// <summary>Whether this kind hangs on walls and so may be put under one.</summary>
    protected virtual bool CanHangOnWalls => false;

    /// <summary>
    /// Without a LevelManager only the warehouse passes, since a non-empty name never equals null.
    /// </summary>
    private bool IsAllowedDropScene(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && (sceneName == WAREHOUSE_SCENE_NAME || sceneName == LevelManager.Instance?.SceneObject.Scene?.Name);

    /// <summary>
    /// Refuses NaN and both infinities on either axis, so (NaN, 0) fails.
    /// </summary>
    private static bool IsFinite(Vector2 point) => float.IsFinite(point.X) && float.IsFinite(point.Y);

    /// <summary>
    /// Uses the current parent, so it must run after SetParent. Under an unrotated, unscaled parent
    /// at (10, 2), local (1, 0.5) becomes (11, 2.5); without a parent, local and world are the
    /// same.
    /// </summary>
    private Vector2 ToWorldSpace(Vector2 local)
    {
        if (Transform.Parent is not { } parent)
        {
            return local;
        }

        var world = parent.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>A drop as told to the other devices.</summary>
    public sealed class Multiplayer_ItemDropData
    {
        /// <summary>
        /// Null or empty leaves the receiver's parent as it is.
        /// </summary>
        public string? targetSceneGuid;
        public YelvVector2? position;
        /// <summary>
        /// Null means the piece is placed without a glide.
        /// </summary>
        public YelvVector2? fromPosition;
        public bool isInGoodPosition;
        public string? sceneName;
    }
}
