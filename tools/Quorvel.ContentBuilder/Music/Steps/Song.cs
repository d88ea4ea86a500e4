using Quorvel.ContentBuilder.Music.Scores;

namespace Quorvel.ContentBuilder.Music.Steps;

/// <summary>A score, and where it goes in the game.</summary>
/// <param name="Uid">Its row in the sound-track table, from 1; 0 for a song of the tutorial.</param>
/// <param name="Album">From 1; 0 for the tutorial.</param>
public sealed record Song(int Uid, int Album, ScoreSheet Sheet)
{
    public const string TutorialBundle = "Tutorial_Timeline";

    public string Title => Sheet["title"].Text;

    public string Artist => Sheet["artist"].Text;

    public bool IsTutorial => Album == 0;

    public bool IsLesson => Name == "Tutorial_Lesson";

    /// <summary>The lobby plays the beats of the player's albums.</summary>
    public bool IsBeat => Sheet.Find("verse") == null;

    /// <summary>The name of its clip and its timeline.</summary>
    public string Name => (IsTutorial ? $"Tutorial {Title}" : $"Track {(IsBeat ? "Beat " : "")}{Title} {Artist}").Replace(' ', '_');

    public string Bundle => IsTutorial ? TutorialBundle : Name;

    public string CoverName => $"Cover_{Uid:00}";

    public string AlbumPictureName => $"Album_Cover_{Album}";
}
