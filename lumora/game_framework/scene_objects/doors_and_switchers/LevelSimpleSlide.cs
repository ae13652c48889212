namespace Trov.SceneObjects;

/// <summary>A slide that stays in its level: a being let go at its top slides down its path and is let go at the end.</summary>
public sealed class LevelSimpleSlide : LevelCrossLevelSlide
{
    private bool _isSlidePending;

    /// <summary>
    /// The slide starts once the drop has finished this frame: the landing's own pose would otherwise replace the
    /// sliding pose at once.
    /// </summary>
    public override void OnItemEndDropAction(Trov.Level.LevelItem item) => _isSlidePending = true;

    protected override void OnLateUpdate()
    {
        if (!_isSlidePending)
        {
            return;
        }

        _isSlidePending = false;
        OnPostInit();
    }
}
