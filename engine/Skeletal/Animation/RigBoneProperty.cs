/*
 * Tells a bone timeline which local value its keys drive, and so whether a key holds one number or
 * two.
 */
namespace Engine.Skeletal;

public enum RigBoneProperty
{
    Rotate = 0,
    Translate = 1,
    Scale = 2,
}
