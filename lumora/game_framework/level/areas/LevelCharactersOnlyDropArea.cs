using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A stage: only people are put on it; when masked, a person on it shows only inside (or only outside) the scene's mask.</summary>
public class LevelCharactersOnlyDropArea : LevelDropArea
{
    [Saved]
    private bool _isMasked;
    [Saved]
    private bool _isVisibleInsideMask;
    private LevelCharactersMask? _mask;

    public void SetMasked(bool isMasked, bool isVisibleInsideMask) => (_isMasked, _isVisibleInsideMask) = (isMasked, isVisibleInsideMask);

    public override bool CanConsumeCharacters() => true;

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelCharacter;

    public override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        _mask?.MaskChildrenIfMasked();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _mask = new LevelCharactersMask(this, () => (_isMasked, _isVisibleInsideMask));
    }
}
