namespace Game.Level.ContextualAnimation;

/// <summary>The treat toy's left side.</summary>
public sealed class LevelCACatTreatToyLeftDropAreaHandler : LevelCACatTreatToyBaseDropAreaHandler
{
    public override string GetDropAreaSide() => "Left";
}
