using Engine;

namespace Trov.Behaviours;

/// <summary>A scene event for one growth stage of a pot's plant.</summary>
public readonly record struct IndexEvent(int Index, SceneEvent onIndex);
