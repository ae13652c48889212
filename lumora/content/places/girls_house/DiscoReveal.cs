using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>When the stage's dance is first danced the disco ball pops in with sparkles and a chime; on later visits it just hangs there.</summary>
public sealed class DiscoReveal : Component
{
    public SpriteView? _ball;

    private LevelSecretSolvedActionsListenerWithCounter? _listener;

    // The listener calls the ball's toggle, added before this, first; the pop follows once the ball shows.
    protected override void OnCreate()
    {
        _listener = GetComponent<LevelSecretSolvedActionsListenerWithCounter>();
        if (_listener is not null)
        {
            _listener.OnSecretsCounterReached += Pop;
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is not null)
        {
            _listener.OnSecretsCounterReached -= Pop;
        }
    }

    private void Pop() => SecretReveal.Pop(_ball);
}
