namespace Game.Level.ContextualAnimation;

/// <summary>The treat toy's right side.</summary>
public sealed class LevelCACatTreatToyRightDropAreaHandler : LevelCACatTreatToyBaseDropAreaHandler
{
    public override string GetDropAreaSide() => "Right";
}
