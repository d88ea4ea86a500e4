/*
 * Photographs the skills page for a player whose collection covers the states to be shown: raised,
 * maxed, limited and not owned. Collect prepares that collection during sign-in, before the page
 * is opened, and the constants tie its skills to the ones that Walk chooses. ShootOffer answers No
 * to the offers it opens, so the prepared levels hold for the pictures that follow.
 */
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The lobby's skills page: a skill in each state, the offers, the preview and the help.</summary>
internal sealed class SkillsPageTour : ITour
{
    private const int Raised = 20001, Locked = 20003, Maxed = 20006, Limited = 20027;

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.SignedInPlayer("NeonVerse", drazz: 128_450, dia: 1_240, setUp: Collect).InLobby();
        player.Tap("SkillButton");
        photographer.Shoot(player, "skills");

        player.ChooseSkill(Raised);
        photographer.Shoot(player, "skills-equipped");
        ShootOffer("SkillTimeUpgrade", "level-up");
        player.Tap("SkillPreviewBtn");
        photographer.Shoot(player, "skills-preview", settleSeconds: 2);
        player.Tap("SkillExitButton");

        player.ChooseSkill(Maxed);
        photographer.Shoot(player, "skills-maxed");
        ShootOffer("SkillUniqueUpgrade", "unique");
        ShootOffer("SkillResetBtn", "reset");
        player.ChooseSkill(Locked);
        photographer.Shoot(player, "skills-not-owned");
        player.ChooseSkill(Limited);
        photographer.Shoot(player, "skills-limited");

        player.Tap("SkillInfoButton");
        for (int page = 1; page <= 4; page++)
        {
            photographer.Shoot(player, $"skills-help-{page}");
            player.Tap("SkillInfoNextButton");
        }

        void ShootOffer(string button, string name)
        {
            player.Tap(button);
            photographer.Shoot(player, "skills-offer-" + name);
            player.Tap("NoButton");
        }
    }

    private static void Collect(PlayerChange change)
    {
        // Locked is missing from this list, which is what makes it the skill not owned. The second
        // argument runs from 1 to 23: for 20001, 140,007 % 23 is 6, which gives 7.
        foreach (int skill in (int[])[Raised, 20002, 20004, 20005, Maxed, 20008, 20009, 20011, 20014, 20024, Limited])
            change.AddSkill(skill, 1 + skill * 7 % 23);
        change.AddSkill(Maxed, 10).LevelUpSkill(Maxed, SkillLevels.Fever, copies: 0);
        // Ten steps go round the first three common levels, so the first is raised four times and
        // the other two three times each.
        for (int step = 0; step < 10; step++)
            change.LevelUpSkill(Maxed, SkillLevels.Common[step % 3], copies: 0);
        // Four steps raise the first level twice and the next two once, well short of Maxed.
        for (int step = 0; step < 4; step++)
            change.LevelUpSkill(Raised, SkillLevels.Common[step % 3], copies: 0);
    }
}
