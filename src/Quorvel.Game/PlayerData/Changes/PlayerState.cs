using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Changes;

/// <summary>What a <see cref="PlayerChange"/> works on: the records of the player's two public rows.</summary>
public sealed record PlayerState(CUserData User, CUserInventory Inventory)
{
    public PlayerState Copy() => new(User.Clone(), Inventory.Clone());

    /// <summary>The JSON text of every stored column of both rows.</summary>
    public Dictionary<(UserInfoType Table, string Column), string> ToColumns() =>
        User.ToColumns().Select(column => KeyValuePair.Create((UserInfoType.userData, column.Key), column.Value))
            .Concat(Inventory.ToColumns().Select(column => KeyValuePair.Create((UserInfoType.inventory, column.Key), column.Value)))
            .Append(new((UserInfoType.inventory, nameof(Inventory.deliveredReceipts)), StoredJson.Write(Inventory.deliveredReceipts)))
            .ToDictionary();
}
