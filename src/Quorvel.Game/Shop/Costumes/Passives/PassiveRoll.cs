using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>The purchase of a random passive for a part.</summary>
/// <param name="PassiveUID">What the worn part carries now: -1 for none.</param>
internal sealed record PassiveRoll(CostumeData Part, int PassiveUID)
{
    private const string Card = "PassiveSkillProb";

    private static readonly string[] FirstRollNotes = ["Passive_Pay_Popup1", "Passive_Info2", "System_Message170"];

    /// <summary>A part that carries a passive pays for a change, even one whose passive the skill chart no longer knows.</summary>
    public Price Price => PriceOf(replaces: PassiveUID > 0);

    public string Question => PassiveUID >= 0
        ? Localization.Format("System_Message514", Price.Amount)
        : string.Join("\n\n", FirstRollNotes.Select(key => Localization.Get(key)));

    public static Price PriceOf(bool replaces) =>
        new(MoneyEnum.DIA, (int)CommonManager.Instance.GetConstant(replaces ? "Passive_Skill_Change_Dia" : "Passive_Skill_Pay_Dia"));

    /// <summary>Draws first, so that the player pays only for a passive that exists.</summary>
    public ChangeResult Commit() => Draw() is { } passive
        ? Price.Pay("PassiveGacha").SetPassive(Part.Costume_Key ?? "", Part.Costume_Value ?? "", passive.UID).Commit()
        : ChangeResult.Failed;

    private static CSkillData? Draw() =>
        BackEndServerManager.Instance.Draws.Draw(Card, 1) is [var element, ..] && TypedCells.ParseInt(element.TextCell("UID")) is { } uid
            ? CommonManager.Instance.GetSkill(uid)
            : null;
}
