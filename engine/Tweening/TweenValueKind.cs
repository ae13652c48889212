namespace Engine.Tweening;

/// <summary>The type of the value a record hands to its setter and step callbacks.</summary>
internal enum TweenValueKind
{
    None,
    Float,
    Vector2,
    Vector3,
    Color,
}
