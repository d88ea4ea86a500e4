using System.Globalization;
using Quorvel.Engine.Ui;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby;

internal static class LobbyPlay
{
    public const int DiaItem = 2;
    public const int DrazzItem = 4;

    extension(TestPlayer player)
    {
        /// <summary>The counters as the server holds them.</summary>
        public Count1 StoredCounters => StoredJson.Read<Count1>(
            player.World.Server.Row(player.Backend.myIndate, "Count")![nameof(Count1)].ToCell()["S"]!.ToString())!;

        public (double Drazz, double Dia) StoredMoney => (player.Stored.Inventory.drazz, player.Stored.Inventory.dia);

        /// <summary>The icon and the amount of each slot of the received-items popup.</summary>
        public List<(string Icon, string Count)> Received =>
        [
            .. (player.Find("UIRecievedItemPopup").TryFind("SlotGrid")?.Children ?? [])
                .Select(slot => (slot.Find<SpriteView>("ItemIcon").SpriteName, slot.Find<UILabel>("ItemCount").Text)),
        ];

        /// <summary>The DIA among the prizes that the lucky-box popup has dealt, which depends on the draw.</summary>
        public double DealtDia
        {
            get
            {
                string dia = player.Charts.GetItem(DiaItem)!.Icon!;
                return player.Find("UILuckyboxPopup").Find("LuckyBoxGrid").Children
                    .Where(card => card.Find<SpriteView>("LBItemImage").SpriteName == dia)
                    .Select(card => card.Find<UILabel>("LBItemAmountLabel").Text.Split(' ')[^1])
                    .Sum(amount => double.Parse(amount, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
            }
        }

        /// <summary>Answers the message or popup in front, and lets it close.</summary>
        public void Answer(string button)
        {
            player.Tap(button);
            player.Run(0.5);
        }

        /// <summary>Does away with the lucky-box popup, whose show has tests of its own.</summary>
        public void SkipLuckyBox()
        {
            Assert.True(player.Sees("UILuckyboxPopup"));
            player.Do(() => GUIManager.Instance.DestroyUILuckyboxPopup());
        }
    }
}
