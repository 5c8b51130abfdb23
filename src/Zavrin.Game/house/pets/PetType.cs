namespace Zavrin;

/// <summary>The kind of animal a pet is; set on the pet, read by nothing that acts on it.</summary>
public enum PetType
{
    Cat = 0,
    Dog = 1,
    Capybara = 2,
    Elephant = 3,
    Buffalo = 4,
    Fox = 5,
    Pig = 6,
    Reindeer = 7,
    ReindeerEvent = 8,
}
