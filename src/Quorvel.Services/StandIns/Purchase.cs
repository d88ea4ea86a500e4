/*
 * Ties a bought product to the server's receipt, by which TestStore.Finish finds the kept purchase
 * to drop.
 */
namespace Quorvel.Services.StandIns;

public sealed record Purchase(string ProductId, string Receipt);
