using Engine;
using Engine.Input;
using Trov;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's record player: while its record lies on it, dragging the player drags the record off instead
/// (through a <see cref="GameInputEventTrigger"/>, which goes once it has handed a drag over). A record that lands on
/// the player again makes the hand-over ready again.
/// </summary>
public sealed class ParkRecordPlayer : Component, Trov.Multiplayer.IMultiplayer_RequireSceneObject
{
    private static readonly PointerEventKind[] s_handedOver =
        [PointerEventKind.PointerDown, PointerEventKind.PointerUp, PointerEventKind.PointerClick, PointerEventKind.BeginDrag];

    /// <summary>The record, placed on the player by the scene.</summary>
    public PlaceItem? Record { get; set; }

    /// <summary>The player takes presses only through its trigger, armed later: it needs its shared identity all the same.</summary>
    public SceneObject? Multiplayer_GetGameObjectToEnsureSceneObjectOn() => SceneObject;

    protected override void OnStart()
    {
        if (!Record.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("ParkRecordPlayer: no record!", this);
            return;
        }

        Record.OnEndLandAction += OnRecordLanded;
        ArmTrigger();
    }

    protected override void OnDestroy()
    {
        if (Record.IsAlive())
        {
            Record.OnEndLandAction -= OnRecordLanded;
        }
    }

    private void ArmTrigger()
    {
        if (GetComponent<GameInputEventTrigger>() is not null || SceneObject.AddComponent<GameInputEventTrigger>() is not { } trigger)
        {
            return;
        }

        trigger.SetReceiver(Record!.SceneObject);

        // The record may have been picked up by itself: a player without its record passes nothing on.
        foreach (var kind in s_handedOver)
        {
            trigger.SetPreCall(kind, (_, _) => IsRecordOnPlayer());
        }
    }

    private bool IsRecordOnPlayer()
    {
        var player = GetComponent<CShape>();
        var disc = Record?.MyCShape;
        if (player is null || disc is null)
        {
            return false;
        }

        player.UpdateTransformDataIfNeeded(false);
        disc.UpdateTransformDataIfNeeded(false);
        return disc.IsTouching(player);
    }

    private void OnRecordLanded(LevelDropArea? area)
    {
        if (area.IsAlive() && area.Transform.IsChildOf(Transform))
        {
            ArmTrigger();
        }
    }
}
