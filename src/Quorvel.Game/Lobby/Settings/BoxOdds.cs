using Quorvel.Game.Frame.Data;
using Quorvel.Rules.Boxes;

namespace Quorvel.Game.Lobby.Settings;

/// <summary>Shows what the chosen kind of box can hold, and how likely each thing is.</summary>
internal sealed class BoxOdds : Component
{
    public const int Grades = 5;

    /// <summary>The odds that the settings show are those of the boxes won in battles.</summary>
    public static IReadOnlyList<string> Kinds => LobbyBoxKinds.All;

    protected override void OnCreate()
    {
        foreach (var (index, kind) in Kinds.Index())
            Node.OnClick($"LBox{index}", () => Show(kind));
    }

    private void Show(string kind)
    {
        if (CommonManager.Instance.LuckyboxInfos.Find(row => row.Type == kind) is not { } box)
            return;

        Node.Find("Probabilities").Active = true;
        Node.Find("LuckyBoxMessage").Active = false;
        Node.Find<SpriteView>("LuckyBox").SpriteName = box.Icon ?? "";
        ShowChance("DrazzPercent", box.Drazz_Rate);
        ShowChance("DiaPercent", box.Dia_Rate);
        ShowChances("SkillLabel", box.Grade_1, box.Grade_2, box.Grade_3, box.Grade_4, box.Grade_5);
        ShowChances("WearLabel", box.Appearance, box.Head, box.Eyes, box.Top, box.Bottom, box.Shoes, box.Mic, box.Acc);
    }

    private void ShowChances(string labels, params string?[] percents)
    {
        foreach (var (index, percent) in percents.Index())
            ShowChance($"{labels}{index}", percent);
    }

    private void ShowChance(string label, string? percent) => Node.Find(label).Reading(percent == "0" ? "-" : percent + "%");
}
