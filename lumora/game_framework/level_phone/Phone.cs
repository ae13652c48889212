using Engine;

namespace Trov.LevelPhone;

/// <summary>The in-level phone, as far as a level needs it so far: it is set up with the level and says when it slides in or out.</summary>
public class Phone : Component
{
    /// <summary>Raised when the phone starts to slide in (true) or out (false).</summary>
    public static event Action<bool>? OnPhoneBeginAnimateAction;

    public bool IsInitialized { get; private set; }

    /// <summary>Called by the level's init.</summary>
    public virtual void Init() => IsInitialized = true;

    /// <summary>The phone starts to slide in or out; its own animation comes with the phone's apps.</summary>
    public void BeginAnimate(bool animateIn) => OnPhoneBeginAnimateAction?.Invoke(animateIn);
}
