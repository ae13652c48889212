using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>A behaviour takes an item dropped on a consumer: it sets the shared flag, and returns at once when it is already set.</summary>
public delegate void ConsumerDropInteractionDelete(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData);
