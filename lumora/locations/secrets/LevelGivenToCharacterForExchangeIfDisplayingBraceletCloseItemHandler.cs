using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A thing handed over not by a drop but when a bracelet is shown off close to the character who wants it: that
/// character takes it into the hand it names and trades it as usual.
/// </summary>
public class LevelGivenToCharacterForExchangeIfDisplayingBraceletCloseItemHandler : LevelGivenToCharacterForExchangeItemHandler
{
    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        LevelCABraceletsRemovalOnlySpineSkinHandler.CharactersCloseWhenDisplayingBraceletAction += OnCharactersCloseWhenDisplayingBracelet;
    }

    protected override void OnDestroy() =>
        LevelCABraceletsRemovalOnlySpineSkinHandler.CharactersCloseWhenDisplayingBraceletAction -= OnCharactersCloseWhenDisplayingBracelet;

    private void OnCharactersCloseWhenDisplayingBracelet(List<LevelCharacter> characters)
    {
        if (characters.FirstOrDefault(c => c.IsAlive() && c.ID == _characterID) is { } character)
        {
            OnPlacedOnAvatarWithHands(character, (ItemOnAvatarType)_forceHand);
        }
    }
}
