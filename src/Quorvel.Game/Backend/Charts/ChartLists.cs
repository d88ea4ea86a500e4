/*
 * Turns the rows of one downloaded or locally kept chart into typed entries in the data hub's
 * lists. ChartLoader calls Fill through SetChart and counts the chart as loaded only if nothing is
 * thrown, so an exception from a row's constructor must reach it. A chart name without a case
 * returns normally and therefore still counts, which lets the loader's total be reached. Lists are
 * emptied and refilled in place, so a reference to one stays valid across a reload.
 */
using System.Text.Json.Nodes;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Backend.Charts;

/// <summary>Which of the data hub's lists each chart fills.</summary>
public static class ChartLists
{
    /// <summary>Replaces the chart's list with these rows. A chart that the game does not know is ignored.</summary>
    public static void Fill(string chart, IReadOnlyList<JsonNode> rows)
    {
        var data = CommonManager.Instance;
        switch (chart)
        {
            case ChartNames.Item: Replace(data.itemDatas, row => new(row)); break;
            case ChartNames.CashShop: Replace(data.cashShopDatas, row => new(row)); break;
            case ChartNames.Costume: Replace(data.CostumeDatas, row => new(row)); break;
            case ChartNames.Skill: Replace(data.skillDatas, row => new(row)); break;
            case ChartNames.Achievement: Replace(data.AchieveDatas, row => new(row)); break;
            case "QV_CashShop_Package": Replace(data.cashShopPackageDatas, row => new(row)); break;
            case "QV_LuckyboxItem": Replace(data.LuckyboxItemDatas, row => new(row)); break;
            case "QV_Skill_Up_Price": Replace(data.skillUpgradePriceDatas, row => new(row)); break;
            case "QV_LuckyBoxWearRand": Replace(data.LuckyBoxWearRandDatas, row => new(row)); break;
            case "QV_Limited_Price": Replace(data.LimitedPriceDatas, row => new(row)); break;
            case "QV_StringConstants": Replace(data.StringConstants, row => new(row)); break;
            case "QV_Ingame_Ready": Replace(data.IngameReadyDatas, row => new(row)); break;
            case "QV_Sound_Track": Replace(data.SoundTrackDatas, row => new(row)); break;
            case "QV_Score": Replace(data.inGameScoreDatas, row => new(row)); break;
            case "QV_FixedConstants": Replace(data.constants, row => new(row)); break;
            case "QV_PanelDepth": Replace(data.panelDepths, row => new(row)); break;
            case "RankingReward": Replace(data.rankReward, row => new(row)); break;
            case "QV_DailyReward": Replace(data.dailyRewards, row => new(row)); break;
            case "QV_AD": Replace(data.adRewardDatas, row => new(row)); break;
            case "QV_Skill_UpgradeInfo": Replace(data.skillUpgradeInfoDatas, row => new(row)); break;
            case "QV_LuckyboxInfo": Replace(data.LuckyboxInfos, row => new(row)); break;
            case "QV_AI_INFO": Replace(data.aiInfoDatas, row => new(row)); break;
            case "QV_Mission":
                // Clearing first keeps a second sign-in from adding the same missions twice.
                data.missionDatas.Clear();
                foreach (var row in rows)
                    data.AddMission(new MissionChartData(row));
                break;
            case "QV_WebViewConstants":
                // The language is read while filling, so pages for another language appear only
                // after the chart is filled again. For a Korean user, a page stays if its constant
                // contains "Kor", in that exact case, and its Url is not empty; a null constant is
                // removed too.
                var language = data.userData.user.language == CUserData.Korean ? "Kor" : "Eng";
                Replace(data.webViewConstant, row => new(row));
                data.webViewConstant.RemoveAll(page => page.constant?.Contains(language) != true || string.IsNullOrEmpty(page.Url));
                break;
        }

        // The list fixes T, which tells each row => new(row) what to build. Rows are read after
        // the clear, so a row that throws leaves the old entries gone.
        void Replace<T>(List<T> list, Func<JsonNode, T> read)
        {
            list.Clear();
            list.AddRange(rows.Select(read));
        }
    }
}
