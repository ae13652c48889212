using Engine.Tweening;

namespace Trov.LevelMaker;

/// <summary>
/// The warehouse button of a furnished room: in maker mode a tap opens the warehouse beside the room at 0.7 of the
/// width or closes it.
/// </summary>
public sealed class LevelMakerSplitLevelViewButton : LevelMakerModeButtonBase
{
    public const float OPEN_FACTOR = 0.7f;
    public const float VALUE_SECONDS = 0.1f;

    private int _valueTweenId;

    protected override bool CanClickInternal() => LevelMakerSplitLevelView.Instance is not null;

    protected override void OnClickInternal()
    {
        if (LevelMakerSplitLevelView.Instance is not { } view)
        {
            return;
        }

        Tweens.Cancel(_valueTweenId);
        var from = view.GetMainLevelScreenFactor();
        _valueTweenId = Tweens.Value(view, from, from < 1f ? 1f : OPEN_FACTOR, view.SetMainLevelScreenFactor, VALUE_SECONDS).Id;
    }
}
