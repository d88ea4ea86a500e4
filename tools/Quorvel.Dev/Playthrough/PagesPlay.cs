/*
 * Signs a new player in, clears the way to the lobby and has ReadNotice open the notice once per
 * language. The titles it returns are compared at the end, and two equal ones fail the run, as a
 * page that ignored the chosen language would give. ReadNotice starts and ends in the lobby, so
 * the languages can follow one another.
 */
using System.Diagnostics;
using Quorvel.Engine;
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Frame.Web;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player who chooses one language after another in the settings and reads the notice in each.</summary>
internal static class PagesPlay
{
    private static readonly SystemLanguage[] Languages =
        [SystemLanguage.English, SystemLanguage.Thai, SystemLanguage.Japanese, SystemLanguage.Russian, SystemLanguage.ChineseSimplified];

    /// <param name="photos">A folder for a picture of the notice in each language.</param>
    public static void Play(RemoteHands hands, string? photos)
    {
        PlaythroughCommand.DownloadAndSignIn(hands);
        PlaythroughCommand.SkipTutorial(hands);
        PlaythroughCommand.ClearLobby(hands);

        var titles = Languages.ToDictionary(language => language, language => ReadNotice(hands, language, photos));
        if (titles.Values.Distinct().Count() != titles.Count)
            throw new PlayException("The notice came in the same words for two languages.");
    }

    private static string ReadNotice(RemoteHands hands, SystemLanguage language, string? photos)
    {
        hands.Click("SettingButton");
        hands.Click("GameTab");
        hands.Click(language.ToString());
        hands.Click("AccountTab");
        hands.Click("NoticeButton");
        // An empty title means that the page is missing or still loading, so this waits for real
        // words before they are read.
        hands.WaitUntil(() => Title() != "");
        string title = hands.Ask(Title);
        Console.WriteLine($"  {language}: {title}");

        if (photos != null)
        {
            // Past the page's fade.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // ImageMagick's import photographs the whole screen, not the game's window alone, and
            // the page stays open until it has finished.
            using var photo = Process.Start("import", ["-window", "root", Path.Combine(photos, $"notice-{language}.png")]);
            photo.WaitForExit();
        }

        hands.Click("ExitButton");
        hands.Click("SettingExit");
        return title;
    }

    private static string Title() =>
        GameHost.Current.Scenes.Find(nameof(WebViewRect)) is { } frame && !frame.Find("LoadingText").Active ? frame.Find<UILabel>("Title").PlainText : "";
}
