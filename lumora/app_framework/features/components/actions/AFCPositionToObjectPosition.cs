using Engine;

namespace KelmCore;

/// <summary>Puts its object where another object of the view stands.</summary>
public sealed class AFCPositionToObjectPosition : AFCEngineMessageDrivenHandlerBase
{
    internal SceneObject? _target;

    public SceneObject? Target
    {
        get => _target;
        set => _target = value;
    }

    public override void PerformAction()
    {
        if (_target.IsAlive())
        {
            Transform.Position = _target!.Transform.Position;
        }
    }
}
