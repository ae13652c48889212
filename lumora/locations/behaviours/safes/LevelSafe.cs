/*
 * Shows a safe's dial values as one combined skin and guards its door with them. A tap on a dial
 * changes its number and then calls SyncView and TryOpen here; TryOpen passes a click to the door,
 * which has CanOpenDoor attached as its condition. Init must run before the dials are tapped,
 * because it gives each of them its link back to this safe. SyncView runs again at post-init, once
 * saved numbers are in.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A safe drawn by its skeleton, with one face skin per dial ("position_value"); every dial step taps its door,
/// which opens only while every dial shows its target.
/// </summary>
public class LevelSafe : LevelStationaryItem
{
    public const string SKIN_NAME = "GameSafeSkin";
    public const string MISSING_SKIN_ERROR = "skin is null! skinName[";

    public LevelDoor? _door;
    public RigPlayer? _skeletonAnimation;
    public LevelSafePermutationNumber[]? _numberButtons;

    private LitBase? _litSpine;

    /// <summary>
    /// A missing dial array counts as wrong, and dead dials are passed over.
    /// </summary>
    public bool CanOpenDoor() => LevelSafeWithoutSpine.AllRight(_numberButtons, dial => dial.IsTargetNumber());

    public void Init()
    {
        foreach (var dial in _numberButtons ?? [])
        {
            if (dial.IsAlive())
            {
                dial.Init(this);
            }
        }

        // A first picture until post-init shows the dials' restored values.
        var skin = new RigSkin(SKIN_NAME);
        AddSkin(skin, "1_1");
        AddSkin(skin, "1_2");
        AddSkin(skin, "1_3");
        SetSkin(skin);
    }

    public void SyncView()
    {
        var skin = new RigSkin(SKIN_NAME);
        var dials = _numberButtons ?? [];
        for (var i = 0; i < dials.Length; i++)
        {
            if (dials[i].IsAlive())
            {
                // The position counts from one: the dial at index 0 showing 7 needs the skin
                // "1_7".
                AddSkin(skin, (i + 1) + "_" + dials[i].GetNumber());
            }
        }

        SetSkin(skin);
        // Refreshed only after the new skin is set, so the lighting picks up the changed look.
        if (_litSpine.IsAlive())
        {
            _litSpine.RefreshAppearance();
        }
    }

    public void AddSkin(RigSkin combined, string skinName)
    {
        // A missing skin is logged and left out; the other dials' faces are still merged and
        // shown.
        if (_skeletonAnimation?.Rig?.Data is { } data && data.TryGetSkin(skinName, out var skin))
        {
            combined.Merge(skin);
            return;
        }

        Log.Error(MISSING_SKIN_ERROR + skinName + "]", this);
    }

    public void RefreshSkeletonAnimation()
    {
        if (_skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        // The order matters: the slots are reset first and the running tracks applied after, so
        // the current animation is laid over the new skin instead of being wiped by the reset.
        rig.RebuildCache();
        rig.ResetSlots();
        _skeletonAnimation.Tracks?.ApplyTo(rig);
    }

    /// <summary>Hands the door a tap: it toggles only when the dials let it.</summary>
    public void TryOpen()
    {
        if (_door.IsAlive())
        {
            // The click is made up in code, so the door handles it as it would a player's tap.
            _door.OnPointerClick(new PointerEvent(PointerEventSystem.Current));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door.CanOpenDoorAction += CanOpenDoor;
        }

        Init();
        _litSpine = _skeletonAnimation.IsAlive() ? _skeletonAnimation.GetComponent<LitBase>() : null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        // The door can be destroyed before the safe, so it is tested again before detaching.
        if (_door.IsAlive())
        {
            _door.CanOpenDoorAction -= CanOpenDoor;
        }
    }

    private void OnLevelPostInit() => SyncView();

    private void SetSkin(RigSkin skin)
    {
        if (_skeletonAnimation?.Rig is { } rig)
        {
            rig.SetSkin(skin);
            RefreshSkeletonAnimation();
        }
    }
}
