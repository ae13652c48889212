using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// The arcade's card reader: a card swiped over it beeps, starts the game it is linked to and lights the reader's face
/// for half a second. It never takes the card: a card let go on it stays where it falls.
/// </summary>
public sealed class LevelArcadeNFC : LevelConsumerAreaBase, ILevelDragActionTagTarget
{
    public const float ON_SECONDS = 0.5f;
    public const string READ_SOUND = "Arcade_Card_Beep";

    public SceneObject? _game;
    public SpriteView? _spriteRenderer;
    public Sprite? _spriteOn;
    public Sprite? _spriteOff;
    public string _soundName = READ_SOUND;

    private IArcadePlayable? _playable;
    private Tween _faceReset;

    public IArcadePlayable? Playable => _playable;

    public bool IsLit => _faceReset.Exists;

    public override bool CanConsumeItem(LevelItem levelItem) => false;

    public void OnEnter(LevelDragActionByTagItemHandler handler)
    {
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }

        _playable?.Play();
        SetFace(_spriteOn);
        // A second swipe while lit keeps the face lit for a full half second from that swipe.
        _faceReset.Cancel();
        _faceReset = Tweens.Call(SceneObject, ON_SECONDS, () => SetFace(_spriteOff));
    }

    public void OnExit(LevelDragActionByTagItemHandler handler)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _playable = _game.IsAlive() ? _game!.GetComponents<Component>().OfType<IArcadePlayable>().FirstOrDefault() : null;
        if (_playable is null)
        {
            Log.Warning($"LevelArcadeNFC: reader[{SceneObject.Name}] is linked to no arcade game; a card only beeps", SceneObject);
        }
    }

    private void SetFace(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
