namespace Trov.QA.Showcase;

/// <summary>What a showcase record animates.</summary>
public enum ObjectType
{
    item = 0,
    avatar = 1,
    spineObject = 2,
}
