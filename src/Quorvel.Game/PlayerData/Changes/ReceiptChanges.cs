using System.Security.Cryptography;
using System.Text;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>
/// Notes a store receipt in the write that delivers its goods. The game can die after that write and before the store is told; the
/// receipt then comes again, and only this note says that nothing is owed.
/// </summary>
public static class ReceiptChanges
{
    /// <summary>Only a receipt that a device still holds can come again, so old notes are of no use.</summary>
    private const int NotesKept = 32;
    private const int FingerprintBytes = 8;

    public static PlayerChange NoteReceipt(this PlayerChange change, string receipt) => change.Edit(state =>
        state.Inventory.deliveredReceipts = [.. state.Inventory.deliveredReceipts.TakeLast(NotesKept - 1), Fingerprint(receipt)]);

    public static bool HasDelivered(this CUserInventory inventory, string receipt) =>
        inventory.deliveredReceipts.Contains(Fingerprint(receipt));

    /// <summary>Other players can read the inventory, so the receipt itself stays out of it.</summary>
    private static string Fingerprint(string receipt) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(receipt)), 0, FingerprintBytes);
}
