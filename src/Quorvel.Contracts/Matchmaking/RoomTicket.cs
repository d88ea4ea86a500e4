/*
 * Pairs a room's address with a token; Frame.Read refuses a ticket in which either is missing or
 * null.
 */
using Quorvel.Contracts.Realtime;

namespace Quorvel.Contracts.Matchmaking;

public sealed record RoomTicket(RealtimeAddress Address, string Token);
