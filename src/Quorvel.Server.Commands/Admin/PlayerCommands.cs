/*
 * Builds the commands for blocking, posts, coupons and seasons. Each factory makes its arguments
 * and options, then hands AdminDesk.Runs a delegate that reads them from the parse result, calls
 * one method of Administration and returns the line to print. The delegates capture the argument
 * objects because these are the keys to the parsed values. Items and Days supply the options that
 * posts and coupons have in common, and GrantOf turns the item texts into what is attached.
 */
using System.CommandLine;
using Quorvel.Server;
using Quorvel.Server.Social;

namespace Quorvel.Server.Commands.Admin;

/// <summary>The commands that block players or give them something.</summary>
internal static class PlayerCommands
{
    private const string Player = "A nickname or an account id";
    /// <summary>
    /// The upper limit of --days, about ten years, for posts and coupons alike.
    /// </summary>
    private const int MaxDays = 3650;

    /// <summary>
    /// "coupon" and "season" only group their subcommands and have no action of their own.
    /// </summary>
    public static IEnumerable<Command> Create(AdminDesk desk) =>
    [
        Block(desk),
        Unblock(desk),
        Post(desk),
        new Command("coupon", "Codes that each account can redeem once") { AddCoupon(desk), RemoveCoupon(desk) },
        new Command("season", "Ranking seasons") { EndSeason(desk) },
    ];

    private static Command Block(AdminDesk desk)
    {
        var player = new Argument<string>("player") { Description = Player };
        var reason = new Option<string>("--reason") { Description = "Shown to the player", DefaultValueFactory = _ => "Blocked" };
        return desk.Runs(new Command("block", "Shuts a player out") { player, reason }, (admin, given) =>
        {
            admin.Block(given.GetRequiredValue(player), given.GetRequiredValue(reason));
            return $"Blocked {given.GetValue(player)}.";
        });
    }

    private static Command Unblock(AdminDesk desk)
    {
        var player = new Argument<string>("player") { Description = Player };
        return desk.Runs(new Command("unblock", "Lets a player back in") { player }, (admin, given) =>
        {
            admin.Unblock(given.GetRequiredValue(player));
            return $"Unblocked {given.GetValue(player)}.";
        });
    }

    private static Command Post(AdminDesk desk)
    {
        var title = new Argument<string>("title");
        // The description is a plain string, not an interpolated one, so {0} and {1} reach the
        // help as written.
        var text = new Argument<string>("text") { Description = "Both texts end at a comma; what follows fills {0}, {1} and so on" };
        // It has no default, so leaving it out passes null to SendPost, which stands for everyone.
        var to = new Option<string>("--to") { Description = $"{Player}; everyone if left out" };
        var (items, days) = (Items(isRequired: false), Days());
        return desk.Runs(new Command("post", "Sends a post to the mailbox") { title, text, to, items, days }, (admin, given) =>
        {
            // The items are parsed while the post is being built, so a malformed one throws before
            // anything is sent.
            var post = new AdminPost(given.GetRequiredValue(title), given.GetRequiredValue(text), GrantOf(given.GetValue(items)))
            {
                Life = TimeSpan.FromDays(given.GetValue(days)),
            };
            return $"Posts sent: {admin.SendPost(post, given.GetValue(to))}.";
        });
    }

    private static Command AddCoupon(AdminDesk desk)
    {
        var code = new Argument<string>("code");
        // A post may come without items, but a coupon may not: the parser refuses the command
        // before its action runs.
        var (items, days) = (Items(isRequired: true), Days());
        return desk.Runs(new Command("add", "Makes a coupon") { code, items, days }, (admin, given) =>
        {
            admin.AddCoupon(given.GetRequiredValue(code), GrantOf(given.GetValue(items)), TimeSpan.FromDays(given.GetValue(days)));
            return $"Added the coupon {given.GetValue(code)}.";
        });
    }

    private static Command RemoveCoupon(AdminDesk desk)
    {
        var code = new Argument<string>("code");
        return desk.Runs(new Command("remove", "Withdraws a coupon") { code }, (admin, given) =>
        {
            admin.RemoveCoupon(given.GetRequiredValue(code));
            return $"Removed the coupon {given.GetValue(code)}.";
        });
    }

    private static Command EndSeason(AdminDesk desk)
    {
        // Null, when the option is left out, stands for all rankings that have seasons.
        var ranking = new Option<string>("--ranking") { Description = "A ranking's title; all that have seasons if left out" };
        return desk.Runs(
            new Command("end", "Rewards the top 50 now, and starts the next season") { ranking },
            (admin, given) => $"A new season has begun. Rewards made: {admin.EndSeason(given.GetValue(ranking))}.");
    }

    /// <summary>
    /// Each call makes a new option, so "post" and "coupon add" read their own. It accepts 1 to
    /// 3650 days, and 30 apply if it is left out.
    /// </summary>
    private static Option<int> Days() => AdminDesk.Positive("--days", "How long it lasts", standard: 30, MaxDays);

    /// <summary>
    /// The array type lets a repeated --item gather its values: "--item 4:1000 --item 2:50" gives
    /// two entries.
    /// </summary>
    private static Option<string[]> Items(bool isRequired) => new("--item")
    {
        Description = $"A UID of {AttachedItems.ItemChart} and a count, such as 4:1000 (Drazz) or 2:50 (DIA); may be repeated",
        HelpName = "UID:COUNT",
        Required = isRequired,
    };

    /// <summary>
    /// No items, whether null or an empty array, become Nothing. Otherwise all texts are parsed
    /// before Of is called, so one bad text rejects the whole grant.
    /// </summary>
    private static AttachedItems GrantOf(string[]? items) => items is null or [] ? AttachedItems.Nothing : AttachedItems.Of([.. items.Select(ItemOf)]);

    /// <summary>
    /// "4:1000" splits into "4" and "1000" and gives (4, 1000). "4", "4:1:2", "4:x" and a number
    /// too large for an int all end in the exception, which AdminDesk prints.
    /// </summary>
    private static (int Key, int Count) ItemOf(string item) =>
        item.Split(':') is [var uid, var amount] && int.TryParse(uid, out int key) && int.TryParse(amount, out int count)
            ? (key, count)
            : throw new ServerException($"'{item}' is not an item: write UID:COUNT, such as 4:1000.");
}
