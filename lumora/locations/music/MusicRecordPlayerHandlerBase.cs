using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A record player: an area that takes an open record onto its turntable. While a record lies there, a drag begun on
/// the record's picture drags the record itself off through an input trigger on that picture.
/// </summary>
public abstract class MusicRecordPlayerHandlerBase : LevelConsumerAreaBase, IPointerClickReceiver
{
    public SpriteView? _recordOnPlayer;

    /// <summary>Raised with the new record, or null, whenever a record goes on or comes off.</summary>
    public readonly SceneEvent<LevelMusicRecord?> OnRecordChanged = new();

    protected LevelMusicRecord? _currentRecord;

    public LevelMusicRecord? CurrentRecord => _currentRecord.IsAlive() ? _currentRecord : null;

    public virtual bool OnPreEndDrag(SceneObject receiver, PointerEvent eventData)
    {
        if (_recordOnPlayer.IsAlive() && _recordOnPlayer!.GetComponent<GameInputEventTrigger>() is { } trigger)
        {
            Objects.Destroy(trigger);
        }

        return false;
    }

    public abstract bool OnPreBeginDrag(SceneObject receiver, PointerEvent eventData);

    public abstract bool OnPreClick(SceneObject receiver, PointerEvent eventData);

    public abstract void OnPointerClick(PointerEvent eventData);

    /// <summary>Arms the record picture so that a drag begun on it is handed to <paramref name="record"/>.</summary>
    public virtual void PutRecord(LevelMusicRecord record, bool forceTurnOn)
    {
        if (!_recordOnPlayer.IsAlive())
        {
            return;
        }

        var trigger = _recordOnPlayer!.GetComponent<GameInputEventTrigger>();
        if (trigger is null)
        {
            trigger = _recordOnPlayer.SceneObject.AddComponent<GameInputEventTrigger>();
            trigger.SetPreCall(PointerEventKind.BeginDrag, OnPreBeginDrag);
            trigger.SetPreCall(PointerEventKind.PointerClick, OnPreClick);
        }

        trigger.SetReceiver(record.SceneObject);
    }

    /// <summary>On the player the record is hidden inside it and cannot be touched; off it, it is a thing in the room again.</summary>
    public virtual void SetRecord(bool onPlayer)
    {
        if (!_currentRecord.IsAlive())
        {
            return;
        }

        var record = _currentRecord!;
        if (onPlayer)
        {
            record.Transform.SetParent(Transform, true);
        }
        else
        {
            record.Transform.SetParent(null, true);
        }

        if (record.MyRenderer is { } renderer)
        {
            renderer.Enabled = !onPlayer;
        }

        if (record.MyCShape is { } shape)
        {
            shape.Enabled = !onPlayer;
        }
    }

    protected static Vector3 WorldPointOf(PointerEvent eventData)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return Vector3.Zero;
        }

        var world = camera.ScreenToWorldPoint(eventData.PressPosition);
        return new Vector3(world.X, world.Y, 0f);
    }
}
