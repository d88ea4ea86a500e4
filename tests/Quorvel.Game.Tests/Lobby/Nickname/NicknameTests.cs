/*
 * Checks the nickname rules at two levels: a table of names given straight to
 * NicknameRules.Objection, and a new guest account that types names on screen until one is
 * accepted. Both work with a length of 2 to 12, and expected messages are built from their text
 * keys through Localization.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Nickname;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Nickname;

public sealed class NicknameTests
{
    [Fact]
    public void A_name_is_checked_for_its_characters_then_its_length_then_for_being_new()
    {
        // The single space is also too short, yet it gets the character message, which shows that
        // characters are checked first. Twelve Hangul syllables pass and 13 do not, so length is
        // not counted in bytes. The last name differs from the player's own, Ann, in case alone.
        using var world = new TestWorld();
        (string Name, string? Objection)[] cases =
        [
            ("ab", null), (new string('가', 12), null),
            ("a", "Tutorial4"), (new string('가', 13), "Tutorial4"),
            (" ", "System_Message83"), ("ab\n", "System_Message83"), ("ㄱㄴ", "System_Message83"), ("[FF0000]a", "System_Message83"),
            ("aNN", "Tutorial6"),
        ];

        world.PlayerOnEmptyStage().Do(() => Assert.All(cases, each => Assert.Equal(
            each.Objection is null ? null : Localization.Format(each.Objection, 2, 12), NicknameRules.Objection(each.Name, "Ann", 2, 12))));
    }

    [Fact]
    public void A_new_account_is_asked_until_it_gives_a_name_that_is_free()
    {
        using var world = new TestWorld();
        world.Server.SeedAccount("Taken");
        var ann = world.Launch();
        ann.Tap("AgreementButtonAll", seconds: 20);
        ann.Tap("OKButton");
        ann.Tap("LoginGuest", seconds: 30);
        ann.Tap("YesButton");
        ann.RunUntil(() => ann.CanTap("Input"));

        // The field must keep all 30 letters, so that the player is told about the length instead
        // of having the name cut short.
        string tooLong = new('x', 30);
        ann.Type("Input", tooLong);
        ann.Tap("NicknameConfirmButton");
        ann.RunUntil(() => ann.Sees("UITweenPopupMessage"));
        Assert.Equal((tooLong, ann.Ask(() => Localization.Format("Tutorial4", 2, 12))),
            (ann.Find("Input").Require<TextField>().Text, ann.TextOf("UITweenPopupMessage/Label")));
        Offer("A n n", answer: "System_Message83");
        Offer("taken", answer: "Tutorial6");
        Offer("Ann", answer: "Tutorial9");

        Assert.False(ann.Sees("UINicknameInput"));
        Assert.Equal(ann.Backend.myIndate, world.Server.AccountId("Ann"));

        void Offer(string name, string answer)
        {
            ann.Type("Input", name);
            ann.Tap("NicknameConfirmButton");
            ann.RunUntil(() => ann.ReadsKey(answer));
        }
    }
}
