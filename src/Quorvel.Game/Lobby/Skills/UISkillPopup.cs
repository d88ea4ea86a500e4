namespace Quorvel.Game.Lobby.Skills;

// PENDING(lobby)
public sealed class UISkillPopup : Component
{
    public static UISkillPopup? GetInstance() => null;
    public void RefreshSkill() { }
}
