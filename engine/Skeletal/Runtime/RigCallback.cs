namespace Engine.Skeletal;

/// <summary>A callback waiting to be raised, with how many handler calls deep it was queued.</summary>
internal readonly record struct RigCallback(RigCallbackKind Kind, TrackPlay Play, RigEvent? Event, int Depth);
