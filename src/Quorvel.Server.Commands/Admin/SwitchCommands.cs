/*
 * Builds the commands that show or alter the server's Switches, and the one that backs up its
 * database. Switch and Window cover the two common shapes, a flag and a period of time, and
 * LatestVersion handles the announced version. All three go through Changes, which applies a
 * function to the current switches and then prints the same summary as "status", so the operator
 * sees the outcome of each change.
 */
using System.CommandLine;
using Quorvel.Server;
using Quorvel.Server.Admin;

namespace Quorvel.Server.Commands.Admin;

/// <summary>The commands that concern the server as a whole.</summary>
internal static class SwitchCommands
{
    /// <summary>
    /// 525,600, the longest period that --minutes accepts.
    /// </summary>
    private const int MinutesInAYear = 365 * 24 * 60;

    /// <summary>The game's text for "maintenance from ... to ...".</summary>
    private const string PeriodText = "Push_Alarm46";

    /// <summary>Stands for the version of the running server, which is the one games of its build have.</summary>
    private const string OwnVersion = "own";

    /// <summary>
    /// The functions given to Switch and Window use "with" to replace one property, so a command
    /// leaves the other switches as they were.
    /// </summary>
    public static IEnumerable<Command> Create(AdminDesk desk) =>
    [
        desk.Runs(
            new Command("status", "Shows whether the server answers, the switches, the seasons and the number of accounts"),
            (admin, given) => $"{desk.DescribeServer(given)}{Environment.NewLine}{Describe(admin)}"),
        Switch(desk, "maintenance", "Refuses players, who are offered offline practice", (now, on) => now with { IsInMaintenance = on }),
        Window(desk, "content-maintenance", "Announces maintenance to starting games",
            (now, window) => now with { ContentMaintenance = window }),
        Window(desk, "notice", "Warns running games, and lets starting ones only quit",
            (now, window) => now with { TemporaryNotice = window }),
        Switch(desk, "store", "Opens or closes the test store", (now, on) => now with { IsStoreOpen = on }),
        LatestVersion(desk),
        Backup(desk),
    ];

    /// <summary>
    /// The parser refuses other words, so the actions need only compare with "on" and may take the
    /// rest as "off".
    /// </summary>
    private static Argument<string> OnOrOff() => new Argument<string>("state").AcceptOnlyFromAmong("on", "off");

    /// <summary>
    /// The set function receives the current switches and the wanted state, and returns the changed
    /// copy.
    /// </summary>
    private static Command Switch(AdminDesk desk, string name, string description, Func<Switches, bool, Switches> set)
    {
        var state = OnOrOff();
        return Changes(desk, new Command(name, description) { state }, (now, given) => set(now, given.GetValue(state) == "on"));
    }

    private static Command Window(AdminDesk desk, string name, string description, Func<Switches, MaintenanceWindow?, Switches> set)
    {
        var state = OnOrOff();
        // Nullable and without a default, so that the action can tell a missing start and take the
        // time at which it runs.
        var from = new Option<DateTimeOffset?>("--from") { Description = "The start, such as 2030-05-15T22:00; now if left out" };
        var minutes = AdminDesk.Positive("--minutes", "The length", standard: 60, MinutesInAYear);
        var text = new Option<string>("--text") { Description = "A text or a string-table key", DefaultValueFactory = _ => PeriodText };
        return Changes(desk, new Command(name, description) { state, from, minutes, text }, (now, given) =>
        {
            // The clock is read once and the end is counted from this start, so the length is
            // exact: from 22:00, 60 minutes end at 23:00.
            var start = given.GetValue(from) ?? DateTimeOffset.Now;
            var window = new MaintenanceWindow(start, start.AddMinutes(given.GetValue(minutes)), given.GetRequiredValue(text));
            // "off" stores null, which clears the period whatever the other options say.
            return set(now, given.GetValue(state) == "on" ? window : null);
        });
    }

    private static Command LatestVersion(AdminDesk desk)
    {
        var version = new Argument<string>("version") { Description = $"Such as 1.2.0, or {OwnVersion} for this server's own" };
        var force = new Option<bool>("--force") { Description = "Older games must update before they can play" };
        // "own" clears both the announced version and the force, even beside --force. Other text
        // must parse as a Version, which needs at least two numbers: "1.2" passes, "1" and "v1.2"
        // do not. The parsed form is stored, so "01.2.0" becomes "1.2.0". Announcing a version
        // without --force also lifts an earlier force. The exception leaves the function before it
        // has returned any new switches.
        return Changes(desk, new Command("version", "Announces the latest version of the game") { version, force }, (now, given) =>
            given.GetValue(version) == OwnVersion ? now with { LatestVersion = null, IsUpdateForced = false }
            : Version.TryParse(given.GetValue(version), out var latest)
                ? now with { LatestVersion = latest.ToString(), IsUpdateForced = given.GetValue(force) }
                : throw new ServerException($"A version is numbers with dots between them, such as 1.2.0, or {OwnVersion}."));
    }

    private static Command Backup(AdminDesk desk)
    {
        var file = new Argument<string>("file");
        return desk.Runs(new Command("backup", "Writes a consistent copy of the database") { file }, (admin, given) =>
        {
            // Made absolute against the current directory, so that the message tells where the
            // copy went.
            string path = Path.GetFullPath(given.GetRequiredValue(file));
            admin.BackUp(path);
            return $"Wrote {path}.";
        });
    }

    /// <summary>
    /// The change is a function of the current switches, not a finished value, because a command
    /// knows only the properties it sets and must carry the others over.
    /// </summary>
    private static Command Changes(AdminDesk desk, Command command, Func<Switches, ParseResult, Switches> change) =>
        desk.Runs(command, (admin, given) =>
        {
            admin.Change(now => change(now, given));
            return Describe(admin);
        });

    private static string Describe(Administration admin)
    {
        // Read once, so that the lines on switches all describe the same state.
        var switches = admin.Switches;
        // The number of lines varies, as each entry of SeasonEnds adds one. A null LatestVersion
        // is shown as the server's own.
        string[] lines =
        [
            $"maintenance: {State(switches.IsInMaintenance)}",
            $"content-maintenance: {Period(switches.ContentMaintenance)}",
            $"notice: {Period(switches.TemporaryNotice)}",
            $"store: {State(switches.IsStoreOpen)}",
            $"version: {switches.LatestVersion ?? "this server's"}{(switches.IsUpdateForced ? ", forced" : "")}",
            .. admin.SeasonEnds.Select(season => $"season of {season.Key}: ends {season.Value:u}"),
            $"accounts: {admin.AccountCount}",
        ];
        return string.Join(Environment.NewLine, lines);

        static string State(bool isOn) => isOn ? "on" : "off";
        // Null means that no period is set. The "u" format writes times such as 2030-05-15
        // 22:00:00Z.
        static string Period(MaintenanceWindow? window) => window == null ? "off" : $"{window.Start:u} to {window.End:u}, {window.Text}";
    }
}
