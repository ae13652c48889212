using Trov.Avatars;

namespace Trov.Level;

/// <summary>A veto of a character's hand, as <see cref="CanDropOnDropAreaDelegate"/>.</summary>
public delegate void CanPutInCharacterHandDelegate(LevelCharacter character, ref bool canPutInHand);
