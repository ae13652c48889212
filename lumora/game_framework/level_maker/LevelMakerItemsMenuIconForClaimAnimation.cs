/*
 * Lets a fly-in target register itself per run and be shown or hidden with a scale pop. OnCreate
 * stores the icon and switches it off, Instance returns it only while alive, and SetVisible starts
 * each pop.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Tweening;

namespace Trov.LevelMaker;

/// <summary>Where a scene has no items menu, the icon delivered furniture flies into; it pops in and out around a fly-in.</summary>
public sealed class LevelMakerItemsMenuIconForClaimAnimation : Component
{
    public const float POP_SECONDS = 0.25f;

    private int _tweenId;

    private static readonly RunLocal<StrongBox<LevelMakerItemsMenuIconForClaimAnimation?>> s_instance = new(static () => new StrongBox<LevelMakerItemsMenuIconForClaimAnimation?>());

    public static LevelMakerItemsMenuIconForClaimAnimation? Instance => s_instance.ValueIfMade?.Value is { } icon && icon.IsAlive() ? icon : null;

    public void SetVisible(bool value)
    {
        SceneObject.SetActive(true);
        // Stops a pop still running, so two tweens don't drive the scale at once.
        Tweens.Cancel(_tweenId);
        Transform.LocalScale = value ? Vector3.Zero : Vector3.One;
        var tween = Tweens.Scale(Transform, value ? 1f : 0f, POP_SECONDS).WithEase(value ? Ease.OutBack : Ease.InBack);
        if (!value)
        {
            // Switched off only after shrinking, or the pop-out would never be seen.
            tween.OnDone(() => SceneObject.SetActive(false));
        }

        _tweenId = tween.Id;
    }

    protected override void OnCreate()
    {
        s_instance.Value.Value = this;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this icon, leaving a later one registered.
        if (s_instance.ValueIfMade is { } box && box.Value == this)
        {
            box.Value = null;
        }
    }
}
