using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>A ready-made burst of the sky show: it plays its sparkles and is gone ten seconds later.</summary>
public class FireworkEffect : Component
{
    public const float GROW_SECONDS = 2f;
    public const float PIECE_DELAY = 0.1f;
    public const float FADE_DELAY = 1f;
    public const float FADE_SECONDS = 0.25f;
    public const float LIFETIME = 10f;

    public SpriteView[] _explosionParticlesSequence = [];

    private bool _didStart;

    public void StartFireworkEffect()
    {
        PlayBurst(_explosionParticlesSequence);
        Tweens.Call(SceneObject, LIFETIME, () => Objects.Destroy(SceneObject));
    }

    /// <summary>How long a burst of <paramref name="pieces"/> pieces takes until its last piece has faded.</summary>
    public static float BurstSeconds(int pieces) => MathF.Max(0, pieces - 1) * PIECE_DELAY + FADE_DELAY + FADE_SECONDS;

    /// <summary>Each piece grows in turn, a tenth of a second after the one before, and fades a second after it began.</summary>
    public static void PlayBurst(SpriteView[] pieces)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!pieces[i].IsAlive())
            {
                continue;
            }

            var piece = pieces[i];
            var color = piece.Color;
            Tweens.Scale(piece.Transform, new Vector3(2f, 2f, 2f), GROW_SECONDS).After(i * PIECE_DELAY).WithEase(Ease.OutQuint);
            Tweens.Value(piece.SceneObject, 1f, 0f, a => piece.Color = color with { A = a }, FADE_SECONDS).After(i * PIECE_DELAY + FADE_DELAY);
        }
    }

    protected override void OnUpdate()
    {
        if (!_didStart)
        {
            _didStart = true;
            StartFireworkEffect();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var piece in _explosionParticlesSequence)
        {
            if (piece.IsAlive())
            {
                Tweens.Cancel(piece.SceneObject);
            }
        }

        Tweens.Cancel(SceneObject);
    }
}
