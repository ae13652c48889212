/*
 * Turns pairs of chosen posts into belt movements and checks the posts' counts against a wanted
 * shape. The posts call SetFirstTarget and SetSecondTarget; the second call either refuses the
 * pair and starts a timer for ResetTarget, or plays the belt, adjusts both counts and runs
 * CheckOverallShape. A belt has no state field: the name of its current animation tells whether it
 * is open, closed or moving. Saving therefore stores those names, while each post saves its own
 * count.
 */
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;
using Trov.Secrets;

namespace Game.Level;

/// <summary>
/// The airport's grid of four by four queue posts and the belts between neighbours: tapping two neighbouring posts
/// stretches or retracts the belt between them; two posts that are not neighbours light up refused for a moment.
/// Laying the belts so every post holds its wanted number solves the hall's secret. The belts are saved.
/// </summary>
public class LevelAirportDividerManager : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelAirportDividerManager";
    public const int NUMBER_OF_ROWS = 4;
    public const int NUMBER_OF_COLUMNS = 4;
    public const float REFUSED_SECONDS = 2f;
    public const string IDLE_CLOSE = "Idle_Close";
    public const string IDLE_OPEN = "Idle_Open";
    private const int TRACK = 0;

    /// <summary>
    /// Must be in the order of _targetShape, as the two are compared position by position.
    /// </summary>
    public LevelAirportDividerHandler[] _allDividers = [];
    /// <summary>
    /// A belt sits at the lower index of its two posts: the one between posts 5 and 6 is
    /// _horizontalBelts[5], the one between 5 and 9 is _verticalBelts[5].
    /// </summary>
    public RigPlayer?[] _horizontalBelts = new RigPlayer?[NUMBER_OF_ROWS * NUMBER_OF_COLUMNS];
    public RigPlayer?[] _verticalBelts = new RigPlayer?[NUMBER_OF_ROWS * NUMBER_OF_COLUMNS];
    public LevelSecretSolveBroadcaster? _levelSecretSolveBroadcaster;
    public GameSoundPlayer? _soundPlayer;
    public string _releaseSoundName = string.Empty;
    public string _attachedSoundName = string.Empty;

    // A frame round the grid: the corners hold two belts, the other edge posts three, the four middle ones none.
    public int[] _targetShape = [2, 3, 3, 2, 3, 0, 0, 3, 3, 0, 0, 3, 2, 3, 3, 2];

    private LevelAirportDividerHandler? _firstTarget;
    private LevelAirportDividerHandler? _secondTarget;
    /// <summary>
    /// Non-zero while a refused pair waits for its reset; GetPersistentData relies on that.
    /// </summary>
    private int _tweenID;

    public LevelAirportDividerHandler? FirstTarget => _firstTarget;

    public LevelAirportDividerHandler? SecondTarget => _secondTarget;

    public void SetFirstTarget(LevelAirportDividerHandler post)
    {
        _firstTarget = post;
        if (!string.IsNullOrEmpty(_releaseSoundName))
        {
            ToggleStepSound(_releaseSoundName);
        }

        post.SetLook(true, LevelAirportDividerHandler.SELECTED_COLOR);
    }

    /// <summary>
    /// Needs a first target to be set already, which the posts' click handler sees to.
    /// </summary>
    public void SetSecondTarget(LevelAirportDividerHandler post)
    {
        _secondTarget = post;
        var first = _firstTarget!;
        if (!first.IsNeighboringDivider(post))
        {
            first.SetLook(true, LevelAirportDividerHandler.REFUSED_COLOR);
            post.SetLook(true, LevelAirportDividerHandler.REFUSED_COLOR);
            // Both targets stay set while the refusal shows, until this timer or an earlier tap
            // clears them.
            _tweenID = Tweens.Call(this, REFUSED_SECONDS, ResetTarget).Id;
            return;
        }

        var a = post.GetSelfIndex();
        var b = first.GetSelfIndex();
        // For neighbours a difference of 1 means the same row and 4 the same column. Posts 3 and 4
        // also differ by 1 but lie in different rows, and the neighbour test above has already
        // refused them.
        var isHorizontal = Math.Abs(a - b) == 1;
        var belt = (isHorizontal ? _horizontalBelts : _verticalBelts) is var belts && Math.Min(a, b) < belts.Length ? belts[Math.Min(a, b)] : null;
        if (belt?.Tracks is { } tracks)
        {
            // While a belt is still moving the name is neither idle one, so the tap changes
            // neither belt nor counts.
            var current = tracks.CurrentAnimationName(TRACK);
            if (current == IDLE_CLOSE)
            {
                // The move runs in the order of the taps: first 6, then 5 gives a = 5 and b = 6,
                // hence Open_Right_To_Left; tapped the other way round it is Open_Left_To_Right.
                PlayBelt(tracks, isHorizontal ? (a < b ? "Open_Right_To_Left" : "Open_Left_To_Right") : (a < b ? "Open_Top_To_Bottom" : "Open_Bottom_To_Top"), IDLE_OPEN);
                first.AddConnection();
                post.AddConnection();
            }
            else if (current == IDLE_OPEN)
            {
                PlayBelt(tracks, isHorizontal ? (a < b ? "Close_Right_To_Left" : "Close_Left_To_Right") : (a < b ? "Close_Top_To_Bottom" : "Close_Bottom_To_Top"), IDLE_CLOSE);
                first.RemovedConnection();
                post.RemovedConnection();
                if (isHorizontal && !string.IsNullOrEmpty(_attachedSoundName))
                {
                    ToggleStepSound(_attachedSoundName);
                }
            }
        }

        // Has to follow the count changes above, since it reads the counts of all posts.
        CheckOverallShape();
        first.SetIdleLook();
        post.SetIdleLook();
    }

    public void ResetTarget()
    {
        // The lamps are set back while the references still exist; they are dropped at the end.
        _firstTarget?.SetIdleLook();
        _secondTarget?.SetIdleLook();
        Tweens.Cancel(_tweenID);
        _tweenID = 0;
        _firstTarget = null;
        _secondTarget = null;
    }

    public bool CheckOverallShape()
    {
        if (_allDividers.Length != _targetShape.Length)
        {
            return false;
        }

        for (var i = 0; i < _allDividers.Length; i++)
        {
            if (_allDividers[i].NumberOfConnections != _targetShape[i])
            {
                return false;
            }
        }

        // Reached when every count matches, and sent again on each call that finds the shape
        // complete.
        _levelSecretSolveBroadcaster?.BroadcastSolvedSecret();
        return true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        // Saving ends a refusal early. A lone first choice loses its selected look but remains the
        // first target.
        if (_tweenID != 0)
        {
            ResetTarget();
        }
        else if (_firstTarget is not null && _secondTarget is null)
        {
            _firstTarget.SetIdleLook();
        }

        // Horizontal belts first, then vertical; a missing belt writes an empty name so that the
        // later positions do not shift.
        var names = _horizontalBelts.Concat(_verticalBelts).Select(b => b?.Tracks?.CurrentAnimationName(TRACK) ?? string.Empty).ToArray();
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringArrayPD { values = names }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<StringArrayPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        var belts = _horizontalBelts.Concat(_verticalBelts).ToArray();
        for (var i = 0; i < belts.Length && i < record.values.Length; i++)
        {
            var name = record.values[i] ?? string.Empty;
            // A belt saved in mid-move resumes at the end of that move, so Open_Top_To_Bottom
            // becomes Idle_Open. That fits the posts' counts, which change when a move starts. An
            // unknown or empty name leaves the belt as it is.
            var idle = name.Contains("Close", StringComparison.Ordinal) ? IDLE_CLOSE : name.Contains("Open", StringComparison.Ordinal) ? IDLE_OPEN : null;
            if (idle is not null && belts[i]?.Tracks is { } tracks)
            {
                tracks.Play(TRACK, idle, false);
            }
        }
    }

    private static void PlayBelt(RigTracks tracks, string move, string idle)
    {
        tracks.Play(TRACK, move, false);
        // The queued idle animation makes the belt respond to taps again, because SetSecondTarget
        // looks for its name.
        tracks.Queue(TRACK, idle, false, 0f);
    }

    private void ToggleStepSound(string soundName) => Trov.SceneObjects.ToggleStep.PlaySound(_soundPlayer, soundName, 1f);
}
