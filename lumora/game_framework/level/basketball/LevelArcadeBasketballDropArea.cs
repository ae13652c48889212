/*
 * Runs the throwing game as a loop driven by animation callbacks. PickUpBall plays the catch,
 * whose event makes SpawnBall put a ball in the hand and whose end makes EnableRange show the bar
 * and start the sweeps. OnButtonClick freezes the sweeps, judges the pointer and plays the shot;
 * when that ends, OnAnimationEnd either counts the shot and calls PickUpBall again or calls
 * GameOver. The person, ball and handler fields are shared by these steps and cleared when the
 * person is picked up, so callbacks that arrive late check them first.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level.ArcadeBasketball;
using KelmCore;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Trov.Level.BasketballSystem;

/// <summary>
/// The arcade basketball stand's throwing spot. A card swipe hands the person standing there a ball from the chute and
/// shows a timing bar over them: a pointer sweeps across it past a green mark, and a press of the shoot button while
/// the pointer is inside the mark scores, anything else misses and ends the game. Every three shots the mark narrows;
/// after nine rounds a second level moves the mark too. At the end the chute prints a ticket per point.
/// </summary>
public class LevelArcadeBasketballDropArea : LevelSingleItemCharactersOnlyDropArea, IArcadePlayable
{
    public const string CATCH_ANIMATION = "CA/Basketball/Catch_The_Ball";
    public const string SHOOT_ANIMATION = "CA/Basketball/Shoot_2";
    public const float FAST_POINTER_SECONDS = 0.7f;
    public const int FAST_POINTER_ROUND = 4;

    public LevelSpawner? _levelSpawnerBall;
    public PDPrefabReference _ballSpawn = new();
    public LevelSpawner? _levelSpawnerTicket;
    public PDPrefabReference _ticketSpawn = new();
    public Transform? _ticketsSpawnPoint;
    public SpriteView? _range;
    public SpriteView? _winningMark;
    public SceneObject? _marker;
    public SpriteView? _buttonSP;
    public CShape? _buttonCShape;
    public Sprite? _onButton;
    public Sprite? _offButton;
    public Transform? _buttonPoint;
    public LevelArcadeBasketballScoreBoard? _scoreBoard;
    public GameSoundPlayer? _soundPlayer;
    /// <summary>
    /// Seconds for one crossing of the bar, passed to the tween as its duration: a larger value
    /// makes a slower pointer. _greenMarkerSpeed works the same way for the mark.
    /// </summary>
    public float _pointerMarkerSpeed = 1f;
    public float _greenMarkerSpeed = 3f;
    public int _numberOfShotsEachRound = 3;
    public int _numberOfRoundsEachLevel = 9;
    public int _pointsPerTicket = 1;
    public Sprite?[] _winningMarks = [];

    private LevelCharacter? _levelCharacter;
    private LevelArcadeBasketballItemHandler? _arcadeBasketballHandler;
    private LevelItem? _currentBall;
    /// <summary>
    /// The local position puts the mark back at the start of each round; the world position below
    /// gives ResetGame its x.
    /// </summary>
    private Vector3 _winningMarkInitialLocalPosition;
    private Vector3 _initialWinningMarkPosition;
    private float _initalPointerSpeed = 1f;
    /// <summary>
    /// Tween ids of the two sweeps; 0 means that none is running.
    /// </summary>
    private int _markerTweenID;
    private int _winningTweenID;
    private int _score;
    private bool _isGameOver;
    private int _currentShotCount;
    private int _roundNumber;
    private bool _isLevel2;

    public int Score => _score;

    public int RoundNumber => _roundNumber;

    public int CurrentShotCount => _currentShotCount;

    public bool IsLevel2 => _isLevel2;

    public bool IsGameOver => _isGameOver;

    public float PointerSeconds => _pointerMarkerSpeed;

    /// <summary>
    /// The bar is shown and hidden through the parent of _range, so the parent's active flag is the
    /// one to read.
    /// </summary>
    public bool IsRangeShown => _range.IsAlive() && _range!.Transform.Parent is { } group && group.SceneObject.ActiveSelf;

    public LevelItem? CurrentBall => _currentBall;

    /// <summary>The card reader's swipe: the person on the spot catches a ball.</summary>
    public void Play() => PickUpBall();

    /// <summary>
    /// Remembers where the mark stands and how fast the pointer is before any round changes them;
    /// EnableRange and ResetGame restore from these values.
    /// </summary>
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (_winningMark.IsAlive())
        {
            _winningMarkInitialLocalPosition = _winningMark!.Transform.LocalPosition;
            _initialWinningMarkPosition = _winningMark.Transform.Position;
        }

        _initalPointerSpeed = _pointerMarkerSpeed;
        DisableRange();
    }

    /// <summary>
    /// Stops the sweeps and forgets the person and the ball. Score, round and level are left as
    /// they are.
    /// </summary>
    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        DisableRange();
        _levelCharacter = null;
        _currentBall = null;
        _arcadeBasketballHandler = null;
    }

    public void PickUpBall()
    {
        // The remembered person is reused only while still a child of this area. Otherwise the
        // first child with a LevelItem is taken, and nothing happens if that is no character.
        if (_levelCharacter is null || !_levelCharacter.IsAlive() || _levelCharacter.Transform.Parent != Transform)
        {
            _levelCharacter = Transform.Children.Select(child => child.SceneObject.GetComponent<LevelItem>()).FirstOrDefault(item => item is not null) as LevelCharacter;
            if (_levelCharacter is null)
            {
                return;
            }
        }

        // Without an animation there is no event to bring the ball, so the round starts at once
        // and SpawnBall is not called.
        if (_levelCharacter.Animator?.SetAnimation(CATCH_ANIMATION, false, 0) is not { } entry)
        {
            StartRound();
            return;
        }

        // The event's name is not checked. If the animation raises several events, the later calls
        // find the living ball and put that one in the hand again.
        entry.EventRaised += (_, _) => SpawnBall();
        // CycleDone and Ended can both arrive for one play; the flag lets whichever comes first
        // start the round, and only once.
        var started = false;
        void OnEnd(TrackPlay _)
        {
            if (!started)
            {
                started = true;
                StartRound();
            }
        }

        entry.CycleDone += OnEnd;
        entry.Ended += OnEnd;
    }

    /// <summary>The shoot button: the person shoots, and the ball goes in only when the pointer is inside the mark.</summary>
    public void OnButtonClick()
    {
        if (_levelCharacter is null || !_levelCharacter.IsAlive())
        {
            return;
        }

        var entry = _levelCharacter.Animator?.SetAnimation(SHOOT_ANIMATION, false, 0);
        // With no ball the person still plays the shot, but the sweeps go on and nothing is
        // scored.
        if (_arcadeBasketballHandler is null)
        {
            return;
        }

        // The sweeps stop before the test, so the pointer is judged where the player sees it halt.
        // The button stays disabled until EnableRange turns it on for the next shot.
        CancelSweeps();
        SetButton(enabled: false);
        var chance = IsPointerInsideMark() ? 1f : 0f;
        _arcadeBasketballHandler.SetScore(chance);
        // Only noted here; OnAnimationEnd acts on it once the shot has been played out.
        _isGameOver = chance <= 0f;
        if (entry is null)
        {
            OnAnimationEnd();
            return;
        }

        var ended = false;
        void OnEnd(TrackPlay _)
        {
            if (!ended)
            {
                ended = true;
                OnAnimationEnd();
            }
        }

        entry.CycleDone += OnEnd;
        entry.Ended += OnEnd;
    }

    /// <summary>Whether the pointer stands strictly inside the green mark now.</summary>
    public bool IsPointerInsideMark()
    {
        // False here counts as a miss in OnButtonClick.
        if (!_marker.IsAlive() || !_winningMark.IsAlive())
        {
            return false;
        }

        // With the mark's centre at 2 and half-width 0.5, a pointer at 2.4 scores and one at
        // exactly 2.5 misses.
        var bounds = _winningMark!.Bounds;
        var x = _marker!.Transform.Position.X;
        return x > bounds.Center.X - bounds.Extents.X && x < bounds.Center.X + bounds.Extents.X;
    }

    /// <summary>A scored shot counted: a round every three shots, the second level after nine rounds, back to the first after it.</summary>
    public void CountScoredShot()
    {
        _score++;
        _currentShotCount++;
        CheckIfLevelChanged();
        // The round check can raise the round to the limit, so a level check has to follow it.
        // With 3 shots and 9 rounds, the 27th hit takes round 8 to 9, and the last call turns that
        // into round 0 of the second level.
        CheckIfRoundChanged();
        CheckIfLevelChanged();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelBSBasketballItemHandler.OnFailedToScoreAfterHitGroundAction += OnFailedToScoreAfterHitGroundAction;
    }

    protected override void OnDestroy()
    {
        LevelBSBasketballItemHandler.OnFailedToScoreAfterHitGroundAction -= OnFailedToScoreAfterHitGroundAction;
        base.OnDestroy();
    }

    private void SpawnBall()
    {
        if (_levelCharacter is null || !_levelCharacter.IsAlive())
        {
            return;
        }

        // A ball that is still alive is used again; a new one is spawned only when there is none,
        // at the ticket point or, lacking that, at the person.
        if (_currentBall is null || !_currentBall.IsAlive())
        {
            _currentBall = null;
            _arcadeBasketballHandler = null;
            var chute = _ticketsSpawnPoint is not null ? new Vector2(_ticketsSpawnPoint.Position.X, _ticketsSpawnPoint.Position.Y) : _levelCharacter.Position2D;
            if (_levelSpawnerBall is null || !LevelSpawn.TryGetSpawn(_ballSpawn, out var template)
                || !_levelSpawnerBall.TryInstantiate(template, chute, null, 1, true, out var spawned)
                || spawned?.GetComponent<LevelArcadeBasketballItemHandler>() is not { } handler)
            {
                return;
            }

            _arcadeBasketballHandler = handler;
            if (handler.GetComponent<LevelItem>() is not { } ball)
            {
                return;
            }

            _currentBall = ball;
        }

        // The person faces the stand's hoop, where the ball will fly.
        if (_scoreBoard?._hoop is { } hoop && hoop.IsAlive())
        {
            // Flipped means facing right: a hoop at x 5 and a person at x 3 give true.
            _levelCharacter.SetFlipped(hoop.Transform.Position.X > _levelCharacter.Transform.Position.X);
        }

        // A tween still running on a reused ball would go on moving it after it is in the hand.
        Tweens.Cancel(_currentBall.SceneObject);
        _levelCharacter.InteractionHandler?.PutInHand(_currentBall, AvatarHandType.LeftHand, snap: false, callEvents: true);
    }

    private void StartRound() => EnableRange();

    private void EnableRange()
    {
        if (_levelCharacter is null || !_levelCharacter.IsAlive() || !_range.IsAlive() || _range!.Transform.Parent is not { } group)
        {
            return;
        }

        // Undoes the moves that a second-level sweep or ResetGame made in world space.
        if (_winningMark.IsAlive())
        {
            _winningMark!.Transform.LocalPosition = _winningMarkInitialLocalPosition;
        }

        // The bar goes 1 to the right of the person and 0.5 above the top of the renderer, or
        // above a point 2 over the feet without one. A person at x 3 with their top at y 4 puts it
        // at (4, 4.5).
        var top = _levelCharacter.MyRenderer is { } renderer && renderer.IsAlive() ? renderer.Bounds.Center.Y + renderer.Bounds.Extents.Y : _levelCharacter.Transform.Position.Y + 2f;
        group.Position = new Vector3(_levelCharacter.Transform.Position.X + 1f, top + 0.5f, group.Position.Z);
        // Has to come after the move and before the activation: it sets the pointer to the left
        // end of the bar's new place, where the sweep below starts, and it also hides the group.
        DisableRange();
        group.SceneObject.SetActive(true);
        SetButton(enabled: true);
        var bounds = _range.Bounds;
        if (_marker.IsAlive())
        {
            var marker = _marker!.Transform;
            // Runs from the left end to the right end and back until cancelled; at 1 second a
            // crossing, there and back takes 2.
            _markerTweenID = Tweens.Value(_marker, marker.Position.X, bounds.Center.X + bounds.Extents.X, x => marker.Position = marker.Position with { X = x }, _pointerMarkerSpeed)
                .WithEase(Ease.Linear).Repeat(-1, TweenLoop.PingPong).Id;
        }

        // On the second level the mark sweeps too, at the pointer's height, between the bar's left
        // end and one mark width left of the button point. A button at x 6 and a half-width of 0.5
        // start it at 5.
        if (_isLevel2 && _winningMark.IsAlive() && _buttonPoint is not null && _marker.IsAlive())
        {
            var mark = _winningMark!.Transform;
            var startX = _buttonPoint.Position.X - (2f * _winningMark.Bounds.Extents.X);
            mark.Position = new Vector3(startX, _marker!.Transform.Position.Y, mark.Position.Z);
            _winningTweenID = Tweens.Value(_winningMark, startX, bounds.Center.X - bounds.Extents.X, x => mark.Position = mark.Position with { X = x }, _greenMarkerSpeed)
                .WithEase(Ease.Linear).Repeat(-1, TweenLoop.PingPong).Id;
        }
    }

    private void DisableRange()
    {
        CancelSweeps();
        if (!_range.IsAlive())
        {
            return;
        }

        if (_marker.IsAlive())
        {
            var bounds = _range!.Bounds;
            var marker = _marker!.Transform;
            marker.Position = marker.Position with { X = bounds.Center.X - bounds.Extents.X };
        }

        _range!.Transform.Parent?.SceneObject.SetActive(false);
    }

    private void CancelSweeps()
    {
        Tweens.Cancel(_markerTweenID);
        Tweens.Cancel(_winningTweenID);
        _markerTweenID = 0;
        _winningTweenID = 0;
    }

    private void SetButton(bool enabled)
    {
        if (_buttonCShape.IsAlive())
        {
            _buttonCShape!.Enabled = enabled;
        }

        // A button ready to be pressed shows _offButton, a pressed one _onButton.
        if (_buttonSP.IsAlive())
        {
            _buttonSP!.Sprite = enabled ? _offButton : _onButton;
        }
    }

    private void OnAnimationEnd()
    {
        CancelSweeps();
        if (_isGameOver)
        {
            GameOver();
            return;
        }

        // Counting comes first so that the next round already uses the new mark and pointer speed.
        CountScoredShot();
        PickUpBall();
    }

    private void CheckIfRoundChanged()
    {
        if (_roundNumber <= _numberOfRoundsEachLevel && _currentShotCount >= _numberOfShotsEachRound)
        {
            _roundNumber++;
            _currentShotCount = 0;
        }

        UpdateWinningMark();
    }

    /// <summary>
    /// Reaching the round limit on the first level starts the second at round 0 with the starting
    /// pointer speed; reaching it on the second goes back to the first. The score runs on through
    /// both.
    /// </summary>
    private void CheckIfLevelChanged()
    {
        if (_isLevel2 && _roundNumber >= _numberOfRoundsEachLevel)
        {
            ResetGame();
        }
        else if (!_isLevel2 && _roundNumber >= _numberOfRoundsEachLevel)
        {
            _isLevel2 = true;
            _roundNumber = 0;
            _pointerMarkerSpeed = _initalPointerSpeed;
        }

        UpdateWinningMark();
    }

    private void UpdateWinningMark()
    {
        // A round beyond the end of the table keeps the sprite that is showing.
        if (_roundNumber >= 0 && _roundNumber < _winningMarks.Length && _winningMark.IsAlive())
        {
            _winningMark!.Sprite = _winningMarks[_roundNumber];
        }

        // Rounds count from 0, so the fast pointer starts at number 5, the sixth round. This only
        // speeds it up; CheckIfLevelChanged and ResetGame restore the starting speed.
        if (_roundNumber > FAST_POINTER_ROUND)
        {
            _pointerMarkerSpeed = FAST_POINTER_SECONDS;
        }
    }

    /// <summary>
    /// Puts mark, speed, shots, round and level back to the start but leaves the score, because it
    /// also runs when the second level is completed in mid-game.
    /// </summary>
    private void ResetGame()
    {
        if (_winningMark.IsAlive())
        {
            if (_winningMarks.Length > 0)
            {
                _winningMark!.Sprite = _winningMarks[0];
            }

            var mark = _winningMark!.Transform;
            mark.LocalScale = Vector3.One;
            var y = _marker.IsAlive() ? _marker!.Transform.Position.Y : mark.Position.Y;
            mark.Position = new Vector3(_initialWinningMarkPosition.X, y, mark.Position.Z);
        }

        _pointerMarkerSpeed = _initalPointerSpeed;
        _currentShotCount = 0;
        _roundNumber = 0;
        _isLevel2 = false;
    }

    private void GameOver()
    {
        DisableRange();
        if (_score > 0)
        {
            // Whole division drops the remainder: 7 points at 2 per ticket print 3 tickets.
            // Math.Max keeps a setting of 0 from dividing by zero.
            LevelArcadeTicketPrinter.Print(this, _levelSpawnerTicket, _ticketSpawn, _ticketsSpawnPoint, _score / Math.Max(1, _pointsPerTicket), _soundPlayer);
        }

        if (_scoreBoard is not null)
        {
            if (_score > _scoreBoard.GetHighScore())
            {
                _scoreBoard.SetHighScore(_score);
            }

            _scoreBoard.ResetCurrentScore();
        }

        // Cleared only after the tickets and the high score have used it.
        _score = 0;
        _isGameOver = false;
        ResetGame();
    }

    // A ball of any stand that missed and touched the ground: this stand's own ball vanishes, and the next catch makes a new one.
    private void OnFailedToScoreAfterHitGroundAction(LevelBSBasketballItemHandler ball, LevelBSHoop hoop)
    {
        // The event is static and reports other stands' balls too, so the handler is compared with
        // this stand's own before anything is destroyed.
        if (_arcadeBasketballHandler is null || !_arcadeBasketballHandler.IsAlive() || ball.GetComponent<LevelArcadeBasketballItemHandler>() != _arcadeBasketballHandler
            || _arcadeBasketballHandler.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        TrovUtils.PlayVanishEffect(item, null, null, Color.White, true, true);
        LevelUtils.DestroyLevelItem(item, true);
        _arcadeBasketballHandler = null;
        _currentBall = null;
    }

    private void PlaySound(string soundName)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName, false, 1f);
            return;
        }

        SoundManager.Instance?.Play(soundName, 1f);
    }
}
