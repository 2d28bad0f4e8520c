namespace Kiro.Game;

/// <summary>The key of a menu theme.</summary>
public enum CharacterName
{
    None,
    Giraffe,
    Antelope,
    Camel,
    Deer,
    Kiro,
    Kiro_2,
    Goat,
    Horse,
    Jaguar,
    Lion,
    Llama,
    Ostrich,
    Sheep,
    Snail,
    Tiger,
    Zebra,
}
