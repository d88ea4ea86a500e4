namespace Quorvel.Game.Backend.TableFramework;

/// <summary>The rows of a <see cref="TxtFile"/>, in order.</summary>
public sealed class TxtRecords : List<TxtRecord>;
