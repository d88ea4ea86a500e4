/*
 * Builds the "serve" command and keeps its server up until it is cancelled. Serve checks the
 * addresses and the content first, then takes the folder's seat, starts the host on it and waits.
 * TakeSeat and EndPointOf turn a busy port or an unusable URL into a ServerException that says
 * what to type instead. The command's action prints such errors and returns 1; a normal stop
 * returns 0.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Quorvel.Server;
using Quorvel.Server.Web;

namespace Quorvel.Server.Commands;

/// <summary>Runs the server alone, until Ctrl-C.</summary>
public static class ServeCommand
{
    public static Command Create(Option<string> data)
    {
        var content = Folders.ContentOption();
        // The default listens on the loopback address, which only this machine can reach.
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several are separated by ';'. With http://0.0.0.0:PORT other machines can join",
            HelpName = "URL",
            DefaultValueFactory = _ => $"http://{IPAddress.Loopback}:{ServerSeat.DefaultPort}",
        };

        var command = new Command("serve", "Runs the server alone, for players on other machines") { urls, content };
        command.SetAction(async (given, stop) =>
        {
            try
            {
                var folder = new ServerFolder(given.GetRequiredValue(data));
                var output = given.InvocationConfiguration.Output;
                // Awaited inside the try, so that a ServerException from any stage of serving is
                // reported below.
                await Serve(folder, given.GetRequiredValue(content), given.GetRequiredValue(urls), output, stop);
                return 0;
            }
            catch (ServerException error)
            {
                given.InvocationConfiguration.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    private static async Task Serve(ServerFolder folder, string content, string urls, TextWriter output, CancellationToken stop)
    {
        // ToList parses all URLs at once, so a bad one fails before the seat is taken. Empty
        // entries are kept and refused, so a trailing ';' is an error.
        var endPoints = urls.Split(';', StringSplitOptions.TrimEntries).Select(EndPointOf).ToList();
        if (!Directory.Exists(Path.Combine(content, "server")))
            throw new ServerException($"There is no built content in {content}; run ./dev content.");

        // Null means that another server holds the folder, and the folder's Address then tells
        // where that one listens.
        var seat = TakeSeat(folder, endPoints)
            ?? throw new ServerException($"A server already runs on {folder.Location}, at {folder.Address}. Close it first.");

        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.TimestampFormat = "MM-dd HH:mm:ss "));
        // Declared after the logs, so the host is disposed first and can still log while it stops.
        await using var host = await ServerHost.Start(seat, content, new ServerOptions { Log = logs.CreateLogger("Quorvel") });
        foreach (var endPoint in seat.EndPoints)
            output.WriteLine($"Listening on http://{endPoint}");
        output.WriteLine($"The data is in {folder.Location}. Ctrl-C stops the server.");

        // Cancellation is the normal way out. SuppressThrowing lets the wait end without an
        // exception, so the method returns, the host is disposed and the exit code is 0.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static ServerSeat? TakeSeat(ServerFolder folder, List<IPEndPoint> endPoints)
    {
        // A null from TryTake passes through to the caller. Only an address already in use is
        // caught here; other errors keep their own message.
        try
        {
            return ServerSeat.TryTake(folder, endPoints);
        }
        catch (ServerException error) when (error.InnerException is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
        {
            var other = new IPEndPoint(endPoints[0].Address, endPoints[0].Port + 1);
            throw new ServerException($"{error.Message} Choose another port with --urls, such as http://{other}.", error);
        }
    }

    private static IPEndPoint EndPointOf(string url)
    {
        if (Uri.TryCreate(url.Replace("//*", $"//{IPAddress.Any}"), UriKind.Absolute, out var uri)
            && uri is { Scheme: "http", PathAndQuery: "/" })
        {
            // The one host name accepted, since names are not looked up; other hosts must be IP
            // addresses. Without a port, Uri gives 80 for http.
            if (uri.Host == "localhost")
                return new IPEndPoint(IPAddress.Loopback, uri.Port);
            if (IPAddress.TryParse(uri.Host, out var address))
                return new IPEndPoint(address, uri.Port);
        }

        throw new ServerException($"Cannot listen on '{url}': write http://IP-ADDRESS:PORT. For https, see docs/hosting.md.");
    }
}
