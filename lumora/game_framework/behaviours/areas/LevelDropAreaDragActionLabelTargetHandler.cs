using Engine;

namespace Trov.Level;

/// <summary>A lock beside an area: a thing of the right label dragged over the area solves its secret while there, and unsolves it on leaving.</summary>
public class LevelDropAreaDragActionLabelTargetHandler : Component, ILevelDragActionLabelTarget, ICanSolveSecrets
{
    public string _label = string.Empty;

    private LevelConsumerAreaBase? _consumer;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public void OnEnter(string labels)
    {
        if (labels == _label)
        {
            OnSolvedSecretAction?.Invoke();
        }
    }

    public void OnExit(string labels)
    {
        if (labels == _label)
        {
            OnUnsolvedSecretAction?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        _consumer = GetComponent<LevelConsumerAreaBase>();
        if (_consumer is null)
        {
            TrovUtils.LogErrorWithInfo("Can't use LevelDropAreaDragActionLabelTargetHandler without a LevelConsumerAreaBase component!", this);
        }
    }
}
