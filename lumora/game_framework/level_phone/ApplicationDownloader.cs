/*
 * Plays the download animation as one chain of tweens and calls back when the chain is through.
 * The length is partly random, and nothing is really fetched here.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>The ring over a downloadable app: it grows in, fills in two goes with a pause, and shrinks away.</summary>
public sealed class ApplicationDownloader : Component
{
    public UiImage? _backCircle;
    public UiImage? _frontCircle;

    public void AnimateDownload(Action onCompleteAnimationAction)
    {
        // With a stop of 0.7 and a pause of 0.5 the run takes 0.25 + 4 + 0.5 + 1 + 0.25 = 6
        // seconds. The callback comes last, after the ring has shrunk.
        var stop = EngineRandom.Range(0.55f, 0.85f);
        var pause = EngineRandom.Range(0.35f, 0.65f);
        Tweens.Cancel(this);
        Tweens.Chain(this)
            .Then(Tweens.Value(this, 0f, 1f, SetScale, 0.25f))
            .Then(Tweens.Value(this, 0f, stop, SetFill, 4f))
            .Wait(pause)
            .Then(Tweens.Value(this, stop, 1f, SetFill, 1f))
            .Then(Tweens.Value(this, 1f, 0f, SetScale, 0.25f))
            .Do(onCompleteAnimationAction);
    }

    private void SetScale(float v)
    {
        foreach (var circle in new[] { _backCircle, _frontCircle })
        {
            if (circle is not null)
            {
                circle.Transform.LocalScale = new Vector3(v, v, 1f);
            }
        }
    }

    /// <summary>
    /// Only the back circle fills, though both circles scale.
    /// </summary>
    private void SetFill(float v)
    {
        if (_backCircle is not null)
        {
            _backCircle.FillAmount = v;
        }
    }
}
