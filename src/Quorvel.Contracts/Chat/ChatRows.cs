/*
 * Wraps a list so that its JSON is an object with a "rows" member, not a bare array.
 */
namespace Quorvel.Contracts.Chat;

public sealed record ChatRows<T>(IReadOnlyList<T> Rows);
