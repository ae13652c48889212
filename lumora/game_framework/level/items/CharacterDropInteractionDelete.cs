using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>A behaviour takes an item dropped on a character, as <see cref="ConsumerDropInteractionDelete"/>.</summary>
public delegate void CharacterDropInteractionDelete(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData);
