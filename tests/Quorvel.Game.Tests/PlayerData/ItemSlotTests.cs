/*
 * Checks what an ItemSlot does to the nodes of its cell, using a headless game. Each test builds a
 * small node tree, lets one frame pass so that the component can start, and then reads the nodes.
 */
using System.Numerics;
using Quorvel.Engine.Scenes;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Testing.Headless;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class ItemSlotTests : IDisposable
{
    private static readonly string[] Parts =
        ["BackGround", "ItemIcon", "ItemCheck", "ItemSelect", "ItemBlack", "ItemStamp", "ItemCount", "ItemNumber", "ItemName"];

    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cell_starts_as_a_bare_icon_on_its_ground_whatever_its_template_shows()
    {
        // The template is the reverse of what is expected: the ground is hidden and the other
        // parts are shown, so the slot has to set them itself.
        var cell = game.Add(new Node("Cell", [.. Parts.Select(part => part == "BackGround" ? new Node(part).Hidden() : new Node(part))])
            .With(new ItemSlot()));
        game.Frame();

        Assert.Equal(["BackGround", "ItemIcon"], game.Ask(() => Parts.Where(part => cell.Find(part).Active)));
    }

    [Fact]
    public void A_stamp_lands_three_times_its_own_size_and_comes_down_to_a_scale_of_one()
    {
        var stamp = new Node("ItemStamp") { Scale = new Vector2(0.5f) };
        var cell = game.Add(new Node("Cell", new Node("BackGround"), new Node("ItemIcon"), stamp).With(new ItemSlot()));
        game.Frame();

        game.Do(() => cell.Require<ItemSlot>().SetStamp(true, isTween: true));
        var landed = game.Ask(() => (stamp.Active, stamp.Scale.X));
        // The stamp lands at 0.5 * 3 = 1.5, still holds that at 0.45 seconds, and has shrunk to 1
        // by 0.75.
        game.Run(0.45);
        var hovering = game.Ask(() => stamp.Scale.X);
        game.Run(0.3);

        Assert.Equal(((true, 1.5f), 1.5f, 1f), (landed, hovering, game.Ask(() => stamp.Scale.X)));
    }
}
