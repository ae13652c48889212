using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A star on the wall that turns the magic wand's tricks on and off: the wand offers its animations only while the star
/// shines. The wand keeps the switch in its saved record.
/// </summary>
public sealed class MagicSwitch : Component, IPointerClickReceiver
{
    public const float PRESS_SCALE = 0.85f;
    public const float PRESS_SECONDS = 0.08f;

    private bool _shown;

    public LevelCAEnableOnActionConditionalFieldHandler? Condition { get; set; }

    /// <summary>The star's light and the wand's sparkle, shown while the magic is on.</summary>
    public List<SpriteView> Glows { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !Condition.IsAlive())
        {
            return;
        }

        Condition!.SetEnabled(!Condition.IsEnabled);
        Tweens.Scale(Transform, PRESS_SCALE, PRESS_SECONDS).Repeat(1, TweenLoop.PingPong);
        Refresh();

        // Whoever holds the wand shows or drops its tricks at once.
        if (TrovUtils.GetComponentInParentIncludeInactive<ICATarget>(Condition.SceneObject) is { } holder)
        {
            CATargetEvents.RaiseUpdateCAList(holder, Condition.IsEnabled, false);
        }
    }

    protected override void OnStart() => Refresh();

    // The saved switch comes back with the level's records, after the star was made.
    protected override void OnUpdate()
    {
        if (Condition.IsAlive() && Condition!.IsEnabled != _shown)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        _shown = Condition.IsAlive() && Condition!.IsEnabled;
        foreach (var glow in Glows)
        {
            if (glow.IsAlive())
            {
                glow.Enabled = _shown;
            }
        }
    }
}
