namespace Trov.Game.ScavengerHunt;

/// <summary>The kinds of scavenger hunt; the name is part of the hunt's state file name.</summary>
public enum ScavengerHuntType
{
    None = 0,
    Treetop = 1,
}
