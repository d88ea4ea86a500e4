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
/// <param name="Replaces">The part has one already, which costs more.</param>
internal sealed record PassiveRoll(CostumeData Part, bool Replaces)
{
    private const string Card = "PassiveSkillProb";

    private static readonly string[] FirstRollNotes = ["Passive_Pay_Popup1", "Passive_Info2", "System_Message170"];

    public Price Price =>
        new(MoneyEnum.DIA, (int)CommonManager.Instance.GetConstant(Replaces ? "Passive_Skill_Change_Dia" : "Passive_Skill_Pay_Dia"));

    public string Question => Replaces
        ? Localization.Format("System_Message514", Price.Amount)
        : string.Join("\n\n", FirstRollNotes.Select(key => Localization.Get(key)));

    /// <summary>Draws first, so that the player pays only for a passive that exists.</summary>
    public ChangeResult Commit() => Draw() is { } passive
        ? Price.Pay("PassiveGacha").SetPassive(Part.Costume_Key, Part.Costume_Value, passive.UID).Commit()
        : ChangeResult.Failed;

    private static CSkillData? Draw() =>
        BackEndServerManager.Instance.Draws.Draw(Card, 1) is [var element, ..] && TypedCells.ParseInt(element.TextCell("UID")) is { } uid
            ? CommonManager.Instance.GetSkill(uid)
            : null;
}
