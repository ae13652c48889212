namespace Engine.Skeletal;

/// <summary>A rectangle in texture pixels.</summary>
public readonly record struct RigRect(float X, float Y, float Width, float Height);
