using Engine;
using Trov.Secrets;

namespace Trov.Level;

/// <summary>
/// Announces its secret's label on the scene's secrets bus once every solver on its object holds, and again at each
/// further solved report; when one of them stops holding it announces the label as unsolved.
/// </summary>
public sealed class LevelSecretSolversBroadcaster : Component
{
    public const string NO_SOLVERS_ERROR = "No ICanSolveSecrets on LevelSecretSolversBroadcaster";

    public string _secretLabel = string.Empty;

    /// <summary>The steps (from 1) of an ordered secret at which this is a right one.</summary>
    public List<int> _numbersInSequence = new();

    private ICanSolveSecrets[] _secrets = [];
    private int _secretsSolved;

    public int[] NumbersInSequence => _numbersInSequence.ToArray();

    public string SecretLabel => _secretLabel;

    public void Solve()
    {
        if (_secretsSolved < _secrets.Length)
        {
            _secretsSolved++;
        }

        if (_secretsSolved == _secrets.Length)
        {
            CallTheSecretsEventBus(true);
        }
    }

    public void Unsolve()
    {
        if (_secretsSolved == _secrets.Length)
        {
            CallTheSecretsEventBus(false);
        }

        if (_secretsSolved > 0)
        {
            _secretsSolved--;
        }
    }

    public void CallTheSecretsEventBus(bool solved)
    {
        if (solved)
        {
            SecretsEventBus.SolveSecret(_secretLabel, NumbersInSequence);
        }
        else
        {
            SecretsEventBus.UnsolveSecret(_secretLabel);
        }
    }

    protected override void OnCreate()
    {
        _secrets = SceneObject.GetComponents<ICanSolveSecrets>().ToArray();
        if (_secrets.Length == 0)
        {
            Log.Error(NO_SOLVERS_ERROR, SceneObject);
            return;
        }

        foreach (var solver in _secrets)
        {
            solver.OnSolvedSecretAction += Solve;
            solver.OnUnsolvedSecretAction += Unsolve;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var solver in _secrets)
        {
            solver.OnSolvedSecretAction -= Solve;
            solver.OnUnsolvedSecretAction -= Unsolve;
        }
    }
}
