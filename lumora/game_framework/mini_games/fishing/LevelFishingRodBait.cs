using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Tweening;
using Trov.Level.Water;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>What hangs from a rod's line: it names its catch, and the catch hangs on its own target area.</summary>
public class LevelFishingRodBait : LevelItem
{
    public const float ALT_TARGET_CHANCE = 0.75f;
    public const float LINE_LAND_SECONDS = 0.1f;

    public bool _useAltTargets;
    public Transform? _hangPoint;
    public PDPrefabReference _targetPrefab = new();
    public LevelDropArea? _targetDropArea;

    private LevelFishingRodBaitAltTargets? _altTargets;

    public LevelDropArea? TargetDropArea => _targetDropArea;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_useAltTargets)
        {
            _altTargets = Resources.Load<LevelFishingRodBaitAltTargets>(LevelFishingRodBaitAltTargets.RESOURCE_PATH);
        }

        LevelManager.OnPostInitAction += OnBaitLevelPostInit;
        if (_targetDropArea is { } target)
        {
            target.OnItemPickUpAction += OnCatchTaken;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnBaitLevelPostInit;
        if (_targetDropArea.IsAlive())
        {
            _targetDropArea!.OnItemPickUpAction -= OnCatchTaken;
        }

        base.OnDestroy();
    }

    public LevelDropArea? GetTargetDropArea() => _targetDropArea;

    public Transform? GetHandPoint() => _hangPoint;

    /// <summary>The next catch: now and then one of the other catches, when the bait allows them.</summary>
    public PDPrefabReference GetTargetPrefab()
    {
        if (_useAltTargets && _altTargets is { targets.Length: > 0 } alt && TrovUtils.GetRandomNumberInRange(0f, 1f) > ALT_TARGET_CHANCE)
        {
            return alt.targets[TrovUtils.GetRandomNumberInRange(0, alt.targets.Length)];
        }

        return _targetPrefab;
    }

    /// <summary>The hang point's offset from the bait, its axes swapped as the bait hangs on its side.</summary>
    public Vector2 GetLocalBaitPositionInBaitArea()
    {
        var hang = _hangPoint?.Position ?? Transform.Position;
        var bait = Transform.Position;
        return new Vector2(hang.Y - bait.Y, hang.X - bait.X);
    }

    /// <summary>
    /// Onto a line the bait slides straight to its hanging place, quickly and without a hop, and tells the other
    /// devices where it hangs; anywhere else it lands as any item does.
    /// </summary>
    public override void TweenToProperPositionOnDropArea(Vector2 position, LevelDropArea dropArea, bool useJumpTween, Vector2? overrideDestination)
    {
        if (dropArea is not LevelFishingRodBaitArea line || Transform.Parent != line.Transform)
        {
            base.TweenToProperPositionOnDropArea(position, dropArea, useJumpTween, overrideDestination);
            return;
        }

        var local = overrideDestination ?? ToLocal(line.Transform, line.GetBaitDropPosition(this));
        Multiplayer_TryDropOnDropArea(line, MPItemDropAreaEventType.Tween, local);
        Tweens.MoveLocal(Transform, new Vector3(local, 0f), LINE_LAND_SECONDS).OnStep((_, p) => OnEndDragTweenUpdate(p)).OnDone(() => OnEndLand());
    }

    /// <summary>What the bait does to its catch; the plain bait does nothing.</summary>
    public virtual void HandleTarget(LevelItem levelItem)
    {
    }

    private static void OnCatchTaken(LevelItem caught) => caught.GetComponent<LevelWaterAreaItemHandler>()?.GetOutOfWater();

    private void OnBaitLevelPostInit()
    {
        if (CurrentDropArea is not LevelFishingRodBaitArea area)
        {
            return;
        }

        if (area.OwnerEntity is not LevelFishingRod rod)
        {
            Log.Error("LevelFishingRodBait: owner is not of type LevelFishingRod", SceneObject);
            return;
        }

        GetComponent<Trov.LightSystem.MovableLightSystemObject>()?.OnMove();
        Enabled = rod.CurrentState != LevelFishingRod.StateType.IdleFishing;
        if (_targetDropArea?.GetFirstChildItem() is { } caught && caught.GetComponent<LevelFishingRodTargetItemHandler>() is { } handler)
        {
            rod.PutInWater(caught);
            handler.GoToFishingRodBait(this, true, rod.CurrentState == LevelFishingRod.StateType.IdleFishing);
        }

        rod.PutInWater(this).IgnoreEndLandEvent = true;
    }
}
