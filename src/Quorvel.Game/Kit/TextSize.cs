/*
 * Font sizes that labels take as constants, from 26 to 80.
 */
namespace Quorvel.Game.Kit;

public static class TextSize
{
    public const int Small = 26;
    public const int Body = 32;
    public const int Large = 40;
    public const int Title = 52;
    public const int Huge = 80;
}
