/*
 * Opens addresses and shows notifications by starting a program, and reports whether it could be
 * started. What the program did afterwards is not known, as its exit code is not read.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quorvel.Services.StandIns;

/// <summary>The desktop of this machine. Texts are passed as arguments, never through a shell.</summary>
internal sealed class SystemDesktop : IDesktop
{
    private const string MacNotificationScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    public bool Open(Uri address) => Launch(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });

    public bool Notify(string title, string text)
    {
        if (OperatingSystem.IsLinux())
            return Launch(new ProcessStartInfo("notify-send", ["--app-name=Quorvel", "--", title, text]));
        // False on Windows, for one, where LocalNotifications then writes the text to its log.
        return OperatingSystem.IsMacOS() && Launch(new ProcessStartInfo("osascript", ["-e", MacNotificationScript, "--", title, text]));
    }

    private static bool Launch(ProcessStartInfo program)
    {
        try
        {
            // Start may give null when a running program takes the address over, which still
            // counts as success.
            Process.Start(program)?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
