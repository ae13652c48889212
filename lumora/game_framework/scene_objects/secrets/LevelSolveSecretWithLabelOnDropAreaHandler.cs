using Engine;

namespace Trov.Level;

/// <summary>
/// Solved while a thing carrying its label lies on its drop area (the area's own things only, not those of areas below
/// it); rebuilt from what lies there once the level is ready. Nothing is saved.
/// </summary>
public sealed class LevelSolveSecretWithLabelOnDropAreaHandler : Component, ICanSolveSecrets
{
    public string _solvingLabel = string.Empty;

    private LevelDropArea? _dropArea;
    private bool _isSolved;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public string Label => _solvingLabel;

    public bool IsSolved => _isSolved;

    /// <summary>Whether a thing lying on the area carries the label.</summary>
    public bool CheckIfAreaIsSolved() => _dropArea.IsAlive() && _dropArea.GetImmediateChildrenItems().Any(HasLabel);

    public void OnItemEndDropHandler(LevelItem item)
    {
        if (!_isSolved && HasLabel(item))
        {
            _isSolved = true;
            OnSolvedSecretAction?.Invoke();
        }
    }

    public void OnItemPickUpHandler(LevelItem item)
    {
        if (_isSolved && HasLabel(item) && !CheckIfAreaIsSolved())
        {
            _isSolved = false;
            OnUnsolvedSecretAction?.Invoke();
        }
    }

    public void OnPostInitHandler()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        foreach (var item in _dropArea.GetImmediateChildrenItems())
        {
            OnItemEndDropHandler(item);
        }
    }

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (!_dropArea.IsAlive())
        {
            Log.Error($"LevelDropArea is null on {SceneObject.Name}", SceneObject);
            return;
        }

        _dropArea.OnItemEndDropAction += OnItemEndDropHandler;
        _dropArea.OnItemPickUpAction += OnItemPickUpHandler;
        LevelManager.OnPostInitAction += OnPostInitHandler;
    }

    protected override void OnDestroy()
    {
        if (_dropArea is null)
        {
            return;
        }

        _dropArea.OnItemEndDropAction -= OnItemEndDropHandler;
        _dropArea.OnItemPickUpAction -= OnItemPickUpHandler;
        LevelManager.OnPostInitAction -= OnPostInitHandler;
    }

    private bool HasLabel(LevelItem item) => item.GetComponent<LevelLabelHandler>() is { } label && label.PerformLabelTest(_solvingLabel);
}
