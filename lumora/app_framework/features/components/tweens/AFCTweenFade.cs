using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>Fades its target from one opacity to another: a group of graphics when it has one, else its graphic's colour.</summary>
public sealed class AFCTweenFade : AFCTweenBase
{
    internal float _from;
    internal float _to = 1f;

    public void SetValues(float from, float to) => (_from, _to) = (from, to);

    public override void PlayTween()
    {
        var target = Target!;
        if (target.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = _from;
            Configure(Tweens.Alpha(group, _to, _duration));
        }
        else if (target.GetComponent<UiGraphic>() is { } graphic)
        {
            var color = graphic.Color;
            color.A = _from;
            graphic.Color = color;
            Configure(Tweens.Alpha(graphic, _to, _duration));
        }
        else
        {
            Utils.SystemLogError("No component found!", this);
        }
    }
}
