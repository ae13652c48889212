/*
 * Selects which side of a capsule's size gives its radius.
 */
namespace Engine.Physics2D;

public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
