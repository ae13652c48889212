using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The beach ball of the court: served or passed, it flies on an arc to another person, who hits it on or lets it drop.
/// A rally goes on until a catch fails; on a court the failing side is disappointed and the other side claps. Every
/// choice of a rally comes from the ball's own seeded generator, so in shared play each device plays the same rally.
/// </summary>
public class LevelCAVollyballItemHandler : LevelCAThrownItemHandlerBase
{
    public const string STRONG_SERVE = "Strong_Serve";
    public const string UNDERHAND_SERVE = "Underhand_Serve";
    public const string SERVE_FOLDER = "Volleyball_Serve";
    public const string PASS_ANIMATION_NAME = "Pass_To_Avatar";
    public const string CONTACT_EVENT = "Contact";
    public const string DETACH_ITEM_EVENT = "Detach_Item";
    public const string UNDERHAND_SHOT = "CA/Volleyball_Field/Underhand_Shot";
    public const string FIELD_PASS = "CA/Volleyball_Field/Pass";
    public const string READY_STANCE = "CA/Volleyball_Field/Ready_Stance";
    public const string CATCH_AND_DROP = "CA/Beach_Ball/Catch_And_Drop";
    public const string DISAPPOINTED = "CA/General_Area/Disapointed";
    public const string CLAP = "CA/Celebrating/Clap_Happily";
    public const float DEFAULT_FLIGHT_SPEED = 10f;
    public const float NO_RECEIVER_DISTANCE = 100000f;
    public const int SEED_LIMIT = 1000000;

    private bool _isPracticing;
    private int _passNumber;
    private Random _random = new(0);
    private LevelCharacter? _targetCharacter;

    public LevelCAVollyballItemHandler()
        : base(DEFAULT_FLIGHT_SPEED)
    {
    }

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    public LevelCharacter? TargetCharacter => _targetCharacter;

    public int PassNumber => _passNumber;

    /// <summary>Called with each pass's receiver and whether it will catch, in the order the draws are made.</summary>
    public event Action<LevelCharacter, bool>? OnPassAction;

    public override List<LevelCAConfig> GetAnimations()
    {
        var configs = new List<LevelCAConfig>();
        if (GetComponentInParent<LevelVollyballArea>() is not null)
        {
            configs.Add(new LevelCAConfig(STRONG_SERVE, 1, folderNameOverride: SERVE_FOLDER));
            configs.Add(new LevelCAConfig(UNDERHAND_SERVE, 1, folderNameOverride: SERVE_FOLDER));
        }

        configs.Add(new LevelCAConfig(PASS_ANIMATION_NAME, 1));
        return configs;
    }

    public override string GetFolderName() => "Beach_Ball";

    public override bool IsSilent() => _isThrowing;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    // A ball that leaves its holder's hand other than by a pass has no holder any more.
    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (!_isThrowing && target is LevelCharacter character && character == _currentCharacter)
        {
            _currentCharacter = null;
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _isPracticing = config.name.Contains("Practice", StringComparison.Ordinal);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name is not (CONTACT_EVENT or DETACH_ITEM_EVENT) || target is not LevelCharacter server || _isThrowing)
        {
            return;
        }

        _currentCharacter = server;
        _isThrowing = true;
        _passNumber = 0;
        SoundPlayerOf(server).Play(GetFolderName() + "_Pass", false, 1f);
        StartRoutine(ThrowBeachBall(0f));
    }

    /// <summary>Replaces the ball's generator with one on the session's shared seed.</summary>
    public void Multiplayer_OnRandomGeneratorInit(int seed, string? guidPrefix) => _random = new Random(seed);

    /// <summary>The other person nearest the holder becomes the receiver; the distance, or 100000 with nobody.</summary>
    public float UpdateClosesCharacter()
    {
        if (_currentCharacter is not { } holder)
        {
            return NO_RECEIVER_DISTANCE;
        }

        var nearest = FindNearest(LevelCharacter.List, holder.Position2D, NO_RECEIVER_DISTANCE, out var distance, c => c.ID == holder.ID || !IsInLevel(c));
        if (nearest is not null)
        {
            _targetCharacter = nearest;
        }

        return distance;
    }

    /// <summary>The pass that starts after <paramref name="delay"/> seconds: a receiver is chosen and the ball flies to them.</summary>
    public IEnumerator ThrowBeachBall(float delay)
    {
        _passNumber++;
        if (delay > 0f)
        {
            yield return new WaitSeconds(delay);
        }

        _targetCharacter = null;
        if (!ChooseReceiver(out var distance) || _targetCharacter is not { } receiver || MyLevelItem is not { } ball || !HasFlightSpeed())
        {
            _isThrowing = false;

            // A catch with nobody left to pass to: the ball falls, never staying where the last flight left it.
            if (MyLevelItem is { } landed && landed.Transform.Parent is null)
            {
                _currentCharacter = null;
                landed.PerformBasicDrop(false, true);
            }

            yield break;
        }

        LaunchFromHand(ball);
        var flightTime = distance * (1f / _flightSpeed) * 1.5f;
        var arcFactor = distance * 3f;
        var start = ball.Position2D;
        var end = receiver.Position2D + new Vector2(0f, 1f);
        var caught = _random.Next(0, 20) < 19;

        // Short passes take a second and keep the height of a one-second pass; to someone on the passer's very spot
        // (no distance, no time) that height is the limit 2 x speed rather than 0 / 0.
        if (flightTime < 1f)
        {
            arcFactor = flightTime > 0f ? arcFactor / flightTime : 2f * _flightSpeed;
            flightTime = 1f;
        }

        var useUnderhand = _random.Next(0, 10) < 7;
        end += useUnderhand ? new Vector2(receiver.IsFlipped ? 1f : -1f, 1.5f) : new Vector2(0f, 1f);
        OnPassAction?.Invoke(receiver, caught);
        var reactionLead = useUnderhand ? 1f : 0.5f;
        var reacted = false;
        _throwTweenID = Tweens.Value(ball.SceneObject, 0f, 1f, t =>
        {
            ball.Transform.Position = LevelCABeachBallItemHandler.GetArcPosition(start, end, arcFactor, t);
            if (!reacted && flightTime * t > flightTime - reactionLead)
            {
                reacted = true;
                React(receiver, caught, useUnderhand);
            }
        }, flightTime).OnDone(() => CatchBeachBall(caught)).Id;
    }

    /// <summary>The flight is over: the receiver passes on, or the ball drops and the court reacts.</summary>
    public void CatchBeachBall(bool didOtherCatchingSucceeded)
    {
        if (MyLevelItem is not { } ball)
        {
            return;
        }

        EndFlight(ball);
        if (didOtherCatchingSucceeded && _targetCharacter is { } receiver && IsInLevel(receiver))
        {
            _currentCharacter = receiver;
            _isThrowing = true;
            StartRoutine(ThrowBeachBall(0f));
            return;
        }

        _currentCharacter = null;
        if (_targetCharacter?.GetComponentInParent<LevelVollyballArea>() is { } area)
        {
            foreach (var loser in area.GetAllFriendlyCharacters())
            {
                ReactLater(loser, DISAPPOINTED);
            }

            foreach (var winner in area.GetAllOpponentCharacters())
            {
                ReactLater(winner, CLAP);
            }
        }

        ball.PerformBasicDrop(false, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        if (MyLevelItem is { } ball)
        {
            ball.OnBeginDragAction += OnBeginDrag;
        }

        if (MPManager.IsMultiplayerGame)
        {
            // The session's seed when it came before this ball was made (a guest's scene is seeded before it loads),
            // else 0 until it comes.
            _random = new Random(MPDataGenerator.LastSeed ?? 0);
            MPDataGenerator.OnInitAction += Multiplayer_OnRandomGeneratorInit;
        }
        else
        {
            _random = new Random(EngineRandom.Range(0, SEED_LIMIT));
        }
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        MPDataGenerator.OnInitAction -= Multiplayer_OnRandomGeneratorInit;
        if (MyLevelItem is { } ball)
        {
            ball.OnBeginDragAction -= OnBeginDrag;
        }

        base.OnDestroy();
    }

    // On a court the first pass of a rally goes over the net, later ones to anyone on the court; off a court, the
    // nearest person. A practice throw to the holder alone would fly for hours, so it is skipped.
    private bool ChooseReceiver(out float distance)
    {
        distance = NO_RECEIVER_DISTANCE;
        if (_currentCharacter is not { } holder || !IsInLevel(holder))
        {
            return false;
        }

        if (holder.GetComponentInParent<LevelVollyballArea>() is { } area)
        {
            var candidates = _passNumber == 1 ? area.GetAllOpponentCharacters() : area.GetAllRelevantCharacters();
            candidates.RemoveAll(c => c == holder || !IsInLevel(c));
            if (_passNumber != 1)
            {
                Log.Info($"LevelCAVollyballItemHandler: {candidates.Count} players to pass to");
            }

            if (candidates.Count > 0)
            {
                _targetCharacter = candidates[_random.Next(0, candidates.Count)];
                distance = Vector2.Distance(_targetCharacter.Position2D, holder.Position2D);
                return true;
            }
        }
        else if (_isPracticing)
        {
            return false;
        }

        distance = UpdateClosesCharacter();
        return _targetCharacter is not null;
    }

    private void React(LevelCharacter receiver, bool caught, bool useUnderhand)
    {
        if (!IsInLevel(receiver) || receiver.Animator is not { } animator)
        {
            return;
        }

        if (caught)
        {
            animator.SetAnimation(useUnderhand ? UNDERHAND_SHOT : FIELD_PASS, false, 0);
            SoundPlayerOf(receiver).Play(GetFolderName() + "_Catch", false, 1f);
            animator.AddAnimation(READY_STANCE, true, 0);
            return;
        }

        animator.PlayAnimationAndReturnToProperIdle(CATCH_AND_DROP, 0);
        SoundPlayerOf(receiver).Play(GetFolderName() + "_Catch_And_Drop", false, 1f);
        _currentCharacter = null;
    }

    private void ReactLater(LevelCharacter person, string animation)
    {
        var delay = (float)(0.1 + _random.NextDouble() * 0.4);
        if (!IsInLevel(person))
        {
            return;
        }

        Tweens.Call(person.SceneObject, delay, () =>
        {
            if (IsInLevel(person) && person.Animator is { } animator)
            {
                animator.SetAnimation(animation, false, 0);
                animator.AddAnimation(READY_STANCE, true, 0);
            }
        });
    }

    // The user took the ball: the rally stops where it is; the ball's own drag start has cancelled the flight.
    private void OnBeginDrag(DragDropItemBase item, PointerEvent pointerData)
    {
        _currentCharacter = null;
        _isThrowing = false;
    }

    // A save finds the ball in its holder's hand or lying on the floor, never in mid-air. A held ball is left hanging
    // where the hand holds it: moved to the hand's origin it would sit on the wrist until the next load.
    private void OnPreSaveProgress(Scene scene)
    {
        if (MyLevelItem is not { } ball || ball.SceneObject.Scene != scene || !_isThrowing || ball.Transform.Parent is not null)
        {
            return;
        }

        _currentCharacter = null;
        SetDownOnClosestFloor(ball);
    }
}
