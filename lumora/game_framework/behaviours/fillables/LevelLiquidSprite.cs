using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// The liquid picture of a fillable: full at the local place it was first read, empty a little lower (or at height 0
/// when the glass is clear), rising and sinking by one tween at a time so that a late empty never hides a full one.
/// </summary>
public sealed class LevelLiquidSprite
{
    /// <summary>How far the liquid sinks below full before it vanishes.</summary>
    public const float EMPTY_DROP = 0.1f;

    private readonly SceneObject? _liquid;
    private readonly bool _isTransparent;
    private readonly float? _emptyY;
    private readonly Vector2 _fullPosition;
    private int _tweenId;

    /// <param name="emptyY">The local height the liquid sinks to, when the vessel names its own.</param>
    public LevelLiquidSprite(SceneObject? liquid, bool isTransparent, float? emptyY = null)
    {
        _liquid = liquid;
        _isTransparent = isTransparent;
        _emptyY = emptyY;
        if (liquid.IsAlive())
        {
            var local = liquid!.Transform.LocalPosition;
            _fullPosition = new Vector2(local.X, local.Y);
        }
    }

    public SceneObject? Liquid => _liquid.IsAlive() ? _liquid : null;

    public bool IsShown => _liquid.IsAlive() && _liquid!.ActiveSelf;

    public float FullY => _fullPosition.Y;

    public float EmptyY => _emptyY ?? (_isTransparent ? 0f : _fullPosition.Y - EMPTY_DROP);

    public void Snap(bool isFull)
    {
        if (Liquid is not { } liquid)
        {
            return;
        }

        Tweens.Cancel(_tweenId);
        liquid.Transform.LocalPosition = new Vector3(_fullPosition.X, isFull ? FullY : EmptyY, 0f);
        liquid.SetActive(isFull);
    }

    /// <summary>Rises from wherever it stands to full; without a liquid object the events still come, at once.</summary>
    public void Fill(float duration, Action onStart, Action onComplete)
    {
        if (Liquid is not { } liquid)
        {
            onStart();
            onComplete();
            return;
        }

        Tweens.Cancel(_tweenId);
        liquid.SetActive(true);
        _tweenId = Tweens.MoveLocalY(liquid.Transform, FullY, duration).OnStarted(onStart).OnDone(onComplete).Id;
    }

    /// <summary>Sinks to empty, staying visible, and hides at the end.</summary>
    public void Empty(float duration, Action onStart, Action onComplete)
    {
        if (Liquid is not { } liquid)
        {
            onStart();
            onComplete();
            return;
        }

        Tweens.Cancel(_tweenId);
        _tweenId = Tweens.MoveLocalY(liquid.Transform, EmptyY, duration).OnStarted(onStart).OnDone(() =>
        {
            if (_liquid.IsAlive())
            {
                _liquid!.SetActive(false);
            }

            onComplete();
        }).Id;
    }
}
