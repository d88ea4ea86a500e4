namespace Quorvel.Contracts.Backend;

/// <summary>One thing asked of the back end. The operations are the records nested in the <c>…Op</c> classes.</summary>
public abstract record BackendRequest;
