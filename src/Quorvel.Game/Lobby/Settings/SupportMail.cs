using System.Runtime.InteropServices;
using Quorvel.Game.Frame.Helpers;

namespace Quorvel.Game.Lobby.Settings;

/// <summary>A draft to the support desk. It is in the desk's language, whatever the player's.</summary>
internal static class SupportMail
{
    private const string Subject = "버그 리포트 / 기타 문의사항";

    public static string Address(string? accountId, string nickname)
    {
        string body = "이 곳에 내용을 작성해주세요.\n\n\n\n________"
            + $"\nUser : {accountId}\nUser Nickname : {nickname}"
            + $"\nDevice Model : Desktop {RuntimeInformation.OSArchitecture}\nDevice OS : {RuntimeInformation.OSDescription}"
            + "\n________";
        return $"mailto:{BuildSettings.Get("SupportAddress")}?subject={Uri.EscapeDataString(Subject)}&body={Uri.EscapeDataString(body)}";
    }
}
