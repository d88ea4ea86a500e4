using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>One post, in the player's language: news or items from the operators, or a friend's gift of Drazz.</summary>
public sealed class Post
{
    private const string NoticeTable = "Notice";

    private Post(JsonObject row)
    {
        Id = row.TextCell(TableWrite.RowId) ?? "";
        Title = Utils.StringFormat(row.TextCell("title") ?? "", ',');
        Content = Utils.StringFormat(row.TextCell("content") ?? "", ',');
        Expires = DateText.Parse(row.TextCell("expirationDate"), ServerClock.Zone);
    }

    public string Id { get; }

    public string Title { get; }

    public string Content { get; private set; }

    public DateTime? Expires { get; }

    public string Sender { get; private init; } = "";

    /// <summary>Null for the operators.</summary>
    public string? SenderId { get; private init; }

    public bool IsFromAdmin => SenderId is null;

    public List<Item> Items { get; private init; } = [];

    /// <summary>Only a post that holds nothing can be thrown away: not one from a table that a newer game may know.</summary>
    public bool CanBeRemoved => Items.Count == 0
        && Table is "" or NoticeTable or ChartNames.Item or ChartNames.CashShop or ChartNames.Costume or ChartNames.Skill;

    private string Table { get; init; } = "";

    public static Post FromAdmin(JsonObject row)
    {
        var attached = row.MapCell("item") ?? [];
        return new Post(row)
        {
            Sender = Localization.Get("GM"),
            Table = attached.TextCell(Attachments.TableField) ?? "",
            Items = Attachments.Read(attached.TextCell),
        };
    }

    /// <summary>The sender's game wrote the amount and the texts, so none of them is trusted.</summary>
    public static Post FromUser(JsonObject row)
    {
        var data = CommonManager.Instance;
        var drazz = data.itemDatas.Find(item => item.Type == nameof(MoneyEnum.DRAZZ));
        var source = row.MapCell("itemLocation") ?? [];
        double amount = Math.Truncate(row.NumberCell("item") ?? 0);
        bool isGift = source.TextCell("table") == "SendPost" && source.TextCell("column") == "drazz"
            && amount >= 1 && amount <= data.GetConstant("Friends_Send_Drazz");

        var post = new Post(row)
        {
            Sender = row.TextCell("senderNickname") ?? "",
            SenderId = row.TextCell("senderInDate") ?? "",
            Items = isGift && drazz != null ? [new Item(drazz, amount)] : [],
        };
        post.Content = post.Content.Replace("{0}", (isGift ? amount : 0).ToString(CultureInfo.InvariantCulture));
        return post;
    }
}
