using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// The arcade's card reader: a card let go on its area starts the game of the machine it belongs to, beeps and lights
/// the reader for half a second; the card stays where it was let go.
/// </summary>
public sealed class LevelArcadeNFC : Component
{
    public const float ON_SECONDS = 0.5f;
    public const string READ_SOUND = "Arcade_Card_Beep";

    public LevelDropArea? _cardDropArea;
    public SceneObject? _onSprite;
    public Component? _playable;

    private LevelDropArea? _subscribedTo;

    /// <summary>The card is held to the reader.</summary>
    public void OnCardHeld()
    {
        SoundManager.Instance?.Play(READ_SOUND);
        (_playable as IArcadePlayable ?? SceneObject.GetComponents<Component>().OfType<IArcadePlayable>().FirstOrDefault())?.Play();
        if (_onSprite.IsAlive())
        {
            _onSprite!.SetActive(true);
            Tweens.Call(_onSprite, ON_SECONDS, () => _onSprite.SetActive(false));
        }
    }

    protected override void OnEnable()
    {
        if (_cardDropArea.IsAlive() && _subscribedTo != _cardDropArea)
        {
            _cardDropArea!.OnItemEndDropAction += OnCardDropped;
            _subscribedTo = _cardDropArea;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnItemEndDropAction -= OnCardDropped;
            _subscribedTo = null;
        }
    }

    private void OnCardDropped(LevelItem item) => OnCardHeld();
}
