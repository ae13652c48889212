using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace Game.Level.Arcade.RhythmGame;

/// <summary>
/// One lane of the rhythm game: the notes of its side of the chosen song fall from the top to the tap zone in time
/// with the music; a note caught there spins away, one let pass costs a life.
/// </summary>
public sealed class LevelLineRhythmGame : Component
{
    public const float END_WAIT_SECONDS = 5f;
    public const float SPIN_SECONDS = 0.2f;
    public const float KNOCK_SECONDS = 0.17f;

    public Transform? _startPoint;
    public Transform? _endPoint;
    public Transform? _notesParent;
    public Sprite? _notePrefab;
    public LevelLifesRhythmGame? _levelLifes;
    public ArcadeSong?[] _songFiles = [];
    public bool _isLeft;

    /// <summary>Where a note is in the tap zone: from this height above the lane's own down to the end point.</summary>
    public float _tapHeight = 0.3f;
    public float _notesSpeed = 1f;

    private List<float> _notes = new();
    private float _timePassed;
    private Routine? _routine;
    private SceneObject? _currentTouchingNote;

    /// <summary>Raised with false when the lane's part of the song has ended.</summary>
    public static event Action<bool>? OnGameWon;

    public bool IsTouching { get; private set; }

    public int NotesInPlay => _notesParent is null ? 0 : _notesParent.Children.Count;

    public void StartGame(int songIndex)
    {
        OnGameOver(false);
        _routine = StartRoutine(StartGameCorotine(songIndex));
    }

    /// <summary>The game is over for this lane: its notes go at once and it spawns no more.</summary>
    public void OnGameOver(bool isLost)
    {
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }

        if (_notesParent is not null)
        {
            foreach (var note in _notesParent.Children.ToList())
            {
                Tweens.Cancel(note.SceneObject);
                Objects.Destroy(note.SceneObject);
            }
        }

        _currentTouchingNote = null;
        IsTouching = false;
    }

    /// <summary>A tap of this lane's button caught its note: the note spins off to the side and goes.</summary>
    public void DestroyCurrentNote(LevelLineRhythmGame tapped)
    {
        if (tapped != this || !_currentTouchingNote.IsAlive())
        {
            return;
        }

        var note = _currentTouchingNote!;
        _currentTouchingNote = null;
        IsTouching = false;
        Tweens.Cancel(note);
        Tweens.RotateZ(note.Transform, -360f, SPIN_SECONDS);
        var to = note.Transform.LocalPosition + new Vector3(_isLeft ? -1f : 1f, 0.7f, 0f);
        Tweens.MoveLocal(note.Transform, to, KNOCK_SECONDS).WithEase(Ease.InCirc).OnDone(() => Objects.Destroy(note));
    }

    protected override void OnCreate()
    {
        LevelTapButtonRhythmGame.OnButtonTap += DestroyCurrentNote;
        LevelLifesRhythmGame.OnGameLost += OnGameOver;
    }

    protected override void OnDestroy()
    {
        LevelTapButtonRhythmGame.OnButtonTap -= DestroyCurrentNote;
        LevelLifesRhythmGame.OnGameLost -= OnGameOver;
    }

    private float TapY => Transform.LocalPosition.Y + _tapHeight;

    // Each note starts early by its fall from the top to the tap zone, so it reaches the zone on its beat.
    private IEnumerator StartGameCorotine(int songIndex)
    {
        var song = songIndex >= 0 && songIndex < _songFiles.Length ? _songFiles[songIndex] : null;
        _notes = song is null ? new() : new(_isLeft ? song.Left : song.Right);
        if (_notes.Count > 0 && _startPoint is not null)
        {
            var fall = MathF.Abs(_startPoint.LocalPosition.Y - TapY) / MathF.Max(_notesSpeed, 0.01f);
            _timePassed = MathF.Max(0f, _notes[0] - fall);
            for (var i = 0; i < _notes.Count - 1; i++)
            {
                yield return new WaitSeconds(_timePassed);
                _timePassed = _notes[i + 1] - _notes[i];
                SpawnNote();
            }
        }

        yield return new WaitSeconds(END_WAIT_SECONDS);
        _routine = null;
        OnGameWon?.Invoke(false);
    }

    private void SpawnNote()
    {
        if (_startPoint is null || _endPoint is null || _notesParent is null)
        {
            return;
        }

        var note = new SceneObject("Rhythm Note", _notesParent);
        note.Transform.LocalPosition = _startPoint.LocalPosition;
        var view = note.AddComponent<SpriteView>();
        view.Sprite = _notePrefab;
        view.SortingOrder = 3;
        var speed = MathF.Max(_notesSpeed, 0.01f);
        var tapY = TapY;
        var endY = _endPoint.LocalPosition.Y;
        Tweens.MoveLocalY(note.Transform, tapY, MathF.Abs(_startPoint.LocalPosition.Y - tapY) / speed).OnDone(() =>
        {
            IsTouching = true;
            _currentTouchingNote = note;
            Tweens.MoveLocalY(note.Transform, endY, MathF.Abs(tapY - endY) / speed).OnDone(() =>
            {
                if (_currentTouchingNote == note)
                {
                    _currentTouchingNote = null;
                    IsTouching = false;
                }

                Objects.Destroy(note);
                _levelLifes?.RemoveLife();
            });
        });
    }
}
