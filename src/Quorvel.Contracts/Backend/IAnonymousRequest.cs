namespace Quorvel.Contracts.Backend;

/// <summary>A request that needs no signed-in player.</summary>
public interface IAnonymousRequest;
