namespace Game.Level;

/// <summary>The campfire's own fire area: putting it out puts the flames out; the logs stay for the next light.</summary>
public class LevelCampfireFireArea : LevelFireAreaWithEvent
{
    public LevelCampfireFireSpine? _campfireFireSpine;

    public override void Extinguish()
    {
        base.Extinguish();
        _campfireFireSpine?.Animate(0);
    }
}
