/*
 * Keeps two running counts, of wanted-on lamps that are lit and of wanted-off lamps that are dark,
 * and compares them with the lengths of the two lamp arrays. The counts are seeded once the level
 * has initialised, then each lamp's click event moves one of them and calls Check. The saved flag
 * has to be restored before that seeding, because it decides whether the lamps are listened to at
 * all.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A lamp secret: solved while every lamp it wants on is on and every one it wants off is off. A one-time secret,
/// once solved, stops listening for good; otherwise its event fires whenever the pattern is complete again.
/// </summary>
public class LevelLightSecretHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelLightSecretHandler";

    public LevelLight[] _requiredOnLights = [];
    public LevelLight[] _requiredOffLights = [];
    public bool _isOneTimeOnly;
    public readonly SceneEvent _onSolveAction = new();

    /// <summary>
    /// Holds the very delegates that were attached: each wraps its own counting lambda, so one
    /// built anew would not match on removal.
    /// </summary>
    private readonly List<(LevelLight Lamp, Action<bool> Handler)> _subscriptions = new();
    private int _turnedOffLightsCounter;
    private int _turnedOnLightsCounter;
    private bool _isSolved;

    public bool IsSolved => _isSolved;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSolved = record.value;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        Unsubscribe();
    }

    private void OnLevelPostInit()
    {
        // A one-time secret restored as solved attaches no handlers, so its event does not fire
        // again on a later visit.
        if (_isSolved && _isOneTimeOnly)
        {
            return;
        }

        // Dropping old handlers and zeroing the counts first keeps a repeated initialisation from
        // counting a lamp twice.
        Unsubscribe();
        _turnedOnLightsCounter = 0;
        _turnedOffLightsCounter = 0;
        foreach (var lamp in _requiredOnLights)
        {
            // With two lamps wanted on and one lit, the count starts at 1; lighting the other
            // makes it 2 and completes this half.
            Subscribe(lamp, isOn => _turnedOnLightsCounter += isOn ? 1 : -1);
            _turnedOnLightsCounter += lamp.IsAlive() && lamp.IsOn ? 1 : 0;
        }

        foreach (var lamp in _requiredOffLights)
        {
            // The signs are reversed here, since a lamp going dark is what brings this half
            // closer.
            Subscribe(lamp, isOn => _turnedOffLightsCounter += isOn ? -1 : 1);
            _turnedOffLightsCounter += lamp.IsAlive() && !lamp.IsOn ? 1 : 0;
        }

        // A pattern already complete at the start solves the secret here, without a click.
        Check();
    }

    private void Subscribe(LevelLight lamp, Action<bool> count)
    {
        if (!lamp.IsAlive())
        {
            return;
        }

        void Handler(bool isOn)
        {
            count(isOn);
            Check();
        }

        lamp.OnLampClickAction += Handler;
        _subscriptions.Add((lamp, Handler));
    }

    private void Unsubscribe()
    {
        foreach (var (lamp, handler) in _subscriptions)
        {
            if (lamp.IsAlive())
            {
                lamp.OnLampClickAction -= handler;
            }
        }

        _subscriptions.Clear();
    }

    private void Check()
    {
        if (_isSolved && _isOneTimeOnly)
        {
            return;
        }

        if (_turnedOnLightsCounter == _requiredOnLights.Length && _turnedOffLightsCounter == _requiredOffLights.Length)
        {
            _isSolved = true;
            _onSolveAction.Invoke();
        }
        else
        {
            // Breaking the pattern clears the flag, but only for a repeatable secret; a solved
            // one-time secret has returned above.
            _isSolved = false;
        }
    }
}
