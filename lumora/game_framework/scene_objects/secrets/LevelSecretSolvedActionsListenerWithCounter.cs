/*
 * Bus announcements enter through SecretSolved and SecretUnsolved, which drop foreign labels and
 * turn the rest into a step for AddToCurrentCount. That method alone changes the count, and it
 * raises the reached and unreached actions, to which OnCreate has attached the listener. Other
 * code can attach to the same two actions.
 */
using Engine;
using Trov.PersistentData;
using Trov.Secrets;

namespace Trov.Level;

/// <summary>
/// Counts the announcements of its secret's label, in order when asked (a wrong step starts again from 0), and calls
/// the listener on its object when the count reaches its target, and, where allowed, when it leaves it again. Only
/// whether it was solved is saved.
/// </summary>
public sealed class LevelSecretSolvedActionsListenerWithCounter : Component, IHasPersistentData
{
    public const string NO_LISTENER_ERROR = "No ICanListenForSecrets on LevelSecretSolvedActionsListenerWithCounter";

    public string _secretLabel = string.Empty;
    public int _targetCount = 1;
    public bool _solveInSequence;
    public bool _canBeUnsolved;

    /// <summary>
    /// Not saved, so after a load it can be 0 while _isSolved is true.
    /// </summary>
    private int _currentCount;
    private bool _isSolved;
    private ICanListenForSecrets? _secretWaiter;

    public Action? OnSecretsCounterReached { get; set; }

    public Action? OnSecretsCounterUnreached { get; set; }

    public int TargetCounter => _targetCount;

    public string SecretLabel => _secretLabel;

    public int CurrentCount => _currentCount;

    public bool IsSolved => _isSolved;

    public void SecretSolved(string label, int[] numbersInSequence)
    {
        if (label != _secretLabel)
        {
            return;
        }

        var step = 1;
        if (_solveInSequence)
        {
            if (numbersInSequence.Length == 0)
            {
                Log.Error($"Can't solve the secret label \"{label}\" with no sequence number!", SceneObject);
                return;
            }

            // With a count of 2, the numbers 3 and 5 give a step of 1 because 3 comes next, while
            // the number 1 gives -2 and so a count of 0. The wrong announcement is not itself
            // counted as a first step.
            step = numbersInSequence.Contains(_currentCount + 1) ? 1 : -_currentCount;
        }

        AddToCurrentCount(step);
    }

    public void SecretUnsolved(string label)
    {
        // The test for a positive count keeps it from falling below 0 when something is unsolved
        // that was never counted.
        if (label == _secretLabel && _currentCount > 0)
        {
            AddToCurrentCount(-1);
        }
    }

    public void AddToCurrentCount(int amount)
    {
        // A zero step must stop here: at the target it would otherwise raise unreached and then
        // reached without any change. A solved counter that may not be unsolved is frozen, count
        // included.
        if (amount == 0 || (_isSolved && !_canBeUnsolved))
        {
            return;
        }

        // The target is left in either direction: with a target of 2 and unsolving allowed, going
        // from 2 to 3 raises unreached, and coming back to 2 raises reached again. Handlers of
        // unreached see IsSolved already false but CurrentCount still at the old value.
        if (_currentCount == _targetCount)
        {
            _isSolved = false;
            OnSecretsCounterUnreached?.Invoke();
        }

        _currentCount += amount;
        if (_currentCount == _targetCount)
        {
            _isSolved = true;
            OnSecretsCounterReached?.Invoke();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record) && record is not null)
        {
            // Restores the flag alone: neither action is raised and the count is untouched. Where
            // unsolving is not allowed, a restored true makes AddToCurrentCount ignore further
            // steps.
            _isSolved = record.value;
        }
    }

    protected override void OnCreate()
    {
        // Subscribed before the listener is looked up, so counting goes on even without one. The
        // bus is static and would keep calling this component, hence the removal in OnDestroy.
        SecretsEventBus.SecretSolvedAction += SecretSolved;
        SecretsEventBus.SecretUnsolvedAction += SecretUnsolved;
        _secretWaiter = GetComponent<ICanListenForSecrets>();
        if (_secretWaiter is null)
        {
            Log.Error(NO_LISTENER_ERROR, SceneObject);
            return;
        }

        OnSecretsCounterReached += _secretWaiter.OnSecretSolvedHandler;
        OnSecretsCounterUnreached += _secretWaiter.OnSecretUnsolvedHandler;
    }

    protected override void OnDestroy()
    {
        SecretsEventBus.SecretSolvedAction -= SecretSolved;
        SecretsEventBus.SecretUnsolvedAction -= SecretUnsolved;
        if (_secretWaiter is not null)
        {
            OnSecretsCounterReached -= _secretWaiter.OnSecretSolvedHandler;
            OnSecretsCounterUnreached -= _secretWaiter.OnSecretUnsolvedHandler;
        }
    }
}
