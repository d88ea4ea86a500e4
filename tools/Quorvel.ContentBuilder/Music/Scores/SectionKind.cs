/*
 * Tells apart the kinds of section that make up a song.
 */
namespace Quorvel.ContentBuilder.Music.Scores;

public enum SectionKind
{
    Intro,
    Verse,
    Hook,
    Break,
    Outro,
}
