/*
 * Checks how achievement counters are parsed, loaded and tied to rewards. The first test builds a
 * counter straight from JSON; the others go through a player in a TestWorld, where a change is
 * made with Do, time is run, and the local or stored data is then compared.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.PlayerData;

public sealed class AchievementTests
{
    /// <summary>
    /// Numbers and numeric text give the same value. A missing or unreadable one gives -1, with the
    /// Type still kept.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"TROPHY","Value":"35"}""", 35)]
    [InlineData("""{"Type":"TROPHY","Value":35.0}""", 35)]
    [InlineData("""{"Type":"TROPHY","Value":"many"}""", -1)]
    [InlineData("""{"Type":"TROPHY"}""", -1)]
    public void A_stored_counter_takes_its_value_from_a_number_or_its_text(string json, double value)
    {
        var counter = new CUserAchievement(json);

        Assert.Equal(("TROPHY", value), (counter.Type, counter.Value));
    }

    [Fact]
    public void A_row_whose_counter_holds_its_value_as_text_loads_whole()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        world.Server.Seed("Ann", "Achievement", new Columns
        {
            ["TROPHY"] = """{"Type":"TROPHY","Value":"35"}""",
            ["PLAY"] = """{"Type":"PLAY","Value":4.0}""",
        });

        ann.Do(() => ann.Data.Achievements.GetUserAchievement());
        ann.Run(0.5);

        // ToDictionary throws on a repeated key, so this also proves one counter per type. COMMENT
        // was not seeded and must still be there, at 0.
        var counters = ann.Ask(() => ann.Data.achievementList.ToDictionary(counter => counter.Type, counter => counter.Value));
        Assert.Equal((35.0, 4.0, 0.0), (counters["TROPHY"], counters["PLAY"], counters["COMMENT"]));
    }

    [Fact]
    public void Counters_handed_out_before_the_row_is_loaded_keep_what_is_added_to_them()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();

        ann.Do(() => ann.Data.achievementList.Add(new CUserAchievement("LIKE", 3)));

        // Reads the list through the property a second time: the added counter would be missing if
        // an access before loading returned a fresh list.
        var counter = ann.Ask(() => Assert.Single(ann.Data.achievementList));
        Assert.Equal(("LIKE", 3.0), (counter.Type, counter.Value));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_first_comment_earns_its_icon_once_its_counter_is_saved(bool counterFails, bool isEarned)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // Losing the update every time means that no retry can rescue it. The comment is still
        // stored, but the icon, which waits for the counter, must not be.
        if (counterFails)
            ann.Device.Network.Spoil<TableOp.Update>(Fault.LoseRequest, update => update.Table == "Achievement", times: int.MaxValue);

        ann.Do(() => ann.Data.UpdateUserComment("Hi"));
        ann.Run(1);

        Assert.Equal(("Hi", isEarned), (ann.Stored.User.comment, ann.Stored.Inventory.achieveIconList.Contains("Emblem_Comment")));
    }

    [Fact]
    public void Owning_or_showing_an_icon_that_is_already_so_sends_nothing_and_calls_nobody_back()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // Drops the requests made while signing in, so the count below covers just these two
        // calls.
        ann.Device.Network.Requests.Clear();
        var heard = new List<bool>();

        ann.Do(() =>
        {
            ann.Data.UpdateInvenAchieveIcon(CUserData.DefaultIcon, heard.Add);
            ann.Data.UpdateUserIcon(CUserData.DefaultIcon, heard.Add);
        });
        ann.Run(0.5);

        // The callbacks are not even given false: a change that is already in place ends without
        // an answer, so a caller can't wait for one.
        Assert.Empty(heard);
        Assert.Equal(0, ann.CountOf<TableOp.Transaction>());
    }
}
