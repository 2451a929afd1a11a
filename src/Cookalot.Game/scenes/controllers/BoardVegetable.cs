namespace Cookalot.Game;

/// <summary>The vegetables of a cutting board, in the burger's order.</summary>
public enum BoardVegetable
{
    Tomato = 0,
    Onion = 1,
    Cocumber = 2,
    Capsicum = 3,
}
