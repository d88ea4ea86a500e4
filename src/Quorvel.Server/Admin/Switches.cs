namespace Quorvel.Server.Admin;

/// <summary>What the operator has switched on and off. The defaults are those of a new server.</summary>
public sealed record Switches
{
    /// <summary>Everything but the start-up questions is refused, and the game offers offline practice.</summary>
    public bool IsInMaintenance { get; init; }

    /// <summary>Announced in the content server's "Maintenance.txt".</summary>
    public MaintenanceWindow? ContentMaintenance { get; init; }

    /// <summary>While set, running games warn their players and starting ones can only quit.</summary>
    public MaintenanceWindow? TemporaryNotice { get; init; }

    /// <summary>Null for the server's own version.</summary>
    public string? LatestVersion { get; init; }

    public bool IsUpdateForced { get; init; }

    public bool IsStoreOpen { get; init; } = true;
}
