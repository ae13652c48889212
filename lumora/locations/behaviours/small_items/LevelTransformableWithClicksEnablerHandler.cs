using Trov.Level;

namespace Game.Level;

/// <summary>A thing that turns into another on taps only once a scene event has allowed it.</summary>
public class LevelTransformableWithClicksEnablerHandler : LevelTransformableItemHandler
{
    public bool IsEnabled { get; set; }

    public override bool CanBeClicked() => IsEnabled && base.CanBeClicked();
}
