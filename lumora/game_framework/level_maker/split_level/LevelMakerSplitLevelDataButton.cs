/*
 * Keeps one warehouse button chosen at a time through a reference held per run. A tap plays the
 * sound and bounce and then calls Select, while ForceClick goes straight there; Select unmarks the
 * former button, asks the manager for the warehouse and shows its own frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.LevelMaker;

/// <summary>One warehouse's button on the warehouse side: a tap shows that warehouse, and its frame marks it as chosen.</summary>
public sealed class LevelMakerSplitLevelDataButton : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_3";
    public const float PRESS_SECONDS = 0.1f;
    public const float PRESS_SCALE = 0.9f;

    public SceneObject? _frame;
    public WarehouseType _warehouseType;

    private int _tweenId;

    private static readonly RunLocal<StrongBox<LevelMakerSplitLevelDataButton?>> s_current = new(static () => new StrongBox<LevelMakerSplitLevelDataButton?>());

    /// <summary>The chosen button, if any.</summary>
    public static LevelMakerSplitLevelDataButton? Current => s_current.ValueIfMade?.Value;

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        // A tap during a bounce stops it and restores full size first, so quick taps cannot leave
        // the button shrunk.
        Tweens.Cancel(_tweenId);
        Transform.LocalScale = Vector3.One;
        _tweenId = Tweens.Scale(Transform, PRESS_SCALE, PRESS_SECONDS).Repeat(2, TweenLoop.PingPong).Id;
        Select();
    }

    /// <summary>Chooses this warehouse as a tap does, without sound or bounce.</summary>
    public void ForceClick() => Select();

    public void Select()
    {
        if (Current.IsAlive() && Current != this)
        {
            Current!.SetSelected(false);
        }

        s_current.Value.Value = this;
        LevelMakerSplitLevelManager.Instance?.SetLevel(GetDataName());
        SetSelected(true);
    }

    public void SetSelected(bool isSelected)
    {
        if (_frame.IsAlive())
        {
            _frame.SetActive(isSelected);
        }
    }

    /// <summary>
    /// The enum member's name is also the manager's content path ending and save name, so renaming
    /// a member changes both.
    /// </summary>
    public string GetDataName() => _warehouseType.ToString();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Another button may have been chosen since, and its choice must survive this one's end.
        if (s_current.ValueIfMade?.Value == this)
        {
            s_current.Value.Value = null;
        }
    }
}
