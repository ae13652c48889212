/*
 * Moves the train along its local X in an endless routine that `OnStart` begins: wait, speed up
 * towards `GoToPos`, jump to `StartPos`, wait, then slow down into the resting place. Each leg
 * holds the routine until its tween stops running, so two moves never overlap.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;

namespace Trov.World;

/// <summary>A train that leaves its station, comes back in from the other side and waits again, for as long as the map is open.</summary>
public sealed class WorldTrain : Component
{
    public const float FIRST_WAIT_SECONDS = 1f;

    private Vector3 _initialLocalPosition;

    public Transform? StartPos { get; set; }

    public Transform? GoToPos { get; set; }

    [field: Saved]
    public float GoToInitialPosTime { get; set; } = 3.5f;

    [field: Saved]
    public float GoToGoToPosTime { get; set; } = 5f;

    protected override void OnStart()
    {
        // Taken before the routine moves the train, because every arrival aims for this place.
        _initialLocalPosition = Transform.LocalPosition;
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        yield return new WaitSeconds(FIRST_WAIT_SECONDS);
        if (StartPos is null || GoToPos is null)
        {
            Log.Error("WorldTrain: no start or end position", this);
            yield break;
        }

        while (true)
        {
            yield return new WaitSeconds(EngineRandom.Range(2f, 5f));
            var leaving = Tweens.MoveLocalX(Transform, GoToPos.LocalPosition.X, GoToGoToPosTime).WithEase(Ease.InQuad);
            yield return new WaitWhile(() => leaving.IsRunning);

            // Only X comes from `StartPos`; Y is kept, and Z is 0 until the arrival restores the
            // full resting position.
            Transform.LocalPosition = new Vector3(StartPos.LocalPosition.X, Transform.LocalPosition.Y, 0f);
            yield return new WaitSeconds(EngineRandom.Range(1f, 3f));
            var arriving = Tweens.MoveLocalX(Transform, _initialLocalPosition.X, GoToInitialPosTime).WithEase(Ease.OutQuad);
            yield return new WaitWhile(() => arriving.IsRunning);
            Transform.LocalPosition = _initialLocalPosition;
        }
    }
}
