using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Testing;

public sealed partial class TestWorld
{
    public const int FirstSkill = 20001;

    /// <summary>
    /// A new guest on an empty stage, signed in with the charts and all rows loaded. The tutorial, the walkthrough and today's
    /// attendance are done, and the albums that the trophies allow are open. No time passes for the rest of the world.
    /// </summary>
    /// <param name="nickname">In lower case, also the name of the profile.</param>
    /// <param name="skill">Owned once and equipped; <see cref="CUserData.NoSkill"/> for a player who is yet to play the tutorial.</param>
    /// <param name="setUp">Anything else that the player is to have, such as <c>change => change.AddSkill(20002, 30)</c>.</param>
    /// <param name="counters">Changes the counters before they are saved.</param>
    public TestPlayer SignedInPlayer(
        string nickname = "Ann",
        double drazz = 1000,
        double dia = 0,
        double trophies = 0,
        int skill = FirstSkill,
        Action<PlayerChange>? setUp = null,
        Action<Count1>? counters = null)
    {
        var player = PlayerOnEmptyStage(nickname.ToLowerInvariant());
        player.SignIn(nickname);
        player.Do(() =>
        {
            var change = new PlayerChange()
                .AdjustBalance(MoneyEnum.DRAZZ, drazz).AdjustBalance(MoneyEnum.DIA, dia).AdjustBalance(MoneyEnum.TROPHY, trophies);
            if (skill != CUserData.NoSkill)
                change.AddSkill(skill, 1).EquipSkill(new Dictionary<int, CSkillInfo> { [skill] = new() });
            setUp?.Invoke(change);
            if (change.Commit() != ChangeResult.Saved)
                throw new InvalidOperationException($"{nickname} could not be given what the test asks for.");

            var backend = BackEndServerManager.Instance;
            var albums = CommonManager.Instance.IngameReadyDatas.Where(album => album.Open_Trophy_Condition <= trophies);
            backend.count.OpenMap = backend.count.previousMap = albums.Max(album => album.Category_Group);
            backend.count.LobbyTutorial = true;
            backend.count.DailyRewardDate = backend.time;
            counters?.Invoke(backend.count);
            backend.UpdateCountTable();
            UserData.Instance.user.skillPassive = CommonManager.Instance.SettingPassive();
        });
        player.StepAlone(0);
        return player;
    }

    /// <summary>Closes the player's game, starts it again on an empty stage and signs in to the same account.</summary>
    public TestPlayer Restart(TestPlayer player)
    {
        Quit(player);
        var again = PlayerOnEmptyStage(player.Profile);
        again.SignIn();
        return again;
    }
}
