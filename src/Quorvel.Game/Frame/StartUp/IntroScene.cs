using Quorvel.Game.Frame.States;
using Quorvel.Game.SinglePlayer.Tutorial;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>"0_Intro": the logo, the download, the title screen and, for a new account, the tutorial.</summary>
internal static class IntroScene
{
    public static IEnumerable<Node> Build() =>
    [
        new Node(nameof(GameManager)).With(new GameManager()),
        Cameras.Stage(),
        Cameras.Interface(TitleLayout.Build().Hidden(), TutorialLayout.Build().Hidden(), IntroLayout.Build()),
    ];
}
