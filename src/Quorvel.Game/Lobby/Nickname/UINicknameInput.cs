using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Lobby.Nickname;

/// <summary>Asks a new account for its first nickname. When the server refuses the name, the back-end client opens it again.</summary>
public sealed class UINicknameInput : Component
{
    private const int MIN_NICK = 2;
    private const int MAX_NICK = 12;

    /// <summary>How long a toast stays.</summary>
    private const float RefusalSeconds = 2.5f;

    private TextField Input => Node.Find<TextField>("Input");

    protected override void OnFirstFrame()
    {
        Node.Find("InputMessageLabel").Reading(Localization.Format("Tutorial4", MIN_NICK, MAX_NICK));
        Node.OnClick("NicknameConfirmButton", Confirm);
        Input.Submitted += Confirm;
        Input.TakeFocus();
    }

    /// <summary>A refusal that states the rule stands in for it below the field, which would otherwise say the same twice.</summary>
    private static IEnumerator HideWhileRefused(Node rule)
    {
        rule.Active = false;
        yield return Wait.Seconds(RefusalSeconds);
        rule.Active = true;
    }

    private void Confirm()
    {
        string name = Input.Text;
        if (name == "")
            return;

        if (NicknameRules.Objection(name, UserData.Instance.nickName, MIN_NICK, MAX_NICK) is { } objection)
        {
            GUIManager.Instance.OpenTweenPopupMessage(objection, from: NicknameLayout.RefusalFrom);
            StopRoutines();
            var rule = Node.Find("InputMessageLabel");
            rule.Active = true;
            if (objection == rule.Require<UILabel>().Text)
                StartRoutine(HideWhileRefused(rule));
            return;
        }

        BackEndServerManager.Instance.CreateNicknameAsync(name);
        GUIManager.Instance.DestroyUINickname();
    }
}
