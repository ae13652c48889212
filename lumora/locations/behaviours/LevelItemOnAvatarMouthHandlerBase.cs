using Engine;

namespace Game.Level;

/// <summary>On a thing that can sit in a being's mouth: told when it goes in (true) and when it comes out (false).</summary>
public abstract class LevelItemOnAvatarMouthHandlerBase : Component
{
    public bool IsOnMouth { get; private set; }

    public virtual void SetState(bool isOnMouth) => IsOnMouth = isOnMouth;
}
