namespace Trov.Avatars;

/// <summary>The kind of an animal of a level; its name is the animal's species name.</summary>
public enum AnimalType
{
    None = 0,
    All = 1,
    Cat = 2,
    Dog = 3,
    Rabbit = 4,
    Fish = 5,
    Lizard = 6,
    Bird = 7,
    Snake = 8,
    Turtle = 9,
    Hamster = 10,
    Horse = 11,
    Cow = 12,
    Chicken = 13,
}
