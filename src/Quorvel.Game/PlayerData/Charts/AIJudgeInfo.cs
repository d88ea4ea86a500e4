namespace Quorvel.Game.PlayerData.Charts;

/// <summary>An AI opponent's odds in percent: of hitting a note at all, and then of each grade.</summary>
public sealed record AIJudgeInfo(double judgePer, double crazyPer, double perfectPer, double goodPer, double badPer);
