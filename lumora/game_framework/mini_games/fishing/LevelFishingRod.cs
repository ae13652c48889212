/*
 * Runs a fishing rod as a state machine whose steps are chained by animation callbacks and
 * one-second timers. A tap in Idle goes through StartFishing and TryFishing, which either spawns a
 * catch and leads to the bite loop or leaves the line waiting without one. A tap in either waiting
 * state runs EndFishing, which returns to Idle and enables the bait and catch. The bait area's
 * drop and pick-up events move bait in and out of the water, and a drop can start a try on a line
 * already cast. Only the state number is saved, so restoring has to restart the animation that
 * belongs to it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Game.PersistentData;
using Lumora.Content;
using Trov.Avatars;
using Trov.Level.Water;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A rod fixed at the water's edge. A tap casts it; a catch swims to the bait and the rod signals bites until the
/// next tap pulls the catch out, ready to take. Saves its state.
/// </summary>
public sealed class LevelFishingRod : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    /// <summary>
    /// The numbers are written to the save as integers, so changing one changes the meaning of
    /// existing saves.
    /// </summary>
    public enum StateType
    {
        Idle = 0,
        StartingFishing = 1,
        IdleFishing = 2,
        EndingFishing = 3,
        IdleFishingWithoutBait = 4,
    }

    public const string KEY = "LevelFishingRodPD";
    public const string IDLE_ANIMATION = "Idle";
    public const string CAST_ANIMATION = "Rod_Into_The_Water";
    public const string UNDER_WATER_ANIMATION = "Idle_UnderWater";
    public const string BITE_ANIMATION = "Fish_Caught_Signals";
    public const string PULL_OUT_ANIMATION = "Fish_Caught";
    public const string THROW_SOUND = "Fishing_Rod_Throw";
    public const string PULLS_BACK_SOUND = "Fishing_Rod_Pulls_Back";
    public const string CATCH_SOUND = "Fishing_Rod_Catch";
    public const float WAIT_SECONDS = 1f;

    public RigPlayer? _skeletonAnimation;
    public LevelFishingRodBaitArea? _baitArea;
    public Transform? _targetSpawnPoint;
    public LevelWaterArea? _waterArea;
    public float _waterYPosition;
    public GameSoundPlayer? _gameSoundPlayer;

    private StateType _currentState;

    public LevelWaterArea? MyWaterArea => _waterArea;

    public StateType CurrentState => _currentState;

    public float WaterYPosition => _waterYPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_baitArea is { } area)
        {
            area.OnItemEndDropAction += OnBaitAreaEndDrop;
            area.OnItemPickUpAction += OnBaitAreaPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_baitArea is { } area)
        {
            area.OnItemEndDropAction -= OnBaitAreaEndDrop;
            area.OnItemPickUpAction -= OnBaitAreaPickUp;
        }

        base.OnDestroy();
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A click that belongs to a drag must not cast or pull the rod.
        if (e.Dragging)
        {
            return;
        }

        switch (_currentState)
        {
            case StateType.Idle:
                StartFishing();
                break;
            // Taps are ignored while a cast or pull is under way, because its callbacks will set
            // the next state themselves.
            case StateType.StartingFishing:
            case StateType.EndingFishing:
                break;
            case StateType.IdleFishing:
            case StateType.IdleFishingWithoutBait:
                EndFishing();
                break;
            default:
                Log.Error($"No case found for StateType[{_currentState}]", SceneObject);
                break;
        }
    }

    /// <summary>Puts <paramref name="item"/> into the rod's water, with the water's height at the rod.</summary>
    public LevelWaterAreaItemHandler PutInWater(LevelItem item)
    {
        // Without a water area the item still gets a floating handler, so callers can rely on a
        // handler in both cases.
        var handler = _waterArea.IsAlive() ? _waterArea!.SetItemForWaterArea(item, false) : LevelWaterArea.EnsureFloatingItemHandler(item);
        handler.SetWaterYPosition(_waterYPosition);
        return handler;
    }

    private void OnLevelPostInit()
    {
        if (_skeletonAnimation is null)
        {
            return;
        }

        // The line, bait and catch are drawn under the water line like everything in the lake.
        if (_skeletonAnimation.GetComponent<LitSpine>() is not { } lit)
        {
            Log.Error("No LitSpine found!", _skeletonAnimation.SceneObject);
            return;
        }

        // Called before the lookup below, which needs at least one material copy to work on.
        lit.EnsureMateirals();
        if (AvatarSpineCustomMaterials.For(lit.MeshRenderer) is not { Copies.Count: > 0 } copies)
        {
            Log.Error("firstMaterial is null!", _skeletonAnimation.SceneObject);
            return;
        }

        // Only the first copy receives the water settings. The keyword and height are set even
        // without a water area; the colour needs one.
        var material = copies.Copies.Values.First();
        material.SetKeyword(GameShaders.IS_IN_WATER, true);
        material.SetFloat("_WaterYPosition", _waterYPosition);
        if (_waterArea.IsAlive())
        {
            material.SetColor("_WaterColor", _waterArea!.WaterColor);
        }
    }

    private void StartFishing()
    {
        _currentState = StateType.StartingFishing;
        // Runs before the animation, so the bait is locked and an old catch is gone by the time
        // TryFishing looks for a free bait.
        PrepareBait();
        _gameSoundPlayer?.Play(THROW_SOUND);
        var cast = Play(CAST_ANIMATION);
        void OnCast()
        {
            Play(UNDER_WATER_ANIMATION);
            Tweens.Call(this, WAIT_SECONDS, TryFishing);
        }

        // With no animation to wait for, the next step runs at once; otherwise the rod would stay
        // in StartingFishing and ignore taps.
        if (cast is null)
        {
            OnCast();
            return;
        }

        cast.CycleDone += _ => OnCast();
    }

    private void PrepareBait()
    {
        if (_baitArea?.GetFirstChildItem() is not LevelFishingRodBait bait)
        {
            return;
        }

        // The bait cannot be handled while the line is out; OnPulled enables it again.
        bait.Enabled = false;
        if (bait.TargetDropArea?.GetFirstChildItem() is not { } left)
        {
            return;
        }

        // A child without the catch handler is left in place, and TryCreateCatch then refuses to
        // spawn because the bait is still occupied.
        if (left.GetComponent<LevelFishingRodTargetItemHandler>() is null)
        {
            Log.Error($"No targetHangler found for {left.SceneObject.Name}", left.SceneObject);
            return;
        }

        // A catch nobody took falls off before the new cast.
        left.Enabled = true;
        left.PerformBasicDrop(true, true);
    }

    private void TryFishing()
    {
        // A failed try is a normal waiting state: a tap pulls the line in, and dropping bait tries
        // again.
        if (!TryCreateCatch())
        {
            _currentState = StateType.IdleFishingWithoutBait;
            return;
        }

        // The catch already exists here. The state becomes IdleFishing only after this wait and
        // the first bite, so after a cast the earliest useful tap comes then.
        Tweens.Call(this, WAIT_SECONDS, () =>
        {
            _gameSoundPlayer?.Play(PULLS_BACK_SOUND);
            var bite = Play(BITE_ANIMATION);
            void OnFirstBite()
            {
                _currentState = StateType.IdleFishing;
                BiteLoop();
            }

            if (bite is null)
            {
                OnFirstBite();
                return;
            }

            bite.CycleDone += _ => OnFirstBite();
        });
    }

    private void BiteLoop()
    {
        // Alternates the underwater and bite animations, each starting the other when its cycle is
        // done. A missing animation ends the loop but leaves the state alone, so a tap can still
        // pull the line in.
        if (_currentState != StateType.IdleFishing || Play(UNDER_WATER_ANIMATION) is not { } wait)
        {
            return;
        }

        wait.CycleDone += _ =>
        {
            // Checked again because a tap may have begun the pull during the wait; playing a bite
            // now would replace the pull-out animation on the same track.
            if (_currentState != StateType.IdleFishing)
            {
                return;
            }

            _gameSoundPlayer?.Play(PULLS_BACK_SOUND);
            if (Play(BITE_ANIMATION) is { } bite)
            {
                bite.CycleDone += _ => BiteLoop();
            }
        };
    }

    /// <summary>
    /// Returns true only if an instance was spawned. No bait, a first child of another type, a bait
    /// without a target area or one whose area is occupied all give false before anything is
    /// created.
    /// </summary>
    private bool TryCreateCatch()
    {
        if (_baitArea?.GetFirstChildItem() is not { } first)
        {
            return false;
        }

        if (first is not LevelFishingRodBait bait)
        {
            Log.Error($"No bait found on {first.SceneObject.Name}", first.SceneObject);
            return false;
        }

        if (bait.TargetDropArea is not { } target || target.Transform.ChildCount > 0)
        {
            return false;
        }

        var reference = bait.GetTargetPrefab();
        // Falls back to the rod's own position when no spawn point is set.
        var at = _targetSpawnPoint?.Position ?? Transform.Position;
        if (PDUtils.Spawn(reference.prefabGuid, new Vector2(at.X, at.Y), null, null, true) is not { } instance)
        {
            Log.Error("instance is null for", SceneObject);
            return false;
        }

        LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
        // Prefabs without the handler get one added, since PrepareBait and OnPulled recognise a
        // catch by this component.
        var handler = instance.GetComponent<LevelFishingRodTargetItemHandler>() ?? instance.SceneObject.AddComponent<LevelFishingRodTargetItemHandler>()!;
        if (instance.GetComponent<LevelItem>() is { } item)
        {
            PutInWater(item);
            bait.HandleTarget(item);
        }
        else
        {
            Log.Error($"No LevelItem found of {instance.SceneObject.Name}", instance.SceneObject);
        }

        // Also reached when the instance has no LevelItem: the error is logged, yet the try counts
        // as a success.
        handler.GoToFishingRodBait(bait, false, true);
        return true;
    }

    private void EndFishing()
    {
        _currentState = StateType.EndingFishing;
        _gameSoundPlayer?.Play(CATCH_SOUND);
        var pull = Play(PULL_OUT_ANIMATION);
        void OnPulled()
        {
            // Set before the bait is looked up, so the rod can be cast again even if no bait hangs
            // on it.
            _currentState = StateType.Idle;
            Play(IDLE_ANIMATION, loop: true);
            if (_baitArea?.GetFirstChildItem() is not LevelFishingRodBait bait)
            {
                return;
            }

            bait.Enabled = true;
            if (bait.TargetDropArea?.GetFirstChildItem() is { } caught && caught.GetComponent<LevelFishingRodTargetItemHandler>() is not null)
            {
                caught.Enabled = true;
            }
        }

        if (pull is null)
        {
            OnPulled();
            return;
        }

        pull.CycleDone += _ => OnPulled();
    }

    private void OnBaitAreaEndDrop(LevelItem item)
    {
        if (item is not LevelFishingRodBait)
        {
            return;
        }

        // This flag stays set while the bait hangs here; OnBaitAreaPickUp clears it and takes the
        // bait out of the water.
        PutInWater(item).IgnoreEndLandEvent = true;
        // The line is already in the water, so the try starts directly, without a cast or the
        // first wait. In Idle the bait just hangs until a tap.
        if (_currentState == StateType.IdleFishingWithoutBait)
        {
            PrepareBait();
            TryFishing();
        }
    }

    private void OnBaitAreaPickUp(LevelItem item)
    {
        if (item.GetComponent<LevelWaterAreaItemHandler>() is { } water)
        {
            water.GetOutOfWater();
            water.IgnoreEndLandEvent = false;
        }
    }

    /// <summary>
    /// Returns null when the rig or the animation is missing, and callers must handle that because
    /// no CycleDone will come. Every animation uses track 0, so a new one takes over from the last.
    /// A null mix leaves the blend untouched.
    /// </summary>
    private TrackPlay? Play(string animation, float? mix = null, bool loop = false)
    {
        if (_skeletonAnimation?.Tracks is not { } tracks || !tracks.Data.HasAnimation(animation))
        {
            return null;
        }

        var play = tracks.Play(0, animation, loop);
        if (mix is { } seconds)
        {
            play.Blend = seconds;
        }

        return play;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFishingRodPD { stateType = (int)_currentState }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelFishingRodPD>(allData, out var record, true, KEY) || record is null)
        {
            return;
        }

        var state = (StateType)record.stateType;
        switch (state)
        {
            case StateType.Idle:
                _currentState = StateType.Idle;
                break;
            case StateType.IdleFishing:
                // Set before BiteLoop, which returns at once in any other state.
                _currentState = StateType.IdleFishing;
                BiteLoop();
                break;
            case StateType.IdleFishingWithoutBait:
                _currentState = state;
                Play(UNDER_WATER_ANIMATION, 0f);
                break;
            // The timers and callbacks that would finish these steps are not saved, so a rod saved
            // midway returns to Idle, where a tap works.
            case StateType.StartingFishing:
            case StateType.EndingFishing:
                _currentState = StateType.Idle;
                break;
            default:
                // An unknown number is kept, so later taps reach the error case in OnPointerClick
                // and do nothing else.
                _currentState = state;
                Log.Error($"No case found for StateType[{record.stateType}]", SceneObject);
                break;
        }
    }
}
