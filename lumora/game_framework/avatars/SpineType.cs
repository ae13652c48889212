namespace Trov.Avatars;

/// <summary>The species of a character's skeleton, stored as its number in saved data.</summary>
public enum SpineType
{
    None = 0,
    Character = 1,
    Baby = 2,
    Cat = 3,
    Dog = 4,
    Bird = 5,
    Other = 6,
    Fish = 7,
    Hamster = 8,
    Lizard = 9,
    Turtle = 10,
    Rabbit = 11,
    Snake = 12,
    Toddler = 13,
    Horse = 14,
    Cow = 15,
    Chicken = 16,
}
