namespace Quorvel.Contracts.Backend;

/// <summary>
/// A request whose second run would be refused or would count twice. When its reply is lost, the client sends an equal request
/// under the same id, and the server repeats its first answer instead of running it again.
/// </summary>
public interface IOnceOnlyRequest;
