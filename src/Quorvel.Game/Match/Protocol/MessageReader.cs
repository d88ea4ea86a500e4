using System.Text.Json;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Match.Protocol;

/// <summary>Turns what the relay delivers into messages that can be believed as far as their form and their sender go.</summary>
public static class MessageReader
{
    /// <returns>Null for a payload that is malformed, of a kind that is not acted on, or signed with another's session.</returns>
    public static Message? Read(ReadOnlySpan<byte> payload, uint sender)
    {
        try
        {
            var message = Decode(payload);
            return message is ISigned signed && signed.Sender != sender ? null : message;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Message? Decode(ReadOnlySpan<byte> payload) => RelayJson.Read<Message>(payload).type switch
    {
        Type.PlayerJudge => RelayJson.Read<PlayerJudgeMsg>(payload),
        Type.PlayerSkill => RelayJson.Read<PlayerSkillMsg>(payload),
        Type.Result => RelayJson.Read<ResultMsg>(payload),
        Type.GameStart => RelayJson.Read<GameStartMsg>(payload),
        Type.GameEnd => RelayJson.Read<GameEndMsg>(payload),
        Type.GameSync => RelayJson.Read<GameSyncMsg>(payload),
        Type.SelectTimeline => RelayJson.Read<SelectTimelineMsg>(payload),
        Type.Like => RelayJson.Read<LikeMsg>(payload),
        Type.GameReady => RelayJson.Read<GameReadyMsg>(payload),
        Type.GameWaitting => RelayJson.Read<GameWaittingMsg>(payload),
        Type.GameStartEnd => RelayJson.Read<GameStartEndMsg>(payload),
        _ => null,
    };
}
