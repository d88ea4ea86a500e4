namespace Quorvel.Dev.Gallery;

/// <summary>Plays through one area of the game and photographs each screen and notable state. Every class that is one is run.</summary>
internal interface ITour
{
    void Walk(Photographer photographer);
}
