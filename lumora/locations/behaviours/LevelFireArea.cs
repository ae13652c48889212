using Trov.Level;

namespace Game.Level;

/// <summary>A fire's area: food held into it cooks, and putting the fire out goes through <see cref="Extinguish"/>.</summary>
public class LevelFireArea : LevelConsumerAreaBase
{
    /// <summary>The hook for putting the fire out; a plain fire has nothing to do.</summary>
    public virtual void Extinguish()
    {
    }
}
