using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.Payment;

/// <summary>What something costs in DIA or Drazz.</summary>
public readonly record struct Price(MoneyEnum Money, int Amount)
{
    /// <summary>False for real money, for what is free, and for a currency that the game does not know.</summary>
    public bool IsInGameMoney => Money is MoneyEnum.DIA or MoneyEnum.DRAZZ;

    public bool IsAffordable => UserData.Instance.inventory.Balance(Money) >= Amount;

    public string Icon => Money == MoneyEnum.DIA ? "diamond_" : "drazz_chip";

    public string ShortageKey => Money == MoneyEnum.DIA ? "System_Message347" : "System_Message346";

    /// <summary>The key of a question that takes the amount.</summary>
    public string QuestionKey => Money == MoneyEnum.DIA ? "System_Message477" : "System_Message476";

    /// <param name="costType">The currency as a chart spells it.</param>
    public static Price Of(string costType, int amount) => new(
        costType switch
        {
            "DIA" or "PAY_DIA" or "Dia" => MoneyEnum.DIA,
            "DRAZZ" or "Drazz" => MoneyEnum.DRAZZ,
            _ => MoneyEnum.NONE,
        },
        amount);

    /// <summary>A change that starts with paying this; the goods are added to it.</summary>
    /// <param name="cause">What the DIA log says that it was spent on.</param>
    public PlayerChange Pay(params object[] cause) => new PlayerChange().Pay(Money, Amount, cause);

    public override string ToString() => Label.Amount(Amount);
}
