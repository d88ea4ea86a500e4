namespace Quorvel.Dev.Benchmarks.Response;

/// <summary>One event for the display server to make, at a moment of the shared <see cref="System.Diagnostics.Stopwatch"/>.</summary>
/// <param name="Control">A mouse button's number, or a key's name.</param>
internal readonly record struct Stroke(long Timestamp, bool IsButton, string Control, bool IsDown)
{
    public override string ToString() => $"{Timestamp} {(IsButton ? "button" : "key")} {Control} {(IsDown ? "down" : "up")}";

    public static Stroke Parse(string line)
    {
        string[] parts = line.Split(' ');
        return new Stroke(long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1] == "button", parts[2], parts[3] == "down");
    }
}
